using System.Collections.Frozen;
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Storage;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using PropDetail = Quillmere.Game.BlockPuzzle.Props.PropItem.PropDetail;

namespace Quillmere.Game.BlockPuzzle.Treasure;

/// <summary>
/// The classic game's treasure box: a bar that fills with every point scored, a 5-coin bonus when it passes the
/// half, and a chest that opens for a gift at every full 1000. The progress belongs to the game being played: it is
/// saved with it, held back when the game ends so that a revive can give it back, and starts from zero with every
/// new game.
/// </summary>
public sealed partial class TreasureBox : Component
{
    public const string SaveKey = "TreasureBox.Score";
    public const int Limit = 1000;
    public const int goldLimit = 500;

    /// <summary>The bar's length: its leading light runs from -310 to 310.</summary>
    public const float BarLength = 620;

    const string PropItemKey = "PropItem";
    const string CoinFlyKey = "CoinFly";
    const int PopOutOrder = 30;

    public readonly record struct Count(int Up, int Middle, int Down);
    public readonly record struct Size(float Width, float Height);
    public readonly record struct PropLayout(Count ChildCount, Size BgSize);

    /// <summary>How the gift preview lays out a number of items: all in the middle row, on a wider bubble.</summary>
    public static readonly FrozenDictionary<int, PropLayout> PropLayouts = new Dictionary<int, PropLayout>
    {
        [1] = new(new(0, 1, 0), new(429.31f, 467.5f)),
        [2] = new(new(0, 2, 0), new(742.15f, 467.5f)),
        [3] = new(new(0, 3, 0), new(1052.61f, 467.5f)),
        [4] = new(new(0, 4, 0), new(1364.8f, 467.5f)),
    }.ToFrozenDictionary();

    /// <summary>The x offsets of items that pop out of the bar, by their number.</summary>
    public static readonly FrozenDictionary<int, ImmutableArray<float>> PropFlyOutLayoutsX =
        new Dictionary<int, ImmutableArray<float>> { [1] = [0], [2] = [-60, 60] }.ToFrozenDictionary();

    public Node? btnClose;
    public Node? btnGiftPreview;
    public Node? layerGiftPreview;
    public Picture? progressImg;
    public Picture? progressLightImg;
    public Node? goldFlyTarget;
    public Node? starFlyTarget;
    public Node? previewBg;
    public Node? upLayout;
    public Node? middleLayout;
    public Node? downLayout;
    public ClipPlayer? treasureSkeleton;
    public ClipPlayer? coinSkeleton;
    public ClipPlayer? boxSkeleton;
    public ClipPlayer? treasureSkeleton2;
    public Label? goldCount;
    public Node? coinNode;
    public Node? proLightNode;

    bool m_isSendGold;
    int m_clearScore;
    bool m_isAddPropItem;
    bool m_isClear;

    readonly List<Node> _propTempList = new(8);
    readonly Queue<List<PropDetail>> _queueGift = new(8);
    readonly Queue<List<PropDetail>> _queueGlod = new(8);

    Tween? _tweenSeq;
    Tween? _tweenSeqLight;
    Routine? _loadProps;

    /// <summary>Gifts that have left the queue for an opening whose bar has not filled yet.</summary>
    readonly List<List<PropDetail>> _giftsInHand = new(8);

    /// <summary>Whether the last scoring drop cleared lines; the glow bar runs only then.</summary>
    public bool IsClear { get; set; }

    bool _progressBarCtrlByRoutine;

    /// <summary>Whether the 5-coin bonus of the current thousand has been paid.</summary>
    public bool IsGoldSent => m_isSendGold;

    /// <summary>Whether the chest-opening routine owns the bar.</summary>
    public bool IsOpening => _progressBarCtrlByRoutine;

    /// <summary>Gifts waiting for the chest to open.</summary>
    public int QueuedGifts => _queueGift.Count;

    static Preferences Store => Runtime.Current.Preferences;

    protected override void OnStart()
    {
        btnClose?.SetActive(false);
        layerGiftPreview?.SetActive(false);
        if (layerGiftPreview is not null) layerGiftPreview.Scale = Vector2.Zero;
        if (btnClose?.GetComponent<Button>() is { } close) close.Clicked += OnBtnCloseClicked;
        if (btnGiftPreview?.GetComponent<Button>() is { } preview) preview.Clicked += OnBtnGiftPreviewClicked;
        SetProgress(GetCurScore() / (float)Limit);
        ReloadProps();
        InitSkeletonAni();
        if (goldCount is not null) goldCount.Text = "5";
    }

    protected override void OnFrame()
    {
        if (layerGiftPreview is { ActiveSelf: true } && Runtime.Input.PointerDown) OnBtnCloseClicked();
        proLightNode?.SetActive(!LocalData.NeedShowGuide());
    }

    protected override void OnDestroyed()
    {
        layerGiftPreview?.KillTweens();
        _tweenSeq?.Kill();
        _tweenSeqLight?.Kill();
        GiveBackPreviewObjects();
    }

    public void InitSkeletonAni()
    {
        treasureSkeleton2?.Node.SetActive(false);
        coinSkeleton?.Node.SetActive(false);
        boxSkeleton?.Node.SetActive(false);
        treasureSkeleton?.Play("idle", loop: true);
    }

    public int GetCurScore() => Store.GetInt(SaveKey, 0);

    public void SetScore(int s) => Store.SetInt(SaveKey, s);

    /// <summary>Adds a scoring drop's points; <paramref name="isClean"/> tells whether it cleared lines.</summary>
    public void IncreaseScore(int score, bool isClean)
    {
        if (LocalData.NeedShowGuide()) return;
        IsClear = isClean;
        TryClaimGift(Math.Max(0, GetCurScore() + score));
    }

    public void TryClaimGift(int curScore)
    {
        if (curScore < Limit)
        {
            SetScore(curScore);
            if (!_progressBarCtrlByRoutine) UpdateProgress(curScore / (float)Limit, null);
            if (curScore >= goldLimit && coinNode is { ActiveSelf: true } && !m_isSendGold)
            {
                m_isSendGold = true;
                _queueGlod.Enqueue(GetGoldList());
                var bonus = _queueGlod.Dequeue();
                foreach (var entry in bonus) Grant(entry);
                this.StartRoutine(PlayPropGotAni(bonus));
            }
            return;
        }
        // The tray waits while the chest opens, until the gift is shown.
        if (GameScene.Instance is { } scene) scene.CanClick = false;
        for (var i = 0; i < curScore / Limit; i++) _queueGift.Enqueue(GetGiftList());
        SetScore(curScore % Limit);
        if (!_progressBarCtrlByRoutine) this.StartRoutine(DoOpenAni());
    }

    public List<PropDetail> GetGiftList() => [PropDetail.New(TotalItemType.Coin, 10)];

    public List<PropDetail> GetGoldList() => [PropDetail.New(TotalItemType.Coin, 5)];

    static void Grant(PropDetail entry, bool broadcast = false)
    {
        if (TotalItemData.FromInt((int)entry.Type) is { } item)
            GameManager.PlayerData.AddItemNum(item.SetCount(entry.Count), broadcast);
    }

    static float LightX(float fill) => fill * BarLength - BarLength / 2;

    void PlaceLight(float fill)
    {
        if (proLightNode is not null) proLightNode.Position = proLightNode.Position with { X = LightX(fill) };
    }

    /// <summary>Puts the bar at a fill at once.</summary>
    public void SetProgress(float end)
    {
        if (progressImg is null) return;
        _tweenSeq?.Kill(complete: true);
        _tweenSeqLight?.Kill(complete: true);
        _tweenSeq = _tweenSeqLight = null;
        progressImg.FillAmount = end;
        if (progressLightImg is not null)
        {
            progressLightImg.FillAmount = end;
            progressLightImg.Node.SetActive(false);
        }
        PlaceLight(end);
    }

    /// <summary>Fills the bar to <paramref name="end"/> at one full bar a second, then runs <paramref name="complete"/>.</summary>
    public void UpdateProgress(float end, Action? complete)
    {
        if (progressImg is null || MathF.Abs(end - progressImg.FillAmount) < 0.0001f)
        {
            complete?.Invoke();
            return;
        }
        PlaceLight(progressImg.FillAmount);
        var d = MathF.Abs(end - progressImg.FillAmount);
        _tweenSeq?.Kill();
        var bar = progressImg.FillTo(end, d).SetEase(Ease.Linear);
        if (complete is not null) bar.OnComplete(complete);
        _tweenSeq = bar;
        if (IsClear && progressLightImg is { } glow)
        {
            _tweenSeqLight?.Kill();
            glow.Node.SetActive(true);
            glow.Color = glow.Color.WithOpacity(1);
            _tweenSeqLight = Tweens.Sequence(glow)
                .Append(glow.FillTo(end, d).SetEase(Ease.Linear))
                .Append(glow.FadeTo(0, 0.5f));
        }
        proLightNode?.MoveXTo(LightX(end), d).SetEase(Ease.Linear);
    }

    /// <summary>The game has ended: its progress is held back and the saved value becomes 0; the bar stays.</summary>
    public void ClearScoreWithOutProgress()
    {
        if (m_isClear) return;
        m_clearScore = GetCurScore();
        SetScore(0);
        m_isClear = true;
    }

    /// <summary>A revive gives a held progress back.</summary>
    public void SetCurScore()
    {
        if (m_clearScore > 0) SetScore(m_clearScore);
        // The mark always goes, so that the next end of a game holds its progress again.
        ReserClearScore();
    }

    public void ReserClearScore()
    {
        m_clearScore = 0;
        m_isClear = false;
    }

    /// <summary>A new game starts the box from zero.</summary>
    public void ClearScore()
    {
        SetScore(0);
        SetProgress(0);
        coinNode?.SetActive(true);
        m_isSendGold = false;
    }

    /// <summary>A restored game already past the half gets no second bonus.</summary>
    public void SetCoinNode(int score)
    {
        if (GetCurScore() >= goldLimit && coinNode is { ActiveSelf: true } && !m_isSendGold)
            coinNode.SetActive(false);
    }

    public bool CanBeVisible()
    {
        var visible = !LocalData.NeedShowGuide();
        proLightNode?.SetActive(visible);
        return visible;
    }

    /// <summary>
    /// The screen is going: the bar is released, the flying objects go back to the pool, and gifts the chest has
    /// not handed over yet are granted at once, so that leaving during an opening loses nothing.
    /// </summary>
    public void OnHide()
    {
        _progressBarCtrlByRoutine = false;
        var owed = new List<List<PropDetail>>(_giftsInHand);
        _giftsInHand.Clear();
        while (_queueGift.Count > 0) owed.Add(_queueGift.Dequeue());
        foreach (var gift in owed)
            foreach (var entry in gift)
                Grant(entry);
        foreach (var fly in Node.GetComponentsInChildren<CoinFly>(includeInactive: true))
            PoolManager.Instance?.Push(fly.Node);
        foreach (var item in Node.GetComponentsInChildren<PropItem>(includeInactive: true))
            PoolManager.Instance?.Push(item.Node);
        // The preview's items went back too, so its rows are filled again the next time it opens.
        m_isAddPropItem = false;
    }
}
