using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// One rung of the offer ladder (table "MergeOfferData"), counted from 1. Columns after the counts are not
/// read.
/// </summary>
public sealed class DRMergeOffer : DataRowBase
{
    int m_Id;
    readonly List<int> m_RewardPropIds = [];
    readonly List<int> m_RewardPropNums = [];

    public override int Id => m_Id;

    /// <summary>Reward item ids of the shared item identity (1 coins, 7 stars, 17 energy boxes, …); "0" is item 0.</summary>
    public IReadOnlyList<int> RewardPropIds => m_RewardPropIds;

    /// <summary>The count of each reward, by position in <see cref="RewardPropIds"/>.</summary>
    public IReadOnlyList<int> RewardPropNums => m_RewardPropNums;

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        ParseIntList(columns[3], m_RewardPropIds, zeroIsEmpty: false);
        ParseIntList(columns[4], m_RewardPropNums, zeroIsEmpty: false);
        return true;
    }
}
