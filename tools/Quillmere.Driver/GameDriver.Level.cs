using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Driver;

/// <summary>
/// A level game as a player sees it: each square's tile colour (0 for none) and top block kind (−1 for none), row
/// by row, and the tray's shapes (−1 for an empty slot).
/// </summary>
public sealed record LevelBoardState(int[] Tiles, int[] Blocks, int[] Shapes)
{
    public int TileAt(int row, int column) => Tiles[row * 8 + column];
    public int BlockAt(int row, int column) => Blocks[row * 8 + column];
}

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
        WaitUntil(IsAt<ProcedureMap>, 30, "the map");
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
        for (var i = 0; i < 64; i++)
        {
            tiles[i] = scene.blockBoard._gridList[i / 8, i % 8]?.GetImageIndex() ?? 0;
            blocks[i] = scene.blockBoard.cellList[i / 8, i % 8]?.GetLastBlock()?.Type ?? -1;
        }
        return new LevelBoardState(tiles, blocks, [.. scene.blockList.Select(s => s.IsEmpty() ? -1 : s.BlockType)]);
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
}
