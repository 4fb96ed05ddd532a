using System.Globalization;
using Quillmere.Game.Framework;


namespace Quillmere.Game.Merge.Board;

/// <summary>One item of the saved board: where it stands, what it is, its attachment and its record text.</summary>
public readonly record struct SavedBoardEntry(int Row, int Col, int PropId, int AttachmentId, string? Record);

/// <summary>
/// The board as one string in the player's merge record: an entry per occupied square in row-major order, joined by
/// "$", each entry "row#column#item id#attachment id#record". The same string is read by the board when it opens and
/// by the end of the event when it turns what is left into rewards.
/// </summary>
public static class SavedBoard
{
    public const char EntrySeparator = '$';
    public const char FieldSeparator = '#';

    public static string WriteEntry(int row, int col, int propId, int attachmentId, string record)
        => string.Create(CultureInfo.InvariantCulture,
            $"{row}{FieldSeparator}{col}{FieldSeparator}{propId}{FieldSeparator}{attachmentId}{FieldSeparator}{record}");

    /// <summary>
    /// The entries of a saved board, in the string's order. An entry the writer cannot have made (too few fields, a
    /// field that is not a number, a square off the board) is logged and left out, as is an item id of 0 or less, so
    /// that one damaged entry costs that item and not the whole board.
    /// </summary>
    public static List<SavedBoardEntry> Read(string? map)
    {
        var entries = new List<SavedBoardEntry>();
        if (string.IsNullOrEmpty(map)) return entries;
        foreach (var text in map.Split(EntrySeparator))
        {
            var fields = text.Split(FieldSeparator);
            if (fields.Length < 4 || !Number(fields[0], out var row) || !Number(fields[1], out var col)
                || !Number(fields[2], out var propId) || !Number(fields[3], out var attachmentId)
                || row is < 0 or >= MergeComponent.BoardSize || col is < 0 or >= MergeComponent.BoardSize)
            {
                Log.Warning("Saved board entry '{0}' is not readable and is left out.", text);
                continue;
            }
            if (propId <= 0) continue;
            entries.Add(new SavedBoardEntry(row, col, propId, attachmentId, fields.Length > 4 ? fields[4] : null));
        }
        return entries;
    }

    static bool Number(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
