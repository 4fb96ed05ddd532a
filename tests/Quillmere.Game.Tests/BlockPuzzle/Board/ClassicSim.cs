/*
 * Simulates whole classic games on a bit mask, to measure score, drops and lines for a given seed
 * and difficulty table. Each turn refills the tray when it is empty, lets one of two players
 * choose a placement, and applies the board rules in the order merge, find lines, combo, clear,
 * score. The careless player picks at random from the legal moves, while the careful one rates the
 * board each move would leave. A game ends when no piece in the tray fits or the drop limit is
 * reached.
 */
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Shapes;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>
/// Plays classic games without a scene, with the real dealer, bands and rules: a careless player drops any piece
/// anywhere it fits; a careful one looks for clears and keeps the board open. No hold slot.
/// </summary>
public sealed class ClassicSim
{
    readonly Random _random;
    /// <summary>
    /// The player has its own stream, so its choices use up none of the dealer's numbers.
    /// </summary>
    readonly Random _player;
    readonly Dictionary<int, IReadOnlyList<Int2>?> _shapes = [];
    readonly newDifficultTool _bands;

    public ClassicSim(int seed, newDifficultTool bands)
    {
        _random = new Random(seed);
        _player = new Random(seed + 1000);
        _bands = bands;
        // The shape table is only read here, so it must have been parsed before. Ids without a
        // shape are stored as null.
        var config = BlockTypeConfig.Instance();
        for (var id = -1; id < 260; id++) _shapes[id] = config.GetTypeData(id)?.Cells();
    }

    /// <summary>
    /// Null means either an id outside -1 to 259 or one without a shape; callers treat both alike.
    /// </summary>
    public IReadOnlyList<Int2>? ShapeOf(int id) => _shapes.TryGetValue(id, out var s) ? s : null;

    public readonly record struct Game(int Score, int Drops, int Lines);

    public Game Play(bool careful, int maxDrops = 5000)
    {
        var dealer = new ClassicDealer(_random, ShapeOf);
        ulong board = 0;
        int score = 0, drops = 0, lines = 0, hits = 0, misses = 0, round = 0;
        var tray = new List<int>();
        var rows = new List<int>();
        var cols = new List<int>();
        while (drops < maxDrops)
        {
            // New pieces come only once all three are placed.
            if (tray.Count == 0)
            {
                var deal = dealer.Deal(new DealRequest(board, score, round, 0), _bands.getBlockListByScore(score));
                // Only random deals move the round on, and the dealer uses the round to choose its
                // next kind of deal.
                if (deal.Random) round++;
                tray.AddRange(deal.Shapes);
            }
            var move = careful ? Careful(board, tray) : Careless(board, tray);
            if (move is not { } m) break;
            // The move holds an index into the tray, so the cells are worked out before the piece
            // is removed.
            var cells = BoardRules.GetRelativeCoordsList(ShapeOf(tray[m.Piece])!, m.Row, m.Col);
            tray.RemoveAt(m.Piece);
            board |= BoardRules.Mask(cells);
            var n = BoardRules.FindFullLines(board, cells, rows, cols);
            // Advanced before scoring, so that a first clear counts as a combo of one.
            if (n > 0) (hits, misses) = BoardRules.AfterClear(hits);
            // The two lists are reused for every drop, so this relies on the search having
            // replaced what they held. With no lines the mask is empty and the board stays as it
            // is.
            board &= ~BoardRules.LinesMask(rows, cols);
            // The board is tested after the lines are gone; only then can it be empty and earn the
            // bonus.
            score += BoardRules.DropScore(cells.Count, n, hits, n > 0 && board == 0);
            if (n == 0) (hits, misses) = BoardRules.AfterMiss(hits, misses);
            lines += n;
            drops++;
        }
        return new Game(score, drops, lines);
    }

    readonly record struct Move(int Piece, int Row, int Col);

    IEnumerable<Move> Moves(ulong board, List<int> tray)
    {
        // Moves come out by piece, then row, then column. The anchor square has to be free as well
        // as the shape's cells, even for a shape that does not cover its anchor.
        for (var p = 0; p < tray.Count; p++)
        {
            var shape = ShapeOf(tray[p]);
            if (shape is null) continue;
            for (var r = 0; r < 8; r++)
                for (var c = 0; c < 8; c++)
                    if (BoardRules.IsFree(board, new Int2(r, c)) && BoardRules.FitsAt(board, shape, r, c))
                        yield return new Move(p, r, c);
        }
    }

    Move? Careless(ulong board, List<int> tray)
    {
        var moves = Moves(board, tray).ToList();
        // The draw is over placements, not pieces, so a piece that fits in many places is chosen
        // more often.
        return moves.Count == 0 ? null : moves[_player.Next(moves.Count)];
    }

    Move? Careful(ulong board, List<int> tray)
    {
        Move? best = null;
        // The lowest possible value lets the first legal move win, however bad; null is returned
        // only when there is none.
        var bestValue = double.MinValue;
        var rows = new List<int>();
        var cols = new List<int>();
        foreach (var move in Moves(board, tray))
        {
            var cells = BoardRules.GetRelativeCoordsList(ShapeOf(tray[move.Piece])!, move.Row, move.Col);
            var after = board | BoardRules.Mask(cells);
            var n = BoardRules.FindFullLines(after, cells, rows, cols);
            after &= ~BoardRules.LinesMask(rows, cols);
            // Rates the board after clearing. No line, 2 holes, 10 edges and 20 cells give -8 - 15
            // - 4 = -27, which one cleared line would outweigh.
            var value = 30.0 * n - 4 * Holes(after) - 1.5 * Edges(after) - 0.2 * BoardRules.Count(after);
            // Keep room for the rest of the tray.
            for (var p = 0; p < tray.Count; p++)
                if (p != move.Piece && !BoardRules.CanPlace(after, ShapeOf(tray[p])!)) value -= 60;
            // Ties keep the move found first, so the choice repeats for the same board and tray.
            if (value > bestValue)
            {
                bestValue = value;
                best = move;
            }
        }
        return best;
    }

    /// <summary>Empty cells walled in on three or four sides.</summary>
    static int Holes(ulong board)
    {
        // Squares off the board are not free and count as walls. An empty corner therefore starts
        // with two and becomes a hole with one occupied neighbour.
        var holes = 0;
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
            {
                var cell = new Int2(r, c);
                if (!BoardRules.IsFree(board, cell)) continue;
                var walls = 0;
                foreach (var side in (Int2[])[new(-1, 0), new(1, 0), new(0, -1), new(0, 1)])
                    if (!BoardRules.IsFree(board, cell + side)) walls++;
                if (walls >= 3) holes++;
            }
        return holes;
    }

    /// <summary>Borders between empty and occupied cells inside the board: a ragged board has many.</summary>
    static int Edges(ulong board)
    {
        // Looking only right and down meets each pair of neighbours once. A lone occupied cell
        // gives 4 in the middle but 2 in a corner, as the rim does not count.
        var edges = 0;
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
            {
                var here = BoardRules.IsFree(board, new Int2(r, c));
                if (c < 7 && here != BoardRules.IsFree(board, new Int2(r, c + 1))) edges++;
                if (r < 7 && here != BoardRules.IsFree(board, new Int2(r + 1, c))) edges++;
            }
        return edges;
    }
}
