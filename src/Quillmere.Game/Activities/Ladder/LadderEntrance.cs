using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// What both of the ladder's map buttons do alike: they ride along as child forms of the map form that holds them,
/// refresh when the ladder's event or streak changes, hide when their countdown runs out, and leave a tap alone
/// while another arrival on the map is still playing.
/// </summary>
public abstract class LadderEntrance : UIForm
{
    public DelayButton? button;
    public CountdownTimer? countdownTimer;

    protected static ClimbBeanstalkTaskManager? Ladder => GameManager.Task.ClimbBeanstalkTaskManager;

    protected static DTClimbBeanstalkScheduleData? Schedule
        => GameManager.DataTable.GetDataTable<DTClimbBeanstalkScheduleData>()?.Data;

    /// <summary>The end of the period the schedule runs now; the smallest date when none runs.</summary>
    protected static DateTime ScheduledEnd => Schedule?.GetNowActiveActivityEndTime() ?? DateTime.MinValue;

    /// <summary>From level 30, while the schedule runs an event that has not been finished.</summary>
    protected static bool ScheduledAndUnfinished
    {
        get
        {
            var scheduled = Schedule?.GetNowActiveActivityID() ?? -1;
            return LocalData.PlayerPassLevel >= Constant.GameConfig.UnlockClimbBeanstalkButtonLevel && scheduled > 0
                && !(Ladder?.EverFinishedTargetActivityID(scheduled) ?? false);
        }
    }

    /// <summary>Past level 54 with the ladder's event open.</summary>
    protected static bool LadderOpen
        => LocalData.PlayerPassLevel > ClimbBeanstalkTaskManager.OpenAbovePassLevel && (Ladder?.ActivityIsOpen() ?? false);

    /// <summary>Another arrival on the map plays: the button waits for the queue.</summary>
    protected static bool ArrivalQueueBusy
    {
        get
        {
            var process = GameManager.Process;
            return process.Count > 0 && process.CurrentProcessName != nameof(ProcessType.CheckClimbBeanstalk);
        }
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        UpdateBtnActiveSelfAndNumText();
        SetTimer();
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnEventRecieved);
        if (button is not null) EngineUtility.SetBtnEvent(button, OnButtonClick);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnPause() => base.OnPause();

    public override void OnResume() => base.OnResume();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnEventRecieved);
        button?.ClearClicks();
        base.OnRelease();
    }

    /// <summary>The entrance keeps its place among its siblings.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    /// <summary>Whether the button stands on the map, and what its number says.</summary>
    public abstract void UpdateBtnActiveSelfAndNumText();

    /// <summary>The countdown to the end of the scheduled period.</summary>
    public abstract void SetTimer();

    public abstract void OnButtonClick();

    public void OnEventRecieved(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs common) return;
        switch (common.Type)
        {
            case CommonEventType.ClimbBeanstalkInfoChanged:
                UpdateBtnActiveSelfAndNumText();
                SetTimer();
                break;
            case CommonEventType.ClimbBeansOver:
                UpdateBtnActiveSelfAndNumText();
                break;
        }
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        Node.SetActive(false);
        countdownTimer?.OnReset();
    }
}
