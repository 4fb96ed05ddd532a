using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>One kind of board item (table "PropData"), by item id.</summary>
public sealed class DRProp : DataRowBase
{
    int m_Id;

    public override int Id => m_Id;

    /// <summary>The address of the item's view template, and its picture's name in the atlas "MergePropAtlas".</summary>
    public string AssetName { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        AssetName = columns[3];
        return true;
    }
}
