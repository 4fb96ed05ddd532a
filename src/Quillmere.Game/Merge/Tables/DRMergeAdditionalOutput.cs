using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// What a merge gives besides its item (table "MergeAdditionalOutput"), by chain level: a merged 10102 uses row 2.
/// The bubble screens look a row up by the bubbled item's rank.
/// </summary>
public sealed class DRMergeAdditionalOutput : DataRowBase
{
    int m_Id;
    readonly List<int> m_AdditionalPropIds = [];

    public override int Id => m_Id;

    /// <summary>Item ids made with the merged item, one each, in order; "0" is none.</summary>
    public IReadOnlyList<int> AdditionalPropIds => m_AdditionalPropIds;

    /// <summary>Whether the merge may also make a bubbled copy of the merged item (the column is the number 1).</summary>
    public bool GenerateBubble { get; private set; }

    /// <summary>The coins that pop a bubble on an item of this rank.</summary>
    public int BubbleCostCoinNum { get; private set; }

    /// <summary>The chance of the bubbled copy, in percent.</summary>
    public int GenerateBubbleProbability { get; private set; }

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        ParseIntList(columns[3], m_AdditionalPropIds, zeroIsEmpty: true);
        GenerateBubble = ParseInt(columns[4]) == 1;
        BubbleCostCoinNum = ParseInt(columns[5]);
        GenerateBubbleProbability = ParseInt(columns[6]);
        return true;
    }
}
