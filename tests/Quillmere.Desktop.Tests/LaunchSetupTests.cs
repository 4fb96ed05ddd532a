using Quillmere.Desktop.Timing;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Tests;

public class LaunchSetupTests
{
    [Fact]
    public void Settings_are_written_as_numbers_where_they_read_as_numbers()
    {
        using var preferences = new Preferences(null, new LogFile(null));

        DesktopHost.WriteSettings(preferences,
            [new("Coins", "5000"), new("Volume", "0.25"), new("Negative", "-3"), new("Name", "Ada"), new("Mixed", "12a")]);

        Assert.Equal(5000, preferences.GetInt("Coins"));
        Assert.Equal(0.25f, preferences.GetFloat("Volume"));
        Assert.Equal(-3, preferences.GetInt("Negative"));
        Assert.Equal("Ada", preferences.GetString("Name"));
        Assert.Equal("12a", preferences.GetString("Mixed"));
    }

    [Fact]
    public void A_shifted_clock_starts_at_its_date_and_runs_on()
    {
        var start = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);
        var clock = new ShiftedClock(start);

        var first = clock.GetUtcNow();
        var second = clock.GetUtcNow();

        Assert.InRange(first, start, start.AddSeconds(5));
        Assert.True(second >= first);
    }
}
