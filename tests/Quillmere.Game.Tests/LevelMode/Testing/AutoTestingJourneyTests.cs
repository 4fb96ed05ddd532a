using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.LevelMode.Testing;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.LevelMode.Testing;

/// <summary>
/// The tester on the real level screen, with the test switch on and no input at all: level 1 is won by the one
/// square left, level 2 deals a tray that fits nowhere, level 3 is an open board.
/// </summary>
public sealed class AutoTestingJourneyTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-autotest-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    GameDriver Start()
    {
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "LevelMode", "Testing", "Levels")))
            File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        var profile = new Profile("autotest", [
            .. Profile.Advanced.Values,
            new(LocalConfig.IsinEndlessLifeTime, 0),
            new(LocalConfig.ROUND_CLASSIC, 3),
        ]);
        var game = GameDriver.StartIn(_folder, new DriverOptions { Profile = profile });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map");
        game.Run(() => Globals.IsAutoTestOpen = true);
        return game;
    }

    static AutoTesting Tester(GameDriver game) => game.Run(()
        => GameManager.UI.GetUIForm<LevelBlockPuzzle>()!.autoTestobj!.GetComponent<AutoTesting>()!);

    static int Tiles(GameDriver game) => game.LevelBoard().Tiles.Count(t => t != 0);

    [Fact]
    public void A_won_level_runs_on_into_the_next_and_a_stuck_tray_is_revived_and_played_with_no_input()
    {
        using var game = Start();
        game.OpenLevel(1);
        Assert.True(game.Run(() => Tester(game).Node.ActiveInHierarchy));

        game.WaitUntil(() => game.GetInt(LocalConfig.PlayerPassLevel) == 2, 10, "the win of level 1");
        // Level 2 is dealt bars that fit nowhere: the scene revives at once with single cells, which the tester
        // plays; each of the three free squares completes a row and a column.
        game.WaitUntil(() => game.Run(() => LevelGameScene.Instance!.m_reviveNum) >= 1, 10, "the revive");
        game.WaitUntil(() => Tiles(game) < 61, 10, "a revive piece played");
        Assert.False(game.IsShown(nameof(GameWellDonePanel)));
        Assert.False(game.IsShown(nameof(LevelReviveForm)));
        Assert.Equal(5, game.GetInt(LocalConfig.TotalLifeNum, 5));
    }

    [Fact]
    public void A_piece_that_fits_nowhere_is_carried_to_the_origin_and_its_failed_drop_frees_the_tester()
    {
        using var game = Start();
        game.OpenLevel(3);
        var tester = Tester(game);
        // Hold the tester back and let any move under way end, and the deal it may bring with its start message.
        game.Run(() => EventSystemOld.SendMessage(EventTypeOld.AutoTestingStop, []));
        game.Wait(2);
        game.Run(() => EventSystemOld.SendMessage(EventTypeOld.AutoTestingStop, []));
        game.WaitUntil(() => game.Run(() => !tester.m_isMoving), 2, "the tester at rest");

        var seen = new List<(Vector2 At, bool Moving)>();
        game.Run(() =>
        {
            // Every free square but one gets a tile; slot 0 gets a bar, which fits nowhere, and slot 1 a single
            // cell, so that the tray is not stuck and the pieces still take touches.
            var scene = LevelGameScene.Instance!;
            var board = scene.blockBoard;
            var free = 0;
            for (var r = 0; r < 8; r++)
                for (var c = 0; c < 8; c++)
                    if (board.CanPlaceByCoords(new(r, c)) && board.IsCoordCanBePlaced(new(r, c)) && free++ > 0)
                    {
                        var tile = Quillmere.Game.BlockPuzzle.Cells.GridPool.Instance!.Get();
                        tile.Node.SetParent(board.blockNode, keepWorld: false);
                        tile.Node.Position = Quillmere.Game.BlockPuzzle.Board.BoardRules.CellCentre(new(r, c));
                        board._gridList[r, c] = tile;
                    }
            foreach (var (index, type) in new[] { (0, 23), (1, 0) })
            {
                var block = scene.blockList[index];
                block.DeleteGrids();
                block.ClearBlock();
                block.CreateNext(false, type, 2);
                block.SetGray(false, false);
            }
            var piece = tester.blockList[0];
            EventSystemOld.AddMessage(EventTypeOld.AutoTestingInterrupted,
                _ => seen.Add((piece.blockTransform.WorldPosition, tester.m_isMoving)));
            tester.MoveShape(0);
        });
        var before = game.LevelBoard();
        game.Wait(AutoTesting.CarryTime + 3 / 60f);

        var (at, moving) = Assert.Single(seen);
        Assert.True(at.Length() < 1, $"dropped at {at}");
        Assert.False(moving);
        var after = game.LevelBoard();
        Assert.Equal(before.Shapes, after.Shapes);
        Assert.Equal(before.Tiles, after.Tiles);
    }
}
