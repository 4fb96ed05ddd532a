using Quillmere.Driver;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.Activities.Calendar;

public sealed class CalendarJourneyTests
{
    [Fact]
    public void A_calendar_day_starts_a_classic_game_and_a_quit_from_the_pause_menu_counts_it_as_lost()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        var calendar = game.Run(() => GameManager.Task.CalendarChallengeManager)!;
        Assert.Equal(new DateTime(2026, 12, 26), game.Run(() => CalendarChallengeModel.Instance.StartDate));
        Assert.Equal(new DateTime(2026, 12, 26), game.Run(calendar.LastDay));

        game.Run(() => calendar.StartCalendarChallenge(new DateTime(2026, 12, 25)));
        game.WaitUntil(game.IsAt<ProcedureGame>, 10, "the classic game").WaitUntilClassicReady();
        Assert.True(game.Run(() => calendar.IsPlayingCalendarChallenge));

        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn").WaitUntil(game.IsAt<ProcedureMap>);

        Assert.False(game.Run(() => calendar.IsPlayingCalendarChallenge));
        Assert.Equal(new DateTime(2026, 12, 25), game.Run(() => calendar.LastFailDate));
        Assert.Empty(game.Run(() => CalendarChallengeModel.Instance.FinishDays));
    }
}
