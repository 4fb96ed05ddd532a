using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Driver;

/// <summary>
/// A level game as a player sees it: each square's tile colour (0 for none) and top block kind (−1 for none; on a
/// square a multi-cell block covers, that block's kind), row by row, and the tray's shapes (−1 for an empty slot).
/// </summary>
public sealed record LevelBoardState(int[] Tiles, int[] Blocks, int[] Shapes)
{
    /// <summary>Squares with a bubble floating over them, which still take a piece.</summary>
    public bool[] Bubbles { get; init; } = new bool[64];

    /// <summary>Squares whose top block shows grey, as a faded dream gem does: a clear now collects nothing.</summary>
    public bool[] Faded { get; init; } = new bool[64];

    public int TileAt(int row, int column) => Tiles[row * 8 + column];
    public int BlockAt(int row, int column) => Blocks[row * 8 + column];
}

/// <summary>A head square where a tray piece would land, and the squares its cells would then take.</summary>
public sealed record LevelPlace(int Row, int Column, IReadOnlyList<(int Row, int Column)> Cells);

/// <summary>A goal as the goal panel shows it: its kind and how many are left (0 once ticked off).</summary>
public sealed record LevelGoal(int Type, int Left);

/// <summary>Playing a level: opening one from the map, reading its board and dropping tray pieces with real drags.</summary>
public sealed partial class GameDriver
{
    /// <summary>The running level game; fails when none is running.</summary>
    public LevelGameScene LevelScene()
        => Run(() => LevelGameScene.Instance is { Node.ActiveInHierarchy: true } scene ? scene : null)
           ?? throw new InvalidOperationException("No level game is running.");

    /// <summary>
    /// Waits for the map, loads level <paramref name="level"/> and opens the level game as the start card's Play
    /// does, then waits until the goals are in place and the pieces take touches.
    /// </summary>
    public GameDriver OpenLevel(int level)
    {
        WaitUntil(IsOnMap, 30, "the map");
        Run(() =>
        {
            LevelReader.Instance.LoadLevel(level);
            ProcedureUtil.ProcedureMapToLevelGame();
        });
        WaitUntil(IsAt<ProcedureLevelGame>, 10, "the level game's procedure");
        return WaitUntilLevelReady();
    }

    /// <summary>Waits for a level game that takes touches, its tray dealt.</summary>
    public GameDriver WaitUntilLevelReady(float seconds = 10)
        => WaitUntil(() => Run(() => LevelGameScene.Instance is { Node.ActiveInHierarchy: true, CanClick: true, IsAllShowEnd: true } scene
            && !scene.blockList.Any(slot => slot.IsMoving)), seconds, "a level game that takes touches");

    /// <summary>What the board and the tray of the running level game show now.</summary>
    public LevelBoardState LevelBoard() => Run(() =>
    {
        var scene = LevelScene();
        var tiles = new int[64];
        var blocks = new int[64];
        var bubbles = new bool[64];
        var faded = new bool[64];
        for (var i = 0; i < 64; i++)
        {
            tiles[i] = scene.blockBoard._gridList[i / 8, i % 8]?.GetImageIndex() ?? 0;
            var cell = scene.blockBoard.cellList[i / 8, i % 8];
            var top = cell?.GetLastBlock();
            blocks[i] = top?.Type ?? cell?.bindBlock?.Type ?? -1;
            bubbles[i] = cell?.HasBubble() == true;
            faded[i] = top is LevelDreamGem { m_canClear: false };
        }
        return new LevelBoardState(tiles, blocks, [.. scene.blockList.Select(s => s.IsEmpty() ? -1 : s.BlockType)])
        {
            Bubbles = bubbles,
            Faded = faded,
        };
    });

    /// <summary>
    /// Drags the piece of a level tray slot so that its anchor cell lands on (row, column), and lets go there.
    /// </summary>
    public GameDriver DropLevelPiece(int slot, int row, int column, int frames = 12)
    {
        var (from, to) = Run(() =>
        {
            var scene = LevelScene();
            var block = scene.blockList[slot];
            var board = scene.blockBoard.Node;
            var lift = DragRules.RestingLift(block.blockTransform.GetComponent<BlockSet>()!.GetHeight());
            var anchor = board.ToWorld(BoardRules.CellCentre(new(row, column)) - block.headPos);
            return (block.Node.WorldPosition, anchor - new Vector2(0, lift));
        });
        DragBetween(from, to, frames);
        return Step(3);
    }

    /// <summary>
    /// Every head square where the piece of a tray slot would land if let go there, asked square by square of the
    /// board's own drop test (a square without a tile whose cell takes a piece, and inside a guide's squares while a
    /// guide runs); none for an empty or greyed slot. Reads only.
    /// </summary>
    public IReadOnlyList<LevelPlace> LevelPlaces(int slot) => Run(() =>
    {
        var scene = LevelScene();
        var block = scene.blockList[slot];
        var board = scene.blockBoard;
        if (block.IsEmpty() || block.IsGrey()) return (IReadOnlyList<LevelPlace>)[];
        var guide = LocalData.NeedShowGuide();
        var places = new List<LevelPlace>();
        for (var row = 0; row < 8; row++)
            for (var column = 0; column < 8; column++)
            {
                var cells = block.GetRelativeCoordsList(row, column);
                if (cells.TrueForAll(c => board.CanPlaceByCoords(c) && board.IsCoordCanBePlaced(c)
                                          && (!guide || board.guideManager?.IsValidCoord(c) == true)))
                    places.Add(new LevelPlace(row, column, [.. cells.Select(c => (c.X, c.Y))]));
            }
        return places;
    });

    /// <summary>The goals on the goal panel, in its order, with the counts it shows.</summary>
    public IReadOnlyList<LevelGoal> LevelGoals() => Run(() => (IReadOnlyList<LevelGoal>)[
        .. LevelScene().m_questItemList.Select(item => new LevelGoal((int)item.QuestData.type,
            item.completedIcon?.ActiveSelf == true ? 0
                : int.TryParse(item.textCount?.Text, System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var left) ? left : 0))]);
}
