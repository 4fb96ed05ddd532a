using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// The map's bar of the clover tasks, under the top panel: the current task's clover, its progress and reward, and
/// the period's countdown; a padlock with the level to reach until the tasks open. On arrival at the map it plays
/// the clovers gained, pays each task they complete and moves on to the next one.
/// </summary>
public sealed partial class MapTaskBarManager : UIForm
{
    public Picture? taskTargetImage;
    public Button? taskBarButton;
    public SimpleSlider? slider;
    public Label? taskCompleteText;
    public Label? flyText;
    public Label? greenFlyText;
    public LocalizedText? lockBarText;
    public ClipPlayer? lockSkeleton;
    public ClockBar? clockBar;
    public Node? targetFlyObject;
    public Picture? targetFlyImage;
    public TaskFlyReward? taskReward;
    public Node? finishedText;
    public Node? rewardShowEffect;
    public Node? targetShowEffect;
    public Node? targetReachEffect;
    public Ease sliderAnimationCurve = Ease.OutQuad;
    public DoubleTagFlyObject? doubleTagFlyObject;
    public Vector3 taskRewardOriginPos;
    public AssetHandle asyncHandle;
    public TaskTarget taskTarget;

    /// <summary>The bar's place under the map's top panel.</summary>
    public static readonly Vector2 HomePosition = new(0, 703);

    public MapTaskBarManager() => UIType = UIFormType.CenterUI;

    static CollectCloverTaskManager? Manager => GameManager.Task.CollectCloverTaskManager;

    static int NowLevel => GameManager.PlayerData.NowLevel;

    static int OpenLevel => CollectCloverTaskManager.OpenLevel;

    Node? LockFrame => lockBarText?.Node.Parent;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (taskBarButton is not null)
        {
            taskBarButton.ClearClicks();
            taskBarButton.Clicked += OnTaskBarClick;
        }
        var manager = Manager;
        if (manager is null || NowLevel < OpenLevel || NowLevel == OpenLevel && !manager.UnlockMapTaskBar)
        {
            ShowLocked();
            return;
        }
        LockFrame?.SetActive(false);
        lockSkeleton?.Node.SetActive(false);
        clockBar?.Node.SetActive(true);
        if (manager.EndDate < Clock.Now) OnTimeOver();
        else if (clockBar is { } clock)
        {
            clock.CountdownOver -= OnCountdownOver;
            clock.CountdownOver += OnCountdownOver;
            clock.StartCountdown(manager.EndDate);
            finishedText?.SetActive(false);
        }
        if (manager.CheckAllTaskComplete())
        {
            OnAllTaskCompleted();
            return;
        }
        if (manager.CurrentTask is not { } task) return;
        ReleaseTargetSprite();
        taskTarget = task.Target;
        if (taskReward is { } icon)
        {
            icon.Init(task.Reward, task.RewardNum, 1, false);
            icon.Node.SetActive(true);
        }
        slider?.Node.SetActive(true);
        slider?.sliderText?.Node.SetActive(true);
        taskCompleteText?.Node.SetActive(false);
        Refresh();
    }

    void ShowLocked()
    {
        clockBar?.Node.SetActive(false);
        lockBarText?.SetParameterValue("LevelNum", (OpenLevel - 1).ToString(CultureInfo.InvariantCulture));
        LockFrame?.SetActive(true);
        lockSkeleton?.Node.SetActive(true);
        taskReward?.Node.SetActive(false);
        slider?.Node.SetActive(true);
        slider?.sliderText?.Node.SetActive(false);
        if (slider is { } bar)
        {
            bar.TotalNum = 1;
            bar.CurrentNum = 0;
        }
        taskCompleteText?.Node.SetActive(false);
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e) => OnTimeOver();

    /// <summary>The period has ended: the reward gives way to the note that new tasks are coming.</summary>
    public void OnTimeOver()
    {
        taskReward?.Node.SetActive(false);
        finishedText?.SetActive(true);
        clockBar?.timer.timeText?.Node.SetActive(false);
    }

    /// <summary>Every task of the period is paid: a full bar that says so.</summary>
    public void OnAllTaskCompleted()
    {
        slider?.Node.SetActive(true);
        slider?.sliderText?.Node.SetActive(false);
        taskCompleteText?.Node.SetActive(true);
        taskReward?.Node.SetActive(false);
        if (slider is { } bar)
        {
            bar.TotalNum = 0;
            bar.Refresh();
        }
    }

    /// <summary>The clovers at which the current task started.</summary>
    int TaskBase(RewardTask task) => Manager?.DataTable?.GetNeedCollectNum(task.Index - 1) ?? 0;

    /// <summary>
    /// Shows the current task's progress from the total the bar has shown already; a total from before the task's
    /// start is raised to it, so that the bar never shows a negative count.
    /// </summary>
    public void Refresh()
    {
        if (Manager is not { CurrentTask: { } task } manager || slider is not { } bar) return;
        if (manager.LastCollectNum <= 0) manager.LastCollectNum = manager.TotalCollectNum;
        var shown = manager.LastCollectNum;
        var start = TaskBase(task);
        if (task.TargetNum > 0)
        {
            if (shown < start)
            {
                manager.LastCollectNum = start;
                manager.TotalCollectNum = start;
                shown = start;
            }
            bar.TotalNum = task.TargetNum;
            bar.CurrentNum = shown - start;
        }
        else
        {
            bar.TotalNum = 0;
            bar.CurrentNum = 0;
        }
    }

    public override void OnPause()
    {
        base.OnPause();
        SetInteractable(false);
    }

    public override void OnCover()
    {
        base.OnCover();
        SetInteractable(false);
    }

    public override void OnResume()
    {
        base.OnResume();
        SetInteractable(true);
    }

    public override void OnReveal()
    {
        base.OnReveal();
        SetInteractable(true);
    }

    void SetInteractable(bool on)
    {
        if (taskBarButton is not null) taskBarButton.Interactable = on;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnRelease()
    {
        this.StopRoutines();
        taskBarButton?.ClearClicks();
        ReleaseTargetSprite();
        taskReward?.OnRelease();
        if (clockBar is { } clock)
        {
            clock.CountdownOver -= OnCountdownOver;
            clock.OnReset();
        }
        targetFlyObject?.KillTweens();
        base.OnRelease();
    }

    void ReleaseTargetSprite()
    {
        if (asyncHandle.IsValid()) GameManager.Resource.Release(asyncHandle);
        asyncHandle = default;
    }

    /// <summary>Opens the list of tasks once they are open; until then the padlock shakes.</summary>
    public void OnTaskBarClick()
    {
        if (NowLevel >= OpenLevel)
        {
            // A list that closes at once (no tasks, or the period over) answers neither way: the bar stays live.
            var opens = Manager is { } manager && manager.EndDate >= Clock.Now;
            if (opens) SetInteractable(false);
            GameManager.UI.ShowUIForm<MapTaskMenu>(_ => SetInteractable(true), () => SetInteractable(true), null);
            return;
        }
        if (lockSkeleton?.Node.GetComponent<ObjectShaker>() is { } shaker)
        {
            shaker.OnReset();
            shaker.OnInit();
        }
    }

    /// <summary>
    /// Whether the arrival at the map has something to play that must hold back what follows: the unlock at the
    /// opening level, or a task the clovers have completed.
    /// </summary>
    public bool CheckIfLockProcess()
    {
        if (Manager is not { } manager) return false;
        if (NowLevel == OpenLevel && !manager.UnlockMapTaskBar) return true;
        return manager.CurrentTask is { } task
            && manager.TotalCollectNum >= (manager.DataTable?.GetNeedCollectNum(task.Index) ?? int.MaxValue);
    }

    /// <summary>The arrival step: the unlock, the clovers gained, or a completed task left to pay; else nothing.</summary>
    public void ShowTaskTargetGetAnim()
    {
        if (Manager is not { CurrentTask: { } task } manager)
        {
            EndProcess();
            return;
        }
        if (NowLevel == OpenLevel && !manager.UnlockMapTaskBar)
        {
            manager.UnlockMapTaskBar = true;
            if (lockSkeleton is { } padlock) this.StartRoutine(UnlockSequence(padlock.Node));
            else EndProcess();
            return;
        }
        if (manager.LastCollectNum <= 0) manager.LastCollectNum = manager.TotalCollectNum;
        var last = manager.LastCollectNum;
        var total = manager.TotalCollectNum;
        if (last < total)
        {
            manager.LastCollectNum = total;
            this.StartRoutine(GainSequence(last, total, flyIn: true));
        }
        else if (total >= TaskBase(task) + task.TargetNum) this.StartRoutine(GainSequence(last, total, flyIn: false));
        else EndProcess();
    }

    /// <summary>A try of the gain with the clovers' flight, from 2 to 4.</summary>
    public void AnimTest() => this.StartRoutine(GainSequence(2, 4, flyIn: true));

    /// <summary>Hands the arrival queue back and raises its reactivation flag, which the queue itself leaves unread.</summary>
    static void EndProcess()
    {
        GameManager.Process.ReactivateProcess = true;
        GameManager.Process.EndProcess(ProcessType.RefreshTaskBar);
    }
}
