namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>An item of the block puzzle's own older list: 0 coins, 1 rotations, 2 cards; and a count.</summary>
public sealed class ItemDataOld
{
    public int itemId;
    public int itemNum;
}
