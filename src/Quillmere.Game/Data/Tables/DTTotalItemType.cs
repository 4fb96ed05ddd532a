using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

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
        if (byId is null)
        {
            var index = new Dictionary<int, TotalItemData>(TotalItemData.Count);
            foreach (var row in TotalItemData)
                if (!index.TryAdd(row.ID, row)) Log.Error("The item table holds the id {0} twice", row.ID);
            byId = index;
        }
        return byId.GetValueOrDefault(id);
    }
}
