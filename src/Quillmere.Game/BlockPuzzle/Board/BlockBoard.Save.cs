using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>The board's part of a saved classic game: its cells as the board string.</summary>
public sealed partial class BlockBoard
{
    /// <summary>Writes the current board into the saved board string.</summary>
    public void SaveGameInfo()
    {
        var colours = new int[Globals.ROW * Globals.COL];
        for (var row = 0; row < Globals.ROW; row++)
            for (var col = 0; col < Globals.COL; col++)
                colours[row * Globals.COL + col] = _gridList[row, col]?.GetImageIndex() ?? 0;
        LocalData.LastBoardInfo = ClassicSave.WriteBoard(colours);
    }

    /// <summary>
    /// Rebuilds the cells of the saved board string on the empty cells of the board. A string with an entry that is
    /// not a number is refused whole (<see cref="FormatException"/>) before any cell is built.
    /// </summary>
    public void ReloadLastGrids()
    {
        var entries = ClassicSave.ReadBoard(LocalData.LastBoardInfo);
        for (var row = 0; row < Globals.ROW; row++)
            for (var col = 0; col < Globals.COL; col++)
            {
                if (_gridList[row, col] is not null) continue;
                if (entries[row * Globals.COL + col] is not { } colour || colour <= 0) continue;
                if (GridPool.Instance?.Get() is not { } grid) continue;
                grid.Node.SetParent(blockNode, keepWorld: false);
                grid.Node.Position = BoardRules.CellCentre(new Int2(row, col));
                grid.Node.Scale = Vector2.One;
                grid.SetNormal(Math.Clamp(colour, Grid.MIN_IMG_INDEX, Grid.MAX_IMG_INDEX));
                _gridList[row, col] = grid;
            }
    }
}
