using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>
/// What the best-fit search reads of one square of the level board, taken once per search so that the search
/// itself needs no scene.
/// </summary>
/// <param name="Weight">The square's starting weight: 0 free, else how many hits it takes.</param>
/// <param name="Held">A stacked block or a covering multi-cell block counts the square as filled for a line.</param>
/// <param name="Quest">The square holds something an unfinished goal asks for.</param>
/// <param name="Key">The anchor of the multi-cell block the square belongs to (itself on the anchor), or null.</param>
/// <param name="TopType">The top block's kind, −1 for an empty stack.</param>
/// <param name="Binds">On an anchor, the squares its block covers, in the order they were bound.</param>
public readonly record struct FitSquare(
    int Weight,
    bool Held = false,
    bool Quest = false,
    Int2? Key = null,
    int TopType = -1,
    bool MusicBox = false,
    bool FishBucket = false,
    IReadOnlyList<Int2>? Binds = null);

/// <summary>
/// The best-fit choice of the level dealer: piece kinds chosen one after another for the placement that fills
/// most, is shut in best and, with the clear-aware setting, completes the most lines and goal squares. The
/// weights are worked in single precision: a closure of 1.4 is worth 14.
/// </summary>
public sealed class BestFit
{
    const int Size = BoardRules.Size;
    /// <summary>How many chosen pieces the weight list holds.</summary>
    public const int WeightSlots = 3;

    readonly FitSquare[] _squares;
    readonly int[] _weights;
    readonly bool _clearAi;
    readonly Func<int, IReadOnlyList<Int2>?> _shapeOf;
    /// <summary>The shapes and footprints looked up so far in this search, by kind.</summary>
    readonly Dictionary<int, (IReadOnlyList<Int2>? Shape, BoardRules.Footprint Footprint)> _shapes = [];
    readonly Func<int, int> _questLeft;
    readonly ulong _held;
    readonly ulong _quest;
    readonly float _outsideWeight = Globals.ClosureOutSideWeight;
    readonly float _centreWeight = Globals.ClosureOutSideWeightCenter;
    readonly int _linesWeight = Globals.ClearLinesWeight;
    readonly int _goalsWeight = Globals.ClearTargetWeight;

    /// <param name="squares">The 64 squares in row-major order.</param>
    /// <param name="clearAi">Obstacles count as layers and each chosen piece's clears are simulated.</param>
    /// <param name="shapeOf">A kind's cells (row offset, column offset), null for a kind without a shape.</param>
    /// <param name="questLeft">The count still to collect of the first goal of a goal kind.</param>
    public BestFit(IReadOnlyList<FitSquare> squares, bool clearAi, Func<int, IReadOnlyList<Int2>?> shapeOf,
        Func<int, int> questLeft)
    {
        if (squares.Count != Size * Size) throw new ArgumentException("A board has 64 squares.", nameof(squares));
        _squares = [.. squares];
        _weights = new int[Size * Size];
        for (var i = 0; i < _squares.Length; i++)
        {
            _weights[i] = _squares[i].Weight;
            if (_squares[i].Held) _held |= 1UL << i;
            if (_squares[i].Quest) _quest |= 1UL << i;
        }
        _clearAi = clearAi;
        _shapeOf = shapeOf;
        _questLeft = questLeft;
    }

    /// <summary>The working weight of a square, as the search has it now.</summary>
    public int WeightAt(int row, int col) => _weights[row * Size + col];

    /// <summary>The squares the working weights count as filled.</summary>
    ulong Filled()
    {
        var mask = 0UL;
        for (var i = 0; i < _weights.Length; i++)
            if (_weights[i] != 0) mask |= 1UL << i;
        return mask;
    }

    /// <summary>Candidate kinds, in the order they are tried.</summary>
    public static IEnumerable<int> Candidates()
    {
        for (var type = 1; type <= 49; type++)
            if (type is not (43 or 44)) yield return type;
    }

    /// <summary>
    /// Chooses <paramref name="count"/> kinds: each the heaviest candidate (ties to the lower kind), its cells then
    /// taken as placed for the next; a choice where nothing fits is 0 and leaves the previous cells. Returns the
    /// kinds and the weight list (three entries, 0 where nothing was searched).
    /// </summary>
    public (List<int> Types, List<int> Weights) Choose(int count)
    {
        var types = new List<int>();
        var weights = new List<int>(new int[Math.Max(WeightSlots, count)]);
        List<Int2> chosen = [];
        for (var i = 0; i < count; i++)
        {
            types.Add(0);
            var filled = Filled();
            foreach (var type in Candidates())
            {
                var (weight, cells) = GetBestWeight(type, filled);
                if (weight <= weights[i]) continue;
                types[i] = type;
                weights[i] = weight;
                chosen = cells;
            }
            if (i < count - 1)
                foreach (var cell in chosen) _weights[cell.X * Size + cell.Y] = 1;
            if (_clearAi) SimulateClear(i);
        }
        return (types, weights);
    }

    /// <summary>The best placement of one kind on the working weights: (0, no cells) when it fits nowhere.</summary>
    public (int Weight, List<Int2> Cells) GetBestWeight(int type) => GetBestWeight(type, Filled());

    (int Weight, List<Int2> Cells) GetBestWeight(int type, ulong filled)
    {
        var best = 0;
        List<Int2> bestCells = [];
        if (!_shapes.TryGetValue(type, out var known))
        {
            var cells = _shapeOf(type);
            known = (cells, cells is null ? default : new BoardRules.Footprint(cells));
            _shapes[type] = known;
        }
        if (known.Shape is not { } shape) return (best, bestCells);
        var footprint = known.Footprint;
        // Free heads in row-major order, lowest bit first.
        var heads = ~filled;
        while (heads != 0)
        {
            var at = BitOperations.TrailingZeroCount(heads);
            heads &= heads - 1;
            int row = at / Size, col = at % Size;
            if (!footprint.At(row, col, out var piece) || (piece & filled) != 0) continue;
            var trial = filled | piece;
            var closure = GetClosureNum(trial, piece, _outsideWeight, _centreWeight);
            var weight = shape.Count + (int)(closure * 10f);
            if (_clearAi) weight += LineWeight(trial);
            if (weight > best)
            {
                best = weight;
                bestCells = BoardRules.GetRelativeCoordsList(shape, row, col);
            }
            // Shut in on all four sides: the rest of this row is not tried.
            if (closure == 4f) heads &= ~(0xFFUL << (row * Size));
        }
        return (best, bestCells);
    }

    /// <summary>
    /// How closely a placed piece is shut in, side by side (up, down, left, right): a side shut only by the board's
    /// edge or the piece itself adds the outside weight (0.7), one shut by another filled square the centre
    /// weight (1.0), an open side nothing.
    /// </summary>
    public static float GetClosureNum(ulong trial, ulong piece, float outsideWeight, float centreWeight)
    {
        var closure = 0f;
        for (var side = 0; side < 4; side++)
            closure += FillSearch.Side(trial, piece, side) switch
            {
                0 => 0f,
                7 => outsideWeight,
                _ => centreWeight,
            };
        return closure;
    }

    /// <summary>The bonus of the lines a trial completes and of the goal squares on them.</summary>
    int LineWeight(ulong trial)
    {
        var lineFilled = trial | _held;
        var lines = 0;
        var onLines = 0UL;
        var fullColumns = 0xFFUL;
        for (var row = 0; row < Size; row++)
        {
            var squares = (lineFilled >> (row * Size)) & 0xFFUL;
            fullColumns &= squares;
            if (squares != 0xFFUL) continue;
            lines++;
            onLines |= 0xFFUL << (row * Size);
        }
        lines += BoardRules.Count(fullColumns);
        // A byte of full columns repeated on every row marks their squares.
        onLines |= fullColumns * 0x0101010101010101UL;
        return _linesWeight * lines + _goalsWeight * BoardRules.Count(onLines & _quest);
    }

    /// <summary>
    /// The clears the chosen piece <paramref name="piece"/> would cause, worked on the weights: full rows first,
    /// then full columns on what the rows left; each hit takes one layer in the way its square's block would.
    /// </summary>
    void SimulateClear(int piece)
    {
        var handled = new HashSet<Int2>();
        var machineHits = new List<Int2>();
        var music = 0;
        var fish = 0;
        for (var row = 0; row < Size; row++)
            if (LineFull(row, true))
                for (var col = 0; col < Size; col++) Hit(row, col);
        for (var col = 0; col < Size; col++)
            if (LineFull(col, false))
                for (var row = 0; row < Size; row++) Hit(row, col);

        void Hit(int row, int col)
        {
            var at = row * Size + col;
            var square = _squares[at];
            if (square.Key is { } key)
            {
                if (handled.Add(key))
                {
                    var keyAt = key.X * Size + key.Y;
                    var anchor = _squares[keyAt];
                    var binds = anchor.Binds ?? [];
                    _weights[keyAt]--;
                    if (anchor.TopType == 20)
                    {
                        machineHits.Add(key);
                        var m = Math.Min(machineHits.Count, binds.Count);
                        for (var k = binds.Count - m; k < binds.Count; k++) Lose(binds[k]);
                    }
                    if (_weights[keyAt] < 1)
                        foreach (var bound in binds) Lose(bound);
                }
            }
            else if (square.TopType == 30)
            {
                music++;
                if (music >= _questLeft(19)) LoseAll(s => s.MusicBox);
            }
            else if (square.TopType is 21 or 22)
            {
                if (square.TopType == (piece % 2 == 0 ? 21 : 22)) _weights[at]--;
            }
            else if (square.TopType == 26)
            {
                fish++;
                if (fish >= _questLeft(15)) LoseAll(s => s.FishBucket);
            }
            else if (square.TopType != 27) _weights[at]--;
            if (_weights[at] < 0) _weights[at] = 0;
        }
    }

    bool LineFull(int line, bool isRow)
    {
        for (var i = 0; i < Size; i++)
            if (_weights[isRow ? line * Size + i : i * Size + line] == 0) return false;
        return true;
    }

    void Lose(Int2 cell)
    {
        if (BoardRules.OnBoard(cell)) _weights[cell.X * Size + cell.Y]--;
    }

    void LoseAll(Func<FitSquare, bool> holds)
    {
        for (var i = 0; i < _squares.Length; i++)
            if (holds(_squares[i])) _weights[i]--;
    }
}
