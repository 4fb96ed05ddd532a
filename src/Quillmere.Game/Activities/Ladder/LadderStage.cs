using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// What every stage object of a ladder menu shares: the stage's row and target, its number, the chest that waits
/// on it and the marks of a passed and a claimed stage. A stage is bound to its row each time its column spawns it
/// and forgets the row when the column gives it back; a claim that was timed while it showed still pays the row it
/// was timed for, even when the stage has been given back meanwhile.
/// </summary>
public abstract class LadderStage : Component
{
    public Node? finishIcon;
    public ClipPlayer? chestSkeleton;
    public Node? chestShadow;
    public Label? stageText;
    public DelayButton? chestButton;
    public Node? tick;
    public Node? contentRoot;

    /// <summary>Seconds between a stage turning passed and its claim.</summary>
    public float claimRewardDelayTime = 0.5f;

    /// <summary>The stage's target streak.</summary>
    public int stage;

    public ClimbBeanstalkTaskDatas? data;

    /// <summary>The chest's opening, handed to the chest panel; none until a chest kind sets it.</summary>
    public string? chestOpenAnimName;

    protected static ClimbBeanstalkTaskManager? Ladder => GameManager.Task.ClimbBeanstalkTaskManager;

    /// <summary>The menu the stage was last bound for.</summary>
    public abstract LadderMenu? Menu { get; }

    /// <summary>Binds the stage to its row, for the menu that shows it.</summary>
    public abstract void Bind(ClimbBeanstalkTaskDatas row, LadderMenu menu);

    /// <summary>
    /// Redraws the stage for the streak; a stage that the streak passed since the ladder was last shown animates
    /// over <paramref name="inputAnimationTime"/> and claims, and reports that time, 0 otherwise.
    /// </summary>
    public abstract float RefreshLayout(bool isSkipAnim, float inputAnimationTime);

    /// <summary>A tap on the chest shows the stage's rewards in the menu's tooltip.</summary>
    public void OnChestButtonClick()
    {
        if (Menu is not { } menu || data is not { } row || chestButton is null) return;
        menu.ShowRewardTip(stage, row.RewardTypeList, row.RewardNumList, chestButton.Node.WorldPosition);
    }

    /// <summary>The chest leaves the stage as the chest panel shows it; nothing once the stage is gone.</summary>
    internal void HandChestToPanel()
    {
        if (IsDestroyed) return;
        chestSkeleton?.Node.SetActive(false);
        chestShadow?.SetActive(false);
    }

    /// <summary>Claims the bound row.</summary>
    public void ClaimReward()
    {
        if (data is { } row) ClaimReward(row);
    }

    /// <summary>Claims <paramref name="row"/>: nothing when it is claimed already.</summary>
    protected abstract void ClaimReward(ClimbBeanstalkTaskDatas row);

    /// <summary>Claims the row bound now after the stage's claim delay, whatever becomes of the stage meanwhile.</summary>
    protected void ClaimLater()
    {
        if (data is not { } row) return;
        GameManager.Task.AddDelayTriggerTask(claimRewardDelayTime, () =>
        {
            if (!IsDestroyed && ReferenceEquals(data, row)) ClaimReward(row);
            else Menu?.ClaimUnshownStage(row);
        });
    }

    /// <summary>The stage always has what it needs at once.</summary>
    public bool CheckInitComplete() => true;

    /// <summary>Forgets the row; the column calls it when it gives the stage back.</summary>
    public virtual void Release() => data = null;

    protected override void OnDestroyed()
    {
        chestShadow = null;
        base.OnDestroyed();
    }
}
