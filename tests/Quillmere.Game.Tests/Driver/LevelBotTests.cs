/*
 * Plays level games through GameDriver and LevelBot and compares the LevelRun that comes back,
 * drops and win or loss, with what the running game then shows. A game starts either on the
 * shipped levels or on a temporary folder into which the test has first written one fixture level.
 * Questions about the game's own objects go through game.Run, and they have to be asked before the
 * using declaration disposes the driver.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Driver.Levels;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.Driver;

/// <summary>The level bot plays real level games through the driver, on shipped levels and on small fixtures.</summary>
public sealed class LevelBotTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-bot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test on shipped levels never creates the folder, so the delete throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    static readonly Profile Player = LevelTries.Player;

    static GameDriver Shipped() => GameDriver.Start(new DriverOptions { Profile = Player });

    GameDriver WithLevel(string text)
    {
        var folder = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(folder);
        // The fixture has to be on disk as Levels-1010/1.json before StartIn runs, and it is then
        // played as level 1.
        File.WriteAllText(Path.Combine(folder, 1.ToString(CultureInfo.InvariantCulture) + ".json"), text);
        return GameDriver.StartIn(_folder, new DriverOptions { Profile = Player });
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    public void The_bot_wins_the_first_shipped_levels(int level, int seed)
    {
        using var game = Shipped();
        // Level 2 needs the player's progress moved up to it first, which is done once the map is
        // up; level 1 is played without this step.
        if (level > 1) game.WaitUntil(game.IsOnMap, 30, "the map").Run(() => LocalData.PlayerPassLevel = level);
        var run = LevelBot.Play(game, level, seed);
        Assert.True(run.Won, $"level {level}, seed {seed}: lost after {run.Drops} drops");
        Assert.InRange(run.Drops, 1, 199);
        Assert.True(game.IsShown(nameof(GameWellDonePanel)));
        // A scene that is already gone counts as no revives.
        Assert.Equal(0, game.Run(() => LevelGameScene.Instance?.m_reviveNum ?? 0));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        (LevelRun Run, LevelBoardState Board) Once()
        {
            // Each call starts and disposes its own game, so equal results cannot come from shared
            // state; the board is read before the driver goes.
            using var game = Shipped();
            var run = LevelBot.Play(game, 1, 7, maxDrops: 6);
            return (run, game.LevelBoard());
        }
        var (first, firstBoard) = Once();
        var (second, secondBoard) = Once();
        Assert.Equal(first, second);
        Assert.Equal(firstBoard.Tiles, secondBoard.Tiles);
        Assert.Equal(firstBoard.Shapes, secondBoard.Shapes);
    }

    static string Level(string board, string goals, string shapes)
        => $$"""
             { "difficulty": 0, "guideType": 0, "placeList": "{{board}}", "presetShapes": "{{shapes}}", "weight": "",
               "questList": {{goals}} }
             """;

    /// <summary>Every square but three scattered ones is taken, and the tray gets long bars: nothing fits.</summary>
    static readonly string Stuck = Level(string.Join(",", string.Concat(
            "1.111111", "11111111", "111.1111", "11111111", "11111111", "11111.11", "11111111", "11111111")
        .Select(c => c == '1' ? "1" : "0")), """[ { "type": 14, "count": 5 } ]""", "23:1,23:1,23:1");

    /// <summary>An empty board whose ice goal has nothing to count: the bot plays on until its drop limit.</summary>
    static readonly string Endless = Level(string.Join(",", Enumerable.Repeat("0", 64)),
        """[ { "type": 14, "count": 5 } ]""", "");

    /// <summary>
    /// The three open squares lie at row 0 column 1, row 2 column 3 and row 5 column 5. No two of
    /// them touch, so the run ends with zero drops.
    /// </summary>
    [Fact]
    public void A_stuck_tray_is_a_loss_and_the_bot_leaves_the_revive_offer_alone()
    {
        using var game = WithLevel(Stuck);
        var coins = game.WaitUntil(game.IsOnMap, 30, "the map").Run(() => GameManager.PlayerData.CoinNum);
        var run = LevelBot.Play(game, 1, 1);
        Assert.Equal(new LevelRun(false, 0), run);
        // The further wait leaves time for something to accept the offer; the panel, the revive
        // count and the coins must all be unchanged after it.
        game.WaitUntil(() => game.IsShown(nameof(LevelReviveForm)), 5, "the offer").Wait(2);
        Assert.True(game.IsShown(nameof(LevelReviveForm)));
        Assert.Equal(0, game.Run(() => LevelGameScene.Instance!.m_reviveNum));
        Assert.Equal(coins, game.Run(() => GameManager.PlayerData.CoinNum));
    }

    [Fact]
    public void A_level_past_the_drop_limit_is_a_loss_after_exactly_that_many_drops()
    {
        using var game = WithLevel(Endless);
        var run = LevelBot.Play(game, 1, 3, maxDrops: 5);
        Assert.Equal(new LevelRun(false, 5), run);
        Assert.False(game.IsShown(nameof(GameWellDonePanel)));
        // The board began as all zeros, so a tile that is not zero shows that the counted drops
        // really landed.
        Assert.Contains(game.LevelBoard().Tiles, tile => tile != 0);
    }
}
