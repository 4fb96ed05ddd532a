using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// The arithmetic of a dragged tray piece, in design pixels so that it feels the same at any window size: how far
/// above the finger the piece rides, and when it hangs over the hold slot.
/// </summary>
public static class DragRules
{
    /// <summary>How close below the hold slot's line the finger may come before the piece starts to sink.</summary>
    const float SinkStart = -100;
    const float SinkRate = 1.2f;
    const float LowestLift = 110;

    /// <summary>A piece rests this far above the finger when picked up: half its height and a margin.</summary>
    public static float RestingLift(float pieceHeight) => pieceHeight * 0.5f + 190;

    /// <summary>
    /// The lift for a finger <paramref name="belowLine"/> pixels from the hold slot's line (negative below it): the
    /// full lift from 100 below upwards, less further down, but never under 110.
    /// </summary>
    public static float Lift(float belowLine, float dragH)
    {
        if (belowLine >= SinkStart) return dragH;
        return Math.Clamp((belowLine - SinkStart) * SinkRate + dragH, LowestLift, Math.Max(LowestLift, dragH));
    }

    /// <summary>
    /// Whether a piece centred at <paramref name="piece"/> reaches the hold slot at <paramref name="slot"/>: its
    /// right edge past the slot's left tolerance and its bottom edge under the slot's top tolerance. The piece's
    /// half extent comes from its head offset, one cell per 59 pixels of offset.
    /// </summary>
    public static bool OverTempBox(Vector2 piece, Vector2 headPos, Vector2 slot, float scale, int distanceW, int distanceH)
    {
        var cell = scale * Globals.GRID_SIZE;
        var halfWidth = HalfExtent(cell, headPos.X);
        var halfHeight = HalfExtent(cell, headPos.Y);
        return piece.X + halfWidth > slot.X - distanceW && piece.Y - halfHeight < slot.Y + distanceH;
    }

    static float HalfExtent(float cell, float head)
        => MathF.Abs(head) > 0.1f ? cell * MathF.Floor(MathF.Abs(head) / 59 + 1) * 0.5f : cell * 0.5f;
}
