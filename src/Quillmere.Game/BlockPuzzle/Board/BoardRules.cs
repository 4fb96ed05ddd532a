using System.Numerics;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>How a tray slot stands for the game-over test.</summary>
public enum SlotFit
{
    Empty,
    Fits,
    Stuck,
}

/// <summary>
/// The arithmetic of the 8 × 8 board, with no scene: a board is a 64-bit mask with bit row × 8 + column set for
/// an occupied cell; cells are (row, column) pairs, row 0 at the top; line ids 0..7 are rows, 8..15 columns.
/// </summary>
public static class BoardRules
{
    public const int Size = Globals.ROW;
    public const ulong Full = ulong.MaxValue;
    const ulong RowBits = 0xFFUL;
    /// <summary>The cells of column 0.</summary>
    internal const ulong ColumnBits = 0x0101010101010101UL;

    public static bool OnBoard(Int2 cell) => (uint)cell.X < Size && (uint)cell.Y < Size;

    public static ulong Bit(Int2 cell) => 1UL << (cell.X * Size + cell.Y);

    public static bool IsOccupied(ulong board, Int2 cell) => OnBoard(cell) && (board & Bit(cell)) != 0;

    /// <summary>On the board and empty.</summary>
    public static bool IsFree(ulong board, Int2 cell) => OnBoard(cell) && (board & Bit(cell)) == 0;

    /// <summary>The board of an 8 × 8 array whose non-zero entries are occupied cells.</summary>
    public static ulong FromGrid(int[,] grid)
    {
        var board = 0UL;
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                if (grid[row, col] != 0) board |= Bit(new Int2(row, col));
        return board;
    }

    /// <summary>The cells of a set of cells on the board.</summary>
    public static ulong Mask(IReadOnlyList<Int2> cells)
    {
        var mask = 0UL;
        foreach (var cell in cells)
            if (OnBoard(cell)) mask |= Bit(cell);
        return mask;
    }

    public static int Count(ulong board) => BitOperations.PopCount(board);

    /// <summary>Whether a shape with its anchor on (row, col) lies on free cells only.</summary>
    public static bool FitsAt(ulong board, IReadOnlyList<Int2> shape, int row, int col)
    {
        foreach (var offset in shape)
            if (!IsFree(board, new Int2(row + offset.X, col + offset.Y))) return false;
        return true;
    }

    /// <summary>
    /// Whether the shape id or one of its quarter turns passes <paramref name="fits"/>; each id of the turn cycle is
    /// tried once.
    /// </summary>
    public static bool AnyTurnFits(int blockType, Func<int, bool> fits)
    {
        var tried = new HashSet<int>();
        for (var id = blockType; tried.Add(id); id = GameUitl.GetRotateBlockType(id))
            if (fits(id)) return true;
        return false;
    }

    /// <summary>
    /// Whether a shape fits anywhere: anchors are tried row by row, skipping occupied ones, and the first fit
    /// answers. A shape without cells fits whenever a cell is empty.
    /// </summary>
    public static bool CanPlace(ulong board, IReadOnlyList<Int2> shape)
    {
        var footprint = new Footprint(shape);
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
            {
                if (!IsFree(board, new Int2(row, col))) continue;
                if (footprint.At(row, col, out var cells) && (cells & board) == 0) return true;
            }
        return false;
    }

    /// <summary>A shape's cells as one mask, to be moved to an anchor with a shift.</summary>
    public readonly struct Footprint
    {
        readonly ulong _mask;
        readonly int _minRow, _maxRow, _minCol, _maxCol;

        public Footprint(IReadOnlyList<Int2> shape)
        {
            if (shape.Count == 0) return;
            _minRow = _minCol = int.MaxValue;
            _maxRow = _maxCol = int.MinValue;
            foreach (var c in shape)
            {
                _minRow = Math.Min(_minRow, c.X);
                _maxRow = Math.Max(_maxRow, c.X);
                _minCol = Math.Min(_minCol, c.Y);
                _maxCol = Math.Max(_maxCol, c.Y);
            }
            if (_maxRow - _minRow >= Size || _maxCol - _minCol >= Size) _minRow = int.MaxValue / 2; // never on the board
            else
                foreach (var c in shape) _mask |= Bit(new Int2(c.X - _minRow, c.Y - _minCol));
        }

        /// <summary>The cells with the anchor on (row, col), false when one would leave the board.</summary>
        public bool At(int row, int col, out ulong cells)
        {
            cells = 0;
            int top = row + _minRow, left = col + _minCol;
            if (top < 0 || left < 0 || row + _maxRow >= Size || col + _maxCol >= Size) return false;
            cells = _mask << (top * Size + left);
            return true;
        }
    }

    /// <summary>The offsets moved to an anchor, in order.</summary>
    public static List<Int2> GetRelativeCoordsList(IReadOnlyList<Int2> offsets, int row, int col)
    {
        var cells = new List<Int2>(offsets.Count);
        foreach (var offset in offsets) cells.Add(new Int2(row + offset.X, col + offset.Y));
        return cells;
    }

    public static bool IsRowFull(ulong board, int row) => ((board >> (row * Size)) & RowBits) == RowBits;

    public static bool IsColumnFull(ulong board, int col) => (board & (ColumnBits << col)) == ColumnBits << col;

    /// <summary>
    /// The full rows and columns through a dropped piece's cells, already on the board, in the order the cells
    /// meet them; returns how many there are. Only lines through the piece are found.
    /// </summary>
    public static int FindFullLines(ulong board, IReadOnlyList<Int2> cells, List<int> rows, List<int> cols)
    {
        rows.Clear();
        cols.Clear();
        foreach (var cell in cells)
        {
            if (!OnBoard(cell)) continue;
            if (!rows.Contains(cell.X) && IsRowFull(board, cell.X)) rows.Add(cell.X);
            if (!cols.Contains(cell.Y) && IsColumnFull(board, cell.Y)) cols.Add(cell.Y);
        }
        return rows.Count + cols.Count;
    }

    /// <summary>The cells of the given rows and columns; a crossing counts once.</summary>
    public static ulong LinesMask(IEnumerable<int> rows, IEnumerable<int> cols)
    {
        var mask = 0UL;
        foreach (var row in rows) mask |= RowBits << (row * Size);
        foreach (var col in cols) mask |= ColumnBits << col;
        return mask;
    }

    /// <summary>The line ids of a clear: rows as found, then columns + 8 as found.</summary>
    public static List<int> LineIds(IReadOnlyList<int> rows, IReadOnlyList<int> cols)
    {
        var ids = new List<int>(rows.Count + cols.Count);
        ids.AddRange(rows);
        foreach (var col in cols) ids.Add(col + Size);
        return ids;
    }

    /// <summary>
    /// A drop's score: its cell count, plus 5 × (n² + n) for n lines, 10 per combo step from a combo of 2, and
    /// 300 for clearing the board. A drop without lines scores its cells only.
    /// </summary>
    public static int DropScore(int cells, int lines, int hits, bool boardCleared)
    {
        if (lines <= 0) return cells;
        var score = cells + 5 * (lines * lines + lines);
        if (hits >= 2) score += 10 * hits;
        if (boardCleared) score += Globals.SCORE_CLEAR_ALL;
        return score;
    }

    /// <summary>The number of the clear sound: 1 without a combo, else one above the combo, at most 10.</summary>
    public static int ClearSoundNumber(int hits) => hits <= 0 ? 1 : Math.Min(hits + 1, 10);

    /// <summary>The centre of a cell in board space, y up: the board spans −472..+472 on both axes.</summary>
    public static Vector2 CellCentre(Int2 cell)
    {
        var centre = Skins.BoardPart.GetPosByCoords(cell.X, cell.Y);
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The first of a drop's cells that lies in a found row or column, or null.</summary>
    public static Int2? FirstCellOnLines(IReadOnlyList<Int2> cells, IReadOnlyList<int> rows, IReadOnlyList<int> cols)
    {
        foreach (var cell in cells)
            if (rows.Contains(cell.X) || cols.Contains(cell.Y)) return cell;
        return null;
    }

    /// <summary>Where the combo label stands: the cell's x held to −120..120, and 100 further left from column 5.</summary>
    public static float ComboLabelX(float x, int column)
    {
        var at = Math.Clamp(x, -120f, 120f);
        return column >= 5 ? at - 100f : at;
    }

    /// <summary>The combo and miss counters after a drop that completed lines.</summary>
    public static (int Hits, int Misses) AfterClear(int hits) => (hits + 1, 0);

    /// <summary>The combo and miss counters after a drop that completed none: the third miss ends the combo.</summary>
    public static (int Hits, int Misses) AfterMiss(int hits, int misses)
    {
        misses++;
        return (misses > 2 ? 0 : hits, misses);
    }

    /// <summary>
    /// Whether the game is over: no piece on the tray fits, and either the hold slot is closed or more than one
    /// piece is stuck. A tray of empty slots is over exactly when the hold slot is closed.
    /// </summary>
    public static bool IsGameOver(IEnumerable<SlotFit> slots, bool holdOpen)
    {
        var stuck = 0;
        foreach (var slot in slots)
        {
            if (slot == SlotFit.Fits) return false;
            if (slot == SlotFit.Stuck) stuck++;
        }
        return stuck > 1 || !holdOpen;
    }
}
