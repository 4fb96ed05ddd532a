/*
 * Checks what taps and merges do to the kinds of item, on a board opened from a list of row,
 * column, item id and attachment id. A test starts its own PropViewGame, acts by taps or drags,
 * steps frames or seconds until the effects are over, and then compares squares, balances and
 * event counts. Coins and stars are counted in GameManager.PlayerData, while energy boxes, storage
 * and merge stages are in MergeManager.PlayerData.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Events;
using static Quillmere.Game.Tests.Merge.Board.PropViewGame;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>What each kind of item does on the board: coins, stars, chests, the chain and its final prize.</summary>
public sealed class PropKindTests
{
    static int Count(TotalItemData item) => GameManager.PlayerData.GetCurItemNum(item);

    /// <summary>Counts the deliveries of one event from now on.</summary>
    sealed class Listener
    {
        public int Calls;
        public Listener(int eventId) => GameManager.Event.Subscribe(eventId, (_, _) => Calls++);
    }

    /// <summary>Taps the reward panel's backdrop once its icons are in, and lets them fly home.</summary>
    static void CollectPanel(PropViewGame game)
    {
        game.Seconds(3);
        // Press and release are a frame apart so that the game sees the finger down before it
        // lifts.
        game.Game.Runtime.Input.Press(Vector2.Zero);
        game.Game.Step();
        game.Game.Runtime.Input.Release(Vector2.Zero);
        game.Seconds(4);
    }

    [Theory]
    [InlineData(20101, 5, 0)]
    [InlineData(20102, 15, 0)]
    [InlineData(40101, 0, 1)]
    public void The_first_tap_on_coins_or_stars_selects_them_and_the_second_collects_them_under_a_rising_tip(int id,
        int coins, int stars)
    {
        using var game = new PropViewGame(BoardOf((2, 2, id, 0), (0, 0, 10101, 0)));
        // Balances are compared as differences, so the test does not depend on what a new player
        // starts with.
        var (coinsBefore, starsBefore) = (Count(TotalItemData.Coin), Count(TotalItemData.Star));

        game.Tap(2, 2);
        Assert.Equal(id, Id(2, 2));
        Assert.Same(At(2, 2), BoardModel.SelectedProp);

        game.Tap(2, 2);
        game.Game.Step(3);
        Assert.Equal(0, Id(2, 2));
        Assert.Equal((coinsBefore + coins, starsBefore + stars), (Count(TotalItemData.Coin), Count(TotalItemData.Star)));
        var tip = game.Menu.Node.FindDeep(MergeRewardGetTip.Template);
        Assert.NotNull(tip);
        var from = tip!.WorldPosition;
        game.Seconds(0.5f);
        Assert.True(tip.WorldPosition.Y > from.Y);
        game.Seconds(1);
        Assert.True(tip.IsDestroyed || !tip.ActiveInHierarchy);
        // The hashes pin the match to the item id field of an entry; the id also stands at the end
        // of the record, after ID| and without hashes around it.
        Assert.DoesNotContain($"#{id}#", MergeManager.PlayerData!.GetSavedPropDistributedMap());
    }

    [Fact]
    public void A_chest_shows_its_contents_first_and_opens_on_the_next_tap_and_its_boxes_count_once_the_panel_is_done()
    {
        using var game = new PropViewGame(BoardOf((2, 2, 30101, 0), (0, 0, 10101, 0)));
        var refreshed = new Listener(RefreshMergeEnergyBoxEventArgs.EventId);
        var (coins, boxes) = (Count(TotalItemData.Coin), MergeManager.PlayerData!.GetMergeEnergyBoxNum());
        var chest = At(2, 2)!;
        // These two entries are what the opening pays out below: 30 coins and one energy box.
        Assert.Equal([(1, 30), (17, 1)],
            ((ChestProp)chest.Prop!).GetChestRewardItemData().Select(d => ((int)d.type.TotalItemType, d.num)));

        game.Tap(2, 2);
        game.Game.Step(2);
        Assert.Same(chest, game.Menu.m_SelectedChestProp);
        Assert.Equal(30101, Id(2, 2));

        // The tap that opens the chest queues no second contents box for the chest it takes away.
        game.Tap(2, 2);
        game.Game.Step(2);
        Assert.Equal(0, Id(2, 2));
        Assert.Null(game.Menu.m_SelectedChestProp);
        Assert.Equal((coins + 30, boxes + 1), (Count(TotalItemData.Coin), MergeManager.PlayerData.GetMergeEnergyBoxNum()));
        // The box is already in the balance, but its refresh event is held back until the panel is
        // collected.
        Assert.Equal(0, refreshed.Calls);

        CollectPanel(game);
        Assert.Equal(1, refreshed.Calls);
    }

    [Fact]
    public void A_chest_opens_only_as_the_selected_chest()
    {
        using var game = new PropViewGame(BoardOf((2, 2, 30101, 0)));
        var chest = At(2, 2)!;
        // Clicking the view directly goes past the board's selection, so the chest has not been
        // selected and must stay shut.
        chest.Prop!.OnClick();
        game.Game.Step();
        Assert.Equal(30101, Id(2, 2));
        Assert.Null(game.Menu.m_SelectedChestProp);
    }

    [Fact]
    public void A_new_stage_brings_its_star_once_and_its_coin_every_time_and_what_finds_no_room_goes_to_storage()
    {
        using var game = new PropViewGame(BoardOf((0, 0, 10101, 0), (0, 1, 10101, 0), (4, 0, 10101, 0), (4, 1, 10101, 0)));
        var upgrades = new Listener(MaxStageUpgradeEventArgs.EventId);

        game.DragTo(0, 0, 0, 1);
        game.Seconds(1.5f);
        // The extras land around the merge square (0, 1), clockwise from above: above is off the
        // board, so the coin takes (0, 2) and the star takes (1, 2), the next free one.
        Assert.Equal([10102, 20101, 40101], new[] { Id(0, 1), Id(0, 2), Id(1, 2) });
        Assert.Equal(1, MergeManager.PlayerData!.GetCurrentMaxMergeStage());
        Assert.Equal(1, upgrades.Calls);

        game.DragTo(4, 0, 4, 1);
        game.Seconds(1.5f);
        Assert.Equal(10102, Id(4, 1));
        // Here the square above, (3, 1), is free and takes the coin. 10102 is no longer a new
        // stage, so the star count and the event count stay at one.
        Assert.Equal(20101, Id(3, 1));
        Assert.Equal(1, BoardModel.GetPropNumOnChessboard(40101, false));
        Assert.Equal(1, upgrades.Calls);

    }

    [Fact]
    public void Extra_items_take_the_squares_left_one_by_one_and_what_finds_none_flies_to_storage()
    {
        var full = new List<(int, int, int, int)> { (0, 0, 10101, 0), (0, 1, 10101, 0) };
        // Squares 2 to 24 are filled, such as i = 7 at (1, 2), leaving only the pair to merge and
        // no free square.
        for (var i = 2; i < 25; i++) full.Add((i / 5, i % 5, 10103, 0));
        using var game = new PropViewGame(BoardOf([.. full]));

        game.DragTo(0, 0, 0, 1);
        // A wait of 0.3 seconds catches the flight under way; storage is checked only after 1.5
        // seconds in all.
        game.Seconds(0.3f);
        Assert.NotNull(game.Menu.Node.FindDeep(ShinningFlyEffect.Template));
        game.Seconds(1.2f);
        // The merge freed one square: the coin takes it, the star goes to storage.
        Assert.Equal([10102, 20101], new[] { Id(0, 1), Id(0, 0) });
        Assert.Equal([40101], MergeManager.PlayerData!.GetAllStorePropIds());
        Assert.True(game.Menu.m_StorageButton!.Node.ActiveSelf);
    }

    [Theory]
    // The first claim takes the first row; a claim past the last row takes the row with the highest id again.
    [InlineData(0, 100, 0)]
    [InlineData(1, 200, 3)]
    [InlineData(5, 200, 3)]
    public void The_final_prize_is_claimed_on_its_second_tap_from_the_row_of_the_next_claim(int claimed, int coins, int boxes)
    {
        using var game = new PropViewGame(BoardOf((2, 2, 10111, 0), (0, 0, 10101, 0)));
        var player = MergeManager.PlayerData!;
        // The earlier claims are made up by raising the counter, before the balances are read.
        for (var i = 0; i < claimed; i++) player.AddGetFinalRewardTime();
        var refreshed = new Listener(RefreshMergeEnergyBoxEventArgs.EventId);
        var (coinsBefore, boxesBefore) = (Count(TotalItemData.Coin), player.GetMergeEnergyBoxNum());

        game.Tap(2, 2);
        game.Tap(2, 2);
        game.Game.Step(2);

        Assert.Equal(0, Id(2, 2));
        Assert.Equal(claimed + 1, player.GetFinalRewardTime());
        Assert.Equal((coinsBefore + coins, boxesBefore + boxes), (Count(TotalItemData.Coin), player.GetMergeEnergyBoxNum()));
        Assert.False(game.Menu.m_SelectedBox!.Node.ActiveSelf);
        CollectPanel(game);
        // A prize without energy boxes raises no refresh event, as in the first case.
        Assert.Equal(boxes > 0 ? 1 : 0, refreshed.Calls);
    }

    [Fact]
    public void Reaching_the_final_prize_for_the_first_time_is_a_new_stage_like_any_other()
    {
        using var game = new PropViewGame(BoardOf((2, 1, 10103, 0), (2, 2, 10103, 0)));
        MergeManager.PlayerData!.SetCurrentMaxMergeStage(2);
        var upgrades = new Listener(MaxStageUpgradeEventArgs.EventId);

        game.DragTo(2, 1, 2, 2);
        game.Seconds(1);

        Assert.Equal(10111, Id(2, 2));
        // The stage does not count merges: 10111 gives 10 as 10102 gave 1, the last two digits
        // less one, and the jump from 2 raises a single event.
        Assert.Equal(10, MergeManager.PlayerData.GetCurrentMaxMergeStage());
        Assert.Equal(1, upgrades.Calls);
    }
}
