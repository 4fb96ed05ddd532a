/*
 * Checks the delay timers of DelayTriggerTaskManager: when they fire, in which order, and what
 * happens when a callback adds, removes, raises or clears. The tests start from a FrameworkGame,
 * which binds a runtime to the test's thread until it is disposed. Most then use the nested Timers
 * helper, which has a manager of its own that moves only when the test calls Update. The last test
 * goes through GameManager.Task instead and lets the stepped runtime drive the timers.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Tests.Framework;

public class DelayTimerTests
{
    /// <summary>Timers whose callbacks note their name, and run an optional action after that.</summary>
    sealed class Timers
    {
        public readonly DelayTriggerTaskManager Manager = new();
        public readonly List<string> Fired = [];
        public readonly Dictionary<string, int> Ids = [];

        /// <summary>
        /// The name is noted before the optional action runs, so a callback that raises still shows
        /// up in Fired. The id is stored only once the manager has returned it, and a name used
        /// again overwrites the earlier id.
        /// </summary>
        public int Add(string name, float wait, Action? then = null, bool clearTrigger = false)
            => Ids[name] = Manager.AddDelayTriggerTask(wait, () =>
            {
                Fired.Add(name);
                then?.Invoke();
            }, clearTrigger);
    }

    [Fact]
    public void Timers_count_scaled_seconds_and_those_due_together_fire_in_the_order_added()
    {
        using var game = new FrameworkGame();
        var timers = new Timers();
        timers.Add("half", 0.5f);
        timers.Add("now", 0);
        timers.Add("past", -1);
        timers.Add("quarter", 0.25f);

        // No scaled time passes here but one real second does. If real time counted, "quarter" and
        // "half" would fire now; only the timers with a wait of zero or less do.
        timers.Manager.Update(0, 1);
        Assert.Equal(["now", "past"], timers.Fired);
        timers.Manager.Update(0.25f, 0);
        timers.Manager.Update(0.25f, 0);

        Assert.Equal(["now", "past", "quarter", "half"], timers.Fired);
        Assert.Equal(0, timers.Manager.Count);
        // Ids count up from 1 in the order of adding, whatever the wait, so 0 is free to mean no
        // timer.
        Assert.Equal([1, 2, 3, 4], timers.Ids.Values);
    }

    [Fact]
    public void Callbacks_may_remove_and_add_timers_during_the_walk()
    {
        using var game = new FrameworkGame();
        var timers = new Timers();
        timers.Add("A", 0, () =>
        {
            // B's id is looked up when A fires, by which time B has been added. At the point where
            // this lambda is written, B has no id yet.
            Assert.True(timers.Manager.RemoveDelayTriggerTask(timers.Ids["B"]));
            timers.Add("D", 0, () => timers.Add("E", 0));
        });
        timers.Add("B", 0);
        timers.Add("C", 0);

        timers.Manager.Update(0, 0);
        // B was due too, but was removed before the walk reached it. D, added behind the unvisited C, is visited
        // in the same walk; E, added by the last timer of the walk, waits for the next update.
        Assert.Equal(["A", "C", "D"], timers.Fired);
        // A fired in the last walk and is gone, so there is nothing left to remove under its id.
        Assert.False(timers.Manager.RemoveDelayTriggerTask(timers.Ids["A"]));
        timers.Manager.Update(0, 0);

        Assert.Equal(["A", "C", "D", "E"], timers.Fired);
    }

    [Fact]
    public void A_raising_callback_is_logged_and_the_others_still_fire()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var timers = new Timers();
        timers.Add("bad", 0, () => throw new InvalidOperationException("boom"));
        timers.Add("good", 0);

        timers.Manager.Update(0, 0);

        Assert.Equal(["bad", "good"], timers.Fired);
        Assert.Equal(["Error   DelayTriggerTask Error.boom"], game.Log.Errors);
    }

    [Fact]
    public void Clearing_runs_the_clear_triggers_drops_the_rest_and_stops_a_walk_in_progress()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var timers = new Timers();
        timers.Add("plain", 1);
        // The timer added from inside the clearing has a wait of zero and a clear trigger, yet it
        // neither runs nor survives: Fired lacks it, and Count is 0 even after the next update.
        timers.Add("trigger", 1, () => timers.Add("added while clearing", 0, clearTrigger: true), clearTrigger: true);
        timers.Add("bad trigger", 1, () => throw new InvalidOperationException("boom"), clearTrigger: true);

        timers.Manager.ClearAllDelayTriggerTasks();
        timers.Manager.Update(1, 1);

        Assert.Equal(["trigger", "bad trigger"], timers.Fired);
        Assert.Equal(0, timers.Manager.Count);
        Assert.Equal(["Error   ClearAllDelayTriggerTasks:boom"], game.Log.Errors);

        timers.Fired.Clear();
        timers.Add("clears", 0, timers.Manager.ClearAllDelayTriggerTasks);
        timers.Add("due", 0);
        // Although 5 seconds away, this one runs when "clears" empties the manager in the middle
        // of the walk, because of its clear trigger. "due" has none, so it is dropped although its
        // time had come.
        timers.Add("trigger", 5, clearTrigger: true);
        timers.Manager.Update(0, 0);
        Assert.Equal(["clears", "trigger"], timers.Fired);
        Assert.Equal(0, timers.Manager.Count);
    }

    [Fact]
    public void The_game_runs_timers_on_scaled_frame_time_and_a_removed_one_never_fires()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new TaskComponent());
        var fired = new List<string>();
        GameManager.Task.AddDelayTriggerTask(1, () => fired.Add("one second"));
        var removed = GameManager.Task.AddDelayTriggerTask(2, () => fired.Add("removed"));

        game.Runtime.Time.Scale = 0;
        game.Step(120);
        Assert.Empty(fired);
        game.Runtime.Time.Scale = 1;
        // 59 frames of 1/60 s make about 0.98 s, just short of the first timer.
        game.Step(59);
        Assert.Empty(fired);
        // Sixty frames of 1/60 s add up to one second give or take the rounding of the last frame.
        game.Step(2);
        Assert.Equal(["one second"], fired);
        Assert.True(GameManager.Task.RemoveDelayTriggerTask(removed));
        Assert.False(GameManager.Task.RemoveDelayTriggerTask(removed));
        // This brings the scaled total to 59 + 2 + 120 = 181 frames, about 3 s, well past the 2 s
        // at which the removed timer would have fired.
        game.Step(120);

        Assert.Equal(["one second"], fired);
    }
}
