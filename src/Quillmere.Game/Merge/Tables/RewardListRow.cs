using Quillmere.Game.Data.Items;
using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// A row that is a list of rewards: its id, then the reward ids and their counts as two lists side by side.
/// </summary>
public abstract class RewardListRow : DataRowBase
{
    int m_Id;
    readonly List<int> m_RewardPropIds = [];
    readonly List<int> m_RewardPropNums = [];

    public override int Id => m_Id;

    /// <summary>Reward item ids of the shared item identity (1 coins, 7 stars, 17 energy boxes, …); "0" is item 0.</summary>
    public IReadOnlyList<int> RewardPropIds => m_RewardPropIds;

    /// <summary>The count of each reward, by position in <see cref="RewardPropIds"/>.</summary>
    public IReadOnlyList<int> RewardPropNums => m_RewardPropNums;

    /// <summary>
    /// The rewards whose ids name an item, each with its count, as far as both lists go.
    /// </summary>
    public IEnumerable<(TotalItemData Item, int Count)> Rewards()
    {
        for (var i = 0; i < m_RewardPropIds.Count && i < m_RewardPropNums.Count; i++)
            if (TotalItemData.FromInt(m_RewardPropIds[i]) is { } item) yield return (item, m_RewardPropNums[i]);
    }

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        ParseIntList(columns[3], m_RewardPropIds, zeroIsEmpty: false);
        ParseIntList(columns[4], m_RewardPropNums, zeroIsEmpty: false);
        return true;
    }
}
