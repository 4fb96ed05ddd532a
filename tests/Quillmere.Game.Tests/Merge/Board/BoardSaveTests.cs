using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Tests.Merge.Screens;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>The saved board across openings of the board, and bubbles whose five minutes run while it is closed.</summary>
public sealed class BoardSaveTests : IDisposable
{
    const string Journey = "1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101";

    readonly MergeBoardGame _game = new();

    public void Dispose() => _game.Dispose();

    static PropLogic? Item(int row, int col) => MergeManager.Merge!.GetSquare(row, col)!.FilledProp;

    static string? Saved => MergeBoardGame.Model.SavedPropDistributedMap;

    MergeMainMenu Open(string? board = null)
    {
        if (board is not null) MergeBoardGame.Model.SavedPropDistributedMap = board;
        return _game.OpenBoard();
    }

    void Close(MergeMainMenu menu)
    {
        GameManager.UI.HideUIForm(menu);
        _game.Game.Step(2);
    }

    void SetClock(int hour, int minute) => _game.Clock.SetLocal(2025, 3, 1, hour, minute);

    /// <summary>The game runs on for that long, and its clock with it.</summary>
    void Later(float seconds)
    {
        _game.Clock.Set(_game.Clock.GetUtcNow().AddSeconds(seconds));
        _game.Seconds(seconds);
    }

    [Fact]
    public void The_saved_board_comes_back_item_for_item_and_is_written_back_unchanged()
    {
        Runtime.Current.Preferences.SetInt(PropLogic.SerialIdSettingName, 2);
        var menu = Open(Journey);
        Assert.Equal((10101, 1), (Item(1, 2)!.PropId, Item(1, 2)!.SerialId));
        Assert.Equal((10101, 2), (Item(1, 3)!.PropId, Item(1, 3)!.SerialId));
        Assert.Equal(2, MergeManager.Merge!.GetAllPropsOnChessboard(false).Count);
        Close(menu);
        Assert.Equal(Journey, Saved);
        Assert.Equal(2, Runtime.Current.Preferences.GetInt(PropLogic.SerialIdSettingName, 0));

        // A change made just before the board closes is written as it closes, not lost with the board.
        menu = Open();
        MergeManager.Merge!.ReleaseProp(Item(1, 2));
        GameManager.UI.HideUIForm(menu);
        Assert.Equal("1#3#10101#0#SID|2_ID|10101", Saved);
        Assert.False(MergeManager.Merge.IsInitialized);
    }

    [Fact]
    public void An_emptied_board_saves_the_empty_string_and_opens_again_with_one_first_item()
    {
        var menu = Open("4#4#10101#0#SID|3_ID|10101");
        MergeManager.Merge!.ReleaseProp(Item(4, 4));
        _game.Game.Step();
        Assert.Equal("", Saved);
        Close(menu);
        Open();
        Assert.Equal(10101, Item(1, 2)!.PropId);
        Assert.Single(MergeManager.Merge.GetAllPropsOnChessboard(false));
    }

    [Fact]
    public void A_bubble_keeps_its_deadline_while_the_board_is_closed_and_bursts_into_a_coin_on_its_square()
    {
        SetClock(12, 0);
        var menu = Open("0#0#10102#0#SID|1_ID|10102$2#3#10101#1#SID|7_ID|10101");
        var bubbled = Item(2, 3)!;
        Assert.True(bubbled.IsSilenced);
        Assert.Equal("2025-03-01 12:05:00", Runtime.Current.Preferences.GetString(BubbleLogic.SettingName(7), ""));
        _game.Seconds(1);
        Assert.Same(bubbled, Item(2, 3));
        Close(menu);
        Assert.Equal("0#0#10102#0#SID|1_ID|10102$2#3#10101#1#SID|7_ID|10101", Saved);

        // Ten minutes on, the board opens with the bubble long due: it bursts a moment after the board shows.
        SetClock(12, 10);
        Open();
        Assert.Equal(10101, Item(2, 3)!.PropId);
        Later(1.5f);
        var coin = Item(2, 3)!;
        Assert.Equal((BubbleLogic.TimeUpConvertToPropId, 0), (coin.PropId, coin.AttachmentId));
        Assert.False(coin.IsSilenced);
        Assert.Equal($"0#0#10102#0#SID|1_ID|10102$2#3#20101#0#SID|{coin.SerialId}_ID|20101", Saved);
    }

    [Fact]
    public void A_bubble_draws_over_its_shrunk_item_counts_down_and_popping_it_restores_the_item()
    {
        SetClock(12, 0);
        Open("2#3#10101#1#SID|7_ID|10101");
        Later(1);
        var item = Item(2, 3)!;
        var bubble = Assert.IsType<BubbleAttachment>(item.AttachmentLogic!.Attachment);
        var view = item.Prop!;
        Assert.Equal(0.9f, view.BodyScale, 3);
        Assert.True(bubble.Node.SiblingIndex > view.Node.SiblingIndex);
        Assert.Equal("04:59", bubble.m_TimeText!.Text);

        item.ReleaseAttachment();
        Assert.False(item.IsSilenced);
        Assert.Equal(1f, view.BodyScale, 3);
        _game.Game.Step(2);
        Assert.True(bubble.Node.IsDestroyed || !bubble.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_burst_due_as_the_board_closes_leaves_the_saved_board_alone()
    {
        SetClock(12, 0);
        const string Board = "0#0#10102#0#SID|1_ID|10102$2#3#10101#1#SID|7_ID|10101";
        var menu = Open(Board);
        SetClock(12, 6);
        _game.Game.Step();
        // The bubble's deadline has passed; its coin is due a hundredth of a second later, but the board closes first.
        GameManager.UI.HideUIForm(menu);
        _game.Seconds(1);
        Assert.Equal(Board, Saved);
        Assert.DoesNotContain(_game.Game.Log.Errors, e => e.Contains("Fail", StringComparison.Ordinal));

        // Opened again, the bubble is still there and bursts as it should.
        Open();
        Later(1.5f);
        Assert.Equal(BubbleLogic.TimeUpConvertToPropId, Item(2, 3)!.PropId);
    }
}
