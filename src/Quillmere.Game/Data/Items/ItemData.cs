namespace Quillmere.Game.Data.Items;

/// <summary>An item and a count, as shop packages and chests list them.</summary>
public sealed class ItemData(TotalItemData type, int num)
{
    public TotalItemData type = type;
    public int num = num;
}
