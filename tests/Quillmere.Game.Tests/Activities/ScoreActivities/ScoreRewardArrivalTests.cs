/*
 * Checks that rewards saved as text are paid when the map's queue looks for them. Each step stores
 * a list, calls the matching ProcedureExecuteProcess check, waits, then reads the coins, the
 * stored list and the panel. Coins are compared with the count taken at the start, so the expected
 * sums build up through the test: 75, then 85. Escape dismisses a panel before the next check
 * runs.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Rewards;
using BalloonData = Quillmere.Game.Activities.HotBalloon.HotBalloonForm.InitData;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>The map's arrival pays the score activities' saved rewards once, on the default panel.</summary>
public sealed class ScoreRewardArrivalTests
{
    static GameDriver Open() => GameDriver.Start(new DriverOptions { Screen = nameof(RewardMenu) }).Wait(0.5f);

    [Fact]
    public void A_saved_list_is_credited_and_cleared_before_its_panel_shows_and_pays_nothing_twice()
    {
        using var game = Open();
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        game.Run(() =>
        {
            // Two entries for item 1 add up to 50 + 25 = 75 coins, already credited while the
            // panel is still open.
            LocalData.WeeklyRewardNotClick = "1_50:1_25:";
            ProcedureExecuteProcess.CheckWeekActivity2Reward();
        });
        game.Wait(3);
        Assert.Equal(coins + 75, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.Equal("", game.Run(() => LocalData.WeeklyRewardNotClick));
        Assert.Equal("Quillmere.Rose.Treasures",
            game.Run(() => RewardManager.Instance!.RewardPanel!.titleText!.Node.GetComponent<LocalizedText>()!.Term));
        game.Key(Key.Escape).Wait(5);
        Assert.Null(game.Run(() => RewardManager.Instance!.RewardPanel));

        // The balloon's list is a key of its own, deleted when paid; a bad entry is skipped, the rest still pays.
        game.Run(() =>
        {
            Runtime.Current.Preferences.SetString(BalloonData.RewardSaveKey, "1_x:1_10:");
            ProcedureExecuteProcess.CheckWeekActivityReward();
        });
        game.Wait(3);
        Assert.Equal(coins + 85, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.False(game.Run(() => Runtime.Current.Preferences.HasKey(BalloonData.RewardSaveKey)));
        game.Key(Key.Escape).Wait(5);

        // With the two paid lists gone and no daily list stored here, the three checks must open
        // no panel and leave the total at 85.
        game.Run(ProcedureExecuteProcess.CheckWeekActivity2Reward);
        game.Run(ProcedureExecuteProcess.CheckWeekActivityReward);
        game.Run(ProcedureExecuteProcess.CheckHighScoreActivityReward);
        game.Wait(3);
        Assert.Null(game.Run(() => RewardManager.Instance!.RewardPanel));
        Assert.Equal(coins + 85, game.Run(() => GameManager.PlayerData.CoinNum));
    }
}
