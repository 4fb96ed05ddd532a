/*
 * Tests the task pool: the order in which waiting tasks reach agents, time-outs, task records,
 * removal, and callbacks that raise. Two set-ups are used: `Pool` drives real condition tasks and
 * notes each callback with the number of its update, while `ScriptedAgent` answers a start with
 * whatever a test has queued. Tasks are added first and nothing starts until an update, so the
 * expected logs can be traced update by update. The tests open a `FrameworkGame` first, and serial
 * ids start from one again in each game.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;
using TaskStatus = Quillmere.Game.Framework.Tasks.TaskStatus;

namespace Quillmere.Game.Tests.Framework;

public class TaskPoolTests
{
    /// <summary>A pool of condition tasks whose callbacks note "start A", "done A", "fail A" and the update.</summary>
    sealed class Pool
    {
        public readonly TaskPool<ConditionTriggerTask> Tasks = new();
        public readonly List<string> Calls = [];
        /// <summary>
        /// Number of the current update, counted from 1. Callbacks read it when they run, so it
        /// prefixes their log lines.
        /// </summary>
        public int Update;

        public Pool(int agents = 1)
        {
            for (var i = 0; i < agents; i++) Tasks.AddAgent(new ConditionTriggerTaskAgent());
        }

        /// <summary>
        /// Adds a task that by default holds at once and has no time limit. The name is noted
        /// before `start` or `complete` runs, so a callback that raises still leaves its line in
        /// `Calls`.
        /// </summary>
        public ConditionTriggerTask Add(string name, Func<bool>? holds = null, float timeOut = 0, int priority = 0,
            Action? start = null, Action? complete = null)
        {
            var task = ConditionTriggerTask.Create(
                () => { Calls.Add($"{Update}: start {name}"); start?.Invoke(); },
                holds ?? (() => true),
                () => { Calls.Add($"{Update}: done {name}"); complete?.Invoke(); },
                () => Calls.Add($"{Update}: fail {name}"),
                timeOut);
            // `Create` is given no priority, so the task is initialized again with the same id and
            // tag. This comes before `AddTask`, so the pool takes the task with its final
            // priority.
            if (priority != 0) task.Initialize(task.SerialId, task.Tag, priority, name);
            Tasks.AddTask(task);
            return task;
        }

        /// <summary>
        /// Scaled and real seconds are passed separately, so a test can stop one clock and let the
        /// other run.
        /// </summary>
        public void Step(int updates = 1, float elapse = 1f / 60, float real = 1f / 60)
        {
            for (var i = 0; i < updates; i++)
            {
                // Raised before the pool's update, so callbacks of the first update are noted as
                // 1. It also stays raised when that update throws.
                Update++;
                Tasks.Update(elapse, real);
            }
        }
    }

    [Fact]
    public void One_agent_runs_tasks_by_priority_then_order_added_an_update_apart()
    {
        using var game = new FrameworkGame();
        var pool = new Pool();
        pool.Add("A");
        pool.Add("B");
        pool.Add("C");
        pool.Add("D", priority: 1);

        // Four tasks take two updates each, which makes 8. The ninth frees the agent of the last
        // one, so the count of free agents is 1.
        pool.Step(9);

        // A task whose predicate holds at once completes an update after it starts; the next starts one later.
        Assert.Equal(
            ["1: start D", "2: done D", "3: start A", "4: done A", "5: start B", "6: done B", "7: start C",
                "8: done C"],
            pool.Calls);
        Assert.Equal((0, 1), (pool.Tasks.WaitingTaskCount, pool.Tasks.FreeAgentCount));
    }

    [Fact]
    public void A_time_out_counts_real_seconds_even_when_scaled_time_stands_still()
    {
        using var game = new FrameworkGame();
        var pool = new Pool(agents: 2);
        pool.Add("late", () => false, timeOut: 0.5f);
        pool.Add("patient", () => false, timeOut: 0);

        // Started in update 1, then 0.25 real seconds an update: 0.5 is reached in update 3 and passed in 4.
        pool.Step(3, elapse: 0, real: 0.25f);
        Assert.DoesNotContain("3: fail late", pool.Calls);
        pool.Step(1, elapse: 0, real: 0.25f);
        // A time-out of 0 means no limit: after 1000 more real seconds the task "patient" is still
        // being worked on.
        pool.Step(1000, elapse: 0, real: 1);

        Assert.Equal(["1: start late", "1: start patient", "4: fail late"], pool.Calls);
        Assert.Equal(TaskStatus.Doing, pool.Tasks.GetAllTaskInfos().Single().Status);
    }

    [Fact]
    public void Records_follow_a_task_from_waiting_to_done_and_removal_runs_no_callback()
    {
        using var game = new FrameworkGame();
        var pool = new Pool();
        // The predicate reads this variable at each check, so the test decides in which update
        // task A completes.
        var holds = false;
        var a = pool.Add("A", () => holds).SerialId;
        var b = pool.Add("B").SerialId;
        var c = pool.Add("C").SerialId;

        Assert.Equal(TaskStatus.Todo, pool.Tasks.GetTaskInfo(a).Status);
        pool.Step();
        var info = pool.Tasks.GetTaskInfo(a);
        Assert.Equal((true, a, "ConditionTriggerTask", TaskStatus.Doing), (info.IsValid, info.SerialId, info.Tag,
            info.Status));
        holds = true;
        pool.Step();
        // A finished task stays on record as done until the next update takes it from its agent,
        // which is why A is still listed below.
        Assert.Equal(TaskStatus.Done, pool.Tasks.GetTaskInfo(a).Status);
        Assert.Equal([a, b, c], pool.Tasks.GetTaskInfos("ConditionTriggerTask").Select(i => i.SerialId));

        Assert.True(pool.Tasks.RemoveTask(b));
        Assert.False(pool.Tasks.RemoveTask(b));
        // This update frees the agent of A and starts C at once, since B was removed while
        // waiting.
        pool.Step();
        Assert.True(pool.Tasks.RemoveTask(c));
        Assert.False(pool.Tasks.GetTaskInfo(c).IsValid);
        // C would have completed by now, as its predicate holds, so the missing "done C" shows
        // that removal ended it silently.
        pool.Step(3);

        Assert.Equal(["1: start A", "2: done A", "3: start C"], pool.Calls);
        Assert.Equal((0, 1), (pool.Tasks.WaitingTaskCount, pool.Tasks.FreeAgentCount));
    }

    [Fact]
    public void Removing_by_tag_or_all_counts_waiting_and_working_tasks_and_shutdown_ends_the_agents()
    {
        using var game = new FrameworkGame();
        var pool = new TaskPool<CompetitionTask>();
        var agents = new[] { new ScriptedAgent(), new ScriptedAgent() };
        foreach (var agent in agents) pool.AddAgent(agent);
        for (var i = 1; i <= 5; i++) pool.AddTask(Task(i, i % 2 == 0 ? "even" : "odd"));
        pool.Update(0, 0);
        // The list starts with a stale entry to show that the pool clears it before filling it.
        // Otherwise four records would come back, not three.
        var infos = new List<TaskInfo> { default };

        pool.GetTaskInfos("odd", infos);
        // Working tasks (1 and 2 started, the stack gives the last agent added first) come before waiting ones.
        Assert.Equal([1, 3, 5], infos.Select(i => i.SerialId));
        Assert.Equal([TaskStatus.Doing, TaskStatus.Todo, TaskStatus.Todo], infos.Select(i => i.Status));
        Assert.Equal(5, pool.GetAllTaskInfos().Length);
        // The three are task 1, which is working, and tasks 3 and 5, which are waiting. That
        // leaves 2 and 4 for the next call.
        Assert.Equal(3, pool.RemoveTasks("odd"));
        Assert.Equal(2, pool.RemoveAllTasks());

        pool.AddTask(Task(6, "odd"));
        // Puts task 6 on an agent, so that the shutdown has a working task to end and give back.
        pool.Update(0, 0);
        pool.Shutdown();
        Assert.Equal((0, 0), (pool.WaitingTaskCount, pool.TotalAgentCount));
        Assert.All(agents, a => Assert.Equal(("initialize", "shutdown"), (a.Log[0], a.Log[^1])));
        // Every removed task went back to the reference pool.
        Assert.Equal(6, ReferencePool.GetAllReferencePoolInfos().Single(p => p.Type == typeof(CompetitionTask))
            .ReleaseReferenceCount);
    }

    /// <summary>
    /// Takes the task from the reference pool instead of creating it, so that the number given back
    /// can be checked at the end.
    /// </summary>
    static CompetitionTask Task(int id, string tag, int priority = 0)
    {
        var task = ReferencePool.Acquire<CompetitionTask>();
        task.Initialize(id, tag, priority, null);
        return task;
    }

    /// <summary>An agent that answers each start with the next scripted answer and keeps what it resumes.</summary>
    sealed class ScriptedAgent : ITaskAgent<CompetitionTask>
    {
        public readonly Queue<StartTaskStatus> Answers = new();
        public readonly List<string> Log = [];
        public CompetitionTask? Task { get; private set; }

        public void Initialize() => Log.Add("initialize");
        public void Update(float elapseSeconds, float realElapseSeconds) { }
        public void Shutdown() => Log.Add("shutdown");

        public StartTaskStatus Start(CompetitionTask task)
        {
            Log.Add($"start {task.SerialId}");
            Task = task;
            // An empty queue means the agent keeps the task and goes on working on it, so a test
            // without a script gets ordinary working agents.
            return Answers.Count > 0 ? Answers.Dequeue() : StartTaskStatus.CanResume;
        }

        public void Reset()
        {
            Log.Add("reset");
            Task = null;
        }
    }

    [Fact]
    public void A_task_that_has_to_wait_keeps_its_place_and_one_done_or_failed_at_start_is_dropped()
    {
        using var game = new FrameworkGame();
        var pool = new TaskPool<CompetitionTask>();
        var agent = new ScriptedAgent();
        pool.AddAgent(agent);
        // Answers are used up in the order of the start calls. They match tasks 1 to 4 here
        // because one agent is offered the tasks in turn.
        agent.Answers.Enqueue(StartTaskStatus.HasToWait);
        agent.Answers.Enqueue(StartTaskStatus.Done);
        agent.Answers.Enqueue(StartTaskStatus.UnknownError);
        agent.Answers.Enqueue(StartTaskStatus.CanResume);
        for (var i = 1; i <= 4; i++) pool.AddTask(Task(i, "t"));

        pool.Update(0, 0);

        // Task 1 must wait, so the walk offers the agent task 2, then 3 (both dropped), then 4, which it keeps.
        Assert.Equal(["initialize", "start 1", "reset", "start 2", "reset", "start 3", "reset", "start 4"], agent.Log);
        // Sorted first, because working tasks are listed before waiting ones and task 4 would
        // otherwise precede task 1.
        Assert.Equal([1, 4], pool.GetAllTaskInfos().Select(i => i.SerialId).Order());
        Assert.Equal(TaskStatus.Todo, pool.GetTaskInfo(1).Status);
    }

    [Fact]
    public void Misuse_raises_its_message()
    {
        using var game = new FrameworkGame();
        var pool = new TaskPool<ConditionTriggerTask>();

        Assert.Equal("Task agent is invalid.", Assert.Throws<FrameworkException>(() => pool.AddAgent(null)).Message);
        Assert.Equal("Results is invalid.",
            Assert.Throws<FrameworkException>(() => pool.GetAllTaskInfos(null)).Message);
        // Called on the agent directly, without a pool, because this check belongs to the agent.
        Assert.Equal("Task is invalid.",
            Assert.Throws<FrameworkException>(() => new ConditionTriggerTaskAgent().Start(null!)).Message);
    }

    [Fact]
    public void A_raising_callback_reaches_the_caller_but_leaves_the_pool_whole_and_the_queue_moving()
    {
        using var game = new FrameworkGame();
        var pool = new Pool();
        pool.Add("A", start: () => throw new InvalidOperationException("start A"));
        pool.Add("B", complete: () => throw new InvalidOperationException("done B"));
        pool.Add("C");

        // "start A" is raised in update 1 and passes through the pool to the caller. B and C stay
        // in the queue for later updates.
        Assert.Equal("start A", Assert.Throws<InvalidOperationException>(() => pool.Step()).Message);
        // The task whose start raised is dropped: it is neither waiting nor held, and it never completes.
        Assert.Equal((2, 1), (pool.Tasks.WaitingTaskCount, pool.Tasks.FreeAgentCount));
        pool.Step();
        Assert.Equal("done B", Assert.Throws<InvalidOperationException>(() => pool.Step()).Message);
        // Update 4 starts C, update 5 completes it and update 6 clears it from its agent, so no
        // record is left.
        pool.Step(3);

        Assert.Equal(["1: start A", "2: start B", "3: done B", "4: start C", "5: done C"], pool.Calls);
        Assert.Empty(pool.Tasks.GetAllTaskInfos());
    }

    [Fact]
    public void Serial_ids_count_from_one_for_each_kind_and_each_game()
    {
        // The second run expects the same ids as the first, so a counter that outlived its game
        // would fail here.
        for (var run = 0; run < 2; run++)
        {
            using var game = new FrameworkGame();
            var first = ConditionTriggerTask.Create(null, null, null, null, 1);
            var second = ConditionTriggerTask.Create(null, null, null, null, 1);
            // The timer gets id 1 although two condition tasks came before it, because each kind
            // has a count of its own.
            var timer = DelayTriggerTask.Create(1, null, false);

            Assert.Equal((1, 2, 1), (first.SerialId, second.SerialId, timer.SerialId));
            Assert.Equal(("ConditionTriggerTask", "DelayTriggerTask"), (first.Tag, timer.Tag));
            Assert.Equal((ConditionTriggerTaskStatus.Todo, 0), (first.Status, first.Priority));
        }
    }
}
