/*
 * Plays one level to a win, goes home to the map and follows the winnings from the saved player
 * data into the visible counters. The balances read before the level are the base for every later
 * sum. The player data already holds the winnings while the win card is up, but the map's coin bar
 * lags behind until the arrival queue is empty, so the test checks the bar both before and after
 * the flight.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Driver;

namespace Quillmere.Game.Tests.Rewards;

/// <summary>A won level's coins and stars, saved by the win card and flown into the map's counters on arrival.</summary>
public sealed class WinFlyInTests : IDisposable
{
    const int Level = 7;

    /// <summary>
    /// A fresh name for each instance keeps runs from sharing levels or saves.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-flyin-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method, whose using has by then disposed of the game. An IOException,
    /// which includes a missing folder, is ignored so that cleanup cannot fail the test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_map_holds_the_winnings_back_until_they_fly_in_and_its_counters_end_on_the_saved_amounts()
    {
        // The level file has to be in place before the game starts in this folder.
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, Level.ToString(CultureInfo.InvariantCulture) + ".json"),
            (BlockLevels.IceCrusher with { Guide = 0 }).Json());
        using var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = new("won level", [
                .. Profile.Advanced.Values,
                new(LocalConfig.ROUND_CLASSIC, 3),
                new(LocalConfig.PlayerPassLevel, Level),
            ]),
        });
        var (coins, stars) = game.Run(() => (GameManager.PlayerData.CoinNum, GameManager.PlayerData.StarNum));
        Assert.True(LevelBot.Play(game, Level, 1).Won);
        game.WaitUntil(() => game.IsShown("Home_Btn") || game.IsShown("HomeSmall_Btn"), 10, "the win card's buttons");
        var won = game.Run(() => (GameManager.PlayerData.CoinNum - coins, GameManager.PlayerData.StarNum - stars));
        // With nothing won, the held-back check below could not tell a waiting counter from a
        // finished one.
        Assert.True(won.Item1 > 0 && won.Item2 > 0, $"the card granted {won}");

        game.Wait(3).Tap(game.IsShown("HomeSmall_Btn") ? "HomeSmall_Btn" : "Home_Btn");
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()?.Node.ActiveInHierarchy == true),
            30, "the map's counters");
        var bar = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Node.GetComponentInChildren<CoinBarManager>()!);
        var starBar = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Node.GetComponentInChildren<StarBarManager>()!);
        // Before the fly-in the counters leave out what is still to come.
        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.GettingRewardCount) == 2, 10, "the fly-in");
        // From 100 coins with 20 won, the bar must still read under 120 here.
        Assert.True(game.Run(() => bar.ShownCoinNum) < coins + won.Item1);

        // The arrival's queue runs on the map: the fly-in is over when it is empty.
        game.WaitUntil(() => game.Run(() => GameManager.Process.Count == 0), 30, "the end of the arrival").Wait(0.5f);
        Assert.Equal(coins + won.Item1, game.Run(() => bar.ShownCoinNum));
        Assert.Equal((stars + won.Item2).ToString(CultureInfo.InvariantCulture), game.Run(() => starBar.Num_Text!.Text));
        // Nothing is left held back, and the balances below show that the arrival did not add the
        // winnings a second time.
        Assert.Equal((0, 0), game.Run(() => (Globals.AddCoinNum, Globals.AddStarNum)));
        Assert.Equal((coins + won.Item1, stars + won.Item2),
            game.Run(() => (GameManager.PlayerData.CoinNum, GameManager.PlayerData.StarNum)));
    }
}
