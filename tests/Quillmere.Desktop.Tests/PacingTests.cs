/*
 * Checks the timing of the game's updates and the size of its window, with made-up clock readings
 * and display sizes in place of real ones.
 */
using Quillmere.Desktop.Timing;
using Quillmere.Desktop.Window;

namespace Quillmere.Desktop.Tests;

public class PacingTests
{
    /// <summary>
    /// Ticks per second, which makes one tick a nanosecond and a millisecond 1,000,000 ticks.
    /// </summary>
    const long Frequency = 1_000_000_000;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(33)]
    public void Sixty_updates_a_second_whatever_the_rate_of_turns(int millisecondsPerTurn)
    {
        var pacer = new StepPacer(Frequency, 0);
        var updates = 0;
        for (long now = 0; now <= 10 * Frequency; now += millisecondsPerTurn * 1_000_000L) updates += pacer.Due(now);

        // Ten seconds hold 600 updates, but turns of 7 ms last fall at 9.996 s, where only 599 are
        // due.
        Assert.InRange(updates, 599, 600);
    }

    [Fact]
    public void A_stall_catches_up_a_little_and_lets_the_rest_go()
    {
        // Two seconds would owe 120 updates. Only MaxCatchUp are given, and asking again at the
        // same time gives 0, so the remainder is dropped rather than postponed.
        var pacer = new StepPacer(Frequency, 0);

        Assert.Equal(StepPacer.MaxCatchUp, pacer.Due(2 * Frequency));
        Assert.Equal(0, pacer.Due(2 * Frequency));
        Assert.Equal(1, pacer.Due(2 * Frequency + Frequency / 60 + 1));
    }

    [Fact]
    public void The_wait_lasts_until_the_next_update_is_due()
    {
        var pacer = new StepPacer(Frequency, 0);

        // A step is about 16.67 ms and the wait rounds up: 17 at the start, and 7 after 10 ms,
        // where 6.67 remain.
        Assert.Equal(17, pacer.MillisecondsUntilNext(0));
        Assert.Equal(7, pacer.MillisecondsUntilNext(10_000_000));
        Assert.Equal(0, pacer.MillisecondsUntilNext(Frequency / 60 + 1));
        Assert.Equal(0, pacer.MillisecondsUntilNext(Frequency));
    }

    /// <summary>
    /// The window is 9:16 within nine tenths of the space. For 1280x1024 the height limits it: 921,
    /// and 921 * 9 / 16 gives 518. For 600x1900 the width does: 540, hence 960. It never goes below
    /// 180x320, even where that exceeds the space.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 518, 921)]
    [InlineData(2560, 1400, 708, 1260)]
    [InlineData(600, 1900, 540, 960)]
    [InlineData(100, 100, 180, 320)]
    public void The_window_is_the_largest_portrait_that_fits(int width, int height, int w, int h)
        => Assert.Equal((w, h), WindowFit.Portrait(width, height));
}
