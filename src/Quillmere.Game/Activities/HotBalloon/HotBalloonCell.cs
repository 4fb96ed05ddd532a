using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Widgets.Small;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>
/// One rung of the balloon's ladder: its height on a line across the sky and its reward in a bubble. A rung not yet
/// reached lights up when the flying balloon passes it.
/// </summary>
public sealed partial class HotBalloonCell : Component
{
    /// <summary>The height up to which the rungs are paid.</summary>
    public delegate int GetRewardedScore();

    public const string RewardClip = "reward";

    /// <summary>Where the reward bubble rests before it rises.</summary>
    public static readonly Vector2 BubbleRest = new(168.5f, -86.2f);

    public Node? rootTrans;
    public Picture? itemImage;
    public Label? itemCount;
    public Label? heightText;
    public Node? whiteLine;
    public ClipPlayer? greenLine;
    public Node? gotMark;
    public Node? blackBubble;
    public Node? bubble;
    public TriggerBox? trigger;
    public Node? bottomLine;
    /// <summary>The grass the ladder stands on, shown by the blank cell below the lowest rung.</summary>
    public Node? ground;

    DTHotBalloon.Configure? cellCfg;
    HotBalloonAssets? _assets;
    GetRewardedScore? _getRewardedScore;
    Sequence? _sequence;

    /// <summary>The row this cell shows, none for the blank cell.</summary>
    public DTHotBalloon.Configure? CellCfg => cellCfg;

    protected override void OnWake()
    {
        if (trigger is not null) trigger.Staying += OnTriggerStay;
    }

    /// <summary>Shows a rung, reached or not as the paid height says; without a row or a provider the cell is blank.</summary>
    public void Init(DTHotBalloon.Configure? cfg, GetRewardedScore? func, HotBalloonAssets? assets)
    {
        cellCfg = cfg;
        _getRewardedScore = func;
        _assets = assets;
        if (cfg is null || func is null)
        {
            SetBlank(true);
            return;
        }
        SetBlank(false);
        SetHeightText(cfg.Height);
        if (cfg.GetRewards() is [var (id, count), ..])
        {
            if (itemImage is not null) itemImage.Sprite = id == 1 ? assets?.CoinSprite : assets?.RotateSprite;
            if (itemCount is not null) itemCount.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        var reached = func() >= cfg.Height;
        if (reached) ShowGot();
        else ShowNotReach();
        if (trigger is not null) trigger.On = !reached;
    }

    public void SetBlank(bool blank)
    {
        rootTrans?.SetActive(!blank);
        ground?.SetActive(blank);
        if (trigger is not null) trigger.On = !blank;
    }

    public void SetHeightText(int height)
    {
        if (heightText is not null) heightText.Text = string.Format(CultureInfo.InvariantCulture, "{0}M", height);
    }

    /// <summary>Paid: the tick over the dark bubble, and no line or height any more.</summary>
    public void ShowGot()
    {
        gotMark?.SetActive(true);
        if (gotMark is not null) gotMark.Scale = Vector2.One;
        blackBubble?.SetActive(true);
        greenLine?.Node.SetActive(false);
        whiteLine?.SetActive(false);
        heightText?.Node.SetActive(false);
    }

    /// <summary>Still ahead: the white line and the height.</summary>
    public void ShowNotReach()
    {
        whiteLine?.SetActive(true);
        heightText?.Node.SetActive(true);
        gotMark?.SetActive(false);
        blackBubble?.SetActive(false);
        greenLine?.Node.SetActive(false);
    }

    /// <summary>The balloon passes the rung: a ding, the tick pops in, the bubble bobs up and the line flashes green.</summary>
    public void DoGotRewardAni()
    {
        GameManager.Sound?.PlayAudio("SFX_wheelDing");
        blackBubble?.SetActive(true);
        _sequence?.Kill();
        _sequence = Tweens.Sequence(this);
        if (gotMark is not null)
        {
            gotMark.SetActive(true);
            gotMark.Scale = Vector2.Zero;
            _sequence.Join(gotMark.ScaleTo(1, 0.3f).SetEase(Ease.OutBack));
        }
        if (bubble is not null) _sequence.Join(bubble.MoveTo(bubble.Position + new Vector2(0, 30), 0.8f).SetEase(Ease.OutElastic));
        if (greenLine is not null)
        {
            greenLine.Node.SetActive(true);
            greenLine.Play(RewardClip, loop: false);
        }
        heightText?.Node.SetActive(false);
        whiteLine?.SetActive(false);
    }

    /// <summary>A cell taken back from the pool: the bubble at rest, the white height and line shown, no green line.</summary>
    public void Reset()
    {
        _sequence?.Kill();
        _sequence = null;
        if (bubble is not null) bubble.Position = BubbleRest;
        if (heightText is not null) heightText.TextColor = SKColors.White;
        greenLine?.Node.SetActive(false);
        heightText?.Node.SetActive(true);
        whiteLine?.SetActive(true);
    }

    /// <summary>While the balloon overlaps a rung above the paid height, the rung lights once.</summary>
    void OnTriggerStay(TriggerBox other)
    {
        if (cellCfg is null || _getRewardedScore is null || _getRewardedScore() >= cellCfg.Height) return;
        DoGotRewardAni();
        if (trigger is not null) trigger.On = false;
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
