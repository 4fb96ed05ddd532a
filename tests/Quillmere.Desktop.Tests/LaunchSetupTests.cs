/*
 * Covers the steps between the desktop's launch options and a running game: preset preferences,
 * the data folder's settings and event log, and the shifted clock. The folder test builds a whole
 * runtime through DesktopHost.Setup and GameStart.Create and asks it for its services. The other
 * two exercise their piece alone.
 */
using Quillmere.Desktop.Timing;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework.Startup;
using Quillmere.Services.Analytics;

namespace Quillmere.Desktop.Tests;

public class LaunchSetupTests
{
    /// <summary>
    /// The type is chosen from the text: "5000" and "-3" read back as ints, "0.25" as a float, and
    /// "12a" stays text because only part of it is a number. 0.25 is exact in binary, so comparing
    /// for equality holds.
    /// </summary>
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
    public void The_game_of_a_data_folder_takes_its_settings_and_keeps_its_outside_services_files_there()
    {
        // A fresh GUID in the name keeps runs from sharing a folder, and so settings or events.
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-launch-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The settings must be on disk before Setup, since the offline flag checked below
            // comes from this file.
            File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "offline": true }""");
            using var log = new LogFile(null);
            using var preferences = new Preferences(null, log);
            var runtime = GameStart.Create(DesktopHost.Setup(folder, preferences, log, new DesktopLaunch(), null));
            try
            {
                var services = runtime.TryService<GameServices>()!;
                Assert.False(services.Network.IsReachable);
                // The event is read back while the runtime still lives, so it has to reach the
                // file without waiting for Dispose.
                services.Events.Record("app_open", []);
                Assert.Contains("\"event\":\"app_open\"",
                    File.ReadAllText(Path.Combine(folder, LocalEventLog.FileName)), StringComparison.Ordinal);
            }
            finally
            {
                // Disposed in the inner finally, so that the runtime is finished with the folder
                // before the outer one deletes it.
                runtime.Dispose();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_shifted_clock_starts_at_its_date_and_runs_on()
    {
        var start = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);
        var clock = new ShiftedClock(start);

        var first = clock.GetUtcNow();
        var second = clock.GetUtcNow();

        // The clock runs on between its creation and this reading, so five seconds are allowed for
        // a slow machine.
        Assert.InRange(first, start, start.AddSeconds(5));
        Assert.True(second >= first);
    }
}
