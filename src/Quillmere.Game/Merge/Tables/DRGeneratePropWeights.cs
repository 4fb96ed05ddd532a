using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// What the generator makes (table "GeneratePropWeights"), by the highest stage reached plus one: the weights of
/// 10101, 10102, … in order.
/// </summary>
public sealed class DRGeneratePropWeights : DataRowBase
{
    int m_Id;
    readonly List<float> m_GenerateWeights = [];

    public override int Id => m_Id;

    /// <summary>The weight of each chain item from 10101 on; "0" is none.</summary>
    public IReadOnlyList<float> GenerateWeights => m_GenerateWeights;

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        ParseFloatList(columns[3], m_GenerateWeights, zeroIsEmpty: true);
        return true;
    }
}
