using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Widgets.Prompt;

/// <summary>
/// The speech-bubble tooltip that a screen pops up beside something the player tapped. The screen fills it, shows
/// it at a world position on one side of the target, and hides it again; the box places its bubble and pointer
/// for that side, sizes its background to the content and pops in. It has no timer of its own.
/// </summary>
public partial class PromptBox : Component
{
    const float PopSeconds = 0.15f;
    const float PopOvershoot = 1.1f;
    const float LateRefreshSeconds = 0.02f;

    /// <summary>The bubble (background and pointers), offset from the target.</summary>
    public Node body { get; set; } = null!;

    /// <summary>The bubble's background, sized by the kinds.</summary>
    public Node box { get; set; } = null!;

    public Node triangleUp { get; set; } = null!;

    public Node triangleDown { get; set; } = null!;

    public PromptBoxShowDirection showDirection { get; set; } = PromptBoxShowDirection.Up;

    /// <summary>When set, showing only hides the box.</summary>
    public bool forbidShow { get; set; }

    /// <summary>Distance from the target to the point where the bubble attaches.</summary>
    public float centerOffset { get; set; } = 220;

    /// <summary>Sideways shift of the background against its pointer, set by owners case by case.</summary>
    public float triangelOffset { get; set; }

    public float boxMinWidth { get; set; } = 600;

    public float boxMinHeight { get; set; } = 190;

    public float boxMaxWidth { get; set; } = 600;

    public float boxMaxHeight { get; set; } = 1000;

    /// <summary>Added to the content's width for the background.</summary>
    public float boxHorizontalPadding { get; set; } = 10;

    /// <summary>Added to the content's height for the background.</summary>
    public float boxVerticalPadding { get; set; } = 50;

    /// <summary>The background's size worked out by the last refresh.</summary>
    public float boxPreferredWidth { get; set; }

    public float boxPreferredHeight { get; set; }

    /// <summary>Hides the box, then shows it at a world position and pops it in, unless showing is forbidden.</summary>
    public virtual void ShowPromptBox(PromptBoxShowDirection direction, Vector2 position)
    {
        if (!BeginShow(direction, position)) return;
        PopIn();
        Refresh();
        // The content lays itself out before the next draw; placing the bubble again then uses its true size.
        GameManager.Task.AddDelayTriggerTask(LateRefreshSeconds, () =>
        {
            if (!Node.IsDestroyed) Refresh();
        });
    }

    /// <summary>The first steps of every show: hide, the forbid switch, the direction, and the box at the target.</summary>
    protected bool BeginShow(PromptBoxShowDirection direction, Vector2 position)
    {
        HidePromptBox();
        if (forbidShow) return false;
        showDirection = direction;
        Node.KillTweens();
        Node.WorldPosition = position;
        Node.Scale = Vector2.Zero;
        Node.SetActive(true);
        return true;
    }

    /// <summary>Grows past full size and settles back.</summary>
    protected void PopIn() => Tweens.Sequence(Node)
        .Append(Node.ScaleTo(PopOvershoot, PopSeconds))
        .Append(Node.ScaleTo(1, PopSeconds));

    public virtual void HidePromptBox()
    {
        Node.KillTweens();
        Node.SetActive(false);
    }

    /// <summary>
    /// Places the bubble on the side of the last show, the background's edge against the pointer. The kinds size
    /// the background first and store its size; a box that worked out no size takes its minimum.
    /// </summary>
    public virtual void Refresh()
    {
        if (boxPreferredWidth <= 0) boxPreferredWidth = boxMinWidth;
        if (boxPreferredHeight <= 0) boxPreferredHeight = boxMinHeight;

        var c = centerOffset;
        var t = triangelOffset;
        var (bodyAt, pivot, boxAt, shown, hidden, pointerAt, turn) = showDirection switch
        {
            PromptBoxShowDirection.Up => (new Vector2(0, c), new Vector2(0.5f, 0), new Vector2(t, 0),
                triangleDown, triangleUp, new Vector2(0, 9), 0f),
            PromptBoxShowDirection.Down => (new Vector2(0, -c), new Vector2(0.5f, 1), new Vector2(t, 0),
                triangleUp, triangleDown, new Vector2(0, 5), 0f),
            PromptBoxShowDirection.Left => (new Vector2(-c, 0), new Vector2(1, 0.5f), new Vector2(0, t),
                triangleUp, triangleDown, new Vector2(5, 0), -90f),
            PromptBoxShowDirection.Right => (new Vector2(c, 0), new Vector2(0, 0.5f), new Vector2(0, t),
                triangleUp, triangleDown, new Vector2(-4, 0), 90f),
            _ => default,
        };
        if (shown is null) return;

        body.Position = bodyAt;
        box.Pivot = pivot;
        box.Position = boxAt;
        hidden.SetActive(false);
        shown.SetActive(true);
        shown.Scale = Vector2.One;
        shown.Position = pointerAt;
        // The turn is a world turn: a box inside a turned parent still points its triangle the same way.
        shown.Rotation = turn - TurnOf(shown.Parent);
    }

    /// <summary>
    /// How far a node is turned on screen, added up from its parents: the box is at scale 0 while it pops in,
    /// and a matrix scaled to nothing has no turn to read.
    /// </summary>
    static float TurnOf(Node? node)
    {
        var turn = 0f;
        for (; node is not null; node = node.Parent) turn += node.Rotation;
        return turn;
    }

    /// <summary>What the owner calls when its screen is released; nothing here.</summary>
    public virtual void OnRelease() { }
}
