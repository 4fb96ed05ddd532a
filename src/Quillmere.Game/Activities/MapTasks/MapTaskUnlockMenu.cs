/*
 * Runs the explaining card: both buttons close it, and the clock counts down to the period's end.
 * Opening it can also change the game's state, since OnInit starts a new period when the old one
 * has ended. OnUpdate has to be called for the clock to advance, and OnReset removes the button
 * hooks before the form is used again.
 */
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// The card that explains the clover tasks and counts down the period. Opened after a period has ended, it starts
/// the next one: a new end, the chain from its first task and the totals from zero.
/// </summary>
public sealed partial class MapTaskUnlockMenu : PopupMenuForm
{
    public Button? playButton;
    public Button? closeButton;
    public LocalizedText? describeText;
    public LocalizedText? playButtonText;
    public LocalizedText? titleText;
    public ClockBar? clockBar;
    public List<AssetHandle> loadAssetHandleList = [];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (playButton is not null) playButton.Clicked += OnClose;
        if (closeButton is not null) closeButton.Clicked += OnClose;
        // Without a manager the card still opens and can be closed, only without its clock.
        if (GameManager.Task.CollectCloverTaskManager is not { } manager)
        {
            clockBar?.Node.SetActive(false);
            return;
        }
        clockBar?.Node.SetActive(true);
        if (manager.EndDate < Clock.Now)
        {
            // SetEndDate returns the new end, which the clock needs. The reset has to come before
            // AcceptTask, so that the task accepted is the first of the new chain and not one from
            // the old period.
            clockBar?.StartCountdown(manager.SetEndDate());
            manager.OnReset();
            manager.AcceptTask();
        }
        else
        {
            clockBar?.StartCountdown(manager.EndDate);
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        playButton?.ClearClicks();
        closeButton?.ClearClicks();
        clockBar?.OnReset();
        base.OnReset();
    }

    public override void OnClose() => GameManager.UI.HideUIForm(this);

    /// <summary>
    /// True at once when the list is empty; otherwise it waits until no listed asset is still
    /// loading.
    /// </summary>
    public override bool CheckInitComplete()
        => loadAssetHandleList.TrueForAll(handle => !GameManager.Resource.IsAssetLoading(handle));

    public override void OnRelease()
    {
        foreach (var handle in loadAssetHandleList) GameManager.Resource.Release(handle);
        loadAssetHandleList.Clear();
        base.OnRelease();
    }
}
