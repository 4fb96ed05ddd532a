/*
 * Tests the task component and its module with managers that only write to a log. The nested
 * `Game` starts a framework game, adds the component to its root and registers the managers a test
 * names. A test then calls `GameManager.Task` and compares the shared log, whose order shows which
 * hooks ran and in what order.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Tests.Framework;

public class TaskComponentTests
{
    /// <summary>An activity manager that notes its hooks, and the count of its target in each confirm.</summary>
    sealed class Manager(string name, TaskTarget target, List<string> log) : TaskManagerBase
    {
        /// <summary>
        /// Always closed, so a confirm that still reaches the manager shows that being open is not
        /// required.
        /// </summary>
        public override bool IsOpen => false;
        public override void OnInit() => log.Add($"{name} init");
        public override void OnReset() => log.Add($"{name} reset");
        public override TaskTarget GetTaskTarget() => target;

        /// <summary>
        /// Reads the count during the call, because the component forgets its counts once the
        /// confirm is over.
        /// </summary>
        public override void ConfirmTargetCollection(TaskTargetCollection collection)
            => log.Add($"{name} sees {collection.GetTargetCollectNum(target)}");
    }

    sealed class Game : IDisposable
    {
        public readonly FrameworkGame Framework = new();
        public readonly List<string> Log = [];
        public readonly ITaskManager Module;

        /// <summary>
        /// The components join the root before the module is fetched and the test's managers are
        /// added. Managers are registered in argument order, which the log checks depend on.
        /// </summary>
        public Game(params (string Name, TaskTarget Target)[] managers)
        {
            // The game's own managers, made by the task component's start, read their tables.
            Framework.AddRoot(new TaskComponent(), new DataTableComponent());
            Module = FrameworkEntry.GetModule<ITaskManager>()!;
            foreach (var (name, target) in managers) Module.AddTaskManager(new Manager(name, target, Log));
        }

        public void Dispose() => Framework.Dispose();
    }

    [Fact]
    public void Only_the_first_start_of_a_run_starts_the_managers_and_each_is_registered_once()
    {
        using var game = new Game(("rank", TaskTarget.LevelPass));
        var ladder = new Manager("ladder", TaskTarget.LevelPass, game.Log);
        game.Module.AddTaskManager(ladder);
        // Adding the same instance again has no effect, so "ladder init" appears once in the log.
        game.Module.AddTaskManager(ladder);

        GameManager.Task.OnInit();
        GameManager.Task.OnInit();

        Assert.Equal(["rank init", "ladder init"], game.Log);
    }

    [Fact]
    public void A_confirm_hands_the_summed_counts_to_every_manager_open_or_not_and_then_forgets_them()
    {
        using var game = new Game(("rank", TaskTarget.LevelPass), ("league", TaskTarget.MatchTiles),
            ("calendar", TaskTarget.None));
        var task = GameManager.Task;

        // The two adds sum to 2 for `LevelPass`. The 4 for `MatchTiles` are cleared before the
        // confirm, so "league" sees 0.
        task.AddTargetCollection(TaskTarget.LevelPass, 1);
        task.AddTargetCollection(TaskTarget.LevelPass, 1);
        task.AddTargetCollection(TaskTarget.MatchTiles, 4);
        task.ClearTargetCollectNum(TaskTarget.MatchTiles);
        // Clearing a target that was never counted is allowed, and its count still reads 0.
        task.ClearTargetCollectNum(TaskTarget.GetStars);
        Assert.Equal(2, task.GetTargetCollectNum(TaskTarget.LevelPass));
        Assert.Equal(0, task.GetTargetCollectNum(TaskTarget.GetStars));
        task.ConfirmTargetCollection();
        Assert.Equal(0, task.GetTargetCollectNum(TaskTarget.LevelPass));
        // The second confirm calls the managers again, now with 0 for all three, as the first one
        // emptied the counts.
        task.ConfirmTargetCollection();
        task.AddTargetCollection(TaskTarget.MatchTiles, 3);
        // These 3 are cleared without a confirm, so they add no line to the log.
        task.ClearTargetCollection();

        Assert.Equal(0, task.GetTargetCollectNum(TaskTarget.MatchTiles));
        Assert.Equal(
            ["rank sees 2", "league sees 0", "calendar sees 0", "rank sees 0", "league sees 0", "calendar sees 0"],
            game.Log);
    }

    [Fact]
    public void The_targets_listened_to_come_each_once_in_registration_order_without_none()
    {
        // `LevelPass` is given by two managers and must come out once, at the place of the first.
        // `None` must not come out.
        using var game = new Game(("league", TaskTarget.MatchTiles), ("rank", TaskTarget.LevelPass),
            ("calendar", TaskTarget.None), ("ladder", TaskTarget.LevelPass));

        Assert.Equal([TaskTarget.MatchTiles, TaskTarget.LevelPass], GameManager.Task.GetAllTaskTargets());
    }

    [Fact]
    public void A_reset_resets_the_managers_in_order_and_clears_the_timers()
    {
        using var game = new Game(("rank", TaskTarget.LevelPass), ("ladder", TaskTarget.LevelPass));
        GameManager.Task.AddDelayTriggerTask(0, () => game.Log.Add("dropped timer"));
        // With `clearTrigger` set, the callback runs when the timers are cleared. Two frames are
        // far less than its 5 s, so its log line can only come from the reset.
        GameManager.Task.AddDelayTriggerTask(5, () => game.Log.Add("pool give-back"), clearTrigger: true);
        // Removing a manager that was never registered changes nothing and raises nothing.
        game.Module.RemoveTaskManager(new Manager("stranger", TaskTarget.None, game.Log));

        GameManager.Task.OnReset();
        game.Framework.Step(2);

        Assert.Equal(["rank reset", "ladder reset", "pool give-back"], game.Log);
    }
}
