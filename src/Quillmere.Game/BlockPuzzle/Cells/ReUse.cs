namespace Quillmere.Game.BlockPuzzle.Cells;

/// <summary>Marks a pooled scene object with the address it was made from.</summary>
public sealed class ReUse : Component
{
    public string key = "";
}
