/*
 * Checks which hint an idle board gives: a nudge between equal items, or a finger on the supply
 * button, the storage button or a coin. Each test sets up the player's boxes and stored items,
 * opens a saved board string, and lets seconds pass without a press. Times are counted from the
 * opening, which already uses up one second of the wait.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Tests.Merge.Screens;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>The idle hint: five seconds after the last press, then every three, the board shows a possible move.</summary>
public sealed class BoardHintTests : IDisposable
{
    readonly MergeBoardGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Needs a square that holds an item with a view; an empty one throws.
    /// </summary>
    static Prop View(int row, int col) => MergeManager.Merge!.GetSquare(row, col)!.FilledProp!.Prop!;

    static bool Hinting(int row, int col) => View(row, col).ShowAnimTime > 0;

    /// <summary>
    /// The string has to be in the model before the board opens, as the board is built from it.
    /// </summary>
    MergeMainMenu Open(string board)
    {
        MergeBoardGame.Model.SavedPropDistributedMap = board;
        return _game.OpenBoard();
    }

    [Fact]
    public void Two_equal_items_nudge_towards_each_other_and_the_groups_take_turns()
    {
        // Items are joined by $, each starting with row, column and item id, so this board holds
        // one pair of 10101 and one of 10102.
        Open("0#0#10101#0#SID|1_ID|10101$0#4#10102#0#SID|2_ID|10102$2#2#10101#0#SID|3_ID|10101$4#4#10102#0#SID|4_ID|10102");
        // The board has been up for a second when it is open.
        _game.Seconds(3.5f);
        // 1 + 3.5 = 4.5 s is short of the five. Another 0.7 s makes 5.2, past the first hint, and
        // 3 s more makes 8.2, past the second.
        Assert.False(Hinting(0, 0));
        _game.Seconds(0.7f);
        Assert.True(Hinting(0, 0) && Hinting(2, 2));
        Assert.False(Hinting(0, 4) || Hinting(4, 4));
        _game.Seconds(3);
        Assert.True(Hinting(0, 4) && Hinting(4, 4));

        // A press starts the wait over.
        var input = _game.Game.Runtime.Input;
        input.Press(new Vector2(0, 900));
        _game.Game.Step();
        input.Release(new Vector2(0, 900));
        _game.Seconds(4);
        // Four seconds after the press is under five, so neither pair may move yet.
        Assert.False(Hinting(0, 0) || Hinting(0, 4));
    }

    /// <summary>
    /// Storage is pointed at only when something is stored and no boxes are left; with neither, the
    /// finger still goes to supply.
    /// </summary>
    [Theory]
    [InlineData(2, false, "supply")]
    [InlineData(0, true, "storage")]
    [InlineData(0, false, "supply")]
    public void With_nothing_to_merge_and_room_on_the_board_the_finger_points_where_new_items_come_from(int boxes,
        bool stored, string button)
    {
        MergeBoardGame.Player.AddMergeEnergyBoxNum(boxes);
        if (stored) MergeBoardGame.Player.AddStorePropId(10102, 1, false);
        var menu = Open("0#0#10101#0#SID|1_ID|10101$0#1#10102#0#SID|2_ID|10102");
        _game.Seconds(4.2f);
        var target = button == "supply" ? menu.m_SupplyButton! : menu.m_StorageButton!;
        Assert.True(menu.m_Finger!.Node.ActiveSelf);
        Assert.Equal(target.Node.WorldPosition, menu.m_Finger.Node.WorldPosition);
    }

    [Fact]
    public void On_a_full_board_with_nothing_to_merge_the_finger_points_at_the_coin()
    {
        MergeBoardGame.Player.AddMergeEnergyBoxNum(2);
        // The filler 10104 is the last item of its route, so a board full of it offers no merge.
        // Full leaves (3, 3) free for the coin appended here.
        var board = MergeBoardGame.Full(10104, (3, 3)) + "$3#3#20101#0#SID|99_ID|20101";
        var menu = Open(board);
        _game.Seconds(4.2f);
        Assert.True(menu.m_Finger!.Node.ActiveSelf);
        Assert.Equal(MergeManager.Merge!.GetSquare(3, 3)!.Node.WorldPosition, menu.m_Finger.Node.WorldPosition);
    }
}
