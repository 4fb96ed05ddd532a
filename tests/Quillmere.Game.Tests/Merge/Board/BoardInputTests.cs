/*
 * Plays presses, drags and taps on an open merge board and compares the items on its squares with
 * what each gesture should have done. Open loads a board string, Drag and Tap play one gesture and
 * let it finish, and At and Item look squares up again on each call, so nothing is kept across a
 * reopening. Serial ids tell equal items apart, which shows whether an item moved, was pushed or
 * was replaced by a merged one. The random test feeds the input directly, so that a gesture can
 * begin before the last one has settled.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Tests.Merge.Screens;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>
/// The open board, played with real presses and drags: merges along the route, what a drop on another item does,
/// taps, and the board string written after every change.
/// </summary>
public sealed class BoardInputTests : IDisposable
{
    readonly MergeBoardGame _game = new();

    public void Dispose() => _game.Dispose();

    static Vector2 At(int row, int col) => MergeManager.Merge!.GetSquare(row, col)!.Node.WorldPosition;

    /// <summary>
    /// Null for an empty square; the square itself must exist.
    /// </summary>
    static PropLogic? Item(int row, int col) => MergeManager.Merge!.GetSquare(row, col)!.FilledProp;

    /// <summary>Presses on one square, moves over in steps and lets go on another point, then lets the items settle.</summary>
    void Drag(Vector2 from, Vector2 to)
    {
        // The press gets a frame of its own and the way is split into six, so the board sees a
        // drag under way and not a jump. The closing second lets moves and merges finish before a
        // test looks.
        var input = _game.Game.Runtime.Input;
        input.Press(from);
        _game.Game.Step();
        for (var i = 1; i <= 6; i++)
        {
            input.Move(Vector2.Lerp(from, to, i / 6f));
            _game.Game.Step();
        }
        input.Release(to);
        _game.Seconds(1);
    }

    /// <summary>
    /// Press and release fall on the same point, one frame apart, so no drag can begin.
    /// </summary>
    void Tap(Vector2 at)
    {
        var input = _game.Game.Runtime.Input;
        input.Press(at);
        _game.Game.Step();
        input.Release(at);
        _game.Game.Step(2);
    }

    /// <summary>Opens the board on a saved board string, closing it first when it is open.</summary>
    MergeMainMenu Open(string board)
    {
        if (GameManager.UI.GetUIForm<MergeMainMenu>() is { } open)
        {
            GameManager.UI.HideUIForm(open);
            _game.Game.Step(2);
        }
        // Written only after the old board has closed, so nothing that board saves on its way out
        // can replace it.
        MergeBoardGame.Model.SavedPropDistributedMap = board;
        return _game.OpenBoard();
    }

    [Fact]
    public void Two_equal_items_merge_into_the_next_of_their_route_on_the_target_square()
    {
        Open("1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101");
        // Items 1 and 2 come from the string, so the counter is set to 2 and the merged item must
        // get serial id 3.
        Runtime.Current.Preferences.SetInt(PropLogic.SerialIdSettingName, 2);
        Drag(At(1, 2), At(1, 3));

        Assert.Null(Item(1, 2));
        var merged = Item(1, 3)!;
        Assert.Equal((10102, 3), (merged.PropId, merged.SerialId));
        Assert.Same(merged, MergeManager.Merge!.SelectedProp);
        Assert.NotNull(merged.Prop);
        // The merged item is the only one left, so the saved string shrinks to a single entry.
        Assert.Equal("1#3#10102#0#SID|3_ID|10102", MergeBoardGame.Model.SavedPropDistributedMap);

        // The last item of the route merges no further: the dragged one takes the target's square, which moves on
        // to the free square nearest it.
        Open("0#0#10104#0#SID|4_ID|10104$0#1#10104#0#SID|5_ID|10104");
        Drag(At(0, 0), At(0, 1));
        Assert.Null(Item(0, 0));
        Assert.Equal((10104, 4), (Item(0, 1)!.PropId, Item(0, 1)!.SerialId));
        // The pushed item goes to (0, 2) and not back to (0, 0), though the square just left by
        // the dragged item is equally near.
        Assert.Equal((10104, 5), (Item(0, 2)!.PropId, Item(0, 2)!.SerialId));
    }

    [Fact]
    public void A_drop_on_an_item_it_does_not_merge_with_pushes_that_item_to_the_free_square_nearest_it()
    {
        // 10102 at (2, 2) is walled in by 10103s but for (1, 4), two rings out; the dragged 10101 comes from (4, 0).
        Open(MergeBoardGame.Full(10103, (1, 4), (2, 2), (4, 0)) + "$2#2#10102#0#SID|90_ID|10102$4#0#10101#0#SID|91_ID|10101");
        Drag(At(4, 0), At(2, 2));
        // The dragged item's old square (4, 0) is also two rings away from (2, 2), yet it must
        // stay empty: it is used only when no other square is free, as the second board shows.
        Assert.Equal(91, Item(2, 2)!.SerialId);
        Assert.Equal(90, Item(1, 4)!.SerialId);
        Assert.Null(Item(4, 0));

        // With no free square left the pushed item takes the dragged one's place.
        Open(MergeBoardGame.Full(10103, (2, 2), (4, 0)) + "$2#2#10102#0#SID|90_ID|10102$4#0#10101#0#SID|91_ID|10101");
        Drag(At(4, 0), At(2, 2));
        Assert.Equal(91, Item(2, 2)!.SerialId);
        Assert.Equal(90, Item(4, 0)!.SerialId);
    }

    [Fact]
    public void A_drop_on_its_own_square_outside_the_board_or_on_a_locked_square_leaves_the_item_and_an_empty_one_takes_it()
    {
        Open("2#2#10101#0#SID|1_ID|10101");
        // The release is off the centre but still inside the same square.
        Drag(At(2, 2), At(2, 2) + new Vector2(40, 30));
        Assert.Equal(1, Item(2, 2)!.SerialId);
        Drag(At(2, 2), new Vector2(0, -900));
        Assert.Equal(1, Item(2, 2)!.SerialId);
        // Locked directly on the open board; the square is empty, so only the lock can turn the
        // item away.
        MergeManager.Merge!.GetSquare(0, 0)!.IsLocked = true;
        Drag(At(2, 2), At(0, 0));
        Assert.Equal(1, Item(2, 2)!.SerialId);

        // The same item is moved once more, which shows that the three refused drops left it free
        // to be dragged.
        Drag(At(2, 2), At(4, 4));
        Assert.Null(Item(2, 2));
        Assert.Equal(1, Item(4, 4)!.SerialId);
        Assert.Equal("4#4#10101#0#SID|1_ID|10101", MergeBoardGame.Model.SavedPropDistributedMap);
    }

    [Fact]
    public void A_press_that_barely_moves_is_a_tap_the_first_selects_and_the_next_activates()
    {
        Open("2#2#20101#0#SID|1_ID|20101$2#3#10102#0#SID|2_ID|10102");
        var coin = Item(2, 2)!;
        var board = MergeManager.Merge!;
        // Six units off the centre still hits the coin, and this first tap must select it without
        // collecting it.
        Tap(At(2, 2) + new Vector2(6, 6));
        Assert.Same(coin, board.SelectedProp);
        Assert.Same(coin, Item(2, 2));

        // Selecting another item makes the coin the last selected one, so the coin's next tap
        // selects again instead of activating it.
        Tap(At(2, 3));
        Assert.Same(Item(2, 3), board.SelectedProp);
        Assert.Same(coin, board.LastSelectedProp);
        Assert.Same(coin, Item(2, 2));

        // Selected again, then tapped once more: the coin is collected.
        Tap(At(2, 2));
        Assert.Same(coin, Item(2, 2));
        Tap(At(2, 2));
        Assert.Null(Item(2, 2));
        // The square empties at once, but the saved string is compared only after one more frame.
        _game.Game.Step();
        Assert.Equal("2#3#10102#0#SID|2_ID|10102", MergeBoardGame.Model.SavedPropDistributedMap);
    }

    [Fact]
    public void A_popup_over_the_board_stops_presses_until_it_goes()
    {
        Open("2#2#10101#0#SID|1_ID|10101");
        GameManager.UI.ShowUIForm<Game.Merge.Screens.Popups.MergeHowToPlayMenu>();
        _game.Seconds(0.5f);
        Drag(At(2, 2), At(4, 4));
        Assert.Equal(1, Item(2, 2)!.SerialId);
        // The press must not even pick the item up, or it would still be held when the popup goes.
        Assert.Null(MergeManager.Merge!.CurGrabProp);

        GameManager.UI.HideUIForm<Game.Merge.Screens.Popups.MergeHowToPlayMenu>();
        _game.Seconds(0.5f);
        Drag(At(2, 2), At(4, 4));
        Assert.Equal(1, Item(4, 4)!.SerialId);
    }

    [Fact]
    public void During_the_merge_step_only_a_drop_on_a_first_item_counts_and_other_steps_refuse_presses()
    {
        Open("2#2#10101#0#SID|1_ID|10101$2#3#10101#0#SID|2_ID|10101$0#0#10102#0#SID|3_ID|10102");
        // Guide id 2 is the merge step: a drop on the empty square (4, 4) is refused, while the
        // pair of 10101 may merge.
        Game.Merge.Screens.Guide.MergeGuideMenu.s_CurGuideId = 2;
        Drag(At(2, 2), At(4, 4));
        Assert.Equal(1, Item(2, 2)!.SerialId);
        Assert.Null(Item(4, 4));
        Drag(At(2, 2), At(2, 3));
        Assert.Equal(10102, Item(2, 3)!.PropId);

        Game.Merge.Screens.Guide.MergeGuideMenu.s_CurGuideId = 3;
        Drag(At(0, 0), At(4, 4));
        Assert.Equal(3, Item(0, 0)!.SerialId);
        // A press refused by the guide is an ordinary case and must not be logged as a failed one.
        Assert.DoesNotContain(_game.Game.Log.Errors, e => e.Contains("Merge Input down fail"));
        // The id is static and outlives this board, so it is set back to 0 for the tests that run
        // next.
        Game.Merge.Screens.Guide.MergeGuideMenu.s_CurGuideId = 0;
    }

    [Fact]
    public void A_tap_plays_the_selection_squeeze_and_leaves_the_item_at_rest()
    {
        Open("2#2#10101#0#SID|1_ID|10101");
        var view = Item(2, 2)!.Prop!;
        Tap(At(2, 2));
        // Few enough frames to catch the squeeze while it is still running. The state is Static
        // although the scale is below 1, so the squeeze does not count as movement.
        _game.Game.Step(3);
        Assert.Equal(PropMovementState.Static, view.MovementState);
        Assert.True(view.Node.Scale.X < 0.99f, $"scale {view.Node.Scale.X}");
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(7u)]
    public void Many_random_drags_and_taps_keep_every_item_on_exactly_one_square_and_the_saved_board_in_step(uint seed)
    {
        // Gives the supply clicks below boxes to draw from.
        MergeBoardGame.Player.AddMergeEnergyBoxNum(40);
        // The tutorial is behind the player, so no step holds the presses back.
        for (var step = 1; step <= 8; step++) Runtime.Current.Preferences.SetInt($"Merge.GuideIsComplete_{step}", 1);
        var menu = Open(MergeBoardGame.Full(10101, (0, 0), (1, 1), (2, 2), (3, 3), (4, 4), (0, 4), (4, 0)));
        var state = seed;
        // A xorshift generator, so each seed replays the same moves. The seed must not be zero,
        // which would stay zero for ever. Seed 1 first becomes 270369, and 270369 % 5 gives row 4.
        int Next(int below)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)below);
        }
        var input = _game.Game.Runtime.Input;
        for (var move = 0; move < 120; move++)
        {
            var from = At(Next(5), Next(5));
            // About one target in eight lies below the board, with x from -500 to 499, so drops
            // outside are mixed in.
            var to = Next(8) == 0 ? new Vector2(Next(1000) - 500, -800) : At(Next(5), Next(5));
            // Of the four values one taps, one asks for supply and two drag, so about half the
            // moves are drags.
            switch (Next(4))
            {
                case 0:
                    Tap(from);
                    break;
                case 1:
                    menu.OnSupplyButtonClick();
                    _game.Game.Step(3);
                    break;
                default:
                    // Quick drags that let go before the items have settled.
                    input.Press(from);
                    _game.Game.Step();
                    for (var i = 1; i <= 3; i++)
                    {
                        input.Move(Vector2.Lerp(from, to, i / 3f));
                        _game.Game.Step();
                    }
                    input.Release(to);
                    // From 0 to 19 frames, so the next gesture may begin while items are still
                    // moving.
                    _game.Game.Step(Next(20));
                    break;
            }
        }
        // Everything has to come to rest first, because the checks below expect each item to be
        // Static.
        _game.Seconds(2);

        var board = MergeManager.Merge!;
        var onSquares = board.GetAllPropsOnChessboard(false);
        // An item held by two squares would be listed twice and make the counts differ.
        Assert.Equal(onSquares.Count, onSquares.Distinct().Count());
        foreach (var prop in onSquares)
        {
            Assert.NotEqual(0, prop.PropId);
            // The link must hold both ways: the square an item names has to hold that very item.
            Assert.Same(prop, prop.Square!.FilledProp);
            Assert.Equal(PropMovementState.Static, prop.MovementState);
        }
        // Compares only the number of items, which is enough to notice a change that was never
        // saved.
        Assert.Equal(onSquares.Count, SavedBoard.Read(MergeBoardGame.Model.SavedPropDistributedMap).Count);
        // The small tables have no sounds, and their third stage draws an item they lack, which the board refuses.
        Assert.DoesNotContain(_game.Game.Log.Errors, e => !e.Contains("audioClip", StringComparison.Ordinal)
            && !e.Contains("GenerateProp fail - propLogic Initialize error", StringComparison.Ordinal));
    }
}
