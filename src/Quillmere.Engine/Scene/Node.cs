/*
 * Holds the scene tree and the life of its nodes: linking, ordering, activation, lookup and
 * destruction. A change of parent or of the node's own flag ends in UpdateActive, which compares
 * the wanted state with the stored one and has the scheduler walk the subtree to set flags and run
 * hooks. The root is active from its creation, so other nodes become active by joining it through
 * active ancestors. Destruction deactivates the subtree first, then destroys it from the leaves
 * up, and unlinks the top node last.
 */
namespace Quillmere.Engine.Scene;

/// <summary>
/// A scene object: a rectangle in its parent's space with children and components. Design pixels, y up.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    bool _activeSelf = true;
    /// <summary>
    /// Stored result of the node's own flag and those of its ancestors; below the root the
    /// scheduler writes it, so that hooks go with the change.
    /// </summary>
    bool _activeInHierarchy;
    string _name;

    Node(Runtime runtime, string name)
    {
        Runtime = runtime;
        _name = name;
    }

    /// <summary>A new node, inactive in the hierarchy until it is given a parent.</summary>
    public Node(string name = "Node") : this(Runtime.Current, name) { }

    /// <summary>
    /// The new node has no parent, so the children stay inactive and nothing wakes until the whole
    /// tree joins an active node.
    /// </summary>
    public Node(string name, params Node[] children) : this(name)
    {
        foreach (var child in children) child.SetParent(this, keepWorld: false);
    }

    internal static Node CreateRoot(Runtime runtime, Vector2 size)
    {
        var root = new Node(runtime, "Root") { _activeInHierarchy = true, IsRoot = true };
        root.Size = size;
        return root;
    }

    public Runtime Runtime { get; }
    public bool IsRoot { get; private init; }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];

    public bool IsDestroyed { get; private set; }

    /// <summary>Free slot for the game layer (the form or view that owns this node).</summary>
    public object? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        // Under an inactive parent only the flag changes; hooks wait until the parent becomes
        // active.
        UpdateActive();
        Runtime.Invalidate();
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            var list = Parent._children;
            list.Remove(this);
            // Clamped after the removal, when the count is one lower: moving A of A, B, C to 5
            // clamps to 2 and gives B, C, A.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Runtime.Invalidate();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Node Add(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return this;
    }

    /// <summary>Moves the node under another parent, keeping its place on screen or its local pose.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (IsRoot) throw new InvalidOperationException("The root has no parent.");
        if (parent == Parent || IsDestroyed) return;
        // The walk starts at the new parent itself, so a node cannot go under itself either; a
        // cycle would make the walks along Parent endless.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be put under its own descendant.");

        // Read before relinking, because the pose depends on the current chain of parents.
        var world = keepWorld ? WorldPose : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld && parent is not null) WorldPose = world;
        // Comes after the pose is restored, so wake hooks see the final placement. A move between
        // two active parents runs no hooks.
        UpdateActive();
        Runtime.Invalidate();
    }

    void UpdateActive()
    {
        var active = _activeSelf && Parent is { _activeInHierarchy: true };
        if (active == _activeInHierarchy) return;
        if (active) Runtime.Scheduler.Activate(this);
        else Runtime.Scheduler.Deactivate(this);
    }

    internal void SetActiveInHierarchy(bool value) => _activeInHierarchy = value;
    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>The path from the root, for messages.</summary>
    public string Path => Parent is null || Parent.IsRoot ? Name : Parent.Path + "/" + Name;

    /// <summary>A descendant by a slash-separated path of names, or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Takes the first child of that name and never backtracks: with two children "a", only
            // the first is searched for "a/b".
            Node? next = null;
            foreach (var child in node._children)
                if (child._name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant of that name, depth first, including inactive ones.</summary>
    public Node? FindDeep(string name, bool activeOnly = false)
    {
        foreach (var child in _children)
        {
            if (activeOnly && !child._activeSelf) continue;
            if (child._name == name) return child;
            // A match deep under the first child wins over a second child that bears the name
            // itself.
            if (child.FindDeep(name, activeOnly) is { } hit) return hit;
        }
        return null;
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Ends the node and its subtree: disable and destroy hooks run, routines, timed calls and tweens stop.
    /// </summary>
    public void Destroy() => DestroyImmediate();

    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        if (IsRoot)
        {
            // The root itself survives. The list is copied because each child removes itself from
            // it.
            foreach (var child in _children.ToArray()) child.DestroyImmediate();
            return;
        }
        if (_activeInHierarchy) Runtime.Scheduler.Deactivate(this);
        // Runs while the top node is still linked, so errors from destroy hooks are reported with
        // the full path.
        DestroyTree();
        Parent?._children.Remove(this);
        Parent = null;
        Runtime.Invalidate();
    }

    void DestroyTree()
    {
        foreach (var child in _children.ToArray()) child.DestroyTree();
        // Set before the destroy hooks, so a component added to this node from one of them is
        // refused.
        IsDestroyed = true;
        Runtime.Tweens.KillTarget(this, complete: false);
        Runtime.Routines.StopAll(this);
        // Walks a copy, since the scheduler detaches each component from the list.
        foreach (var component in _components.ToArray()) Runtime.Scheduler.Destroy(component);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray()) child.DestroyImmediate();
    }

    public override string ToString() => Path;
}
