/*
 * Checks the card that introduces the clover tasks: its play and close buttons put it away, and
 * showing it after the period has ended starts a new period. The test first opens and closes it
 * inside the period to show that the end date stays, then moves the end into the past and shows it
 * again.
 */
using Quillmere.Driver;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.MapTasks;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Activities.MapTasks;

public sealed class MapTaskUnlockMenuTests
{
    [Fact]
    public void Play_puts_the_card_away_and_opening_it_after_the_period_starts_the_next_one()
    {
        const string Menu = nameof(MapTaskUnlockMenu);
        using var game = GameDriver.Start(new DriverOptions { Screen = Menu });
        game.WaitUntil(() => game.IsShown(Menu), what: Menu).Wait(0.5f);
        var end = game.Run(() => GameManager.Task.CollectCloverTaskManager!.EndDate);
        Assert.True(game.IsShown("ClockBar"));
        game.Tap("PlayButton").Wait(0.5f);
        Assert.False(game.IsShown(Menu));
        // Still inside the period: nothing changes.
        Assert.Equal(end, game.Run(() => GameManager.Task.CollectCloverTaskManager!.EndDate));

        game.Run(() =>
        {
            var manager = GameManager.Task.CollectCloverTaskManager!;
            manager.EndDate = Clock.Now.AddMinutes(-1);
            // Values other than the starting ones, so that the reset can be seen in each of them.
            manager.CurrentIndex = 3;
            manager.TotalCollectNum = 40;
            manager.LastCollectNum = 30;
            GameManager.UI.ShowUIForm<MapTaskUnlockMenu>();
        });
        game.WaitUntil(() => game.IsShown(Menu), what: Menu).Wait(0.5f);
        // Read in one Run, so the clock and the manager's state belong to the same moment.
        var (newEnd, now, index, total, last) = game.Run(() =>
        {
            var manager = GameManager.Task.CollectCloverTaskManager!;
            return (manager.EndDate, Clock.Now, manager.CurrentIndex, manager.TotalCollectNum, manager.LastCollectNum);
        });
        Assert.Equal(CollectCloverTaskManager.NextPeriodEnd(now), newEnd);
        Assert.True(newEnd > now);
        // The index is 1 and not 0 because the first task is accepted again after the reset.
        Assert.Equal((1, 0, 0), (index, total, last));
        game.Tap("Close_Btn").Wait(0.5f);
        Assert.False(game.IsShown(Menu));
    }
}
