using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// One merge route (table "PropMergeData"): item ids in merge order, one a column from column 3 to the end of the
/// line; empty columns are passed over. Two equal items merge into the next id; the last one never merges.
/// </summary>
public sealed class DRPropMerge : DataRowBase
{
    int m_Id;
    readonly List<int> m_MergeRoute = [];

    public override int Id => m_Id;

    public IReadOnlyList<int> MergeRoute => m_MergeRoute;

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        m_MergeRoute.Clear();
        for (var i = 3; i < columns.Length; i++)
            if (columns[i].Length > 0) m_MergeRoute.Add(ParseInt(columns[i]));
        return true;
    }
}
