namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>
/// The dealer's fill search, with no scene: pieces chosen one after another for the placement that closes the
/// most sides. A closed side is worth 7 against the edge or the piece itself and 10 against an occupied cell.
/// </summary>
public static class FillSearch
{
    /// <summary>The highest closure: all four sides against occupied cells.</summary>
    public const int MaxClosure = 40;

    const ulong LeftColumn = BoardRules.ColumnBits;
    const ulong RightColumn = LeftColumn << (BoardRules.Size - 1);

    /// <summary>The closure points of a placement whose cells are marked in the trial board.</summary>
    public static int GetClosureNum(ulong trial, IReadOnlyList<Int2> cells) => Closure(trial, BoardRules.Mask(cells));

    /// <summary>
    /// The closure of a piece's cells in a trial board, side by side: the neighbours on the board in a direction
    /// are open when one is empty, else closed against the piece or the edge (7) or an occupied cell (10).
    /// </summary>
    static int Closure(ulong trial, ulong piece)
        => Side(trial, piece, 0) + Side(trial, piece, 1) + Side(trial, piece, 2) + Side(trial, piece, 3);

    /// <summary>
    /// One side of a placement in a trial board: 0 up, 1 down, 2 left, 3 right. Open (0) when a neighbour on the
    /// board is empty, else closed against the piece or the edge only (7) or against an occupied cell (10).
    /// </summary>
    public static int Side(ulong trial, ulong piece, int side)
    {
        var neighbours = side switch
        {
            0 => piece >> 8,
            1 => piece << 8,
            2 => (piece & ~LeftColumn) >> 1,
            _ => (piece & ~RightColumn) << 1,
        };
        if ((neighbours & ~trial) != 0) return 0;
        return (neighbours & ~piece) != 0 ? 10 : 7;
    }

    /// <summary>
    /// The best placement of a shape: weight = cell count + closure, the first of equal weights in anchor scan
    /// order; a placement closed on all sides ends its row. Weight 0 and no cells when it fits nowhere.
    /// </summary>
    public static (int Weight, List<Int2> Cells) GetBestWeight(ulong board, IReadOnlyList<Int2>? shape)
    {
        var bestWeight = 0;
        List<Int2> best = [];
        if (shape is null) return (bestWeight, best);
        var footprint = new BoardRules.Footprint(shape);
        for (var row = 0; row < BoardRules.Size; row++)
            for (var col = 0; col < BoardRules.Size; col++)
            {
                if (!BoardRules.IsFree(board, new Int2(row, col))) continue;
                if (!footprint.At(row, col, out var piece) || (piece & board) != 0) continue;
                var closure = Closure(board | piece, piece);
                var weight = shape.Count + closure;
                if (weight > bestWeight)
                {
                    bestWeight = weight;
                    best = BoardRules.GetRelativeCoordsList(shape, row, col);
                }
                if (closure == MaxClosure) break;
            }
        return (bestWeight, best);
    }

    /// <summary>
    /// Chooses k shape ids, each the heaviest of ids 1..49 (not 43 and 44, ties to the lower id) on the board with
    /// the earlier picks' cells marked; lines are not cleared in between. A pick where nothing fits is 0, and the
    /// previous pick's cells stay marked.
    /// </summary>
    public static List<int> GetBlockIDPlaceAndFill(ulong board, int k, Func<int, IReadOnlyList<Int2>?> shapeOf)
    {
        var picks = new List<int>(k);
        List<Int2> bestCells = [];
        for (var pick = 0; pick < k; pick++)
        {
            var choice = 0;
            var choiceWeight = 0;
            for (var id = 1; id <= Foundation.Globals.MAX_BLOCK_TYPE; id++)
            {
                if (id is 43 or 44) continue;
                var (weight, cells) = GetBestWeight(board, shapeOf(id));
                if (weight <= choiceWeight) continue;
                choice = id;
                choiceWeight = weight;
                bestCells = cells;
            }
            picks.Add(choice);
            if (pick < k - 1) board |= BoardRules.Mask(bestCells);
        }
        return picks;
    }

    /// <summary>The most full rows plus columns any placement of a shape would give on its own copy of the board.</summary>
    public static int CanPlaceAndClearLines(ulong board, IReadOnlyList<Int2>? shape, Action<ulong>? trialWritten = null)
    {
        if (shape is null) return 0;
        var most = 0;
        var rows = new List<int>();
        var cols = new List<int>();
        for (var row = 0; row < BoardRules.Size; row++)
            for (var col = 0; col < BoardRules.Size; col++)
            {
                if (!BoardRules.IsFree(board, new Int2(row, col)) || !BoardRules.FitsAt(board, shape, row, col)) continue;
                var cells = BoardRules.GetRelativeCoordsList(shape, row, col);
                var trial = board | BoardRules.Mask(cells);
                trialWritten?.Invoke(trial);
                most = Math.Max(most, BoardRules.FindFullLines(trial, cells, rows, cols));
            }
        return most;
    }
}
