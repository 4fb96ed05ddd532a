/*
 * Checks both layers of the saved board's text without opening a board. The first test drives one
 * item's record through set, save, load and clear, the second reads and writes whole boards made
 * of such records. Both need a running FrameworkGame, which their using statement ends.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>An item's small record and the board string built from the records.</summary>
public sealed class SavedBoardTests
{
    [Fact]
    public void A_record_keeps_its_keys_in_the_order_they_were_first_set_and_refuses_values_that_would_break_it()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent());
        var record = ReferencePool.Acquire<PropSavedData>();
        record.SetData("SID", "12");
        record.SetData("ID", "10101");
        // Setting a key again replaces its value but keeps its place, so SID still comes before
        // ID.
        record.SetData("SID", "13");
        Assert.Equal("SID|13_ID|10101", record.Save());

        // An underscore parts the pairs and a bar parts key from value, so either inside a value
        // would split the record wrongly. Each refusal logs one error, three in all.
        foreach (var bad in new[] { "", "1_2", "a|b" }) record.SetData("X", bad);
        Assert.False(record.HasData("X"));
        Assert.Equal(3, game.Log.Errors.Count(e => e.Contains("SavedData SetData() - Key X 's Value")));

        var read = ReferencePool.Acquire<PropSavedData>();
        // The piece without a bar is skipped, and the second ID overwrites the first.
        read.Load("SID|7_broken_ID|10102_ID|10103");
        Assert.Equal("SID|7_ID|10103", read.Save());
        read.Clear();
        Assert.Equal("", read.Save());
    }

    [Fact]
    public void The_saved_board_reads_back_entry_by_entry_and_passes_over_the_entries_it_cannot_place()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        const string Journey = "1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101";
        var entries = SavedBoard.Read(Journey);
        Assert.Equal(
            [new SavedBoardEntry(1, 2, 10101, 0, "SID|1_ID|10101"), new SavedBoardEntry(1, 3, 10101, 0, "SID|2_ID|10101")],
            entries);
        Assert.Equal(Journey,
            string.Join("$", entries.Select(e => SavedBoard.WriteEntry(e.Row, e.Col, e.PropId, e.AttachmentId, e.Record!))));

        // Passed over in turn: too few fields, row 5 beyond the last row 4, column -1, a row that
        // is no number, and item id 0. The last entry lacks only its record, so it stays with a
        // null one.
        var damaged = SavedBoard.Read(
            "0#0#10102#1#SID|5_ID|10102$1#2$5#0#10101#0#SID|6_ID|10101$0#-1#10101#0#$x#1#10101#0#$2#2#0#0#$4#4#20101#0");
        Assert.Equal([new SavedBoardEntry(0, 0, 10102, 1, "SID|5_ID|10102"), new SavedBoardEntry(4, 4, 20101, 0, null)],
            damaged);
        Assert.Empty(SavedBoard.Read(""));
        Assert.Empty(SavedBoard.Read(null));
    }
}
