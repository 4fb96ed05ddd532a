using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmere.Engine.Scene;

/// <summary>
/// Calls the hooks of components in their fixed order. Only components whose class overrides a per-frame hook are
/// listed for it, so a quiet scene costs nothing per frame. The lists may change while they are walked: a
/// component removed mid-walk is skipped, one added mid-walk waits for the next update.
/// </summary>
internal sealed class ComponentScheduler(Runtime runtime)
{
    [Flags]
    enum Hooks { None = 0, Frame = 1, Fixed = 2, Late = 4 }

    static readonly ConcurrentDictionary<Type, Hooks> s_HooksByType = new();

    readonly HookList _frame = new(), _fixed = new(), _late = new();
    List<Component> _pendingStarts = [], _startsRunning = [];
    readonly List<Component> _batch = [];
    readonly List<Component> _broadcast = [];

    static Hooks HooksOf(Type type) => s_HooksByType.GetOrAdd(type, static t =>
    {
        var hooks = Hooks.None;
        if (Overrides(t, nameof(Component.OnFrame))) hooks |= Hooks.Frame;
        if (Overrides(t, nameof(Component.OnFixedStep))) hooks |= Hooks.Fixed;
        if (Overrides(t, nameof(Component.OnEndOfFrame))) hooks |= Hooks.Late;
        return hooks;
    });

    static bool Overrides(Type type, string name)
        => type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType
           != typeof(Component);

    /// <summary>A component added to a node that is already active.</summary>
    public void Attach(Component component)
    {
        Wake(component);
        if (!component.Destroyed) Refresh(component);
    }

    /// <summary>
    /// The node has just become active in the hierarchy: wake every component below, then enable them.
    /// </summary>
    public void Activate(Node node)
    {
        var start = _batch.Count;
        MarkActive(node, start);
        // Wakes may activate or destroy other nodes; the batch holds what was active when the walk began.
        for (var i = start; i < _batch.Count; i++) Wake(_batch[i]);
        for (var i = start; i < _batch.Count; i++)
            if (!_batch[i].Destroyed && _batch[i].Node.ActiveInHierarchy) Refresh(_batch[i]);
        _batch.RemoveRange(start, _batch.Count - start);
    }

    void MarkActive(Node node, int start)
    {
        node.SetActiveInHierarchy(true);
        _batch.AddRange(node.ComponentList);
        foreach (var child in node.ChildList)
            if (child.ActiveSelf) MarkActive(child, start);
    }

    public void Deactivate(Node node)
    {
        node.SetActiveInHierarchy(false);
        foreach (var component in node.ComponentList.ToArray())
            if (component.Live) SetLive(component, false);
        foreach (var child in node.ChildList.ToArray())
            if (child.ActiveInHierarchy) Deactivate(child);
    }

    void Wake(Component component)
    {
        if (component.Woken || component.Destroyed) return;
        component.Woken = true;
        Call(component, static c => c.OnWake(), "wake");
    }

    /// <summary>Brings a woken component's live state in line with its enabled flag and its node.</summary>
    public void Refresh(Component component)
    {
        var live = component.Enabled && component.Node.ActiveInHierarchy && !component.Destroyed;
        if (live != component.Live) SetLive(component, live);
    }

    void SetLive(Component component, bool live)
    {
        component.Live = live;
        var hooks = HooksOf(component.GetType());
        if (live)
        {
            if (!component.Started) _pendingStarts.Add(component);
            if ((hooks & Hooks.Frame) != 0) _frame.Add(component);
            if ((hooks & Hooks.Fixed) != 0) _fixed.Add(component);
            if ((hooks & Hooks.Late) != 0) _late.Add(component);
            Call(component, static c => c.OnEnabled(), "enable");
        }
        else
        {
            _frame.Remove(component);
            _fixed.Remove(component);
            _late.Remove(component);
            Call(component, static c => c.OnDisabled(), "disable");
        }
    }

    public void Destroy(Component component)
    {
        if (component.Destroyed) return;
        if (component.Live) SetLive(component, false);
        component.Destroyed = true;
        if (component.Woken) Call(component, static c => c.OnDestroyed(), "destroy");
        runtime.Tweens.KillTarget(component, complete: false);
        runtime.Routines.StopAll(component);
        component.Node.DetachComponent(component);
    }

    public void RunStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            (_pendingStarts, _startsRunning) = (_startsRunning, _pendingStarts);
            foreach (var component in _startsRunning)
            {
                if (component.Started || !component.Live) continue;
                component.Started = true;
                Call(component, static c => c.OnStart(), "start");
            }
            _startsRunning.Clear();
        }
    }

    public void RunFixedSteps() => Run(_fixed, static c => c.OnFixedStep(), "fixed step");
    public void RunFrames() => Run(_frame, static c => c.OnFrame(), "frame");
    public void RunLateFrames() => Run(_late, static c => c.OnEndOfFrame(), "end of frame");

    void Run(HookList list, Action<Component> hook, string what)
    {
        list.Walking++;
        var count = list.Items.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list.Items[i];
            if (component is null || !component.Started || !component.Live) continue;
            Call(component, hook, what);
        }
        list.Walking--;
        list.Compact();
    }

    /// <summary>Calls a hook on every live component, root first, in sibling order.</summary>
    public void Broadcast(Action<Component> hook)
    {
        _broadcast.Clear();
        Collect(runtime.Root);
        foreach (var component in _broadcast.ToArray())
            if (component.Live) Call(component, hook, "broadcast");
    }

    void Collect(Node node)
    {
        foreach (var c in node.ComponentList)
            if (c.Live) _broadcast.Add(c);
        foreach (var child in node.ChildList)
            if (child.ActiveInHierarchy) Collect(child);
    }

    void Call(Component component, Action<Component> hook, string what)
    {
        try { hook(component); }
        catch (Exception error)
        {
            runtime.ReportError($"{component.GetType().Name} on '{component.Node.Path}' ({what})", error);
        }
    }

    sealed class HookList
    {
        public readonly List<Component?> Items = [];
        readonly Dictionary<Component, int> _slots = new(ReferenceEqualityComparer.Instance);
        public int Walking;
        bool _holes;

        public void Add(Component c)
        {
            if (_slots.ContainsKey(c)) return;
            _slots[c] = Items.Count;
            Items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!_slots.Remove(c, out var slot)) return;
            Items[slot] = null;
            // Compacting waits for the next walk, so that destroying a large subtree does not rebuild the list
            // once per component.
            _holes = true;
        }

        public void Compact()
        {
            if (!_holes || Walking > 0) return;
            _holes = false;
            var write = 0;
            for (var read = 0; read < Items.Count; read++)
            {
                var c = Items[read];
                if (c is null) continue;
                Items[write] = c;
                _slots[c] = write++;
            }
            Items.RemoveRange(write, Items.Count - write);
        }
    }
}
