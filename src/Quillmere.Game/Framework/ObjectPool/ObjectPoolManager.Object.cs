/*
 * Keeps the count and the use time of one wrapper on behalf of ObjectPool, which finds the record,
 * calls Spawn and Unspawn on it and at last Release. Records come from ReferencePool, so Create
 * has to set both fields.
 */
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.ObjectPool;

public sealed partial class ObjectPoolManager
{
    /// <summary>A pool's record of one registered object: the object and how often it is handed out now.</summary>
    public sealed class Object<T> : IReference where T : ObjectBase
    {
        T? target;
        int spawnCount;

        public string Name => target!.Name;

        public DateTime LastUseTime => target!.LastUseTime;

        public bool IsInUse => spawnCount > 0;

        public static Object<T> Create(T? obj, bool spawned)
        {
            if (obj is null) throw new FrameworkException("Object is invalid.");
            var record = ReferencePool.Acquire<Object<T>>();
            record.target = obj;
            record.spawnCount = spawned ? 1 : 0;
            // The hook runs, but the last-use time stays as the wrapper had it.
            if (spawned) obj.OnSpawn();
            return record;
        }

        public T Peek() => target!;

        public T Spawn()
        {
            spawnCount++;
            target!.LastUseTime = Clock.UtcNow;
            target.OnSpawn();
            return target;
        }

        public void Unspawn()
        {
            // The hook runs before the count drops, so the object still counts as in use and a
            // release called from the hook passes it over.
            target!.OnUnspawn();
            target.LastUseTime = Clock.UtcNow;
            spawnCount--;
            if (spawnCount < 0) throw new FrameworkException($"Object '{Name}' spawn count is less than 0.");
        }

        public void Release(bool isShutdown) => target!.Release(isShutdown);

        public void Clear()
        {
            target = null;
            spawnCount = 0;
        }
    }
}
