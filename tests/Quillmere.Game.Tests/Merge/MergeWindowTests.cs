using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The event's window and level gate, and the settings that move the window.</summary>
public sealed class MergeWindowTests
{
    [Theory]
    // At exactly the start nothing may begin; a second later a player at level 21 may.
    [InlineData("2025-02-24T15:00:00", 21, false, false, false)]
    [InlineData("2025-02-24T15:00:01", 21, false, true, false)]
    [InlineData("2025-02-24T15:00:01", 21, true, true, true)]
    // A player whose next level is 20 sees nothing, even inside the window and entered.
    [InlineData("2025-03-01T11:30:00", 20, true, false, false)]
    // At exactly the end it cannot begin; entered, the event still counts as started until the end screen.
    [InlineData("2025-03-16T15:00:00", 21, false, false, false)]
    [InlineData("2025-03-16T15:00:00", 21, true, false, true)]
    [InlineData("2025-04-01T10:00:00", 40, true, false, true)]
    // The clock put back before the start hides the event, though the player entered it.
    [InlineData("2025-02-20T10:00:00", 21, true, false, false)]
    public void The_event_opens_inside_its_window_to_players_past_twenty_levels(string now, int nextLevel,
        bool entered, bool canStart, bool hasStarted)
    {
        var local = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        using var game = new ModelGame(new DateTimeOffset(local, TimeSpan.Zero));
        LocalData.Init();
        LocalData.PlayerPassLevel = nextLevel;
        MergeModel.Instance.IsActivityStart = entered;
        var merge = new MergeComponent();

        Assert.Equal((canStart, hasStarted), (merge.CheckMergeCanStart(), merge.CheckMergeHasStarted()));
    }

    [Fact]
    public void The_settings_file_moves_the_window_and_without_it_the_event_keeps_its_own_dates()
    {
        using (var plain = new FrameworkGame(dataFolder: true))
        {
            GameServices.Install(plain.Runtime, plain.DataFolder);
            Assert.Equal((new DateTime(2025, 2, 24, 15, 0, 0), new DateTime(2025, 3, 16, 15, 0, 0)),
                (MergeConfig.StartTime, MergeConfig.EndTime));
        }
        using var game = new FrameworkGame(dataFolder: true);
        File.WriteAllText(Path.Combine(game.DataFolder, "settings.json"),
            """{ "mergeStart": "2027-01-04T09:30", "mergeEnd": "2027-01-25" }""");
        GameServices.Install(game.Runtime, game.DataFolder);
        Assert.Equal((new DateTime(2027, 1, 4, 9, 30, 0), new DateTime(2027, 1, 25)),
            (MergeConfig.StartTime, MergeConfig.EndTime));
    }
}
