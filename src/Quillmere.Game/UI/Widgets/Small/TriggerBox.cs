namespace Quillmere.Game.UI.Widgets.Small;

/// <summary>
/// A box that notices other boxes overlapping it: its node's rectangle in world space, checked every frame against
/// every other box of the running game that is switched on and in the scene. Nothing is pushed apart; a box only
/// reports, for each frame of an overlap, the box it overlaps.
/// </summary>
public sealed class TriggerBox : Component
{
    sealed class Boxes
    {
        public readonly List<TriggerBox> All = [];
    }

    /// <summary>Whether the box takes part; a box switched off neither reports nor is seen.</summary>
    public bool On { get; set; } = true;

    /// <summary>Raised once a frame for each box this one overlaps.</summary>
    public event Action<TriggerBox>? Staying;

    bool Live => On && !IsDestroyed && Node is { ActiveInHierarchy: true, IsDestroyed: false };

    List<TriggerBox> _registered = [];

    protected override void OnWake()
    {
        _registered = Node.Runtime.ServiceOrNew<Boxes>().All;
        _registered.Add(this);
    }

    protected override void OnDestroyed() => _registered.Remove(this);

    /// <summary>Whether the two boxes' world rectangles meet.</summary>
    public bool Overlaps(TriggerBox other) => Node.WorldRect.Overlaps(other.Node.WorldRect);

    protected override void OnFrame()
    {
        if (Staying is null || !Live) return;
        // By index, as a report may add or remove boxes.
        for (var i = 0; i < _registered.Count; i++)
        {
            var other = _registered[i];
            if (other == this || !other.Live || !Overlaps(other)) continue;
            Staying?.Invoke(other);
            if (!Live) return;
        }
    }
}
