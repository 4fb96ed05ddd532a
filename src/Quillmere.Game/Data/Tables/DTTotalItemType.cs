using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Tables;

/// <summary>
/// The item table: the items beyond the built-in kinds (backgrounds and tile skins), each with its own id that
/// reward lists name and that is also its icon key. Its rows are the items themselves, shared by every reader.
/// </summary>
public sealed class DTTotalItemType
{
    public List<TotalItemData> TotalItemData = [];

    Dictionary<int, TotalItemData>? byId;

    /// <summary>The row with that id, or null when there is none.</summary>
    public TotalItemData? GetData(int id)
    {
        byId ??= TableIndex.ById(TotalItemData, row => row.ID, "item table");
        return byId.GetValueOrDefault(id);
    }
}
