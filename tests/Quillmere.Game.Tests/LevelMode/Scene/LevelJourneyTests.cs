using System.Globalization;
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.LevelMode.Scene;

/// <summary>Level games played through the driver with real drags, on small fixture levels in the data folder.</summary>
public sealed class LevelJourneyTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-levels-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A board row by row: "." empty, "1" a tile, "i" a tile under ice, "#" a jar.</summary>
    static string Board(params string[] rows)
        => string.Join(",", string.Concat(rows).Select(c => c switch
        {
            '1' => "1",
            'i' => "1:23",
            '#' => "14",
            _ => "0",
        }));

    static string Level(string board, string goals, string shapes = "0:1,0:1,0:1")
        => $$"""
             { "difficulty": 0, "guideType": 0, "placeList": "{{board}}", "presetShapes": "{{shapes}}", "weight": "",
               "questList": {{goals}} }
             """;

    /// <summary>Row 7 is full but for its last square, whose tile is under ice: one single cell there wins.</summary>
    static readonly string OneMoveIce = Level(Board(
        "........", "........", "........", "........", "........", "........", "........", "iiiiiii."),
        """[ { "type": 14, "count": 7 } ]""");

    /// <summary>Every square but three scattered ones is taken, and the tray gets long bars: nothing fits.</summary>
    static readonly string Stuck = Level(Board(
        "1.111111", "11111111", "111.1111", "11111111", "11111111", "11111.11", "11111111", "11111111"),
        """[ { "type": 14, "count": 5 } ]""", "23:1,23:1,23:1");

    GameDriver Start(int coins, params (int Level, string Text)[] levels)
    {
        var folder = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(folder);
        foreach (var (level, text) in levels)
            File.WriteAllText(Path.Combine(folder, level.ToString(CultureInfo.InvariantCulture) + ".json"), text);
        var profile = new Profile("level", [
            .. Profile.Advanced.Values.Where(v => v.Key != KitScreen.CoinsKey),
            new(KitScreen.CoinsKey, coins),
            new(LocalConfig.IsinEndlessLifeTime, 0),
            new(LocalConfig.ROUND_CLASSIC, 3),
        ]);
        return GameDriver.StartIn(_folder, new DriverOptions { Profile = profile });
    }

    [Fact]
    public void A_won_level_takes_a_life_gives_it_back_and_moves_on_to_the_next()
    {
        using var game = Start(500, (1, OneMoveIce), (2, OneMoveIce));
        game.OpenLevel(1);
        Assert.Equal(4, game.GetInt(LocalConfig.TotalLifeNum, 5));
        var due = ItemModel.ReadLifeTime(game.GetString(LocalConfig.LifeAddOneTime));
        Assert.NotNull(due);
        Assert.InRange((due!.Value - game.Run(() => Engine.Timing.Clock.Now)).TotalMinutes, 19.9, 20.1);

        game.DropLevelPiece(0, 7, 7);
        game.WaitUntil(() => game.Run(() => LevelGameScene.Instance?.m_isWin == true), 5, "the win");
        Assert.Equal(2, game.GetInt(LocalConfig.PlayerPassLevel));
        Assert.Equal(5, game.GetInt(LocalConfig.TotalLifeNum));
        game.WaitUntil(() => game.IsShown(nameof(GameWellDonePanel)), 10, "the win card");
        game.Wait(1);
        // The level screen is put away once the card shows, and released rather than kept for the next level.
        Assert.False(game.Run(() => GameManager.UI.HasUIForm<LevelBlockPuzzle>()));
    }

    [Fact]
    public void A_stuck_tray_shows_the_banner_and_offers_a_revive_and_the_revive_deals_single_cells()
    {
        using var game = Start(1200, (1, Stuck));
        game.OpenLevel(1);
        // The first deal already fits nowhere: the test runs after a deal too.
        game.Wait(0.6f);
        Assert.True(game.Run(() => LevelGameScene.Instance!.goNoSpaceLeft!.ActiveSelf));
        game.Wait(1.5f);
        Assert.True(game.IsShown(nameof(LevelReviveForm)));
        Assert.False(game.Run(() => LevelGameScene.Instance!.goNoSpaceLeft!.ActiveSelf));

        game.Run(() => LevelGameScene.Instance!.Revive());
        game.Wait(0.5f);
        var board = game.LevelBoard();
        Assert.Equal([0, 0, 0, -1], board.Shapes);
        Assert.Equal(1, game.Run(() => LevelGameScene.Instance!.m_reviveNum));
        Assert.False(game.Run(() => LevelGameScene.Instance!._isGameOver));
    }

    [Fact]
    public void The_back_key_pauses_a_running_level_and_nothing_while_the_start_card_shows()
    {
        using var game = Start(500, (1, OneMoveIce));
        game.WaitUntil(game.IsAt<Game.Framework.Procedure.ProcedureMap>, 30, "the map");
        game.Run(() =>
        {
            Quillmere.Game.BlockPuzzle.Levels.LevelReader.Instance.LoadLevel(1);
            Game.Framework.Procedure.ProcedureUtil.ProcedureMapToLevelGame();
        });
        game.WaitUntil(() => game.IsShown(nameof(LevelQuestForm)), 5, "the start card");
        game.Key(Key.Escape).Step(2);
        Assert.False(game.IsShown(nameof(LevelGameSettingPanel)));
        game.WaitUntilLevelReady();
        game.Key(Key.Escape).Step(2);
        Assert.True(game.IsShown(nameof(LevelGameSettingPanel)));
    }
}
