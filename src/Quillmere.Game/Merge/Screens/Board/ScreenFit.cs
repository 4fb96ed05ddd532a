namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>Keeps the boxes that float over the board inside the screen's width.</summary>
static class ScreenFit
{
    /// <summary>Half the design width, and a box's margin from the screen's edges.</summary>
    public const float HalfWidth = 540, Margin = 12;

    /// <summary>How far a box <paramref name="width"/> wide centred at <paramref name="centre"/> must move to fit; 0 when it does.</summary>
    public static float Shift(float centre, float width)
    {
        var half = HalfWidth - Margin;
        return Math.Min(0, half - (centre + width / 2)) + Math.Max(0, -half - (centre - width / 2));
    }
}
