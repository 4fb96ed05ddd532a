using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>On the node that carries a piece's cells: how tall the piece stands, for the lift under the finger.</summary>
public sealed class BlockSet : Component
{
    /// <summary>The span of the cells' local heights, the origin included, plus one cell.</summary>
    public float GetHeight()
    {
        float top = 0, bottom = 0;
        foreach (var child in Node.Children)
        {
            top = Math.Max(top, child.Position.Y);
            bottom = Math.Min(bottom, child.Position.Y);
        }
        return top - bottom + Globals.GRID_SIZE;
    }
}
