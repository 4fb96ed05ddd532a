using Quillmere.Engine.Input;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>
/// The end of the event: what is left on the board and in storage becomes rewards, written as the card opens and
/// shown when it closes; the two cards before it and the back key on all three.
/// </summary>
public sealed class MergeEndMenuTests : IDisposable
{
    readonly MergeScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    static string Entry(int row, int column, int id, int attachment = 0)
        => $"{row}#{column}#{id}#{attachment}#SID|{row * 5 + column + 1}_ID|{id}";

    static string Rewards() => string.Join(" ",
        MergeEndMenu.BuildRewards().Select(r => $"{r.type.TotalItemTypeInt}x{r.num}"));

    public static TheoryData<string, string, string> Leftovers => new()
    {
        // A coin, then a bubbled star: coins first, as they came first.
        { Entry(0, 0, 20101) + "$" + Entry(1, 2, 40102, 1), "", "1x5 7x2" },
        // Every rank of coins and stars adds up per reward; a rank past 4 still makes its entry.
        { Entry(0, 0, 20104) + "$" + Entry(0, 1, 40103) + "$" + Entry(0, 2, 20105), "40101_20103", "1x140 7x5" },
        // Chain items and chests without a row give nothing; a chest with one gives its contents.
        { Entry(0, 0, 10105) + "$" + Entry(0, 1, 30102), "30101_10101", "1x50 17x2" },
        // A broken save loses only the entries the board would not load: cut short (also one without its
        // attachment), not a number, off the board.
        { "0#0$0#1#coin#0#x$9#0#20101#0#SID|3_ID|20101$0#-1#20101$1#1#20104$" + Entry(2, 2, 20102), "", "1x15" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void Leftovers_of_board_and_storage_become_rewards_summed_per_kind_in_the_order_they_came(
        string board, string store, string expected)
    {
        MergeScreensGame.Model.SavedPropDistributedMap = board;
        MergeScreensGame.Model.StorePropIds = store;
        Assert.Equal(expected, Rewards());
    }

    [Fact]
    public void Each_final_prize_left_counts_as_one_more_claim_and_claims_past_the_table_repeat_its_last_row()
    {
        MergeScreensGame.Model.SavedPropDistributedMap = Entry(4, 4, 10111);
        MergeScreensGame.Model.StorePropIds = "10111_10111";
        // Claims 1, 2 and then 2 again: 100 + 200 + 200 coins, 3 stars and two shuffles.
        Assert.Equal("1x500 7x3 3x2", Rewards());
        Assert.Equal(3, MergeScreensGame.Model.GetFinalRewardTime);
    }

    [Theory]
    [InlineData(1, new float[] { 0, 0 })]
    [InlineData(3, new float[] { -180, 0, 0, 0, 180, 0 })]
    [InlineData(6, new float[] { -270, 85, -90, 85, 90, 85, 270, 85, -90, -85, 90, -85 })]
    // A third row takes the second row's places: it is not centred.
    [InlineData(9, new float[] { -270, 170, -90, 170, 90, 170, 270, 170, -360, 0, -180, 0, 0, 0, 180, 0, -360, -170 })]
    public void Cells_stand_in_centred_rows_of_four(int count, float[] places)
    {
        for (var i = 0; i < count; i++)
            Assert.Equal(new Vector2(places[2 * i], places[2 * i + 1]), MergeEndMenu.CellPosition(i, count));
    }

    [Fact]
    public void Opening_ends_the_event_and_writes_the_rewards_closing_shows_them_and_ends_the_arrival_step()
    {
        PlayingEnd();
        MergeScreensGame.Model.SavedPropDistributedMap = Entry(0, 0, 20103) + "$" + Entry(3, 1, 40102);
        var coins = GameManager.PlayerData.CoinNum;
        var stars = GameManager.PlayerData.StarNum;

        var menu = _game.Open<MergeEndMenu>();
        // Written already: a game killed now has them.
        Assert.False(MergeScreensGame.Model.IsActivityStart);
        Assert.Equal((coins + 40, stars + 2), (GameManager.PlayerData.CoinNum, GameManager.PlayerData.StarNum));
        Assert.True(menu.m_TopDescribeText!.ActiveSelf);
        Assert.False(menu.m_AreaDescribeText!.ActiveSelf);
        Assert.Equal(2, menu.itemSlots.Count(s => s.Node.ActiveSelf));
        Assert.Equal(new Vector2(-90, 0), menu.itemSlots[0].Node.Position);

        // The back key is the close button: the common panel shows the rewards without granting them again.
        _game.PressKey(Key.Escape);
        Assert.False(MergeScreensGame.Shown<MergeEndMenu>());
        _game.Seconds(2);
        Assert.IsType<DefaultRewardPanel>(RewardManager.Instance!.RewardPanel);
        Assert.True(EndStillPlaying);
        RewardManager.Instance.RewardPanel!.blackBg!.clickButton!.Click();
        _game.Seconds(3);
        Assert.False(EndStillPlaying);
        Assert.Equal(coins + 40, GameManager.PlayerData.CoinNum);

        // Opened again, the card finds the event over and grants nothing more.
        menu = _game.Open<MergeEndMenu>();
        Assert.Empty(menu.datas);
        Assert.True(menu.m_AreaDescribeText!.ActiveSelf);
        Assert.Equal(coins + 40, GameManager.PlayerData.CoinNum);
    }

    [Fact]
    public void With_nothing_left_the_card_says_so_and_closing_ends_the_arrival_step_at_once()
    {
        PlayingEnd();
        var menu = _game.Open<MergeEndMenu>();
        Assert.False(menu.m_TopDescribeText!.ActiveSelf);
        Assert.True(menu.m_AreaDescribeText!.ActiveSelf);
        menu.m_OkButton!.Click();
        Assert.False(EndStillPlaying);
        Assert.Null(RewardManager.Instance!.RewardPanel);
    }

    /// <summary>The end step of the map's arrival, playing as the map plays it.</summary>
    static void PlayingEnd()
    {
        GameManager.Process.Register(ProcessType.ShowMergeEndProcess, 5, null);
        GameManager.Process.ExecuteProcess();
        Assert.True(EndStillPlaying);
    }

    static bool EndStillPlaying => GameManager.Process.CurrentProcessName == nameof(ProcessType.ShowMergeEndProcess);

    [Fact]
    public void Last_chance_shows_the_boxes_and_leads_through_give_up_to_the_end_and_the_back_key_follows_close()
    {
        MergeScreensGame.Model.SavedPropDistributedMap = Entry(0, 0, 20101);
        GameManager.PlayerData.AddItemNum(TotalItemData.MergeEnergyBox.SetCount(3), false);
        var last = _game.Open<MergeLastChanceMenu>();
        Assert.Equal("x 3", last.m_NumText!.Text);
        Assert.True(GameManager.DataNode.GetData(MergeLastChanceMenu.ShownNode, false));

        _game.PressKey(Key.Escape);
        _game.Seconds(0.6f);
        Assert.False(MergeScreensGame.Shown<MergeLastChanceMenu>());
        Assert.True(MergeScreensGame.Shown<MergeGiveUpMenu>());
        Assert.True(MergeScreensGame.Model.IsActivityStart);

        _game.PressKey(Key.Escape);
        _game.Seconds(0.6f);
        Assert.False(MergeScreensGame.Shown<MergeGiveUpMenu>());
        Assert.True(MergeScreensGame.Shown<MergeEndMenu>());
        Assert.False(MergeScreensGame.Model.IsActivityStart);
    }
}
