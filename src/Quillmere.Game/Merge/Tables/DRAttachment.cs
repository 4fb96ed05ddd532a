using static Quillmere.Game.Merge.Tables.DataTableExtension;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// One kind of attachment (table "AttachmentData"): something that sits on an item and changes how it behaves.
/// Id 1 is the bubble.
/// </summary>
public sealed class DRAttachment : DataRowBase
{
    int m_Id;

    public override int Id => m_Id;

    /// <summary>
    /// The address of the attachment's view template; the text before its first "_" names its kind ("Bubble"),
    /// which the board looks up among the kinds it knows.
    /// </summary>
    public string AssetName { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString)
    {
        var columns = SplitColumns(dataRowString);
        m_Id = ParseInt(columns[1]);
        AssetName = columns[3];
        return true;
    }
}
