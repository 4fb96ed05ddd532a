using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using WallClock = Quillmere.Engine.Timing.Clock;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>Pieces of the league's screens that several of them share.</summary>
static class LeaderBoardLook
{
    /// <summary>A text by term on one line, shrinking rather than wrapping when a language runs long.</summary>
    public static Node Line(string term, TextStyle style, Vector2 size, string name)
    {
        var node = Kit.Text(term, style, size, name);
        var label = node.GetComponent<Label>()!;
        label.Wrap = false;
        label.ShrinkToFit = true;
        return node;
    }

    /// <summary>
    /// Counts a screen's clock down to the league's end; a league whose time is already up is finished here, and
    /// <paramref name="over"/> hears when the time runs out while the screen is open.
    /// </summary>
    public static void StartClock(ClockBar? clock, EventHandler<CountdownOverEventArgs> over)
    {
        if (clock is null || GameManager.Task.LeaderBoardManager is not { } league) return;
        if (league.EndTime <= WallClock.Now)
        {
            Finish(clock);
            return;
        }
        clock.Node.SetActive(true);
        clock.CountdownOver += over;
        clock.StartCountdown(league.EndTime);
    }

    /// <summary>The clock shows that the time is up, and the league is finished.</summary>
    public static void Finish(ClockBar? clock)
    {
        clock?.SetFinishState();
        GameManager.Task.LeaderBoardManager?.SetTaskState(LeaderBoardState.Finished);
    }
}
