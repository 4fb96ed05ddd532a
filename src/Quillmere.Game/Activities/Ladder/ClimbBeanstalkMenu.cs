using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The beanstalk: the stages of the running phase as one tall stalk with the player's avatar climbing it, the time
/// left in the period, the streak and the phase. A girl at the top comments with a tip. Reaching the top stage grows
/// the stalk through the clouds.
/// </summary>
public sealed partial class ClimbBeanstalkMenu : LadderMenu
{
    public const string NORMAL_COLUMN_TEMPLATE_NAME = "ClimbBeanstalkGO";
    public const string LAST_COLUMN_TEMPLATE_NAME = "ClimbBeanstalkDestinationGO";

    public const string TipClip1 = "active1", TipClip2 = "active2", CheerClip = "active3", RestClip = "000";
    public const string HandleClip = "active", GrowClip = "shengzhang";
    public const float TipBoxSeconds = 2, EntranceNoBoxDelay = 4, TipDelay = 1.4f;

    /// <summary>How the menu was opened, for the girl's tip.</summary>
    public enum EntranceType
    {
        None = 0,
        Auto = 1,
        Entrance = 2,
        Reward = 3,
    }

    public Label? targetNumText;
    public ClockBar? clockBar;
    public CoinBarManager? coinBar;
    public Node? content;
    public Node? congratulution;
    public Node[] cloud = [];
    public Node[] purpleCloud = [];
    public SetDelayTime? effect;
    public Slider? bottomSlider;
    public Slider? topSlider;
    public ClipPlayer? topGirl;
    public ClipPlayer? topTree;
    public ClipPlayer? bottomHandle;

    /// <summary>The stalk with its growing handle, flowers, play guides and the finale; else a plain bar.</summary>
    public bool isMidSummer = true;

    public readonly ImmutableArray<string> autoTip = ["MidSummer.Tip1.1", "MidSummer.Tip1.2", "MidSummer.Tip1.3"];
    public readonly ImmutableArray<string> entranceTip_No =
        ["MidSummer.Tip2.1", "MidSummer.Tip2.2", "MidSummer.Tip2.3", "MidSummer.Tip2.4"];
    public readonly ImmutableArray<string> entranceTip_Yes = ["MidSummer.Tip3.1", "MidSummer.Tip3.2", "MidSummer.Tip3.3"];
    public readonly ImmutableArray<string> rewardTip =
        ["MidSummer.Tip4.1", "MidSummer.Tip4.2", "MidSummer.Tip4.3", "MidSummer.TipLast"];

    bool coinBarInitialised;

    public override string NormalColumnName => NORMAL_COLUMN_TEMPLATE_NAME;

    public override string LastColumnName => LAST_COLUMN_TEMPLATE_NAME;

    protected override LadderScrollColumn CreateColumn(ClimbBeanstalkTaskDatas row, bool isTop, float columnHeight)
        => new ClimbBeanstalkScrollColumn(NORMAL_COLUMN_TEMPLATE_NAME, row, columnHeight, this);

    protected override void InitTexts()
    {
        if (targetNumText is not null) targetNumText.Text = Streak.ToString(CultureInfo.InvariantCulture);
    }

    protected override void AfterIntroDecision()
    {
        if (clockBar is not { } clock || Ladder is not { } ladder) return;
        clock.StartCountdown(ladder.EndTime);
        clock.CountdownOver += OnCountDownOver;
    }

    protected override void OnUpdateWidgets(float elapseSeconds, float realElapseSeconds)
        => clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);

    public override void OnReset()
    {
        clockBar?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        if (coinBarInitialised) coinBar?.OnRelease();
        coinBarInitialised = false;
        base.OnRelease();
    }

    public void OnCountDownOver(object? sender, CountdownOverEventArgs e) => OnClose();

    /// <summary>
    /// The avatar's height for a streak: inside the column of the stage being climbed, in proportion to its way
    /// from the stage below's target to the stage's own.
    /// </summary>
    public override float GetSliderY(int num)
    {
        var n = Rows.Count;
        var i = LevelOf(num);
        if (n < i) return ColumnY(n - i);
        var lower = TargetOf(i - 1);
        var upper = TargetOf(i);
        var share = upper > lower ? Math.Clamp((num - lower) / (float)(upper - lower), 0, 1) : 1;
        var w = ColumnHeight;
        return ColumnY(n - i) - 0.5f * w + w * share;
    }

    /// <summary>Whether claiming a stage reaches the top of the beanstalk.</summary>
    public bool IsFinalStage(ClimbBeanstalkTaskDatas row)
    {
        var rows = Rows;
        return (Ladder?.IsGetFinalReward(row.TargetNum) ?? false) || (rows.Count > 0 && rows[^1].Index == row.Index);
    }

    public override void ClaimUnshownStage(ClimbBeanstalkTaskDatas row) => ClimbBeanstalkGO.Claim(row, this, null);

    /// <summary>The stage object showing <paramref name="row"/> now, or none while its column is out of view.</summary>
    internal ClimbBeanstalkGO? ShownStage(ClimbBeanstalkTaskDatas row)
        => ColumnOf(row)?.StageObject is ClimbBeanstalkGO stage && stage.data == row ? stage : null;

    /// <summary>
    /// The rise: the avatar climbs to the streak in a second while the stages from the one it stood in to the one
    /// it reaches fill their stretches in turn, the first two sharing the second between them, and claim; the view
    /// follows the climb.
    /// </summary>
    protected override IEnumerator Rise(int s, int l)
    {
        var a = LevelOf(l);
        var b = LevelOf(s);
        var (t0, t1) = BarTimes(a, b, s, l);
        var n = Rows.Count;
        var k = 0;
        foreach (var row in Rows.ToList())
        {
            if (row.Index < a || row.Index > b) continue;
            var column = ColumnOf(row);
            if (column?.StageObject is not { } stageObject)
            {
                // Out of view: a stage the streak passed still pays, in its turn.
                if (l < row.TargetNum && row.TargetNum <= s) ClaimUnshownStage(row);
                continue;
            }
            var t = k == 0 ? t0 : k == 1 ? t1 : 0;
            var d = stageObject.RefreshLayout(false, t);
            if (t > 0) yield return Wait.Seconds(t);
            else yield return null;
            k++;
            if (d > 0 && HasColumnAbove(column)) scrollArea?.CenterTheTargetColumn(n - b, 0.6f, Ease.Linear);
        }
        FinishRise();
    }

    /// <summary>
    /// How the avatar's second is shared between the rest of the stage it stood in and the stage it reaches: all to
    /// the one stage when it stays in it.
    /// </summary>
    public static (float First, float Second) BarTimes(int a, int b, int s, int l)
    {
        if (a == b) return (1, 0);
        float p0 = TargetOf(b - 1), q0 = TargetOf(b - 2), r0 = TargetOf(b);
        var p = p0 > q0 ? (p0 - l) / (p0 - q0) : 0;
        var q = r0 > p0 ? (s - p0) / (r0 - p0) : 0;
        return p + q > 0 ? (p / (p + q), q / (p + q)) : (1, 0);
    }

    #region Introduction and guides

    protected override void ShowClimbBeanstalkGuide()
    {
        BeginIntroTour();
        GameManager.Analytics.RecordMessageByEvent("Valentines_Day_Task", [new Parameter("TaskNum", 0)]);
        if (!isMidSummer)
        {
            Later(IntroScrollDelay + IntroScrollSeconds, EndIntroduction);
            return;
        }
        if (bottomSlider is { } slider)
        {
            slider.Handle?.SetActive(true);
            slider.SetSilently(0);
        }
        Later(IntroScrollDelay + IntroScrollSeconds, () =>
        {
            var shown = StagesInView();
            foreach (var stage in shown) stage.HideSliderHand();
            bottomHandle?.Play(HandleClip, loop: true);
            if (bottomSlider is not { } bar) return;
            bar.KillTweens();
            Tweens.To(() => bar.Value, v => bar.Value = v, 1, 1).SetTarget(bar).OnComplete(() =>
            {
                bar.Handle?.SetActive(false);
                foreach (var stage in shown)
                    if (!stage.IsDestroyed) stage.ShowSliderHand();
            });
        });
        Later(IntroScrollDelay + IntroScrollSeconds + 1, EndIntroduction);
    }

    void EndIntroduction()
    {
        FinishIntro();
        if (isMidSummer) ShowPlayGuide1();
    }

    /// <summary>The stage objects spawned under the list's content.</summary>
    List<ClimbBeanstalkGO> StagesInView()
        => scrollArea?.content is { } list ? [.. list.GetComponentsInChildren<ClimbBeanstalkGO>()] : [];

    /// <summary>The first play guide: how the streak climbs the stalk; its OK leads to the second.</summary>
    public void ShowPlayGuide1()
    {
        GameManager.UI.ShowUIForm<MidSummerGuideMenu>(form =>
        {
            var guide = (MidSummerGuideMenu)form;
            guide.Node.SetActive(false);
            guide.SetText("MidSummer.Guide.1");
            guide.SetButtonText("Common.OK");
            guide.tipBox?.SetOkButton(true);
            guide.OnShow(null, Vector3.Zero);
            if (guide.tipBox?.okButton is not { } ok) return;
            void Next()
            {
                ok.Clicked -= Next;
                GameManager.UI.HideUIForm(guide);
                if (guide.guideImage is { } mask) mask.onTargetAreaClick = null;
                ShowPlayGuide2();
            }
            ok.Clicked += Next;
        });
    }

    /// <summary>The second play guide: the play button lifted above the veil until it is tapped.</summary>
    public void ShowPlayGuide2()
    {
        if (playButton is not { } play) return;
        GameManager.UI.ShowUIForm<MidSummerGuideMenu>(form =>
        {
            var guide = (MidSummerGuideMenu)form;
            guide.Node.SetActive(false);
            var button = play.Node;
            var parent = button.Parent;
            var sibling = button.SiblingIndex;
            var world = button.WorldPosition;
            button.SetParent(guide.Node);
            button.WorldPosition = world;
            guide.SetText("MidSummer.Guide.2");
            guide.tipBox?.SetOkButton(false);
            guide.OnShow(null, Vector3.Zero);
            void Back()
            {
                play.Clicked -= Back;
                if (parent is { IsDestroyed: false })
                {
                    button.SetParent(parent);
                    button.SiblingIndex = sibling;
                    button.WorldPosition = world;
                }
                GameManager.UI.HideUIForm(guide);
                if (guide.guideImage is { } mask) mask.onTargetAreaClick = null;
            }
            play.Clicked += Back;
        });
    }

    #endregion

    #region The girl's tips

    /// <summary>The girl at the top comments on how the menu was opened.</summary>
    public void ShowGirlTip(EntranceType type)
    {
        if (type == EntranceType.None || topGirl is not { } girl || Ladder is not { } ladder) return;
        var box = girl.Node.GetComponentInChildren<TextAdapterBox>(true);
        var streak = ladder.CurrentWinStreak;
        var last = ladder.LastWinStreakNum;
        string clip, term;
        float delay, boxDelay = 0;
        switch (type)
        {
            case EntranceType.Reward:
                if (ladder.IsGetFinalReward(streak)) return;
                clip = TipClip1;
                term = rewardTip[DecorRandom.Next(rewardTip.Length - 1)];
                delay = ChestBetween(LevelOf(last), LevelOf(streak) - 1) ? 0 : TipDelay;
                break;
            case EntranceType.Entrance when streak - last <= 0:
                clip = TipClip2;
                term = entranceTip_No[DecorRandom.Next(entranceTip_No.Length)];
                delay = 0;
                boxDelay = EntranceNoBoxDelay;
                break;
            case EntranceType.Entrance:
                clip = TipClip1;
                term = entranceTip_Yes[DecorRandom.Next(entranceTip_Yes.Length)];
                delay = TipDelay;
                break;
            default:
                clip = TipClip1;
                term = autoTip[DecorRandom.Next(autoTip.Length)];
                delay = 0;
                break;
        }
        box?.SetText(term);
        Later(delay, () =>
        {
            girl.Stop();
            girl.SetToSetupPose();
            girl.Play(clip, loop: false, () => girl.Play(RestClip, loop: true));
            if (box is null) return;
            Later(boxDelay, () =>
            {
                box.Node.SetActive(true);
                Later(0.01f, box.Refresh);
                Later(TipBoxSeconds, () => box.Node.SetActive(false));
            });
        });
    }

    static bool ChestBetween(int from, int to)
    {
        for (var level = from; level <= to; level++)
            if (Ladder?.StageRewardIsChestByLevel(level) ?? false) return true;
        return false;
    }

    #endregion

    #region Coin bar and finale

    /// <summary>The coin counter for the top chest's coins.</summary>
    public void ShowCoinBar()
    {
        if (coinBar is not { } bar) return;
        bar.Node.SetActive(true);
        if (!coinBarInitialised) bar.OnInit(null, null, null);
        coinBarInitialised = true;
    }

    public void HideCoinBarLater() => Later(1, () => coinBar?.Node.SetActive(false));

    /// <summary>
    /// The top is reached: the stages drop their bars and rewards, the avatar steps aside, the clouds part, the view
    /// flies up the stalk, the stalk grows through purple clouds and the congratulation pops up.
    /// </summary>
    public void PlaySuccessAnim()
    {
        if (scrollArea?.scrollRect is { } scroll) scroll.Vertical = false;
        closeBtn?.Node.SetActive(false);
        SetPlayButton(false);
        Later(1, () =>
        {
            var stages = scrollArea?.content is { } list ? list.GetComponentsInChildren<ClimbBeanstalkGO>() : [];
            var k = stages.Count;
            for (var i = 0; i < k; i++)
            {
                var stage = stages[i];
                var wait = k > 1 ? 0.4f - 0.4f * i / (k - 1) : 0;
                Later(wait, () =>
                {
                    if (!stage.IsDestroyed) stage.RemoveRewardBar();
                });
            }
            if (myPortraitTransform is { } avatar)
                avatar.MoveWorldTo(avatar.WorldPosition with { X = -1000 }, 0.6f).SetEase(Ease.InQuart);
        });
        Later(1.4f, () =>
        {
            for (var i = 0; i < cloud.Length; i++)
            {
                var c = cloud[i];
                var x = i < 2 ? -950 : c.Position.X + 950;
                if (i % 2 == 1) c.MoveXTo(x, 1).SetEase(Ease.InQuart);
                else Tweens.Sequence(c).AppendInterval(0.18f).Append(c.MoveXTo(x, 0.82f).SetEase(Ease.InQuart));
            }
        });
        Later(2.4f, () =>
        {
            if (content is { } stalk)
            {
                Tweens.Sequence(stalk)
                    .Append(stalk.MoveTo(new(55, 200), 0.2f).SetEase(Ease.OutCubic))
                    .Join(stalk.ScaleTo(1.12f, 0.2f).SetEase(Ease.OutCubic))
                    .Append(stalk.MoveTo(StalkAfterFinale, 0.3f).SetEase(Ease.InCubic))
                    .Join(stalk.ScaleTo(1.4f, 0.3f).SetEase(Ease.InCubic))
                    .AppendCallback(SkyOpens);
            }
            else SkyOpens();
            backScene?.MoveTo(backScene.Position - new Vector2(0, 1240), 0.5f);
        });
    }

    void SkyOpens()
    {
        if (topSlider is { } slider)
        {
            slider.KillTweens();
            Tweens.To(() => slider.Value, v => slider.Value = v, 1, 0.1f).SetTarget(slider).OnComplete(TreeGrows);
        }
        else TreeGrows();
        if (purpleCloud.Length < 3) return;
        purpleCloud[0].SetActive(true);
        purpleCloud[0].Alpha = 0;
        purpleCloud[0].FadeTo(1, 0.6f);
        purpleCloud[1].SetActive(true);
        purpleCloud[1].MoveXTo(70, 0.6f).SetEase(Ease.OutQuint);
        purpleCloud[2].SetActive(true);
        purpleCloud[2].MoveXTo(-35, 0.6f).SetEase(Ease.OutQuint);
    }

    void TreeGrows()
    {
        effect?.Node.SetActive(true);
        topGirl?.Play(CheerClip, loop: true);
        if (topTree is not { } tree)
        {
            Congratulate();
            return;
        }
        tree.Node.SetActive(true);
        tree.Play(GrowClip, loop: false, Congratulate);
    }

    void Congratulate()
    {
        if (congratulution is { } card)
        {
            card.Scale = Vector2.Zero;
            card.SetActive(true);
            card.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack).OnComplete(() => closeBtn?.Node.SetActive(true));
        }
        else closeBtn?.Node.SetActive(true);
    }

    /// <summary>Nothing shows a reward tip of this kind.</summary>
    public void ShowRewardGetTip(Data.Items.TotalItemData type, int num, Vector3 startPos, float delayTime)
        => Log.Error("ShowRewardGetTip not implemented");

    #endregion
}
