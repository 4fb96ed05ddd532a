/*
 * Plays the last merge of the chain and the claim of its prize through the driver, with real drags
 * and taps from the map onwards. The profile starts the player with two 10110 on the board and the
 * tutorial steps recorded, so no step gets in the way of the input. The test then checks the
 * reward panel, the emptied square, the saved claim count and the coins, in that order.
 */
using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>The final prize made on the board by a merge and claimed with a tap, through the real game.</summary>
public sealed class MergeFinalPrizeJourneyTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps one run's save from being loaded by another.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-merge-prize-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A folder that was never created raises an IOException too, so cleaning up does not fail a
    /// test that stopped early.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A player in the event, past its tutorial, with two 10110 side by side and the tenth stage reached.</summary>
    static readonly Profile TwoAwayFromThePrize = new("two 10110", [
        .. Profile.Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, 30),
        .. Enumerable.Range(1, 8).Select(step => new KeyValuePair<string, object>($"Merge.GuideIsComplete_{step}", 1)),
        new("Player.MergeData", """
            {"isActivityStart": true, "curMergeOfferLevel": 9, "currentMaxMergeStage": 10,
             "savedPropDistributedMap": "2#1#10110#0#SID|1_ID|10110$2#3#10110#0#SID|2_ID|10110"}
            """),
    ]);

    /// <summary>
    /// Takes the centre of the square's rectangle in world space, so the point is right wherever
    /// the node's own origin lies.
    /// </summary>
    static Vector2 SquareAt(GameDriver game, int row, int col) => game.Run(() =>
    {
        var square = MergeManager.Merge!.GetSquare(row, col)!.Node;
        return square.ToWorld(square.LocalRect.Center);
    });

    [Fact]
    public void Two_merged_10110_make_the_final_prize_whose_tap_opens_the_chest_with_the_first_claims_rewards()
    {
        using var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = TwoAwayFromThePrize,
            Start = new(2025, 3, 1, 11, 30, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
        var entrance = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.mergeEntrance!.m_Button!.Node);
        game.TapAt(game.CentreOf(entrance));
        game.WaitUntil(() => game.Shown<MergeMainMenu>(), 5, "the board").Wait(1.5f);

        // The two items stand in columns 1 and 3 of row 2; the merged item appears where the drag
        // ends, at column 3.
        game.DragBetween(SquareAt(game, 2, 1), SquareAt(game, 2, 3), 20).Wait(1.5f);
        Assert.Equal(10111, game.Run(() => MergeManager.Merge!.GetSquare(2, 3)?.FilledProp?.PropId));
        // Read after the merge and before the claim, so the difference checked at the end comes
        // from the claim alone.
        var coins = game.Coins();
        // The claim needs a tap on an item already selected. If the merge did not leave it
        // selected, this extra tap does so first.
        if (!game.Run(() => MergeManager.Merge!.GetSquare(2, 3)!.FilledProp!.IsSelected))
            game.TapAt(SquareAt(game, 2, 3)).Wait(0.5f);
        game.TapAt(SquareAt(game, 2, 3)).Wait(2);

        Assert.IsType<MergeChestRewardPanel>(game.Run(() => RewardManager.Instance!.RewardPanel));
        Assert.Null(game.Run(() => MergeManager.Merge!.GetSquare(2, 3)?.FilledProp));
        using var saved = JsonDocument.Parse(game.SavedValue("Player.MergeData")!);
        Assert.Equal(1, saved.RootElement.GetProperty("getFinalRewardTime").GetInt32());
        // The first claim's row: 1000 coins, written at the claim.
        Assert.Equal(coins + 1000, game.Coins());
    }
}
