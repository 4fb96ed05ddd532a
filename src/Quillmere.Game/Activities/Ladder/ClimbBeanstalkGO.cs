using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// A stage of the beanstalk: its target streak on a leaf, a stretch of the stalk that fills from the stage below's
/// target to its own, and its reward, a chest or a single item. When the streak passes it, the stretch fills and
/// the stage claims: a chest opens on the ladder's chest panel, an item goes straight to the player with small
/// floating tips.
/// </summary>
public sealed partial class ClimbBeanstalkGO : LadderStage
{
    public const string HandleActiveClip = "active", HandleStopClip = "stop", HandleIdleClip = "idle";
    public const string FinishedSound = "SFX_DecorationObjectFinished";
    public const float FlowerPopStep = 0.1f, FlowerPopSeconds = 0.3f, FlowerSettleSeconds = 0.1f;
    public const float TipSpacing = 0.2f;

    public PromptItemSlot? itemSlot;
    public Picture? fillBar;
    public Slider? fill;
    public ClipPlayer? handleAnim;
    public Node? firstRoot;
    public Node[] flowerArray = [];
    public Node? flowerEffect;

    public float flowerShowValue = 0.65f;

    /// <summary>The target of the stage below; 0 for the first stage.</summary>
    public int lastTargetNum;

    public ClimbBeanstalkMenu? climbBeanstalkMenu;

    public List<AssetHandle> assetHandles = [];

    Action<float>? flowerWatch;

    public override LadderMenu? Menu => climbBeanstalkMenu;

    bool IsMidSummer => climbBeanstalkMenu?.isMidSummer ?? false;

    public override void Bind(ClimbBeanstalkTaskDatas row, LadderMenu menu) => Init(row, (ClimbBeanstalkMenu)menu);

    /// <summary>Binds the stage to its row and draws it as the ladder was last shown.</summary>
    public void Init(ClimbBeanstalkTaskDatas stageData, ClimbBeanstalkMenu menu)
    {
        StopFlowerWatch();
        data = stageData;
        stage = stageData.TargetNum;
        climbBeanstalkMenu = menu;
        if (chestButton is { } button)
        {
            button.ClearClicks();
            button.Clicked += OnChestButtonClick;
        }
        if (stageText is not null) stageText.Text = stageData.TargetNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        firstRoot?.SetActive(stageData.Index == 1);
        InitChest();
        lastTargetNum = Ladder?.GetTargetNumByLevel(stageData.Index - 1) ?? 0;
        var last = Ladder?.LastWinStreakNum ?? 0;
        var claimed = Ladder?.HighestClaimRewardNum ?? 0;
        var value = Share(last);
        if (fill is not null) fill.SetSilently(value);
        if (fillBar is not null) fillBar.FillAmount = Math.Clamp(value, 0, 1);
        finishIcon?.SetActive(claimed >= stage);
        fill?.Handle?.SetActive(claimed < stage && last >= lastTargetNum);
        var grown = IsMidSummer && (fill?.Value ?? value) >= flowerShowValue;
        foreach (var flower in flowerArray)
        {
            flower.KillTweens();
            flower.Scale = Vector2.One;
            flower.SetActive(grown);
        }
        // One presentation shows: the stalk with its handle and flowers, or the plain bar.
        fillBar?.Node.SetActive(!IsMidSummer);
        fill?.Fill?.Node.SetActive(IsMidSummer);
        if (!IsMidSummer) HideSliderHand();
        flowerEffect?.SetActive(false);
    }

    /// <summary>How far a streak has come through this stage, 0 at the stage below's target and 1 at its own.</summary>
    float Share(int streak) => stage > lastTargetNum ? (streak - lastTargetNum) / (float)(stage - lastTargetNum) : 1;

    /// <summary>The reward: a chest in its kind's wood, or the first item with its count; a tick once claimed.</summary>
    public void InitChest()
    {
        if (data is not { } row) return;
        var unclaimed = (Ladder?.HighestClaimRewardNum ?? 0) < stage;
        tick?.SetActive(!unclaimed);
        if (row.ChestType != 0)
        {
            itemSlot?.Node.SetActive(false);
            var shown = unclaimed && row.ChestType > 0;
            chestSkeleton?.Node.SetActive(shown);
            chestButton?.Node.SetActive(shown);
            chestShadow?.SetActive(shown);
            if (ChestClip(row.ChestType) is { } clip)
            {
                chestOpenAnimName = clip;
                chestSkeleton?.Play(unclaimed ? clip + "-3" : clip + "-2", loop: false);
            }
            return;
        }
        itemSlot?.Node.SetActive(unclaimed);
        chestSkeleton?.Node.SetActive(false);
        chestButton?.Node.SetActive(false);
        chestShadow?.SetActive(false);
        var items = row.RewardTypeList;
        var counts = row.RewardNumList;
        if (itemSlot is not null && items.Count > 0 && counts.Count > 0) itemSlot.OnInit(items[0], counts[0]);
    }

    /// <summary>The opening of a chest kind, 1 to 4; none for any other kind.</summary>
    public static string? ChestClip(int chestType) => chestType is >= 1 and <= 4 ? $"0{chestType}" : null;

    public override float RefreshLayout(bool isSkipAnim, float inputAnimationTime)
    {
        var streak = Ladder?.CurrentWinStreak ?? 0;
        var last = Ladder?.LastWinStreakNum ?? 0;
        Refresh(streak >= stage, isSkipAnim, inputAnimationTime);
        return last < stage && stage <= streak ? inputAnimationTime : 0;
    }

    /// <summary>
    /// Fills or empties the stage's stretch to the streak over <paramref name="duration"/>; a finished stage then
    /// shows its mark and claims a moment later, an unfinished one lets its handle come to rest.
    /// </summary>
    public void Refresh(bool isFinished, bool isSkipAnim, float duration)
    {
        var ratio = Share(Ladder?.CurrentWinStreak ?? 0);
        var end = Math.Min(ratio, 1);
        if (isSkipAnim) duration = 0;
        if (IsMidSummer && fill is { } slider)
        {
            slider.Handle?.SetActive(true);
            if (handleAnim is { } handle)
            {
                handle.Stop();
                handle.Play(HandleActiveClip, loop: true);
            }
            if (slider.Value < flowerShowValue) WatchFlowers(slider);
            FillTo(slider, () => slider.Value, v => slider.Value = v);
            return;
        }
        if (fillBar is not { } bar)
        {
            Filled(isFinished);
            return;
        }
        FillTo(bar, () => bar.FillAmount, v => bar.FillAmount = v);

        // An emptying stretch eases in; a filling one runs evenly.
        void FillTo(Component filling, Func<float> get, Action<float> set)
        {
            filling.KillTweens();
            Tweens.To(get, set, Math.Clamp(end, 0, 1), duration)
                .SetEase(ratio < get() ? Ease.InCubic : Ease.Linear)
                .SetTarget(filling)
                .OnComplete(() => Filled(isFinished));
        }
    }

    void Filled(bool isFinished)
    {
        StopFlowerWatch();
        if (isFinished)
        {
            finishIcon?.SetActive(true);
            if (IsMidSummer) HideSliderHand();
            ClaimLater();
            return;
        }
        finishIcon?.SetActive(false);
        if (IsMidSummer) handleAnim?.Play(HandleStopClip, loop: false, () => handleAnim?.Play(HandleIdleClip, loop: false));
    }

    /// <summary>The first time the stretch reaches the flowers' mark during this fill, they pop up.</summary>
    void WatchFlowers(Slider slider)
    {
        StopFlowerWatch();
        flowerWatch = value =>
        {
            if (value < flowerShowValue) return;
            StopFlowerWatch();
            PopFlowers();
        };
        slider.Changed += flowerWatch;
    }

    void StopFlowerWatch()
    {
        if (flowerWatch is not null && fill is not null) fill.Changed -= flowerWatch;
        flowerWatch = null;
    }

    void PopFlowers()
    {
        for (var i = 0; i < flowerArray.Length; i++)
        {
            var flower = flowerArray[i];
            flower.KillTweens();
            flower.Scale = Vector2.Zero;
            flower.SetActive(true);
            Tweens.Sequence(flower)
                .AppendInterval(FlowerPopStep * i)
                .Append(flower.ScaleTo(1.5f, FlowerPopSeconds).SetEase(Ease.InCubic))
                .Append(flower.ScaleTo(1f, FlowerSettleSeconds).SetEase(Ease.OutQuad));
        }
        if (flowerEffect is not { } effect) return;
        GameManager.Task.AddDelayTriggerTask(FlowerPopStep * flowerArray.Length + FlowerPopSeconds, () =>
        {
            if (effect.IsDestroyed) return;
            effect.SetActive(true);
            effect.GetComponent<Particles>()?.Play();
        });
    }

    public void HideSliderHand() => fill?.Handle?.SetActive(false);

    /// <summary>The handle shows while the avatar stands in this stage's stretch and the stage is not claimed.</summary>
    public void ShowSliderHand()
    {
        if (Ladder is not { } ladder) return;
        if (ladder.HighestClaimRewardNum >= stage) HideSliderHand();
        else fill?.Handle?.SetActive(ladder.LastWinStreakNum >= lastTargetNum);
    }

    /// <summary>For the finale: the leaf with the target goes and the reward slides off to the side.</summary>
    public void RemoveRewardBar()
    {
        if (Node.ChildCount > 0) Node.GetChild(0).SetActive(false);
        if (Node.ChildCount > 2) Node.GetChild(2).MoveXTo(1000, 0.6f).SetEase(Ease.InQuart);
    }

    public void InitPlatformImage() { }

    protected override void ClaimReward(ClimbBeanstalkTaskDatas row)
    {
        if (climbBeanstalkMenu is { } menu) Claim(row, menu, this);
    }

    /// <summary>
    /// Pays a stage once: the claim is saved, a chest opens on the ladder's chest panel, the items of a plain stage
    /// go straight to the player, with floating tips when the stage shows. <paramref name="shown"/> is the stage
    /// object showing the row, or none for a stage out of view.
    /// </summary>
    public static void Claim(ClimbBeanstalkTaskDatas row, ClimbBeanstalkMenu menu, ClimbBeanstalkGO? shown)
    {
        if (GameManager.Task.ClimbBeanstalkTaskManager is not { } ladder) return;
        if (ladder.HighestClaimRewardNum >= row.TargetNum) return;
        // The claim is one mark, the highest stage claimed: a reached stage below it is paid first, or never, and
        // on its own stage object when that is on show.
        foreach (var lower in ladder.DataTable?.RecentClimbBeanstalkTaskDatas.ToList() ?? [])
        {
            if (lower.TargetNum < row.TargetNum && lower.TargetNum > ladder.HighestClaimRewardNum
                && lower.TargetNum <= ladder.CurrentWinStreak)
                Claim(lower, menu, menu.ShownStage(lower));
        }
        ladder.HighestClaimRewardNum = row.TargetNum;
        GameManager.Analytics.RecordMessageByEvent("Valentines_Day_Task", [new Parameter("TaskNum", row.Index)]);
        var items = row.RewardTypeList;
        var counts = row.RewardNumList;
        var count = Math.Min(items.Count, counts.Count);
        if (row.ChestType > 0)
        {
            ClaimChest(row, menu, shown, ladder);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            RewardManager.SaveRewardData(items[i], counts[i], true);
            if (shown is { IsDestroyed: false } && shown.chestButton?.Node.Parent is { } parent)
            {
                var item = items[i];
                var num = counts[i];
                var offset = new Vector2(Units.OnScreen(TipSpacing * i - TipSpacing / 2 * (count - 1)), 0);
                var from = (shown.itemSlot?.Node ?? shown.Node).WorldPosition + offset;
                var handle = GameManager.Resource.InstantiateAsync(ObjectiveRewardGetTip.Template, parent, tip =>
                    ObjectiveRewardGetTip.Play(tip, item, num, from, () =>
                    {
                        if (!shown.IsDestroyed) shown.InitChest();
                        Claimed(ladder);
                    }), null);
                shown.assetHandles.Add(handle);
            }
            else Claimed(ladder);
        }
        if (count == 0) shown?.InitChest();
    }

    static void Claimed(ClimbBeanstalkTaskManager ladder)
    {
        GameManager.Sound?.PlayAudio(FinishedSound);
        ladder.CheckActivityState();
    }

    static void ClaimChest(ClimbBeanstalkTaskDatas row, ClimbBeanstalkMenu menu, ClimbBeanstalkGO? shown,
        ClimbBeanstalkTaskManager ladder)
    {
        var rewards = RewardManager.Instance;
        if (rewards is null) return;
        var items = row.RewardTypeList;
        var counts = row.RewardNumList;
        for (var i = 0; i < items.Count && i < counts.Count; i++) rewards.AddNeedGetReward(items[i], counts[i], true);
        var final = menu.IsFinalStage(row);
        var animation = shown?.chestOpenAnimName ?? ChestClip(row.ChestType) ?? "01";
        var chestAt = shown?.chestSkeleton?.Node is { IsDestroyed: false } chest ? chest.WorldPosition : menu.StageWorldPosition(row);
        rewards.ShowNeedGetRewards(RewardPanelType.ClimbBeanstalkChestRewardPanel, false, _ =>
        {
            if (ladder.CheckActivityState()) return;
            if (!(menu.isMidSummer && final))
            {
                GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
                return;
            }
            if (shown is { IsDestroyed: false }) shown.tick?.SetActive(true);
            menu.HideCoinBarLater();
            menu.PlaySuccessAnim();
        }, null, () =>
        {
            GameManager.UI.HideUIForm<GlobalMaskPanel>();
            if (rewards.RewardPanel is ClimbBeanstalkChestRewardPanel panel)
            {
                panel.SetChestTypeAndPosition(animation, chestAt);
                panel.SetOnShowCallback(() => shown?.HandChestToPanel());
            }
            if (menu.isMidSummer && final) menu.ShowCoinBar();
            else menu.CloseAfter(1);
            if (ladder.IsActivityOver())
                GameManager.Event.Fire(ladder, CommonEventArgs.Create(CommonEventType.ClimbBeanstalkInfoChanged));
        });
    }

    public override void Release()
    {
        StopFlowerWatch();
        base.Release();
    }

    protected override void OnDestroyed()
    {
        foreach (var handle in assetHandles) GameManager.Resource.Release(handle);
        assetHandles.Clear();
        itemSlot?.OnRelease();
        base.OnDestroyed();
    }
}
