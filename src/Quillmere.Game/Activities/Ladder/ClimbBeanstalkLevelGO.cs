using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// One rung of the sky ladder: a plank on the left of the ladder for an odd win count and on the right for an even
/// one, with the count on it, a green mark once the streak has reached it, and on some rungs a chest on its cushion
/// that is claimed by itself once reached.
/// </summary>
public sealed partial class ClimbBeanstalkLevelGO : LadderStage
{
    /// <summary>The looping waits of the three kinds of chest; any other kind sets none.</summary>
    public static readonly ImmutableArray<string> ChestWaits = ["idle1", "idle2", "idle5"];

    public const string LightClip = "idle02";

    public Picture? platformImage;
    public Node? leftPosRef;
    public Node? rightPosRef;
    public Node? decorationFor2x;
    public Node? decorationFor4x;
    public ClipPlayer? lightSkeleton;

    /// <summary>Which breaking effect the chest panel plays for this template's chests.</summary>
    public int eggEffectIndex;

    /// <summary>How long a reached rung waits before its chest opens.</summary>
    public const float ClaimDelay = 0.5f;

    public ClimbBeanstalkLevelMenu? climbBeanstalkMenu;

    public override LadderMenu? Menu => climbBeanstalkMenu;

    bool Claimed => (Ladder?.HighestClaimRewardNum ?? 0) >= stage;

    bool HasChest => data is { ChestType: > 0 };

    public override void Bind(ClimbBeanstalkTaskDatas row, LadderMenu menu) => Init(row, menu as ClimbBeanstalkLevelMenu);

    public void Init(ClimbBeanstalkTaskDatas stageData, ClimbBeanstalkLevelMenu? menu)
    {
        data = stageData;
        stage = stageData.TargetNum;
        climbBeanstalkMenu = menu;
        if (chestButton is not null)
        {
            chestButton.ClearClicks();
            EngineUtility.SetBtnEvent(chestButton, OnChestButtonClick);
        }
        if (stageText is not null) stageText.Text = stage.ToString(CultureInfo.InvariantCulture);
        InitChest();
        InitPlatformImage();
        ChangeToLeftOrRightAccordingToParity();
        if (lightSkeleton is { } light)
        {
            light.Play(LightClip, loop: true);
            light.Time = Engine.Timing.DecorRandom.Range(0, 5);
        }
        // A rung the ladder has not yet shown as reached waits for the rise to turn it.
        var shownReach = Math.Min(Ladder?.CurrentWinStreak ?? 0, Ladder?.LastWinStreakNum ?? 0);
        Refresh(shownReach >= stage, true);
    }

    /// <summary>The cushion stands under a chest only.</summary>
    public void InitPlatformImage() => platformImage?.Node.SetActive(HasChest);

    /// <summary>
    /// Odd counts to the left of the ladder, even ones to the right; even rungs carry a leaf, every fourth a flower
    /// instead.
    /// </summary>
    public void ChangeToLeftOrRightAccordingToParity()
    {
        if (contentRoot is { } body)
        {
            body.SetActive(true);
            if ((stage % 2 != 0 ? leftPosRef : rightPosRef) is { } place) body.Position = place.Position;
        }
        if (decorationFor2x is null) return;
        var fourth = stage % 4 == 0;
        decorationFor2x.SetActive(!fourth && stage % 2 == 0);
        decorationFor4x?.SetActive(fourth);
    }

    /// <summary>
    /// A chest stays on its rung after the claim, with a tick on it; its button and shadow go with the claim. Each
    /// kind waits with its own loop.
    /// </summary>
    public void InitChest()
    {
        var chest = HasChest;
        var claimed = Claimed;
        tick?.SetActive(claimed && chest);
        chestSkeleton?.Node.SetActive(chest);
        chestButton?.Node.SetActive(!claimed && chest);
        chestShadow?.SetActive(!claimed && chest);
        if (data?.ChestType is >= 1 and <= 3 && chestSkeleton is { } skeleton)
        {
            var wait = ChestWaits[data.ChestType - 1];
            skeleton.Play(wait, loop: true);
            chestOpenAnimName = wait;
        }
    }

    /// <summary>
    /// A rung not reached keeps a yellow count; a reached one shows its mark and a green count, and its chest, still
    /// unclaimed, is claimed half a second later unless the rung is only being drawn.
    /// </summary>
    public void Refresh(bool isFinished, bool isSkipAnim)
    {
        finishIcon?.SetActive(isFinished);
        if (stageText is { } text)
            CalendarChallengeMenu.ApplyPreset(text, isFinished ? MaterialPresetName.Btn_Green : MaterialPresetName.Btn_Yellow);
        if (isFinished && HasChest && !Claimed && !isSkipAnim) ClaimLater();
    }

    /// <summary>
    /// Redraws the rung for the streak: one reached since the ladder was last shown turns after
    /// <paramref name="inputAnimationTime"/>, which is returned; any other at once, returning 0.
    /// </summary>
    public override float RefreshLayout(bool isSkipAnim, float inputAnimationTime)
    {
        var ladder = Ladder;
        var finished = (ladder?.CurrentWinStreak ?? 0) >= stage;
        if ((ladder?.LastWinStreakNum ?? 0) >= stage || !finished)
        {
            Refresh(finished, isSkipAnim);
            return 0;
        }
        var row = data;
        GameManager.Task.AddDelayTriggerTask(inputAnimationTime, () =>
        {
            if (!IsDestroyed && row is not null && ReferenceEquals(data, row)) Refresh(true, isSkipAnim);
        });
        return inputAnimationTime;
    }

    /// <summary>
    /// Opens the row's chest on the hammer panel, with every other reached chest still unclaimed; a plain rung pays
    /// nothing on the sky ladder.
    /// </summary>
    protected override void ClaimReward(ClimbBeanstalkTaskDatas row)
    {
        if (row.ChestType <= 0 || (Ladder?.HighestClaimRewardNum ?? 0) >= row.TargetNum) return;
        ClaimReachedChests(climbBeanstalkMenu, ReferenceEquals(data, row) ? this : null);
    }

    /// <summary>The chests the streak has reached and nothing has claimed yet, from the lowest.</summary>
    public static List<ClimbBeanstalkTaskDatas> ReachedChests()
    {
        if (Ladder is not { } ladder) return [];
        var streak = ladder.CurrentWinStreak;
        var claimed = ladder.HighestClaimRewardNum;
        return (ladder.DataTable?.RecentClimbBeanstalkTaskDatas ?? [])
            .Where(row => row.ChestType > 0 && row.TargetNum <= streak && row.TargetNum > claimed
                && row.RewardTypeList.Count > 0)
            .ToList();
    }

    /// <summary>
    /// Claims every reached chest still unclaimed, from the lowest, whether its rung is in view or not, and opens
    /// them as one on the hammer panel: the chest of <paramref name="rung"/> when given, else the highest of them at
    /// the avatar. Each claim is saved before the panel shows; the ladder closes a second after the panel comes,
    /// and once the rewards have landed the ladder's check may open the next screen. False when nothing was left.
    /// </summary>
    public static bool ClaimReachedChests(ClimbBeanstalkLevelMenu? menu, ClimbBeanstalkLevelGO? rung)
    {
        var chests = ReachedChests();
        if (chests.Count == 0 || Ladder is not { } ladder) return false;
        var rewards = Rewards.RewardManager.Instance;
        foreach (var chest in chests)
        {
            ladder.HighestClaimRewardNum = chest.TargetNum;
            var items = chest.RewardTypeList;
            var counts = chest.RewardNumList;
            for (var i = 0; i < items.Count && i < counts.Count; i++) rewards?.AddNeedGetReward(items[i], counts[i], true);
        }
        var top = chests[^1];
        // The panel's chest rises from the top chest's own rung when that is on show, which then hides its chest.
        rung ??= menu?.ShownRung(top);
        var anim = rung?.chestOpenAnimName ?? ChestWaits[Math.Clamp(top.ChestType, 1, ChestWaits.Length) - 1];
        var effect = rung?.eggEffectIndex ?? EggEffectFor(top);
        var at = rung?.chestSkeleton?.Node.WorldPosition ?? menu?.StageWorldPosition(top) ?? Vector2.Zero;
        if (rewards is null) return true;
        rewards.ShowNeedGetRewards(Rewards.RewardPanelType.ClimbBeanstalkLevelChestRewardPanel, true, _ =>
        {
            if (!(Ladder?.CheckActivityState() ?? false))
                GameManager.Process.EndProcess(Framework.Processes.ProcessType.CheckClimbBeanstalk);
        }, null, () =>
        {
            GameManager.UI.HideUIForm<UI.Common.GlobalMaskPanel>();
            if (rewards.RewardPanel is Rewards.Panels.ClimbBeanstalkLevelChestRewardPanel panel)
            {
                panel.SetChestTypeAndPosition(effect, anim, at);
                panel.SetOnShowCallback(() => rung?.HandChestToPanel());
            }
            menu?.CloseAfter(1);
        });
        return true;
    }

}
