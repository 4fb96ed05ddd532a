namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>
/// Records the size of the background rectangle it sits on, for the pieces that scale the design to the screen, and
/// scales a picture so that it covers its parent.
/// </summary>
public sealed class BgSize : Component
{
    /// <summary>The size last recorded in the running game.</summary>
    sealed class Recorded
    {
        public float Width;
        public float Height;
    }

    static Recorded State => Runtime.Current.ServiceOrNew<Recorded>();

    public static float Width
    {
        get => State.Width;
        set => State.Width = value;
    }

    public static float Height
    {
        get => State.Height;
        set => State.Height = value;
    }

    protected override void OnStart()
    {
        var size = Node.RectSize;
        Width = size.X;
        Height = size.Y;
    }

    /// <summary>Scales <paramref name="son"/> evenly by as much as it takes to cover <paramref name="parent"/>.</summary>
    public static void ProportionalScalingToParentSize(Node? son, Node? parent)
    {
        if (son is null || parent is null) return;
        var own = son.RectSize;
        var cover = parent.RectSize;
        if (own.X <= 0 || own.Y <= 0) return;
        son.Scale = new Vector2(Math.Max(cover.X / own.X, cover.Y / own.Y));
    }
}
