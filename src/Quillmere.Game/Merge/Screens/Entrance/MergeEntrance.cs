using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Entrance;

/// <summary>
/// The merge event's button on the map: the submarine with the time left in the event under it and a badge
/// counting the energy boxes in stock. The boxes won in levels fly into it on the way back to the map. It rides
/// along as a child form of the map's panel and stands only while the player is in the event.
/// </summary>
public sealed partial class MergeEntrance : UIForm
{
    /// <summary>The picture's scale at rest, and how far it gives when the boxes land on it.</summary>
    public const float RestingScale = 0.53f;

    public const float ReachScale = 0.45f;

    /// <summary>Each half of the landing pulse.</summary>
    public const float ReactSeconds = 0.15f;

    /// <summary>The picture the boxes fly as.</summary>
    public const string FlySpriteKey = "MergeEnergyBox";

    public const int FlyPriority = 21;

    /// <summary>Where the boxes set out, beside the button toward the middle of the map.</summary>
    public static readonly Vector2 FlyStartPosition = new(250, 0);

    public Node? mainImageTransform;
    public DelayButton? m_Button;
    public CountdownTimer? m_CountdownTimer;
    public Particles? m_ReachEffect;
    public Node? m_WarningSign;
    public Label? m_NumText;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        GameManager.Event.Subscribe(MergeStartEventArgs.EventId, OnMergeStateChange);
        GameManager.Event.Subscribe(MergeEndEventArgs.EventId, OnMergeStateChange);
        GameManager.Event.Subscribe(RefreshMergeEnergyBoxEventArgs.EventId, OnRefreshMergeEnergyBox);
        m_Button?.OnInit(OnButtonClick);
        UpdateBtnActiveAndTimer();
    }

    /// <summary>
    /// Hides the button unless the player is in the event; otherwise stands it up counting down to the end, and
    /// hides it when the count reaches nought.
    /// </summary>
    public void UpdateBtnActiveAndTimer()
    {
        if (MergeManager.Merge?.CheckMergeHasStarted() != true)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        if (m_CountdownTimer is { } timer)
        {
            timer.timeText?.Node.SetActive(true);
            // Listened to before the count starts: an end already past is told within the start itself.
            timer.CountdownOver += OnCountdownOver;
            timer.StartCountdown(MergeConfig.EndTime);
        }
        RefreshWarning();
    }

    /// <summary>The badge shows the boxes in stock, and goes when there are none.</summary>
    public void RefreshWarning()
    {
        var boxes = MergeManager.PlayerData?.GetMergeEnergyBoxNum() ?? 0;
        if (boxes <= 0)
        {
            m_WarningSign?.SetActive(false);
            return;
        }
        if (m_NumText is not null) m_NumText.Text = boxes.ToString(CultureInfo.InvariantCulture);
        m_WarningSign?.SetActive(true);
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e) => Node.SetActive(false);

    public void OnMergeStateChange(object? sender, GameEventArgs e) => UpdateBtnActiveAndTimer();

    public void OnRefreshMergeEnergyBox(object? sender, GameEventArgs e) => RefreshWarning();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_CountdownTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(MergeStartEventArgs.EventId, OnMergeStateChange);
        GameManager.Event.Unsubscribe(MergeEndEventArgs.EventId, OnMergeStateChange);
        GameManager.Event.Unsubscribe(RefreshMergeEnergyBoxEventArgs.EventId, OnRefreshMergeEnergyBox);
        m_Button?.OnReset();
        m_CountdownTimer?.OnReset();
        if (mainImageTransform is { } image)
        {
            image.KillTweens();
            image.Scale = new Vector2(RestingScale);
        }
        base.OnRelease();
    }

    /// <summary>The button keeps its place among the map's other buttons.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    /// <summary>
    /// Lists the boxes won in levels to fly into the button. As they appear they join the stock, so that a board
    /// opened meanwhile already has them; when they have landed the picture gives, and the badge shows the new
    /// stock.
    /// </summary>
    public void ShowGetFlyReward()
    {
        if (EntranceFlyObjectManager.Instance is not { } flights || MergeManager.PlayerData is not { } player) return;
        var count = player.GetMergeEnergyBoxLevelCollectNum();
        flights.RegisterEntranceFlyEvent(FlySpriteKey, count, FlyPriority, FlyStartPosition, Vector2.Zero, Node,
            () =>
            {
                player.AddMergeEnergyBoxNum(count);
                player.ClearMergeEnergyBoxLevelCollectNum();
            }, OnBoxesLanded, false);
    }

    void OnBoxesLanded()
    {
        m_ReachEffect?.Play();
        if (mainImageTransform is not { } image)
        {
            EndFlyEvent();
            return;
        }
        image.KillTweens();
        Tweens.Sequence(image)
            .Append(image.ScaleTo(new Vector2(ReachScale), ReactSeconds).SetEase(Ease.OutCubic))
            .Append(image.ScaleTo(new Vector2(RestingScale), ReactSeconds).OnComplete(EndFlyEvent));
    }

    void EndFlyEvent()
    {
        EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
        RefreshWarning();
    }
}
