namespace Quillmere.Game.Data.Items;

/// <summary>An item (its id, the appearance it refers to and its kind) with a count of it.</summary>
public sealed class TotalItemData
{
    public int ID;
    public int RefID;
    public int TotalItemTypeInt;
    public int count;

    public TotalItemData() { }

    public TotalItemData(int inputID, int inputRefID, int inputTotalItemTypeInt)
    {
        ID = inputID;
        RefID = inputRefID;
        TotalItemTypeInt = inputTotalItemTypeInt;
    }

    public TotalItemType TotalItemType => (TotalItemType)TotalItemTypeInt;

    /// <summary>Sets the count and gives the item back, so that a price reads as one expression.</summary>
    public TotalItemData SetCount(int v)
    {
        count = v;
        return this;
    }
}
