namespace Quillmere.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. The runtime calls the hooks in a fixed order: every wake of a batch before any
/// start; enable after wake; per-frame and fixed steps only while enabled and active in the hierarchy.
/// A hook that throws ends that call only: the error is logged and the game goes on.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    internal bool Woken;
    internal bool Started;
    internal bool Live; // enabled and active in the hierarchy, with its enable hook run
    internal bool Destroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Woken && !Destroyed) Node.Runtime.Scheduler.Refresh(this);
            Node.Runtime.Invalidate();
        }
    }

    public bool IsActiveAndEnabled => Live;
    public bool IsDestroyed => Destroyed;
    public Runtime Runtime => Node.Runtime;

    /// <summary>Once, when the node is first active in the hierarchy (at once for a node made active).</summary>
    protected internal virtual void OnWake() { }
    protected internal virtual void OnEnabled() { }
    /// <summary>Once, before the first per-frame call, after every wake of the same batch.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Once per update, 60 times a second.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>At the fixed step, before the per-frame calls.</summary>
    protected internal virtual void OnFixedStep() { }
    /// <summary>After every per-frame call, routine and tween of the update.</summary>
    protected internal virtual void OnEndOfFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnFocusChanged(bool focused) { }
    protected internal virtual void OnPauseChanged(bool paused) { }
    protected internal virtual void OnQuitting() { }

    /// <summary>The node's rectangle or look changed: drawing and layout state must be brought up to date.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>
    /// Called on the copy after a subtree copy; fields that point inside the subtree are already remapped. A component
    /// that owns mutable state (pools, lists, caches) makes its own here, since the copy starts out sharing them.
    /// </summary>
    protected internal virtual void OnCopied() { }

    /// <summary>A fresh copy of this component's settings for a subtree copy, not yet woken.</summary>
    internal Component Duplicate()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.Woken = copy.Started = copy.Live = copy.Destroyed = false;
        return copy;
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public void Destroy() => Node.RemoveComponent(this);
}
