/*
 * Holds the registered objects of one name-keyed pool and decides when free ones are destroyed.
 * Register files a record in two tables, by object name for Spawn and by target for Unspawn and
 * ReleaseObject, and both must change together. Releases start from the timer in OnUpdate, from a
 * change of capacity or expiry time, from a give-back over capacity, or from a direct call. They
 * gather the free objects, let a filter choose among them and pass the chosen ones to
 * ReleaseObject, which refuses objects in use.
 */
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.ReferencePooling;
using static Quillmere.Game.Framework.Constant;

namespace Quillmere.Game.Framework.ObjectPool;

public sealed partial class ObjectPoolManager
{
    /// <summary>
    /// One named pool. Capacity never evicts by itself: a release destroys only free objects idle for the expiry
    /// time, however far the pool is over its capacity; only a release of all unused ignores the time.
    /// </summary>
    public sealed class ObjectPool<T> : ObjectPoolBase, IObjectPool<T> where T : ObjectBase
    {
        readonly FrameworkMultiDictionary<string, Object<T>> objects = new();
        /// <summary>
        /// Keyed by the wrapped target, so one target can have one record here; adding it a second
        /// time throws.
        /// </summary>
        readonly Dictionary<object, Object<T>> objectMap = [];
        readonly ReleaseObjectFilterCallback<T> defaultReleaseObjectFilterCallback;
        /// <summary>
        /// Scratch lists, refilled by later releases. Code that destroys objects while walking one
        /// must walk a copy, because a destroy hook can start another release.
        /// </summary>
        readonly List<T> cachedCanReleaseObjects = [];
        readonly List<T> cachedToReleaseObjects = [];
        float autoReleaseInterval;
        int capacity;
        float expireTime;
        /// <summary>
        /// Real seconds counted since the last timed release or release of all unused.
        /// </summary>
        float autoReleaseTime;

        public ObjectPool(string? name, float autoReleaseInterval, int capacity, float expireTime) : base(name)
        {
            defaultReleaseObjectFilterCallback = DefaultReleaseObjectFilterCallback;
            this.autoReleaseInterval = autoReleaseInterval;
            this.capacity = capacity;
            this.expireTime = expireTime;
        }

        public override Type ObjectType => typeof(T);

        public override int Count => objectMap.Count;

        public override int CanReleaseCount
        {
            get
            {
                var count = 0;
                foreach (var record in objectMap.Values)
                    if (!record.IsInUse) count++;
                return count;
            }
        }

        public override float AutoReleaseInterval
        {
            get => autoReleaseInterval;
            set => autoReleaseInterval = value;
        }

        public override int Capacity
        {
            get => capacity;
            set
            {
                if (value < 0)
                {
                    Log.Error("Capacity is invalid");
                    return;
                }
                // Setting the same value starts no release; a real change does, whether the
                // capacity went up or down.
                if (capacity == value) return;
                capacity = value;
                Release();
            }
        }

        public override float ExpireTime
        {
            get => expireTime;
            set
            {
                if (value < 0) Log.Error("ExpireTime is invalid.");
                if (expireTime == value) return;
                expireTime = value;
                Release();
            }
        }

        /// <summary>
        /// Registering does not compare the count with the capacity, so a pool can grow past it
        /// without a release.
        /// </summary>
        public void Register(T? obj, bool spawned)
        {
            if (obj is null) Log.Error("Object is invalid.");
            // A wrapper of nothing, from a template that could not be made, cannot be found again by its target.
            if (obj is { Target: null }) throw new FrameworkException("Target is invalid.");
            // Create runs OnSpawn for a spawned object before either table holds it, so the hook
            // cannot find the object through this pool.
            var record = Object<T>.Create(obj, spawned);
            objects.Add(obj!.Name, record);
            objectMap.Add(obj.Target!, record);
        }

        public bool CanSpawn() => CanSpawn("");

        public bool CanSpawn(string? name)
        {
            if (name is null) throw new FrameworkException("Name is invalid.");
            return FirstFree(name) is not null;
        }

        public T? Spawn() => Spawn("");

        public T? Spawn(string? name)
        {
            if (name is null) throw new FrameworkException("Name is invalid.");
            return FirstFree(name)?.Spawn();
        }

        /// <summary>
        /// Walks the records under one name and takes the first not in use: with three of a name
        /// and the first handed out, the second is returned. Null means that the caller has to make
        /// and register a new object.
        /// </summary>
        Object<T>? FirstFree(string name)
        {
            if (!objects.TryGetValue(name, out var range)) return null;
            foreach (var record in range)
                if (!record.IsInUse) return record;
            return null;
        }

        public void Unspawn(T? obj)
        {
            if (obj is null) throw new FrameworkException("Object is invalid.");
            Unspawn(obj.Target);
        }

        public void Unspawn(object? target)
        {
            if (target is null) throw new FrameworkException("Target is invalid.");
            if (!objectMap.TryGetValue(target, out var record))
            {
                Log.Error("Can not find target in object pool {0}", target);
                return;
            }
            // Giving back an object that is already free skips the hook and the time stamp, and
            // keeps the count from going below zero.
            if (record.IsInUse) record.Unspawn();
            // Count includes objects still handed out. With capacity 2 and three held, giving one
            // back starts a release, but that object was stamped just now and stays if the expiry
            // time is, say, 60 seconds. With an expiry time of 0 it can go at once.
            if (Count > capacity && !record.IsInUse) Release();
        }

        public bool ReleaseObject(T? obj)
        {
            if (obj is null) throw new FrameworkException("Object is invalid.");
            return ReleaseObject(obj.Target);
        }

        public bool ReleaseObject(object? target)
        {
            if (target is null) throw new FrameworkException("target is invalid.");
            // An object in use is refused here, so even a custom filter cannot have it destroyed.
            if (!objectMap.TryGetValue(target, out var record) || record.IsInUse) return false;
            // Taken out of both tables before it is destroyed, so that hooks calling back into the
            // pool no longer find it.
            objects.Remove(record.Name, record);
            objectMap.Remove(target);
            record.Release(false);
            ReferencePool.Release(record);
            return true;
        }

        /// <summary>
        /// The difference is negative below capacity: 5 held with capacity 8 gives -3, which
        /// becomes 0. The default filter still runs then and removes expired objects.
        /// </summary>
        public override void Release() => Release(Count - capacity, defaultReleaseObjectFilterCallback);

        public override void Release(int toReleaseCount) => Release(toReleaseCount, defaultReleaseObjectFilterCallback);

        public void Release(ReleaseObjectFilterCallback<T>? releaseObjectFilterCallback)
            => Release(Count - capacity, releaseObjectFilterCallback);

        public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T>? releaseObjectFilterCallback)
        {
            if (releaseObjectFilterCallback is null)
                throw new FrameworkException("Release object filter callback is invalid.");
            if (toReleaseCount < 0) toReleaseCount = 0;
            var expired = ExpiryLimit();
            GetCanReleaseObjects(cachedCanReleaseObjects);
            var toRelease = releaseObjectFilterCallback(cachedCanReleaseObjects, toReleaseCount, expired);
            if (toRelease is null || toRelease.Count == 0) return;
            // The array keeps this loop steady when a hook starts another release that refills the
            // list the filter returned.
            foreach (var obj in toRelease.ToArray()) ReleaseObject(obj);
        }

        /// <summary>The last-use time at or before which a free object has expired; the far past for none.</summary>
        DateTime ExpiryLimit()
        {
            var now = Clock.UtcNow;
            // An infinite expiry time never expires; one too long to count back from now expires no object either.
            if (expireTime >= float.MaxValue || expireTime >= (now - GameConfig.DateTimeMin).TotalSeconds)
                return GameConfig.DateTimeMin;
            // With an expiry time of 60 at 12:00:00 the limit is 11:59:00, and an object last used
            // exactly then has expired.
            return now.AddSeconds(-expireTime);
        }

        public override void ReleaseAllUnused()
        {
            // Restarts the timer, so the next timed release is a full interval away.
            autoReleaseTime = 0;
            GetCanReleaseObjects(cachedCanReleaseObjects);
            if (cachedCanReleaseObjects.Count == 0) return;
            foreach (var obj in cachedCanReleaseObjects.ToArray()) ReleaseObject(obj);
        }

        internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            autoReleaseTime += realElapseSeconds;
            // Time past the interval is dropped, not carried over. An interval of 0 releases on
            // every update, and an infinite one is never reached.
            if (autoReleaseTime < autoReleaseInterval) return;
            autoReleaseTime = 0;
            Release();
        }

        internal override void OnShutdown()
        {
            // Copied out, because destroying an object runs its components' hooks, which may call back in.
            var records = new Object<T>[objectMap.Count];
            objectMap.Values.CopyTo(records, 0);
            foreach (var record in records)
            {
                // Runs for objects still handed out as well, and the flag tells the wrapper that
                // the whole pool is going.
                record.Release(true);
                ReferencePool.Release(record);
            }
            objects.Clear();
            objectMap.Clear();
            cachedCanReleaseObjects.Clear();
            cachedToReleaseObjects.Clear();
        }

        void GetCanReleaseObjects(List<T> results)
        {
            results.Clear();
            foreach (var record in objectMap.Values)
                if (!record.IsInUse) results.Add(record.Peek());
        }

        /// <summary>Only expired objects go: the count over capacity is not used.</summary>
        List<T> DefaultReleaseObjectFilterCallback(List<T> candidateObjects, int toReleaseCount, DateTime expireTime)
        {
            cachedToReleaseObjects.Clear();
            // The far past is the mark for no expiry, so the list goes back empty.
            if (expireTime <= GameConfig.DateTimeMin) return cachedToReleaseObjects;
            // Goes backwards so that RemoveAt does not shift entries still to be visited. From A,
            // B, C with A and C expired, the result is C, A, and B stays among the candidates.
            for (var i = candidateObjects.Count - 1; i >= 0; i--)
            {
                if (candidateObjects[i].LastUseTime > expireTime) continue;
                cachedToReleaseObjects.Add(candidateObjects[i]);
                candidateObjects.RemoveAt(i);
            }
            return cachedToReleaseObjects;
        }
    }
}
