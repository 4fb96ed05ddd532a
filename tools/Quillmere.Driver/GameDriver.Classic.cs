using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Driver;

/// <summary>The classic game as a player sees it: the board's colours row by row, the tray, and the score.</summary>
public sealed record ClassicBoardState(string Board, string Shapes, string Colours, int Score)
{
    /// <summary>The colour at (row, column), 0 for an empty cell.</summary>
    public int At(int row, int column) => int.Parse(Board.Split(',')[row * 8 + column], System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Playing the classic game: reading its board and dropping tray pieces with real drags.</summary>
public sealed partial class GameDriver
{
    /// <summary>The running classic game; fails when none is running.</summary>
    public GameScene ClassicScene()
        => Run(() => GameScene.Instance is { Node.ActiveInHierarchy: true } scene ? scene : null)
           ?? throw new InvalidOperationException("No classic game is running.");

    /// <summary>
    /// Waits for the map, opens the classic game from it as the map's play button does, and waits until the tray is
    /// in.
    /// </summary>
    public GameDriver OpenClassic()
    {
        WaitUntil(IsOnMap, 30, "the map");
        Run(ProcedureUtil.ProcedureMapToGame);
        // The classic form of the last visit may still be up until the game's procedure has shown it again.
        WaitUntil(IsAt<ProcedureGame>, 10, "the classic game's procedure").Step(2);
        return WaitUntilClassicReady();
    }

    /// <summary>Whether the procedure machine is in that procedure; false before the machine is made.</summary>
    public bool IsAt<T>() where T : ProcedureBase => Run(() => PlayPlace.CurrentProcedure() is T);

    /// <summary>
    /// Whether the map is up and has handed its arrival to the queue: the map procedure, with no way of reaching the
    /// map left to act on. Until then the map passes through its arrival procedure, which starts no game.
    /// </summary>
    public bool IsOnMap() => IsAt<ProcedureMap>() && Run(() =>
        GameManager.Fsm.GetFsm<ProcedureManager>() is not { } machine
        || Quillmere.Game.Map.Queue.ProcedureExecuteProcess.SkipTypeOf(machine) == ProcedureSkipType.None);

    /// <summary>Waits until the start is over: on the map, or for a first-time player in a classic game.</summary>
    public GameDriver WaitUntilStarted(float seconds = 30)
        => WaitUntil(() => IsAt<ProcedureMap>() || IsAt<ProcedureGame>(), seconds, "the end of the start");

    /// <summary>Waits for a classic game that takes touches.</summary>
    public GameDriver WaitUntilClassicReady(float seconds = 10)
        => WaitUntil(() => Run(() => GameScene.Instance is { Node.ActiveInHierarchy: true, CanClick: true } scene
            && !scene.blockList.Any(slot => slot.IsMoving)), seconds, "a classic game that takes touches");

    /// <summary>What the board, the tray and the score of the running classic game show now.</summary>
    public ClassicBoardState ClassicBoard() => Run(() =>
    {
        var scene = ClassicScene();
        var colours = new int[64];
        foreach (var grid in scene.blockBoard.blockNode.GetComponentsInChildren<Grid>())
        {
            var at = grid.Node.Position;
            var row = (int)MathF.Round(3.5f - at.Y / Grid.CellSize);
            var column = (int)MathF.Round(at.X / Grid.CellSize + 3.5f);
            if (row is >= 0 and < 8 && column is >= 0 and < 8) colours[row * 8 + column] = grid.GetImageIndex();
        }
        var slots = scene.blockList;
        return new ClassicBoardState(
            ClassicSave.WriteBoard(colours),
            ClassicSave.WriteTray(slots.Select(s => s.IsEmpty() ? -1 : s.BlockType)),
            ClassicSave.WriteTray(slots.Select(s => s.IsEmpty() ? -1 : s.blockImageIndex)),
            scene.GetCurScore());
    });

    /// <summary>
    /// Drags the piece of a tray slot so that its anchor cell lands on (row, column), and lets go there. The
    /// finger stops where the lifted piece's anchor is over that cell.
    /// </summary>
    public GameDriver DropPiece(int slot, int row, int column, int frames = 12)
    {
        var (from, to) = Run(() =>
        {
            var scene = ClassicScene();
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
