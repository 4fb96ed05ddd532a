using System.Collections;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.LevelMode.Cells;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>
/// The board of the level mode: the 8 × 8 grid of placed tiles lying over the 8 × 8 grid of level cells that carry
/// the special blocks. Both grids are indexed [row, column], row 0 at the top, and are read and written directly by
/// the scene and the blocks. The board lays out a level's preset, answers where a piece fits, previews a dragged
/// piece, drops it and clears the lines it completes.
/// </summary>
public sealed partial class LevelBlockBoard : Component
{
    public const int Side = 8;
    public const int HintCount = 9;

    public LevelBoardPart? boardPart;
    public Node blockNode = null!;
    public List<Picture> preGrids = [];
    public Node? hintObj;
    public GuideManager? guideManager;
    /// <summary>The 64 cells of the board's template, row-major.</summary>
    public List<LevelCell> AllCellList = [];
    List<Node> _hintList = [];
    /// <summary>The placed tile of each square, or null; the board owns a tile while it lies here.</summary>
    public Grid?[,] _gridList = new Grid?[Side, Side];
    /// <summary>The level cell under each square.</summary>
    public LevelCell[,] cellList = new LevelCell[Side, Side];
    List<Int2> _curCoordsList = [];
    /// <summary>The clear sound's step as the board once counted it; the clear now takes it from the combo.</summary>
    public int _clearSoundIndex = 1;
    Int2 _curCoordHead;
    List<Int2> _coordsList = [];
    public List<int> clearRowList = [];
    public List<int> clearColList = [];
    public bool needHintThisBlock;
    public List<Node> BoardCell = [];
    /// <summary>Drops in a row that cleared no line.</summary>
    public int combomIntver;
    public bool m_isHavePenguin;
    public bool m_isHaveBalloon;
    /// <summary>The piece being previewed, or null.</summary>
    public LevelBlock? SelctBlock;

    /// <summary>The level's preset holds a soap bubble: its goal starts at 0.</summary>
    public static bool IsHaveSoapBubble
    {
        get => Runtime.Current.ServiceOrNew<LevelBoardState>().HasSoapBubble;
        set => Runtime.Current.ServiceOrNew<LevelBoardState>().HasSoapBubble = value;
    }

    protected override void OnCopied()
    {
        _hintList = [];
        _gridList = new Grid?[Side, Side];
        cellList = new LevelCell[Side, Side];
        _curCoordsList = [];
        _coordsList = [];
        clearRowList = [];
        clearColList = [];
        BoardCell = [];
    }

    protected override void OnWake()
    {
        IsHaveSoapBubble = false;
        if (hintObj is not null)
            for (var i = 0; i < HintCount; i++)
            {
                var hint = hintObj.Copy();
                Node.Add(hint);
                hint.Scale = Vector2.One;
                hint.SetActive(false);
                _hintList.Add(hint);
            }
        _gridList = new Grid?[Side, Side];
        cellList = new LevelCell[Side, Side];
        for (var k = 0; k < AllCellList.Count && k < Side * Side; k++)
        {
            cellList[k / Side, k % Side] = AllCellList[k];
            AllCellList[k].coord = new Int2(k / Side, k % Side);
        }
        SelctBlock = null;
        _curCoordsList = [];
    }

    /// <summary>The drop hints made when the board was created.</summary>
    public IReadOnlyList<Node> HintList => _hintList;

    /// <summary>The board cells the dragged piece would cover now; empty when it fits nowhere under the finger.</summary>
    public IReadOnlyList<Int2> CurCoords => _curCoordsList;

    static int LineCount => LevelReader.Instance.LineCount;

    /// <summary>The level cell of a square, or null off the board or before the cells are laid.</summary>
    public LevelCell? CellAt(Int2 coord) => IsValidCoord(coord) ? cellList[coord.X, coord.Y] : null;

    /// <summary>The squares that hold a tile, as a board mask.</summary>
    public ulong Tiles()
    {
        var mask = 0UL;
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                if (_gridList[row, col] is not null) mask |= BoardRules.Bit(new Int2(row, col));
        return mask;
    }

    /// <summary>The squares a piece's tile may not take: a tile lies there or its cell refuses placement.</summary>
    ulong Blocked()
    {
        var mask = Tiles();
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                if (cellList[row, col] is { } cell && !cell.CanBePlaced()) mask |= BoardRules.Bit(new Int2(row, col));
        return mask;
    }

    public bool CanPlaceByCoords(Int2 coords) => BoardRules.OnBoard(coords) && _gridList[coords.X, coords.Y] is null;

    public bool IsCoordCanBePlaced(Int2 targetCoord)
        => IsValidCoord(targetCoord) && cellList[targetCoord.X, targetCoord.Y] is { } cell && cell.CanBePlaced();

    /// <summary>Whether a piece's square may go on this cell: on the board, no tile there, and the cell takes one.</summary>
    public bool CanTake(Int2 coords) => CanPlaceByCoords(coords) && IsCoordCanBePlaced(coords);

    public static bool IsValidCoord(int row, int col) => row >= 0 && row < LineCount && col >= 0 && col < LineCount;

    public static bool IsValidCoord(Int2 coord) => IsValidCoord(coord.X, coord.Y);

    /// <summary>
    /// Whether a shape fits with its head on some square without a tile, squares tried row by row; a shape without
    /// cells fits on the first square without a tile.
    /// </summary>
    bool Fits(IReadOnlyList<Int2> shape)
    {
        var tiles = Tiles();
        var blocked = Blocked();
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                if (BoardRules.IsFree(tiles, new Int2(row, col)) && BoardRules.FitsAt(blocked, shape, row, col)) return true;
        return false;
    }

    /// <summary>Whether the piece's current cells fit anywhere.</summary>
    public bool CanPlace(LevelBlock block) => Fits(block.GetCoordsList());

    /// <summary>Whether a piece kind fits anywhere; false for a kind the shape table lacks.</summary>
    public bool CanPlace(int _blockType)
    {
        if (BlockTypeConfig.Instance().GetTypeData(_blockType) is not { } shape) return false;
        _coordsList = shape.Cells();
        return Fits(_coordsList);
    }

    /// <summary>The same answer as <see cref="CanPlace(int)"/>.</summary>
    public bool RotatedCanPlace(int blockType) => CanPlace(blockType);

    /// <summary>Whether the kind or one of its quarter turns fits; each kind of the turn cycle is tried once.</summary>
    public bool RotatedAllCanPlace(int blockType) => BoardRules.AnyTurnFits(blockType, CanPlace);

    public List<Int2> GetRelativeCoordsList(List<Int2> coordsList, int row, int col)
        => BoardRules.GetRelativeCoordsList(coordsList, row, col);

    /// <summary>The squares holding a tile, a stacked block or a covering multi-cell block.</summary>
    public int GetGridNumInBoard()
    {
        var count = 0;
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                if (_gridList[row, col] is not null
                    || cellList[row, col] is { } cell && (cell.HasBlock() || cell.bindBlock is not null))
                    count++;
        return count;
    }

    /// <summary>
    /// The paper plane's target: a random square among those holding something an unfinished goal asks for; else
    /// among those holding a block or a tile; else among the empty ones.
    /// </summary>
    public Int2 GetPlaneTargetCoord()
    {
        List<Int2> quest = [], held = [], empty = [];
        for (var row = 0; row < LineCount; row++)
            for (var col = 0; col < LineCount; col++)
            {
                var coord = new Int2(row, col);
                var cell = cellList[row, col];
                if (cell is not null && cell.HasQuestType()) quest.Add(coord);
                else if (cell is not null && cell.HasBlock() || _gridList[row, col] is not null) held.Add(coord);
                else empty.Add(coord);
            }
        var pool = quest.Count > 0 ? quest : held.Count > 0 ? held : empty;
        return pool[RulesRandom.Next(0, pool.Count)];
    }

    /// <summary>Every tile back to the pool, the miss counter to 0, the preview forgotten (a replay).</summary>
    public void ClearBoard()
    {
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                _gridList[row, col]?.Delete();
                _gridList[row, col] = null;
            }
        combomIntver = 0;
        _curCoordsList.Clear();
    }

    /// <summary>Empties every level cell of its blocks.</summary>
    public void ClearCell()
    {
        foreach (var cell in cellList)
            cell?.CleanAllBlock();
    }

    public void ClearInter() => combomIntver = 0;

    public void ResetInterval() => combomIntver = 0;

    /// <summary>The board's opening, when the level's doors open.</summary>
    public void PlayBoardAni() => this.StartRoutine(BoardAni());

    public IEnumerator BoardAni() => BoardMarks.Opening(Node, BoardCell);

    /// <summary>Where the piece's origin would rest on the last fitting preview.</summary>
    public Vector2 GetBlockPosByCoords(LevelBlock block) => BoardRules.CellCentre(_curCoordHead) - block.headPos;

    /// <summary>The smallest distance, at most 7, along the row or column of (row, column) to a listed square on it.</summary>
    public static int GetClearIndex(int row, int column, List<Int2> list)
    {
        var nearest = 7;
        foreach (var cell in list)
        {
            if (cell.X == row) nearest = Math.Min(nearest, Math.Abs(cell.Y - column));
            if (cell.Y == column) nearest = Math.Min(nearest, Math.Abs(cell.X - row));
        }
        return nearest;
    }

    public static int GetClearIndexNew(int row, int column, bool isRow) => isRow ? column : row;
}

/// <summary>Per-game state of the level board that outlives one board: whether the level holds a soap bubble.</summary>
public sealed class LevelBoardState
{
    public bool HasSoapBubble;
}
