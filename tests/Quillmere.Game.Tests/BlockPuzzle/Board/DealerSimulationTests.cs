using System.Diagnostics;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Xunit.Abstractions;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>
/// The shipped score bands, played by bots with the real dealer: a careless game is short, a careful one lasts
/// several times as long. At about five seconds a drop, 40 drops are three or four minutes.
/// </summary>
public sealed class DealerSimulationTests(ITestOutputHelper output)
{
    const int Games = 40;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Careless_games_end_in_minutes_and_careful_ones_last_several_times_as_long(bool hold)
    {
        using var game = new ShippedGame();
        LocalData.Init();
        LocalData.HoldAbTest = hold;
        BlockTypeConfig.Instance().ParseType();
        var bands = new newDifficultTool();

        var careless = new List<ClassicSim.Game>();
        var careful = new List<ClassicSim.Game>();
        for (var seed = 0; seed < Games; seed++)
        {
            careless.Add(new ClassicSim(seed, bands).Play(careful: false));
            careful.Add(new ClassicSim(seed, bands).Play(careful: true));
        }
        static int Median(IEnumerable<int> values) => values.Order().ElementAt(Games / 2);
        var carelessDrops = Median(careless.Select(g => g.Drops));
        var carefulDrops = Median(careful.Select(g => g.Drops));
        output.WriteLine($"table {(hold ? 2 : 1)}: careless median score {Median(careless.Select(g => g.Score))}, " +
            $"drops {carelessDrops}; careful median score {Median(careful.Select(g => g.Score))}, drops {carefulDrops}");

        Assert.InRange(carelessDrops, 20, 60);
        Assert.True(carefulDrops >= 3 * carelessDrops, $"careful {carefulDrops} drops, careless {carelessDrops}");
    }
}

/// <summary>The dealer's speed, measured alone: the timing collection runs after the others, one test at a time.</summary>
[Collection(TimingCollection.Name)]
public sealed class DealerTimingTests(ITestOutputHelper output)
{
    [Fact]
    public void A_deal_on_a_crowded_board_takes_well_under_a_millisecond()
    {
        using var game = new ShippedGame();
        var config = BlockTypeConfig.Instance();
        config.ParseType();
        // The game's own lookup: a linear search of the shape table for every candidate.
        var dealer = new ClassicDealer(new Random(3), id => config.GetTypeData(id)?.Cells());
        var board = 0UL;
        for (var i = 0; i < 64; i += 2) board |= 1UL << (i + (i / 8 % 2)); // a checkerboard: 32 cells
        var request = new DealRequest(board, Score: 100, BlockRound: 0, BestScore: 0);
        int[] allowed = [1, 2, 3, 4, 5];
        // Past the first, slower compilation of the search, as in a game after its first deals.
        for (var i = 0; i < 1000; i++) dealer.Deal(request, allowed);
        // The best of many batches: other work on the machine only ever makes a batch slower.
        var perDeal = double.MaxValue;
        for (var batch = 0; batch < 30; batch++)
        {
            var watch = Stopwatch.StartNew();
            const int Deals = 200;
            for (var i = 0; i < Deals; i++) Assert.Equal(3, dealer.Deal(request, allowed).FillPicks);
            perDeal = Math.Min(perDeal, watch.Elapsed.TotalMilliseconds / Deals);
        }
        output.WriteLine($"a fill deal of 3 takes {perDeal:F3} ms");
        Assert.True(perDeal < 1, $"{perDeal:F3} ms a deal");
    }
}
