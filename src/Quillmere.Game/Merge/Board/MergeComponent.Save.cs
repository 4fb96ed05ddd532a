using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;


namespace Quillmere.Game.Merge.Board;

// The board as one string in the player's merge record. Every change schedules a save for the start of the next
// frame, so however many changes a frame makes, the string is written once.
public sealed partial class MergeComponent
{
    /// <summary>
    /// Saves the board: at once, or (<paramref name="saveNow"/> false) at the start of the next frame or when the
    /// board is released, replacing any save already waiting. A board without its grid is never written.
    /// </summary>
    public void SavePropDistributedMap(bool saveNow)
    {
        if (!saveNow)
        {
            m_DeferredSaveAction = SavePropDistributedMap;
            return;
        }
        m_DeferredSaveAction = null;
        if (m_Squares is null || MergeManager.PlayerData is not { } player) return;
        var entries = new List<string>();
        for (var row = 0; row < BoardSize; row++)
            for (var col = 0; col < BoardSize; col++)
            {
                if (m_Squares[row, col]?.FilledProp is not { } prop) continue;
                var record = prop.Save();
                var text = record.Save();
                ReferencePool.Release(record);
                if (text.Contains(SavedBoard.FieldSeparator, StringComparison.Ordinal)
                    || text.Contains(SavedBoard.EntrySeparator, StringComparison.Ordinal))
                {
                    Log.Error("SavePropDistributedMap Fail - saved string {0} is invalid", text);
                    return;
                }
                entries.Add(SavedBoard.WriteEntry(row, col, prop.PropId, prop.AttachmentId, text));
            }
        player.SetSavedPropDistributedMap(string.Join(SavedBoard.EntrySeparator, entries));
    }

    /// <summary>Gives the items already on the board the records of the stored board, square by square.</summary>
    public void ReloadPropSavedData()
    {
        if (MergeManager.PlayerData is not { } player) return;
        foreach (var entry in SavedBoard.Read(player.GetSavedPropDistributedMap()))
        {
            if (entry.Record is null || GetSquare(entry.Row, entry.Col)?.FilledProp is not { } prop
                || prop.PropId != entry.PropId)
                continue;
            var data = ReferencePool.Acquire<PropSavedData>();
            data.Load(entry.Record);
            prop.Load(data);
        }
    }
}
