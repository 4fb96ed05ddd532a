using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.UI.Widgets.Scroll;

/// <summary>
/// The pool side of a row kind: one request at a time for the row's object, from the kind's pool, under the area's
/// content at its origin with no turn. An object that arrives after the row was unspawned goes straight back unseen.
/// A row keeps the pool its object came from, so that a screen that destroys its pools while a request is in flight
/// or an object is out does not strand it: the pool's shutdown destroys an object that is out, and one that arrives
/// later is destroyed when it is given back instead of waiting in a pool that nothing reaches.
/// With <paramref name="immediately"/> a row whose pool has no free object makes one before the call returns, so
/// that it is ready in the frame it comes into view.
/// </summary>
public sealed class ColumnSpawner(string poolName, bool immediately = false)
{
    IObjectPool<ColumnObject>? pool;
    bool isSpawning;

    public string PoolName => poolName;

    /// <summary>A request is in flight.</summary>
    public bool IsSpawning => isSpawning;

    static ObjectPoolComponent Pools => GameManager.ObjectPool;

    /// <summary>
    /// Gives the row an object named <paramref name="objectName"/> under <paramref name="parent"/>, hidden as the
    /// pool hands it over, fills it and reports true; a row that has its object reports false at once.
    /// </summary>
    public void Spawn(ScrollColumn column, string objectName, Node parent, Action<Node> fill, Action<bool> callback)
    {
        if (isSpawning) return;
        // Its pool was destroyed under it, and the object with it.
        if (column.instance is { IsDestroyed: true }) column.instance = null;
        if (column.instance is not null)
        {
            callback(false);
            return;
        }
        isSpawning = true;
        var from = Pools.GetObjectPool<ColumnObject>(poolName) ?? Pools.CreateObjectPool<ColumnObject>(poolName);
        void Arrived(ColumnObject made)
        {
            var node = (Node)made.Target!;
            if (!isSpawning)
            {
                GiveBack(from, node);
                return;
            }
            isSpawning = false;
            pool = from;
            column.instance = node;
            fill(node);
            callback(true);
        }
        if (immediately) Pools.SpawnByImmediately<ColumnObject>(objectName, from, parent.WorldPosition, parent.WorldRotation, parent, Arrived);
        else Pools.Spawn<ColumnObject>(objectName, from, parent.WorldPosition, parent.WorldRotation, parent, Arrived);
    }

    /// <summary>Forgets a request in flight and gives the object back, its tweens stopped and its view reset.</summary>
    public void Unspawn(ScrollColumn column, Action<Node>? reset = null)
    {
        isSpawning = false;
        if (column.instance is not { } node) return;
        column.instance = null;
        if (node.IsDestroyed || pool is null) return;
        node.KillTweens();
        reset?.Invoke(node);
        GiveBack(pool, node);
    }

    void GiveBack(IObjectPool<ColumnObject> from, Node node)
    {
        Pools.Unspawn(from, node);
        if (!ReferenceEquals(Pools.GetObjectPool<ColumnObject>(poolName), from)) from.ReleaseObject(node);
    }
}
