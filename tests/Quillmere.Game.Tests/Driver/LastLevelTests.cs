using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Queue;

namespace Quillmere.Game.Tests.Driver;

/// <summary>
/// The end of the authored levels, played through: winning the last level leads on the map to the all-levels-passed
/// notice, and then to replay rounds drawn from the two pools, while the level reached stays one past the last.
/// </summary>
public sealed class LastLevelTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-last-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    static readonly Profile AtTheLast = new("last level", [
        .. Profile.Advanced.Values,
        new(LocalConfig.IsinEndlessLifeTime, 0),
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, Globals.MAX_LEVEL),
    ]);

    /// <summary>
    /// The last level and every level of both pools, each the short crusher introduction without its guide, so that
    /// every round is quick to win.
    /// </summary>
    GameDriver WithLevels()
    {
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        var round = (BlockLevels.IceCrusher with { Guide = 0 }).Json();
        File.WriteAllText(Path.Combine(levels, $"{Globals.MAX_LEVEL}.json"), BlockLevels.IceCrusher.Json());
        foreach (var id in Globals.PASSLEVELS.Concat(Globals.HARDPASSLEVELS))
            File.WriteAllText(Path.Combine(levels, id.ToString(CultureInfo.InvariantCulture) + ".json"), round);
        return GameDriver.StartIn(_folder, new DriverOptions { Profile = AtTheLast });
    }

    /// <summary>The win card's way home, once its buttons have come in.</summary>
    static void Home(GameDriver game)
    {
        game.WaitUntil(() => game.IsShown("Home_Btn") || game.IsShown("HomeSmall_Btn"), 10, "the win card's buttons");
        game.Wait(2).Tap(game.IsShown("Home_Btn") ? "Home_Btn" : "HomeSmall_Btn");
        game.WaitUntil(game.IsOnMap, 30, "the map");
    }

    [Fact]
    public void Winning_the_last_level_shows_the_notice_and_then_rounds_from_both_pools()
    {
        using var game = WithLevels();
        var run = LevelBot.Play(game, Globals.MAX_LEVEL, 1);
        Assert.True(run.Won, $"the last level was lost after {run.Drops} drops");
        Assert.Equal(Globals.MAX_LEVEL + 1, game.GetInt(LocalConfig.PlayerPassLevel));

        Home(game);
        game.WaitUntil(() => game.IsShown(nameof(AllLevelPassTipForm)), 30, "the all-levels-passed tip");
        game.Wait(1).Tap("Play_Btn");
        game.WaitUntil(() => game.IsShown(nameof(AllLevelPassPanel)), 10, "the all-levels-passed panel").Wait(1);
        game.Tap("Close_Btn");
        var button = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.MapLevelBtn!);
        game.WaitUntil(() => game.Run(() => !button.NeedShowAllLevelPass), 10, "the end of the notice");
        Assert.Equal("Round 1", game.Run(() => button.Level_Texts[0].Target!.Text));

        var played = new List<int>();
        for (var round = 1; round <= 5; round++)
        {
            var level = game.GetInt(LocalConfig.MaxLevelPass);
            Assert.Contains(level, round == 5 ? Globals.HARDPASSLEVELS : Globals.PASSLEVELS);
            Assert.DoesNotContain(level, played);
            played.Add(level);
            var title = "";
            run = LevelBot.Play(game, level, round, watch: drop =>
            {
                if (drop == 0) title = game.Run(() => game.LevelScene().levelTitleText!.Target!.Text);
            });
            Assert.Equal($"Round {round}", title);
            Assert.True(run.Won, $"round {round} (level {level}) was lost after {run.Drops} drops");
            Assert.Equal(Globals.MAX_LEVEL + 1, game.GetInt(LocalConfig.PlayerPassLevel));
            Assert.Equal(round + 1, game.GetInt(LocalConfig.MaxLevelNum));
            // The notice is shown once: the map after a round goes straight on.
            Home(game);
            game.Wait(3);
            Assert.False(game.IsShown(nameof(AllLevelPassTipForm)));
        }
        // The cycle's record lists every round played so far, in order, and the round drawn next.
        Assert.StartsWith(string.Concat(played.Select(id => id.ToString(CultureInfo.InvariantCulture) + ",")),
            game.GetString(LocalConfig.MaxLevelPassId));
    }
}
