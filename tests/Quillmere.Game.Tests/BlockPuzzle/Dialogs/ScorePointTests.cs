/*
 * Pins both sides of several score band edges: a score equal to a bound falls in the next band, as
 * 99 gives 1 and 100 gives 2.
 */
using Quillmere.Game.BlockPuzzle.Dialogs;

namespace Quillmere.Game.Tests.BlockPuzzle.Dialogs;

public sealed class ScorePointTests
{
    [Theory]
    [InlineData(-5, -1)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(1264, 6)]
    [InlineData(9999, 15)]
    [InlineData(10000, 16)]
    [InlineData(250000, 16)]
    public void A_score_falls_in_the_band_of_the_first_bound_it_is_below(int score, int band)
        => Assert.Equal(band, ScorePoint.Of(score));
}
