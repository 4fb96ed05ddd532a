using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.LevelMode.Scene;

/// <summary>
/// The authored levels that bring in a special block, played through the driver: the guide lights the block under
/// its text, a tap closes it, and real drops carry the goal to its tick.
/// </summary>
public sealed class GuideLevelJourneyTests
{
    /// <summary>A drop of a tray slot with its head on a square.</summary>
    readonly record struct Move(int Slot, int Row, int Col);

    /// <summary>
    /// The drop a player aiming at the goal would pick: special blocks on the lines it clears, lines cleared, lines
    /// it builds across special blocks, then the taken squares it touches (a tidy board keeps pieces fitting).
    /// </summary>
    static Move? BestMove(LevelGameScene scene)
    {
        var board = scene.blockBoard;
        Move? best = null;
        var bestScore = int.MinValue;
        for (var slot = 0; slot < scene.blockList.Count; slot++)
        {
            var block = scene.blockList[slot];
            if (block.IsEmpty() || block.IsGrey()) continue;
            for (var row = 0; row < 8; row++)
                for (var col = 0; col < 8; col++)
                {
                    var cells = block.GetRelativeCoordsList(row, col);
                    if (!cells.TrueForAll(c => board.IsCoordCanBePlaced(c) && board.CanPlaceByCoords(c))) continue;
                    bool Taken(int r, int c) => cells.Contains(new Int2(r, c)) || board._gridList[r, c] is not null
                                                || board.cellList[r, c]?.CanConnect() == true;
                    bool Special(int r, int c) => board.cellList[r, c] is { } cell && (cell.GetLastBlock() is not null || cell.HasBubble());
                    var lines = 0;
                    var specials = 0;
                    foreach (var r in cells.Select(c => c.X).Distinct())
                        if (Enumerable.Range(0, 8).All(c => Taken(r, c)))
                        {
                            lines++;
                            specials += Enumerable.Range(0, 8).Count(c => Special(r, c));
                        }
                    foreach (var c in cells.Select(c => c.Y).Distinct())
                        if (Enumerable.Range(0, 8).All(r => Taken(r, c)))
                        {
                            lines++;
                            specials += Enumerable.Range(0, 8).Count(r => Special(r, c));
                        }
                    var touching = cells.Sum(cell => new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.Count(d =>
                    {
                        var (r, c) = (cell.X + d.Item1, cell.Y + d.Item2);
                        return r is < 0 or > 7 || c is < 0 or > 7 || Taken(r, c) && !cells.Contains(new Int2(r, c));
                    }));
                    // Building up the lines that cross a special block brings its clear nearer.
                    var aiming = cells.Sum(cell => Enumerable.Range(0, 8).Count(i => Special(cell.X, i) || Special(i, cell.Y)));
                    var score = lines * 100 + specials * 300 + aiming * 8 + touching;
                    if (score <= bestScore) continue;
                    bestScore = score;
                    best = new Move(slot, row, col);
                }
        }
        return best;
    }

    [Theory]
    [InlineData(2, 9, 13)]
    [InlineData(5, 14, 14)]
    [InlineData(7, 23, 25)]
    [InlineData(11, 15, 15)]
    [InlineData(14, 17, 17)]
    [InlineData(17, 16, 16)]
    [InlineData(19, 21, 22)]
    [InlineData(22, 18, 18)]
    [InlineData(24, 19, 19)]
    public void A_guide_level_lights_its_block_closes_on_a_tap_and_its_goal_reaches_the_tick(int level, int first, int last)
    {
        var profile = new Profile("guides", [
            .. Profile.Advanced.Values.Where(v => v.Key != LocalConfig.PlayerPassLevel),
            new(LocalConfig.PlayerPassLevel, level),
            new(LocalConfig.IsinEndlessLifeTime, 0),
            new(LocalConfig.ROUND_CLASSIC, 3),
        ]);
        using var game = GameDriver.Start(profile);
        game.OpenLevel(level);

        game.WaitUntil(() => game.Run(() => LevelGameScene.Instance!.GuideNode!.ActiveSelf), 3, "the guide");
        // The cells holding the level's block draw above the guide's dimming while the guide shows.
        int Lifted() => game.Run(() => LevelGameScene.Instance!.blockBoard.cellList.Cast<LevelCell?>()
            .Count(cell => cell is not null && (cell.GetLastBlock() ?? cell.m_bubble) is { } block
                           && block.Type >= first && block.Type <= last
                           && LayerOrder.Of(block.Node) >= (int)GameSorting.GAME_SORTING_GUIDE_SHAPE));
        var lit = Lifted();
        var (range, guideY) = game.Run(() =>
        {
            var scene = LevelGameScene.Instance!;
            return ((scene.m_firstType, scene.m_anotherType), scene.guideNode!.Position.Y);
        });
        Assert.Equal((first, last), range);
        // The text sits over the first row that holds the block.
        var expectedY = game.Run(() => (3.5f - LevelGameScene.Instance!.m_firstLine) * 118 + 220);
        Assert.Equal(expectedY, guideY, 0.01f);
        Assert.Equal($"Tex_ID_Guide_{game.Run(() => Game.BlockPuzzle.Levels.LevelReader.Instance.Config!.guideType)}",
            game.Run(() => LevelGameScene.Instance!.Guide_Text!.Term));
        Assert.True(lit > 0, "the level's block is lit");

        game.Tap("GuideNode").Wait(0.3f);
        Assert.False(game.Run(() => LevelGameScene.Instance!.GuideNode!.ActiveSelf));
        Assert.Equal(0, Lifted());

        var goals = game.Run(() => LevelGameScene.Instance!.m_questItemList.ToList());
        bool Won() => game.GetInt(LocalConfig.PlayerPassLevel) == level + 1;
        for (var moves = 0; moves < 60 && !Won(); moves++)
        {
            game.WaitUntilLevelReady(15);
            var move = game.Run(() => BestMove(LevelGameScene.Instance!))
                ?? throw new InvalidOperationException($"Level {level}: no piece fits after {moves} moves.");
            game.DropLevelPiece(move.Slot, move.Row, move.Col).Wait(1.6f);
        }
        game.WaitUntil(() => game.IsShown(nameof(Game.LevelMode.Cards.GameWellDonePanel)), 10, "the win card");
        Assert.All(goals, goal => Assert.True(game.Run(() => goal.completedIcon!.ActiveSelf)));
        Assert.Equal(level + 1, game.GetInt(LocalConfig.PlayerPassLevel));
    }
}
