/*
 * Keeps a node's list of components and answers searches over it, its subtree and its ancestors.
 * Adding records the owner and, on an active node, passes the component to the scheduler, which
 * wakes it within the call; on an inactive node that waits for activation. Removal runs through
 * the scheduler too, which calls the disable and destroy hooks before it comes back to
 * DetachComponent to take the component off the list.
 */
namespace Quillmere.Engine.Scene;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Attaches a component; it wakes at once when the node is active in the hierarchy.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Detaching leaves Node set, so a removed component cannot be attached again, here or
        // elsewhere.
        if (component.Node is not null) throw new InvalidOperationException("The component already belongs to a node.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Node = this;
        _components.Add(component);
        if (_activeInHierarchy) Runtime.Scheduler.Attach(component);
        Runtime.Invalidate();
        return component;
    }

    /// <summary>Fluent form of <see cref="AddComponent{T}(T)"/> for layout code.</summary>
    public Node With<T>(T component, Action<T>? setup = null) where T : Component
    {
        // On an active node OnWake and OnEnabled run inside this call, before setup has changed
        // anything; OnStart comes later, from RunStarts.
        AddComponent(component);
        setup?.Invoke(component);
        return this;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        // A destroyed component is still listed while its OnDestroyed runs, hence the check.
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets CollectInChildren gather a whole subtree into one
        // list.
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    /// <summary>The first component of that kind on this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the node's own flag, so a search started beneath an inactive parent still finds
        // components.
        if (!includeInactive && !_activeSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } hit) return hit;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in _children) child.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } hit) return hit;
        return null;
    }

    internal void RemoveComponent(Component component)
    {
        if (component.Node != this || component.Destroyed) return;
        Runtime.Scheduler.Destroy(component);
        Runtime.Invalidate();
    }

    internal void DetachComponent(Component component) => _components.Remove(component);
}
