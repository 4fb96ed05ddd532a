using System.Collections;
using System.Text;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>
/// The 8 × 8 board of the classic game: it owns the cell views lying on it and answers the rules over them. A
/// cell is occupied exactly when it holds a view. The arithmetic is <see cref="BoardRules"/> and
/// <see cref="FillSearch"/>; this component reads its cells into them.
/// </summary>
public sealed partial class BlockBoard : Component
{
    public const int HintCount = 9;

    public BoardPart? boardPart;
    public Node blockNode = null!;
    public List<Picture> preGrids = [];
    public Node? hintObj;
    public Guide.GuideManager? guideManager;
    List<Node> _hintList = [];
    Grid?[,] _gridList = new Grid?[Globals.ROW, Globals.COL];
    List<Int2> _curCoordsList = [];
    Int2 _curCoordHead = Int2.Zero;
    List<Int2> _coordsList = [];
    public List<int> clearRowList = [];
    public List<int> clearColList = [];
    public bool needHintThisBlock;
    public List<Node> BoardCell = [];
    public int combomIntver;

    protected override void OnCopied()
    {
        _hintList = [];
        _gridList = new Grid?[Globals.ROW, Globals.COL];
        _curCoordsList = [];
        _curCoordHead = Int2.Zero;
        _coordsList = [];
        clearRowList = [];
        clearColList = [];
        BoardCell = [];
    }

    protected override void OnWake()
    {
        if (hintObj is not null)
            for (var i = 0; i < HintCount; i++)
            {
                var hint = hintObj.Copy();
                hint.Scale = Vector2.One;
                hint.SetActive(false);
                Node.Add(hint);
                _hintList.Add(hint);
            }
        combomIntver = LocalData.CombomIntervalNum;
    }

    /// <summary>The hint markers made when the board was created.</summary>
    public IReadOnlyList<Node> HintList => _hintList;

    /// <summary>The view on a cell, or null for an empty cell or one off the board.</summary>
    public Grid? GridAt(Int2 cell) => BoardRules.OnBoard(cell) ? _gridList[cell.X, cell.Y] : null;

    /// <summary>Puts a view on a cell (null empties it); the caller places the view's node.</summary>
    public void SetGridAt(Int2 cell, Grid? grid) => _gridList[cell.X, cell.Y] = grid;

    /// <summary>The occupied cells as a board mask.</summary>
    public ulong Occupied()
    {
        var board = 0UL;
        for (var row = 0; row < Globals.ROW; row++)
            for (var col = 0; col < Globals.COL; col++)
                if (_gridList[row, col] is not null) board |= BoardRules.Bit(new Int2(row, col));
        return board;
    }

    static IReadOnlyList<Int2>? ShapeCells(int blockType) => BlockTypeConfig.Instance().GetTypeData(blockType)?.Cells();

    public bool CanPlaceByCoords(Int2 cell) => BoardRules.OnBoard(cell) && _gridList[cell.X, cell.Y] is null;

    /// <summary>Whether a shape id fits anywhere; false when the id has no shape.</summary>
    public bool CanPlace(int blockType) => ShapeCells(blockType) is { } shape && BoardRules.CanPlace(Occupied(), shape);

    /// <summary>The same answer as <see cref="CanPlace(int)"/>.</summary>
    public bool RotatedCanPlace(int blockType) => CanPlace(blockType);

    /// <summary>Whether the shape or any of its quarter turns fits; each id is tried once.</summary>
    public bool RotatedAllCanPlace(int blockType) => BoardRules.AnyTurnFits(blockType, CanPlace);

    /// <summary>The full rows plus columns through a drop's cells, which already lie on the board; nothing is removed.</summary>
    public int GetClearLineCount(List<Int2> cells) => BoardRules.FindFullLines(Occupied(), cells, clearRowList, clearColList);

    public int GetGridNumInBoard() => BoardRules.Count(Occupied());

    /// <summary>Empties the board, its saved string, the miss counter and the preview.</summary>
    public void ClearBoard()
    {
        for (var row = 0; row < Globals.ROW; row++)
            for (var col = 0; col < Globals.COL; col++)
            {
                _gridList[row, col]?.Delete();
                _gridList[row, col] = null;
            }
        LocalData.LastBoardInfo = "";
        combomIntver = 0;
        _curCoordsList.Clear();
    }

    public void ResetInterval() => combomIntver = 0;

    /// <summary>Removes the views of the found rows and columns, row by row; a crossing goes once.</summary>
    void RemoveFoundLines()
    {
        for (var row = 0; row < Globals.ROW; row++)
            for (var col = 0; col < Globals.COL; col++)
            {
                if (!clearRowList.Contains(row) && !clearColList.Contains(col)) continue;
                _gridList[row, col]?.Delete();
                _gridList[row, col] = null;
            }
    }

    public List<Int2> GetRelativeCoordsList(List<Int2> offsets, int row, int col)
        => BoardRules.GetRelativeCoordsList(offsets, row, col);

    /// <summary>
    /// The smallest distance along the row or the column of (row, col) to a listed cell sharing it, 7 when none
    /// is closer.
    /// </summary>
    public int GetClearIndex(int row, int col, List<Int2> cells)
    {
        var nearest = 7;
        foreach (var cell in cells)
        {
            if (cell.X == row) nearest = Math.Min(nearest, Math.Abs(cell.Y - col));
            if (cell.Y == col) nearest = Math.Min(nearest, Math.Abs(cell.X - row));
        }
        return nearest;
    }

    public int GetClearIndexNew(int row, int col, bool isRow) => isRow ? col : row;

    public void PlayBoardAni() => this.StartRoutine(BoardAni());

    /// <summary>The opening: the 64 background cells pop in one by one, a short pause after each row.</summary>
    public IEnumerator BoardAni() => BoardMarks.Opening(Node, BoardCell);

    /// <summary>The dealer's fill picks on the current board.</summary>
    public List<int> GetBlockIDPlaceAndFill(int ai_block_num)
        => FillSearch.GetBlockIDPlaceAndFill(Occupied(), ai_block_num, ShapeCells);

    public (int Weight, List<Int2> Cells) GetBestWeight(int[,] grid, int blockType)
        => FillSearch.GetBestWeight(BoardRules.FromGrid(grid), ShapeCells(blockType));

    public int GetClosureNum(int[,] grid, List<Int2> cells) => FillSearch.GetClosureNum(BoardRules.FromGrid(grid), cells);

    public bool CanPlaceByCoordsInBoard(Int2 cell, int[,] grid) => BoardRules.OnBoard(cell) && grid[cell.X, cell.Y] == 0;

    /// <summary>A diagnostic: the most lines one placement of the shape would clear, each trial written to the error log.</summary>
    public int CanPlaceAndClearLines(int blockType)
        => FillSearch.CanPlaceAndClearLines(Occupied(), ShapeCells(blockType), trial => Log.Error(Drawn(trial)));

    static string Drawn(ulong board)
    {
        var text = new StringBuilder();
        for (var row = 0; row < Globals.ROW; row++)
        {
            for (var col = 0; col < Globals.COL; col++) text.Append(BoardRules.IsOccupied(board, new Int2(row, col)) ? '1' : '0');
            text.Append('\n');
        }
        return text.ToString();
    }
}
