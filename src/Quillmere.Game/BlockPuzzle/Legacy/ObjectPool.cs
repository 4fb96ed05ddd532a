namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>
/// A pool of copies of one template, kept as children of the pool's node: idle copies are inactive and wait on a
/// stack; a copy taken out is active until it is given back.
/// </summary>
public sealed class ObjectPool : Component
{
    public Node? templateObject;
    public int initialSize;
    public Stack<Node> instances = new();

    protected override void OnCopied() => instances = new Stack<Node>();

    public Node GetObject()
    {
        var obj = instances.Count > 0 ? instances.Pop() : Create();
        obj.KillTweens();
        obj.SetActive(true);
        return obj;
    }

    Node Create()
    {
        var obj = templateObject!.Copy();
        obj.SetActive(false);
        Node.Add(obj);
        obj.AddComponent(new PooledObject { pool = this });
        return obj;
    }

    /// <summary>Deactivates a copy and keeps it for the next taker; a copy given back twice is kept once.</summary>
    public void ReturnObject(Node obj)
    {
        obj.SetActive(false);
        if (!instances.Contains(obj)) instances.Push(obj);
    }

    public void Initialize()
    {
        for (var i = 0; i < initialSize; i++) ReturnObject(Create());
    }

    /// <summary>Gives back every copy that is out.</summary>
    public void Reset()
    {
        foreach (var child in Node.Children.ToList())
            if (child.ActiveSelf && child.GetComponent<PooledObject>()?.pool == this) ReturnObject(child);
    }
}

/// <summary>Marks a pooled copy with the pool it goes back to.</summary>
public sealed class PooledObject : Component
{
    public ObjectPool? pool;

    public void ReturnToPool() => pool?.ReturnObject(Node);
}
