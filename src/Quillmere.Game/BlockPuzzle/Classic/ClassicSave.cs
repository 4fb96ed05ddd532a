using System.Globalization;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>One piece of a saved tray: its shape and its colour index (−1 asks for a random colour).</summary>
public readonly record struct SavedPiece(int Shape, int Color);

/// <summary>
/// The text form of a classic game kept between launches: the board as 64 colour indices in row-major order (0 for an
/// empty cell) and the tray as one shape string and one colour string of four entries, "-1" for an empty slot.
/// The strings are plain preferences that a player can edit, so reading them never trusts their shape.
/// </summary>
public static class ClassicSave
{
    public const int Cells = 64;
    public const int TraySlots = 4;
    public const int EmptySlot = -1;

    /// <summary>64 colour indices, row 0 first, joined by "," without spaces.</summary>
    public static string WriteBoard(IReadOnlyList<int> colours)
    {
        if (colours.Count != Cells) throw new ArgumentException("A board has 64 cells.", nameof(colours));
        return string.Join(",", colours.Select(c => c.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>One entry per slot, in slot order; an empty slot is written as −1.</summary>
    public static string WriteTray(IEnumerable<int> entries)
        => string.Join(",", entries.Select(e => e.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The board's entries by cell index: the colour of each entry that exists, null past the end of the string;
    /// entries after the 64th are ignored. An empty string has no entries. Throws <see cref="FormatException"/> when
    /// an entry is not an integer, before anything is built from it, so that a damaged board never half loads.
    /// </summary>
    public static int?[] ReadBoard(string source)
    {
        var cells = new int?[Cells];
        if (string.IsNullOrEmpty(source)) return cells;
        var entries = source.Split(',');
        for (var i = 0; i < Cells && i < entries.Length; i++)
        {
            if (!int.TryParse(entries[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var colour))
                throw new FormatException($"The saved board's entry {i} is not a number.");
            cells[i] = colour;
        }
        return cells;
    }

    /// <summary>
    /// The saved tray, slot by slot: null for a slot whose shape entry is missing or −1. A missing colour entry
    /// gives −1 (a random colour), one that is not an integer gives 0. An empty shape string means no tray was saved
    /// (null). A shape entry that is not an integer throws <see cref="FormatException"/>.
    /// </summary>
    public static SavedPiece?[]? ReadTray(string types, string colours)
    {
        if (string.IsNullOrEmpty(types)) return null;
        var shapeEntries = types.Split(',');
        var colourEntries = string.IsNullOrEmpty(colours) ? [] : colours.Split(',');
        var slots = new SavedPiece?[TraySlots];
        for (var i = 0; i < TraySlots; i++)
        {
            var colour = i >= colourEntries.Length ? EmptySlot
                : int.TryParse(colourEntries[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : 0;
            if (i >= shapeEntries.Length) continue;
            if (!int.TryParse(shapeEntries[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var shape))
                throw new FormatException($"The saved tray's shape {i} is not a number.");
            if (shape != EmptySlot) slots[i] = new SavedPiece(shape, colour);
        }
        return slots;
    }

    /// <summary>
    /// A tutorial step's tray, "shape:colour" per slot joined by ",", as the shape string and the colour string of
    /// the saved form.
    /// </summary>
    public static (string Types, string Colours) SplitGuideTray(string tray)
    {
        if (string.IsNullOrEmpty(tray)) return ("", "");
        var types = new List<string>();
        var colours = new List<string>();
        foreach (var item in tray.Split(','))
        {
            var parts = item.Split(':');
            types.Add(parts[0]);
            if (parts.Length > 1) colours.Add(parts[1]);
        }
        return (string.Join(",", types), string.Join(",", colours));
    }
}
