/*
 * Exercises the text forms in which ClassicSave keeps a classic game: the 64-cell board, the
 * tray's shape and colour strings, and the combined tutorial tray. The tests call its static
 * methods directly with arrays and strings, so no game has to run. Together they fix which
 * incomplete input is tolerated and which damaged input throws FormatException.
 */
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Classic;

namespace Quillmere.Game.Tests.BlockPuzzle.Classic;

public sealed class ClassicSaveTests
{
    [Fact]
    public void A_board_round_trips_through_its_string_in_row_major_order()
    {
        // The index is row * 8 + column, so 63 is 7 * 8 + 7. The expected text is one 0, the 3, 61
        // zeros and the 5: 64 values.
        var colours = new int[64];
        colours[1] = 3; // (0, 1)
        colours[63] = 5; // (7, 7)

        var text = ClassicSave.WriteBoard(colours);

        Assert.Equal("0,3," + string.Join(",", Enumerable.Repeat("0", 61)) + ",5", text);
        Assert.Equal(colours.Select(c => (int?)c), ClassicSave.ReadBoard(text));
    }

    [Fact]
    public void A_short_board_leaves_the_missing_cells_alone_and_a_long_one_is_cut()
    {
        // 63 values fill indexes 0 to 62, so cell 63 stays null, which is distinct from a saved 0.
        var shortBoard = ClassicSave.ReadBoard(string.Join(",", Enumerable.Repeat("2", 63)));
        var longBoard = ClassicSave.ReadBoard(string.Join(",", Enumerable.Repeat("1", 70)));

        Assert.Equal(2, shortBoard[62]);
        Assert.Null(shortBoard[63]);
        Assert.All(longBoard, c => Assert.Equal(1, c));
        Assert.All(ClassicSave.ReadBoard(""), c => Assert.Null(c));
    }

    [Fact]
    public void A_damaged_board_is_refused_whole()
    {
        Assert.Throws<FormatException>(() => ClassicSave.ReadBoard("1,2,x,4"));
    }

    [Fact]
    public void A_tray_is_written_slot_by_slot_with_minus_one_for_empty_slots()
    {
        Assert.Equal("-1,9,-1,-1", ClassicSave.WriteTray([-1, 9, -1, -1]));
    }

    [Theory]
    [InlineData("5,7,-1,-1", "3", "5:3 7:-1 - -")] // a missing colour is a random one
    [InlineData("12,-1,40,-1", "2,-1,6,-1", "12:2 - 40:6 -")]
    [InlineData("4", "x,1", "4:0 - - -")] // a colour that is no number is 0; missing shapes leave the slot empty
    public void A_saved_tray_reads_back_by_the_saved_rules(string types, string colours, string expected)
    {
        // ReadTray returns null only when there is no tray, and these rows all have shapes, hence
        // the null-forgiving operator.
        var slots = ClassicSave.ReadTray(types, colours)!;

        Assert.Equal(expected, string.Join(" ", slots.Select(s => s is { } p
            ? string.Create(CultureInfo.InvariantCulture, $"{p.Shape}:{p.Color}")
            : "-")));
    }

    [Fact]
    public void No_shape_string_is_no_tray_and_a_damaged_shape_is_refused()
    {
        Assert.Null(ClassicSave.ReadTray("", "1,2,3,4"));
        Assert.Throws<FormatException>(() => ClassicSave.ReadTray("3,L,-1,-1", ""));
    }

    [Fact]
    public void A_tutorial_tray_splits_into_a_shape_string_and_a_colour_string()
    {
        Assert.Equal(("-1,12,-1,-1", "-1,4,-1,-1"), ClassicSave.SplitGuideTray("-1:-1,12:4,-1:-1,-1:-1"));
    }
}
