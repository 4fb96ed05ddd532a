namespace Quillmere.Game.UI.Widgets.Scroll;

/// <summary>
/// One row of a <see cref="ScrollArea"/>: a plain object that lives in the area's list for as long as the area keeps
/// it, and owns a scene object only while the area has it inside its window. Each feature supplies its own kinds;
/// <see cref="ColumnSpawner"/> does the pool side of spawning for them.
/// </summary>
public abstract class ScrollColumn
{
    /// <summary>Compared by the area's removal by identifier; the game's kinds leave it empty.</summary>
    public string id = "";

    /// <summary>The area the row belongs to, set by the kind's constructor (the area does not set it).</summary>
    public ScrollArea? scrollArea;

    /// <summary>The scene object that shows the row while it is spawned; null while unspawned.</summary>
    public Node? instance;

    /// <summary>The row's height in the content; the area stacks the rows by it.</summary>
    public float height;

    /// <summary>The row's place in the area's list, 0 at the top, renumbered when the area is asked to.</summary>
    public int index;

    /// <summary>The stored name of the row's kind, set by the kind's constructor.</summary>
    protected string columnName = "";

    public string ID => id;

    public Node? Instance => instance;

    public float Height => height;

    /// <summary>
    /// The name of the row's kind: the area looks rows up by it, and the kinds use it as the address of their
    /// object's template and as the object's name in their pool.
    /// </summary>
    public virtual string ColumnName => columnName;

    /// <summary>
    /// Called on every layout pass while the row is inside the window, also when it is spawned already. A row with
    /// a request of its own in flight ignores the call; one that has its object ignores it or calls
    /// <paramref name="callback"/> with false at once; otherwise it asks its pool for an object and, once it has it
    /// and has filled it, calls <paramref name="callback"/> with true.
    /// </summary>
    public abstract void Spawn(Action<bool> callback);

    /// <summary>Gives the object back to its pool and forgets it; an unspawned row does nothing.</summary>
    public abstract void Unspawn();

    /// <summary>Gives back everything the row holds, as <see cref="Unspawn"/> does; the area has let it go.</summary>
    public abstract void Release();

    /// <summary>Redraws a spawned row from its data; the result is how many seconds of motion that started.</summary>
    public abstract float Refresh();

    public virtual bool CheckSpawnComplete() => true;

    public virtual void Unlock() { }

    public virtual void RefreshRewardStatus() { }

    public virtual void ClaimAll() { }
}
