/*
 * Pins the rules of ProcessManager, a queue that plays named processes by priority. Register adds
 * an entry without starting it, ExecuteProcess starts the head, and EndProcess ends the named
 * entry and, if it was the one playing, starts the next. The nested Queue wires a manager to a log
 * of its start, finish, lock and unlock callbacks, and the tests compare that log after each
 * stage. The last test goes through ProcessComponent, which names entries by ProcessType.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;

namespace Quillmere.Game.Tests.Framework;

public class ProcessQueueTests
{
    /// <summary>A queue whose processes note "start X" and "finish X", and whose lock callbacks note theirs.</summary>
    sealed class Queue
    {
        public readonly ProcessManager Manager = new();
        public readonly List<string> Log = [];
        /// <summary>
        /// Names whose lock callback answers true. The set is read when the manager asks, not at
        /// registration.
        /// </summary>
        public readonly HashSet<string> Locking = [];

        public Queue() => Manager.SetProcessCallBack(() => Log.Add("lock"), () => Log.Add("unlock"));

        public void Add(string name, int priority, Action? start = null)
            => Manager.Register(name, priority, Start(name, start), () => Log.Add($"finish {name}"),
                () => Locking.Contains(name));

        /// <summary>
        /// Returns the callback without running it. The note comes before the extra step, so a
        /// start that raises or ends itself is still logged first.
        /// </summary>
        public Action Start(string name, Action? then = null) => () =>
        {
            Log.Add($"start {name}");
            then?.Invoke();
        };

        public List<string> Take()
        {
            // Copied before the clear, which would otherwise empty the returned list too.
            var taken = Log.ToList();
            Log.Clear();
            return taken;
        }
    }

    [Fact]
    public void Processes_run_one_at_a_time_by_priority_each_when_the_one_before_is_ended()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Add("A", 5);
        queue.Add("B", 10);
        queue.Add("C", 5);
        Assert.Empty(queue.Log);

        queue.Manager.ExecuteProcess();
        // B is already playing, so the second call starts nothing.
        queue.Manager.ExecuteProcess();
        Assert.Equal(["start B"], queue.Take());
        Assert.Equal(("B", false), (queue.Manager.CurrentProcessName, queue.Manager.ProcessEnd));
        Assert.True(queue.Manager.EndProcess("B"));
        // One EndProcess call does all of this: unlock, B's finish, then the next start. A
        // precedes C at equal priority because it was registered first.
        Assert.Equal(["unlock", "finish B", "start A"], queue.Take());
        Assert.True(queue.Manager.EndProcess("A"));
        Assert.True(queue.Manager.EndProcess("C"));
        Assert.Equal(["unlock", "finish A", "start C", "unlock", "finish C"], queue.Take());

        Assert.Equal((0, true), (queue.Manager.Count, queue.Manager.ProcessEnd));
        Assert.Null(queue.Manager.CurrentProcessName);
        Assert.False(queue.Manager.EndProcess("C"));
        Assert.Empty(queue.Log);
    }

    [Fact]
    public void A_process_ended_before_its_turn_is_finished_without_starting_and_a_cancelled_one_is_just_dropped()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Add("A", 10);
        queue.Add("B", 5);
        queue.Add("C", 5);
        queue.Add("D", 5);
        queue.Manager.ExecuteProcess();

        // B is marked as ended but stays in the queue; its finish callback waits until it reaches
        // the head.
        Assert.True(queue.Manager.EndProcess("B"));
        Assert.True(queue.Manager.Unregister("C"));
        // Unregister refuses an entry that is playing, although UnregisterAll takes it.
        Assert.False(queue.Manager.Unregister("A"));
        Assert.False(queue.Manager.Unregister("nothing"));
        Assert.Equal(ProcessStatus.End, queue.Manager.GetProcessInfo("B").ProcessStatus);
        Assert.Equal(["start A", "unlock"], queue.Take());
        queue.Manager.EndProcess("A");

        // B is finished at the head, then C is dropped: each runs the unlock callback.
        Assert.Equal(["unlock", "finish A", "finish B", "unlock", "unlock", "start D"], queue.Take());
    }

    [Fact]
    public void Emptying_the_queue_finishes_nothing_and_unlocks_once()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Add("A", 0);
        queue.Add("B", 0);
        queue.Add("C", 0);
        queue.Manager.ExecuteProcess();
        queue.Take();

        // The count includes the playing A. Three entries go, yet unlock runs once and no finish
        // callback runs.
        Assert.Equal(3, queue.Manager.UnregisterAll());

        Assert.Equal(["unlock"], queue.Take());
        Assert.Equal((0, null), (queue.Manager.Count, queue.Manager.CurrentProcessName));
        Assert.False(queue.Manager.EndProcess("A"));
    }

    [Fact]
    public void A_start_that_raises_is_logged_and_the_entry_waits_at_the_head_as_ended_for_the_next_execute()
    {
        using var game = new FrameworkGame();
        // Brings in the log helper, without which the start failure would not reach game.Log.
        game.AddRoot();
        var queue = new Queue();
        queue.Add("bad", 1, () => throw new InvalidOperationException("boom"));
        queue.Add("next", 0);

        queue.Manager.ExecuteProcess();
        // The exception stops at the manager, which marks the entry as ended. Nothing else starts
        // until the next ExecuteProcess, and no EndProcess is needed.
        Assert.Equal(ProcessStatus.End, queue.Manager.GetProcessInfo("bad").ProcessStatus);
        Assert.Equal(["start bad"], queue.Take());
        queue.Manager.ExecuteProcess();

        Assert.Equal(["finish bad", "unlock", "start next"], queue.Take());
        Assert.Equal(["Error   Process 'bad' failed to start: boom"], game.Log.Errors);
    }

    [Fact]
    public void The_screen_locks_while_a_locking_process_is_queued_and_unlocks_when_none_is_left()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Locking.Add("popup");
        queue.Add("popup", 0);
        queue.Add("fly", 0);

        queue.Manager.ExecuteProcess();
        var info = queue.Manager.GetLockProcessInfo();
        Assert.Equal((true, "popup", 0, ProcessStatus.Playing, true),
            (info.IsValid, info.ProcessName, info.Priority, info.ProcessStatus, info.IsLock));
        queue.Manager.EndProcess("popup");
        queue.Manager.EndProcess("fly");

        // Lock runs once, ahead of the locking entry's start. Unlock follows both ends, also that
        // of fly, which does not lock.
        Assert.Equal(["lock", "start popup", "unlock", "finish popup", "start fly", "unlock", "finish fly"],
            queue.Take());
        Assert.False(queue.Manager.GetLockProcessInfo().IsValid);
        // An unknown name still gives an info object: IsValid is false, and reading Priority
        // raises.
        Assert.Equal("Data is invalid.",
            Assert.Throws<FrameworkException>(() => queue.Manager.GetProcessInfo("fly").Priority).Message);
        Assert.False(queue.Manager.GetProcessInfo("").IsValid);
    }

    [Fact]
    public void Cancelling_all_but_the_locking_entries_keeps_those_and_the_playing_one()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Locking.Add("locking");
        queue.Add("playing", 2);
        queue.Add("locking", 1);
        queue.Add("other", 0);
        queue.Manager.ExecuteProcess();

        // Drops other, the waiting entry that does not lock; playing stays because it has started.
        Assert.True(queue.Manager.UnregisterAllUnlock());
        queue.Manager.EndProcess("playing");

        Assert.Equal(ProcessStatus.Playing, queue.Manager.GetProcessInfo("locking").ProcessStatus);
        Assert.Equal(ProcessStatus.None, queue.Manager.GetProcessInfo("other").ProcessStatus);
    }

    [Fact]
    public void An_entry_registered_after_a_live_one_takes_its_priority_and_otherwise_goes_last_with_none()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Add("A", 9);
        queue.Add("B", 9);
        queue.Add("Z", 3);
        queue.Add("gone", 1);
        // Leaves gone as a dropped name, to test that RegisterAfter treats it like one that was
        // not there at all.
        queue.Manager.Unregister("gone");
        queue.Manager.RegisterAfter("A", "after A", queue.Start("after A"));
        queue.Manager.RegisterAfter("gone", "orphan", queue.Start("orphan"));
        queue.Manager.RegisterAfter("missing", "orphan 2", queue.Start("orphan 2"));

        // Taking over A's 9 puts it right behind A, ahead of B, which has 9 as well and was
        // registered earlier.
        Assert.Equal(9, queue.Manager.GetProcessInfo("after A").Priority);
        // Not the 1 that gone had: a dropped predecessor passes on nothing.
        Assert.Equal(0, queue.Manager.GetProcessInfo("orphan").Priority);
        var order = new List<string?>();
        // Six entries are expected; the limit of 8 ends the loop if the queue does not drain.
        for (var i = 0; i < 8 && queue.Manager.Count > 0; i++)
        {
            queue.Manager.ExecuteProcess();
            var current = queue.Manager.CurrentProcessName;
            if (current is null) break;
            order.Add(current);
            queue.Manager.EndProcess(current);
        }

        Assert.Equal(["A", "after A", "B", "Z", "orphan", "orphan 2"], order);
    }

    [Fact]
    public void A_higher_priority_arrival_starts_over_the_playing_one_and_each_end_removes_its_own_entry()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Add("low", 0);
        queue.Manager.ExecuteProcess();
        queue.Add("high", 5);
        queue.Manager.ExecuteProcess();
        // Low is still in the queue and unfinished, though high now counts as the current process.
        Assert.Equal((2, "high"), (queue.Manager.Count, queue.Manager.CurrentProcessName));

        // Ending by name takes out low alone and leaves high playing, without starting it again.
        queue.Manager.EndProcess("low");
        Assert.Equal(ProcessStatus.Playing, queue.Manager.GetProcessInfo("high").ProcessStatus);
        Assert.False(queue.Manager.GetProcessInfo("low").IsValid);
        queue.Manager.EndProcess("high");

        Assert.Equal(["start low", "start high", "unlock", "finish low", "unlock", "finish high"],
            queue.Take());
    }

    [Fact]
    public void A_process_that_ends_itself_at_once_hands_over_within_the_same_call()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        // EndProcess is called from inside the start callback, so the manager must cope with an
        // entry that is ended before its start has returned.
        queue.Add("instant", 1, () => queue.Manager.EndProcess("instant"));
        queue.Add("next", 0);

        queue.Manager.ExecuteProcess();

        Assert.Equal(["start instant", "unlock", "finish instant", "start next"], queue.Take());
        Assert.Equal("next", queue.Manager.CurrentProcessName);
    }

    [Fact]
    public void A_paused_queue_holds_its_next_start_until_the_update_after_the_pause_ends()
    {
        using var game = new FrameworkGame();
        var queue = new Queue();
        queue.Add("A", 0);
        queue.Manager.Pause = true;

        // While paused, neither ExecuteProcess nor Update starts A, and ProcessEnd stays false
        // because A is waiting.
        queue.Manager.ExecuteProcess();
        queue.Manager.Update(0, 0);
        Assert.Empty(queue.Log);
        Assert.False(queue.Manager.ProcessEnd);
        queue.Manager.Pause = false;
        queue.Manager.Update(0, 0);
        // A second update must not start A again, as the single note below shows.
        queue.Manager.Update(0, 0);

        Assert.Equal(["start A"], queue.Take());
    }

    [Fact]
    public void The_component_names_processes_by_their_type_and_its_reset_empties_the_queue_silently()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new ProcessComponent());
        var log = new List<string>();
        var process = GameManager.Process;
        process.SetProcessCallBack(() => log.Add("lock"), () => log.Add("unlock"));
        process.Register(ProcessType.ShowRate, 1, () => log.Add("rate"), () => true);
        // The predecessor is given by name, the new entry by type; it takes over priority 1 from
        // ShowRate.
        process.RegisterAfter("ShowRate", ProcessType.ShowWinAnim, () => log.Add("win"));

        process.ExecuteProcess();
        Assert.Equal(("ShowRate", 1), (process.CurrentProcessName, process.GetProcessInfo("ShowWinAnim").Priority));
        Assert.True(process.EndProcess(ProcessType.ShowRate));
        // ShowWinAnim is playing by now. The reset removes it without an unlock call, where
        // UnregisterAll makes one.
        process.OnReset();

        Assert.Equal(["lock", "rate", "unlock", "win"], log);
        Assert.Equal((0, true, null), (process.Count, process.ProcessEnd, process.CurrentProcessName));
    }
}
