using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The pass's button on the map: the plane with the time left in the season under it and a badge counting the
/// rewards waiting to be claimed. The oil drums of a won level fly into it on the way back to the map, and when
/// they leave more rewards waiting than the player last saw, the pass screen opens by itself. It rides along as a
/// child form of the map's panel and stands only while a season runs.
/// </summary>
public sealed partial class TilePassEntrance : UIForm
{
    /// <summary>The picture is drawn facing right and stands mirrored, facing into the map.</summary>
    public static readonly Vector2 RestingScale = new(-1, 1);

    /// <summary>How far the picture gives when the oil drums land on it.</summary>
    public static readonly Vector2 ReachScale = new(-0.85f, 0.85f);

    /// <summary>Each half of the landing reaction, the badge's and the picture's.</summary>
    public const float ReactSeconds = 0.15f;

    /// <summary>The picture the oil drums fly as.</summary>
    public const string TargetSpriteKey = "TilePassTarget";

    public const int FlyPriority = 21;

    /// <summary>Where the drums set out, beside the button toward the middle of the map.</summary>
    public static readonly Vector2 FlyStartPosition = new(-250, 0);

    /// <summary>The process that opens the pass screen by itself, and its place in the queue.</summary>
    public const string ShowPanelProcessName = nameof(ProcessType.ShowTilePassPanel);

    public const int ShowPanelPriority = 5;

    public DelayButton? entranceButton;
    public CountdownTimer? countdownTimer;
    public Node? mainImageTransform;
    public Particles? reachEffect;
    public Node? warningSign;
    public Label? warningText;

    /// <summary>
    /// Stands the button up for the season saved, or hides it when there is none; also run again when a season
    /// opens while the map is shown.
    /// </summary>
    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (TilePassModel.Instance.EndTime == DateTime.MinValue)
        {
            Node.SetActive(false);
            return;
        }
        SetTimer();
        BindButton();
        RefreshRewardGetWarning();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnRelease()
    {
        countdownTimer?.OnReset();
        entranceButton?.OnReset();
        if (warningSign is { } sign)
        {
            sign.KillTweens();
            sign.Scale = Vector2.One;
        }
        base.OnRelease();
    }

    /// <summary>The button keeps its place among the map's other buttons.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    /// <summary>
    /// Hides the button once the season's end has passed; otherwise shows it counting down to the end, and hides it
    /// when the count reaches nought.
    /// </summary>
    public void SetTimer()
    {
        var end = TilePassModel.Instance.EndTime;
        if (Clock.Now > end)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        if (countdownTimer is not { } timer) return;
        timer.OnReset();
        // Listened to before the count starts: an end that is due this very second is told at once.
        timer.CountdownOver += OnCountdownOver;
        timer.StartCountdown(end);
    }

    /// <summary>The badge shows how many rewards wait to be claimed, and goes when none does.</summary>
    public void RefreshRewardGetWarning()
    {
        var unclaimed = TilePassModel.Instance.CheckUnclaimedRewards();
        if (unclaimed <= 0)
        {
            warningSign?.SetActive(false);
            return;
        }
        if (warningText is not null) warningText.Text = unclaimed.ToString(CultureInfo.InvariantCulture);
        warningSign?.SetActive(true);
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e) => Node.SetActive(false);

    /// <summary>
    /// Lists the won level's oil drums to fly into the button. As they appear they join the season's count; when
    /// they have landed the badge flips to the new count, the picture gives, the pass screen opens by itself if it
    /// should, and the map takes touches again.
    /// </summary>
    public void FlyReward()
    {
        if (EntranceFlyObjectManager.Instance is not { } flights)
        {
            GameManager.UI.HideUIForm<GlobalMaskPanel>();
            return;
        }
        var pass = TilePassModel.Instance;
        flights.RegisterEntranceFlyEvent(TargetSpriteKey, pass.LevelCollectTargetNum, FlyPriority, FlyStartPosition,
            Vector2.Zero, Node, () =>
            {
                pass.TotalTargetNum += pass.LevelCollectTargetNum;
                pass.LevelCollectTargetNum = 0;
            }, OnTargetsLanded, false);
    }

    void OnTargetsLanded()
    {
        if (warningSign is { } sign)
        {
            sign.KillTweens();
            sign.ScaleTo(0, ReactSeconds).SetEase(Ease.OutCubic).OnComplete(() =>
            {
                ShowTilePassMainMenuByUnClaimedRewardNum();
                RefreshRewardGetWarning();
                sign.ScaleTo(1, ReactSeconds).OnComplete(EndFlyEvent);
            });
        }
        else
        {
            ShowTilePassMainMenuByUnClaimedRewardNum();
            RefreshRewardGetWarning();
            EndFlyEvent();
        }
        if (mainImageTransform is { } image)
        {
            image.KillTweens();
            Tweens.Sequence(image)
                .Append(image.ScaleTo(ReachScale, ReactSeconds).SetEase(Ease.OutCubic))
                .Append(image.ScaleTo(RestingScale, ReactSeconds));
        }
        reachEffect?.Play();
        GameManager.UI.HideUIForm<GlobalMaskPanel>();
    }

    static void EndFlyEvent() => EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
}
