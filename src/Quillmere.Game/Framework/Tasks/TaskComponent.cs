using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.Activities.MapTasks;
using Quillmere.Game.Leagues.Leaderboard;
using Quillmere.Game.Leagues.Weekly;

namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// The face of the task module, reached as <see cref="GameManager.Task"/>: the game's one-shot timers, counted in
/// seconds of scaled time, and the feed of target counts to the activity managers.
/// </summary>
public sealed class TaskComponent : FrameworkComponent
{
    ITaskManager taskManager = null!;
    bool isInit;

    /// <summary>
    /// The collect-clover map tasks, once a manager is made for them; the game's start makes none, so the tasks
    /// and the map task bar stay out of play.
    /// </summary>
    public CollectCloverTaskManager? CollectCloverTaskManager { get; set; }

    protected override void OnWake()
    {
        base.OnWake();
        taskManager = TakeModule<ITaskManager>("Task manager is invalid");
    }

    /// <summary>The leaderboard league's manager, made first by the first <see cref="OnInit"/> of a run.</summary>
    public LeaderBoardTaskManager? LeaderBoardManager { get; private set; }

    /// <summary>The weekly league's manager, made second by the first <see cref="OnInit"/> of a run.</summary>
    public PersonRankActivityManager? PersonRankManager { get; private set; }

    /// <summary>The calendar challenge's rules, made by the first <see cref="OnInit"/> of a run.</summary>
    public CalendarChallengeManager? CalendarChallengeManager { get; private set; }

    /// <summary>The win-streak ladder's manager, made by the first <see cref="OnInit"/> of a run.</summary>
    public ClimbBeanstalkTaskManager? ClimbBeanstalkTaskManager { get; private set; }

    /// <summary>Makes and registers the activity managers and starts them; only the first call of a run does anything.</summary>
    public void OnInit()
    {
        if (isInit) return;
        isInit = true;
        LeaderBoardManager = new LeaderBoardTaskManager();
        taskManager.AddTaskManager(LeaderBoardManager);
        PersonRankManager = new PersonRankActivityManager();
        taskManager.AddTaskManager(PersonRankManager);
        CalendarChallengeManager = new CalendarChallengeManager();
        taskManager.AddTaskManager(CalendarChallengeManager);
        ClimbBeanstalkTaskManager = new ClimbBeanstalkTaskManager();
        taskManager.AddTaskManager(ClimbBeanstalkTaskManager);
        taskManager.OnInit();
    }

    /// <summary>
    /// Resets the activity managers and drops every timer, then lets the leaderboard league go; the managers are not
    /// started again.
    /// </summary>
    public void OnReset()
    {
        taskManager.OnReset();
        if (LeaderBoardManager is not null) taskManager.RemoveTaskManager(LeaderBoardManager);
    }

    /// <summary>Runs <paramref name="endAction"/> once, that many seconds of scaled time on; answers its id.</summary>
    public int AddDelayTriggerTask(float waitTime, Action? endAction)
        => taskManager.AddDelayTriggerTask(waitTime, endAction, false);

    /// <summary>With <paramref name="clearTrigger"/> set, clearing all timers runs the callback too.</summary>
    public int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger)
        => taskManager.AddDelayTriggerTask(waitTime, endAction, clearTrigger);

    /// <summary>True when the timer was pending and is now cancelled without running.</summary>
    public bool RemoveDelayTriggerTask(int serialID) => taskManager.RemoveDelayTriggerTask(serialID);

    public void ClearAllDelayTriggerTasks() => taskManager.ClearAllDelayTriggerTasks();

    public void AddTargetCollection(TaskTarget rewardTaskTarget, int collectNum)
        => taskManager.AddTargetCollection(rewardTaskTarget, collectNum);

    /// <summary>Hands the counts gathered so far to every activity manager, then forgets them.</summary>
    public void ConfirmTargetCollection() => taskManager.ConfirmTargetCollection();

    public void ClearTargetCollection() => taskManager.ClearTargetCollection();

    public void ClearTargetCollectNum(TaskTarget rewardTaskTarget)
        => taskManager.ClearTargetCollectNum(rewardTaskTarget);

    public int GetTargetCollectNum(TaskTarget rewardTaskTarget) => taskManager.GetTargetCollectNum(rewardTaskTarget);

    public List<TaskTarget> GetAllTaskTargets() => taskManager.GetAllTaskTargets();
}
