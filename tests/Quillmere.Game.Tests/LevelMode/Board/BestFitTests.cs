using System.Diagnostics;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Xunit.Abstractions;

namespace Quillmere.Game.Tests.LevelMode.Board;

/// <summary>The best-fit choice: weights, ties, closure, the clear-aware bonus and simulated clears, and its time.</summary>
[Collection(TimingCollection.Name)]
public sealed class BestFitTests(ITestOutputHelper output) : IDisposable
{
    readonly ShippedGame _game = new();

    public void Dispose() => _game.Dispose();

    static readonly Int2[] s_Single = [new(0, 0)];
    static readonly Int2[] s_Square = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];
    static readonly Int2[] s_Bar8 = [.. Enumerable.Range(0, 8).Select(c => new Int2(0, c))];
    static readonly Int2[] s_Pair = [new(0, 0), new(0, 1)];

    /// <summary>Squares from drawn rows: '.' free, '#' a tile, a digit a weight, 'q' a tile on a goal square.</summary>
    static FitSquare[] Drawn(params string[] rows)
    {
        var squares = new FitSquare[64];
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
                squares[r * 8 + c] = rows[r][c] switch
                {
                    '.' => new FitSquare(0),
                    '#' => new FitSquare(1),
                    'q' => new FitSquare(1, Held: true, Quest: true, TopType: 14),
                    var d => new FitSquare(d - '0', Held: true, TopType: 14),
                };
        return squares;
    }

    static readonly string[] s_Empty = [.. Enumerable.Repeat("........", 8)];

    static BestFit Search(FitSquare[] squares, bool clearAi, params (int Type, Int2[] Shape)[] shapes)
        => new(squares, clearAi, t => shapes.FirstOrDefault(s => s.Type == t).Shape, _ => 99);

    [Fact]
    public void On_an_empty_board_a_square_rests_in_the_top_left_corner_with_closure_1_4()
    {
        var (weight, cells) = Search(Drawn(s_Empty), false, (2, s_Square)).GetBestWeight(2);
        Assert.Equal(4 + 14, weight);
        Assert.Equal([new Int2(0, 0), new Int2(0, 1), new Int2(1, 0), new Int2(1, 1)], cells);
        // Three sides shut by the edge: 0.7 + 0.7 + 0.7, times ten in single precision, is worth 21 (20 in double).
        Assert.Equal(8 + 21, Search(Drawn(s_Empty), false, (5, s_Bar8)).GetBestWeight(5).Weight);
    }

    [Fact]
    public void A_hole_shut_in_by_filled_squares_gives_closure_4()
    {
        var squares = Drawn("########", "###.####", "########", "........", "........", "........", "........", "........");
        Assert.Equal(4f, BestFit.GetClosureNum(ulong.MaxValue, 1UL << 11, 0.7f, 1f));
        var (weight, cells) = Search(squares, false, (1, s_Single)).GetBestWeight(1);
        Assert.Equal(1 + 40, weight);
        Assert.Equal([new Int2(1, 3)], cells);
    }

    [Fact]
    public void Choices_take_the_heavier_kind_keep_the_lower_on_ties_and_give_0_when_nothing_fits()
    {
        var full = Drawn([.. Enumerable.Repeat("########", 8)]);
        var (types, weights) = Search(full, false, (1, s_Single)).Choose(2);
        Assert.Equal([0, 0], types);
        Assert.Equal([0, 0, 0], weights);
        // Kinds 3 and 4 have the same shape: the lower wins. The first choice is then taken as placed.
        var search = Search(Drawn(s_Empty), false, (1, s_Single), (3, s_Square), (4, s_Square));
        (types, weights) = search.Choose(2);
        Assert.Equal([3, 3], types);
        Assert.Equal(18, weights[0]);
        Assert.Equal(1, search.WeightAt(0, 0));
        Assert.Equal(0, search.WeightAt(0, 2));
        Assert.Empty(search.Choose(0).Types);
        Assert.Equal([0, 0, 0], search.Choose(0).Weights);
    }

    [Fact]
    public void The_clear_aware_search_scores_completed_lines_and_goals_then_clears_them()
    {
        // Row 0 lacks two squares; one of its tiles lies on a goal. A jar taking three hits sits in row 0.
        string[] rows = ["q#3###..", "........", "........", "........", "........", "........", "........", "........"];
        var plain = Search(Drawn(rows), false, (6, s_Pair)).GetBestWeight(6);
        var aware = Search(Drawn(rows), true, (6, s_Pair)).GetBestWeight(6);
        Assert.Equal([new Int2(0, 6), new Int2(0, 7)], aware.Cells);
        Assert.Equal(plain.Weight + 3 + 3, aware.Weight);

        var search = Search(Drawn(rows), true, (6, s_Pair));
        Assert.Equal([6, 6], search.Choose(2).Types);
        // The first pair completed row 0: its plain tiles went, the jar lost one layer.
        Assert.Equal(0, search.WeightAt(0, 0));
        Assert.Equal(0, search.WeightAt(0, 6));
        Assert.Equal(2, search.WeightAt(0, 2));
    }

    [Fact]
    public void A_simulated_clear_hits_a_two_by_two_block_once_and_frees_its_squares_when_it_breaks()
    {
        var squares = Drawn("........", "........", "........", "........", "........", "........", "........", "........");
        for (var r = 0; r < 8; r++) squares[r * 8] = new FitSquare(1);
        var anchor = new Int2(2, 0);
        Int2[] bound = [new(2, 1), new(3, 0), new(3, 1)];
        squares[16] = new FitSquare(1, Held: true, Key: anchor, TopType: 18, Binds: bound);
        foreach (var b in bound) squares[b.X * 8 + b.Y] = new FitSquare(1, Held: true, Key: anchor);
        var search = Search(squares, true, (1, s_Single));
        Assert.Equal([1, 1], search.Choose(2).Types);
        // Column 0 was full before any piece: the anchor is hit once though two of its squares lie in the column.
        Assert.Equal(0, search.WeightAt(2, 0));
        Assert.Equal(0, search.WeightAt(2, 1));
        Assert.Equal(0, search.WeightAt(3, 1));
    }

    [Fact]
    public void A_deal_of_three_on_a_busy_board_takes_a_few_milliseconds_at_most()
    {
        var config = BlockTypeConfig.Instance();
        config.ParseType();
        var squares = Drawn("#.#..#.#", "..##....", "#....#.#", "..3....#", ".#..#...", "....##..", "#.....#.", "..#....#");
        IReadOnlyList<Int2>? ShapeOf(int t) => config.GetTypeData(t)?.Cells();
        new BestFit(squares, true, ShapeOf, _ => 3).Choose(3); // warm up
        const int Deals = 100;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Deals; i++)
        {
            // A deal asks for the kinds and for their weights: two searches.
            new BestFit(squares, true, ShapeOf, _ => 3).Choose(3);
            new BestFit(squares, true, ShapeOf, _ => 3).Choose(3);
        }
        var perDeal = watch.Elapsed.TotalMilliseconds / Deals;
        output.WriteLine($"best-fit deal of three: {perDeal:F3} ms");
        // Generous against a busy build machine; the deal itself is meant to stay under 2 ms.
        Assert.True(perDeal < 10, $"a deal took {perDeal:F3} ms");
    }
}
