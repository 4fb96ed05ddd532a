/*
 * Runs the task list card from opening to release. OnInit hooks the buttons, closes the form at
 * once if there is no manager or the period is over, and otherwise starts the countdown, fills the
 * list and shows the current task. OnUpdate drives the clock and the scroll area and hides open
 * prompts. OnReset undoes the event hooks, and OnRelease gives back rewards, rows and their pool.
 * The rows use this form's two prompt boxes for their own messages.
 */
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// The list of the period's clover tasks, the last one on top, opened on the task being played, with that task's
/// progress and reward above the list and the period's countdown. The card closes once the period is over.
/// </summary>
public sealed partial class MapTaskMenu : PopupMenuForm
{
    public Button? closeButton;
    public Button? rewardButton;
    public Button? tipButton;
    public ClockBar? clockBar;
    public ScrollArea? scrollArea;
    public SimpleSlider? slider;
    public Picture? taskTargetImage;
    public TaskFlyReward? taskReward;
    public LocalizedText? titleText;
    public TextPromptBox? textPromptBox;
    public ItemPromptBox? itemPromptBox;
    public AssetHandle targetAsyncHandle;

    static CollectCloverTaskManager? Manager => GameManager.Task.CollectCloverTaskManager;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (closeButton is not null) closeButton.Clicked += OnClose;
        if (rewardButton is not null) rewardButton.Clicked += OnRewardButtonClick;
        if (tipButton is not null) tipButton.Clicked += OnTipButtonClick;
        textPromptBox?.HidePromptBox();
        itemPromptBox?.HidePromptBox();
        if (Manager is not { } manager)
        {
            OnClose();
            return;
        }
        // An end exactly equal to now still opens the card; only a past one closes it.
        if (manager.EndDate < Clock.Now)
        {
            OnClose();
            return;
        }
        if (clockBar is { } clock)
        {
            clock.StartCountdown(manager.EndDate);
            // Paired with the removal in OnReset; without that, a reused clock would call OnClose
            // more than once.
            clock.CountdownOver += OnPeriodOver;
        }
        SetColumns(manager);
        SetCurrentTask(manager);
    }

    void OnPeriodOver(object? sender, CountdownOverEventArgs e) => OnClose();

    void OnTipButtonClick() => GameManager.UI.ShowUIForm<MapTaskUnlockMenu>();

    void SetColumns(CollectCloverTaskManager manager)
    {
        if (scrollArea is not { } area || manager.DataTable is not { } table) return;
        var rows = table.GetRecentCollectCloverTaskDatas();
        // Walks the table backwards so that the last task becomes the top row. Each column reads
        // scrollArea from this menu in its constructor, so the field must be set by now.
        for (var i = rows.Count - 1; i >= 0; i--)
            area.AddColumnLast(new MapTaskScrollColumn(MapTaskColumn.TemplateName, rows[i], this, MapTaskColumn.Height), false);
        // Turns a task number into a position in the reversed list: with six rows and task 3
        // current, 6 - 3 = 3 picks rows[2], which is task 3. Current 7, all done, gives -1 and is
        // held at 0, the top; current 0 gives 6 and is held at 5, the bottom. The inner Max keeps
        // the upper bound from going below 0 on an empty table, where Clamp would throw.
        area.currentIndex = Math.Clamp(rows.Count - manager.CurrentIndex, 0, Math.Max(rows.Count - 1, 0));
        // Called once the rows and the starting position are in place.
        area.OnInit(area.Node.Parent ?? area.Node);
    }

    void SetCurrentTask(CollectCloverTaskManager manager)
    {
        var sliderParent = slider?.Node.Parent;
        if (manager.CurrentTask is not { } task)
        {
            // Hides the whole row with clover, bar and reward, as there is no current task before
            // the first or after the last.
            sliderParent?.SetActive(false);
            return;
        }
        sliderParent?.SetActive(true);
        // The manager's total runs over the whole period, while the bar shows this task alone, so
        // what the earlier tasks needed is taken off. With a total of 24 and 15 needed before the
        // third task, the bar reads 24 - 15 = 9.
        var start = manager.DataTable?.GetNeedCollectNum(task.Index - 1) ?? 0;
        if (slider is { } bar)
        {
            bar.TotalNum = task.TargetNum;
            bar.CurrentNum = manager.TotalCollectNum - start;
        }
        taskReward?.Init(task.Reward, task.RewardNum, 1, false);
        taskReward?.Node.SetActive(true);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        // A touch, or a press of the mouse, anywhere puts an open prompt away; the tap that opens one comes after.
        if (Runtime.Input.PointerDown)
        {
            textPromptBox?.HidePromptBox();
            itemPromptBox?.HidePromptBox();
        }
    }

    /// <summary>A task that pays several items lists them under its chest.</summary>
    public void OnRewardButtonClick()
    {
        // A single reward already shows itself, so the prompt opens only for two or more; no
        // manager or no current task also ends here.
        if (Manager?.CurrentTask is not { Reward.Count: > 1 } task || itemPromptBox is not { } box
            || rewardButton is not { } button) return;
        box.Init(task.Reward, task.RewardNum);
        var node = button.Node;
        // Opens from the button's bottom edge downwards, half its height below its centre.
        box.ShowPromptBox(PromptBoxShowDirection.Down, node.ToWorld(new Vector2(0, -node.Size.Y / 2)));
    }

    public override void OnReset()
    {
        closeButton?.ClearClicks();
        rewardButton?.ClearClicks();
        tipButton?.ClearClicks();
        if (clockBar is { } clock)
        {
            clock.CountdownOver -= OnPeriodOver;
            clock.OnReset();
        }
        scrollArea?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        if (targetAsyncHandle.IsValid()) GameManager.Resource.Release(targetAsyncHandle);
        targetAsyncHandle = default;
        taskReward?.OnRelease();
        scrollArea?.OnRelease();
        itemPromptBox?.OnRelease();
        // Comes after the scroll area's release, because the rows are spawned from this pool and
        // go back to it.
        GameManager.ObjectPool.DestroyObjectPool(MapTaskScrollColumn.PoolName);
        base.OnRelease();
    }

    public override void OnClose() => GameManager.UI.HideUIForm(this);

    /// <summary>
    /// The form counts as ready once the scroll area's rows have spawned, or at once if it has no
    /// scroll area.
    /// </summary>
    public override bool CheckInitComplete() => scrollArea?.CheckSpawnComplete() ?? true;
}
