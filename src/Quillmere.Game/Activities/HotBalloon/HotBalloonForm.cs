using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>
/// The hot balloon's screen: a ladder of heights, each paying one reward, with the balloon at the week's height.
/// Height gained since the last visit is flown at once, the list following the balloon up, and every rung passed
/// is paid when the flight ends. An advert adds 5000 metres.
/// </summary>
public sealed partial class HotBalloonForm : PopupMenuForm
{
    public const float CellHeight = 400;
    public const float PaddingTop = 0;
    public const int AdScore = 5000;
    public const string AdPlacement = "week_act";
    public const string OpenError = "打开周积分（热气球）活动失败";
    /// <summary>The span of the stage at or above the top rung: no height reaches its end.</summary>
    public const int TopStageSpan = int.MaxValue;

    public HotBalloonAssets assets = new();
    public HotBalloonScrollView? scrollView;
    public Func<Node>? cellView;
    public Balloon? balloon;
    public Node? scrollViewTopPos;
    public Node? maskTouch;
    public DelayButton? homeBtn;
    public DelayButton? adButton;
    public Picture? bg;
    public Node? adsText;
    public Node? loadingText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;
    public Node? fireIconImg;
    public ColorMaterial? greyMaterial;

    InitData? cfg;
    bool _isScrolled;
    Vector2 _ballLocalPos;
    Dictionary<int, int> _stageSpans = [];
    int curStage, curStageScoreDiff, nextStage, nextStageScoreDiff;
    float curStageDepth, nextStageDepth;
    int _growScore;
    Sequence? _sequence;
    RewardAdWatch? _adWatch;

    /// <summary>What the form was opened with; none when it was opened without.</summary>
    public InitData? Cfg => cfg;

    public int CurStage => curStage;
    public int NextStage => nextStage;
    public float CurStageDepth => curStageDepth;
    public float NextStageDepth => nextStageDepth;

    /// <summary>Whether the balloon is flying.</summary>
    public bool IsFlying => _sequence is { IsActive: true };

    /// <summary>Opens the screen on this week's record; <paramref name="complete"/> receives the shown form.</summary>
    public static void ShowGame(Action<UIForm>? complete)
    {
        var data = new InitData();
        data.Init();
        GameManager.UI.ShowUIForm<HotBalloonForm>(complete, null, data);
    }

    /// <summary>The screen's pictures come with the game: nothing to load ahead.</summary>
    public static void Preload(Action? complete)
    {
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        (_adWatch ??= new RewardAdWatch(ShowAdLook)).Start();
        base.OnInit(uiGroup, completeAction, userData);
        if (userData is not InitData data)
        {
            // A form kept from an earlier opening forgets that opening's data, list and buttons.
            Log.Error(OpenError);
            cfg = null;
            if (scrollView is not null) scrollView.DataSource = null;
            if (homeBtn is not null) EngineUtility.SetBtnEvent(homeBtn, null);
            if (adButton is not null) EngineUtility.SetBtnEvent(adButton, null);
            return;
        }
        cfg = data;
        _isScrolled = false;
        if (balloon is not null) _ballLocalPos = balloon.Node.Position;
        if (homeBtn is not null) EngineUtility.SetBtnEvent(homeBtn, () => GameManager.UI.HideUIForm(this));
        if (adButton is not null) EngineUtility.SetBtnEvent(adButton, OnAdBtnClicked);
        if (bg is not null) bg.Sprite = assets.BgSprite;
        maskTouch?.SetActive(false);
        adButton?.Node.SetActive(data.CurScore < data.MaxScore);
        var ads = GameManager.Ads;
        if (!ads.CheckRewardedAdIsLoaded()) ads.LoadRewardAd();
        ShowAdLook(ads.CheckRewardedAdIsLoaded());
        PreprocessCfg(data);
        balloon?.SetHeightText(data.CurScore);
        if (scrollView is { } view)
        {
            view.Scrolled -= ScrollViewScrollerScrolled;
            view.CellReused -= CellViewReused;
            view.Scrolled += ScrollViewScrollerScrolled;
            view.CellReused += CellViewReused;
            view.cellTemplate = cellView;
            view.DataSource = this;
        }
    }

    /// <summary>The stages of the ladder, and where the balloon stands now and will stand after its flight.</summary>
    public void PreprocessCfg(InitData data)
    {
        var rows = data.DTHotBalloonConfig;
        _stageSpans = CalcStageScoreDiff(rows);
        curStage = CalcYourStage(rows, data.CurScore, out curStageScoreDiff);
        curStageDepth = CalcBallPixelHeight(curStage, curStageScoreDiff, _stageSpans, rows.Count);
        nextStage = CalcYourStage(rows, data.NextScore, out nextStageScoreDiff);
        nextStageDepth = CalcBallPixelHeight(nextStage, nextStageScoreDiff, _stageSpans, rows.Count);
    }

    /// <summary>
    /// Stage → the height it spans: stage 0, at or above the top rung, without end; stage s between rung s and the
    /// rung above it; the last stage from the ground to the lowest rung.
    /// </summary>
    public static Dictionary<int, int> CalcStageScoreDiff(IReadOnlyList<DTHotBalloon.Configure> rows)
    {
        var n = rows.Count;
        var spans = new Dictionary<int, int> { [0] = TopStageSpan };
        for (var s = 1; s < n; s++) spans[s] = rows[s - 1].Height - rows[s].Height;
        if (n > 0) spans[n] = rows[n - 1].Height;
        return spans;
    }

    /// <summary>The stage of a height, and in <paramref name="scoreDiff"/> how far it stands above the stage's floor.</summary>
    public static int CalcYourStage(IReadOnlyList<DTHotBalloon.Configure> rows, int score, out int scoreDiff)
    {
        var n = rows.Count;
        if (n == 0 || score < rows[n - 1].Height)
        {
            scoreDiff = score;
            return n;
        }
        for (var i = 0; i < n; i++)
        {
            if (score < rows[i].Height) continue;
            scoreDiff = score - rows[i].Height;
            return i;
        }
        scoreDiff = score;
        return n;
    }

    /// <summary>How far below the top of the ladder a height lies: down its stage's cell by the share not yet climbed.</summary>
    public static float CalcBallPixelHeight(int stage, int scoreDiff, IReadOnlyDictionary<int, int> spans, int rowCount)
    {
        var s = Math.Clamp(stage, 0, rowCount);
        var span = spans.TryGetValue(s, out var value) && value != 0 ? value : 1;
        return CellHeight * s + CellHeight - CellHeight * ((float)scoreDiff / span);
    }

    /// <summary>The scroll distance that puts a depth in the middle of the view, kept within the list's ends.</summary>
    public float CalcOffsetY(float depth)
    {
        if (scrollView is not { } view) return 0;
        return Math.Clamp(depth + PaddingTop - view.ScrollRectSize / 2, 0, Math.Max(0, view.ScrollSize));
    }

    public void SetScoreOffset() => scrollView?.SetScrollPosition(CalcOffsetY(curStageDepth));

    /// <summary>Centres the balloon's height; height waiting to be flown is flown now, behind the touch mask.</summary>
    public void DoScoreGrowth()
    {
        if (cfg is not { } data) return;
        SetScoreOffset();
        SetBallHeightText(data.CurScore);
        if (data.GotScore <= 0) return;
        maskTouch?.SetActive(true);
        TweenToScoreOffset();
    }

    /// <summary>The flight: after a breath the list follows the balloon up while its height counts to the target.</summary>
    public void TweenToScoreOffset()
    {
        if (cfg is not { } data) return;
        _sequence?.Kill();
        GameManager.Sound?.PlayAudio("SFX_windBalloon");
        var duration = Math.Clamp(data.GotScore / assets.flySpeed, assets.minFlyTime, assets.maxFlyTime);
        _growScore = data.CurScore;
        _sequence = Tweens.Sequence(this)
            .AppendInterval(0.3f)
            .Append(Tweens.To(() => curStageDepth, depth =>
            {
                curStageDepth = depth;
                scrollView?.SetScrollPosition(CalcOffsetY(depth));
            }, nextStageDepth, duration).SetEase(Ease.OutSine))
            .Join(Tweens.Count(data.CurScore, data.NextScore, duration, score =>
            {
                _growScore = score;
                SetBallHeightText(score);
            }).SetEase(Ease.OutSine))
            .AppendCallback(OnFlightEnd);
        balloon?.StartFly(duration);
    }

    /// <summary>
    /// The balloon has landed on its target: at the top it says so and the advert goes; the rungs passed are paid
    /// and shown; the record keeps the new height as flown and paid.
    /// </summary>
    void OnFlightEnd()
    {
        if (cfg is not { } data) return;
        _growScore = data.NextScore;
        var atTop = _growScore >= data.MaxScore;
        if (atTop)
        {
            SetBallHeightText("Max");
            adButton?.Node.SetActive(false);
        }
        if (curStage != nextStage) GrantRungs(DTHotBalloon.GetReward(data.RewardedScore, _growScore), atTop);
        data.OnGotReward();
        curStage = nextStage;
        curStageScoreDiff = nextStageScoreDiff;
        curStageDepth = nextStageDepth;
        maskTouch?.SetActive(false);
        balloon?.EndFly();
    }

    static void GrantRungs(Dictionary<int, int> rewards, bool atTop)
    {
        var granted = new List<TotalItemData>();
        var inBag = new List<TotalItemData>();
        var player = GameManager.PlayerData;
        foreach (var (id, count) in rewards)
        {
            if (TotalItemData.FromInt(id) is not { } kind) continue;
            var item = new TotalItemData(kind.ID, kind.RefID, kind.TotalItemTypeInt).SetCount(count);
            granted.Add(item);
            inBag.Add(new TotalItemData(kind.ID, kind.RefID, kind.TotalItemTypeInt).SetCount(player.GetItemNum(item)));
            player.AddItemNum(item, false);
        }
        if (granted.Count == 0) return;
        UI.Rewards.UI.ShowRewardUI(granted, inBag, () =>
        {
            foreach (var item in granted) GameManager.PlayerData.Broadcast(item);
            if (atTop) UI.Rewards.UI.ShowFlyText("Block.All.Rewards.Tips", null);
        });
    }

    public void SetBallHeightText(int score) => balloon?.SetHeightText(score);

    public void SetBallHeightText(string text) => balloon?.SetHeightText(text);

    /// <summary>An advert watched to the end adds 5000 metres, flown at once; without one ready it says it is loading.</summary>
    public void OnAdBtnClicked()
    {
        if (cfg is not { } data) return;
        var ads = GameManager.Ads;
        if (!ads.CheckRewardedAdIsLoaded())
        {
            ads.LoadRewardAd();
            GameManager.UI.ShowWeakHintAbove("Common.Ad is still loading...", adButton?.Node, []);
            return;
        }
        ads.ShowRewardedAd(AdPlacement, earned =>
        {
            if (!earned || cfg != data || IsDestroyed) return;
            data.AddGotScore(AdScore);
            PreprocessCfg(data);
            DoScoreGrowth();
        });
    }

    /// <summary>The paid height of the ladder, 0 without a record.</summary>
    public int GetRewardedScore() => cfg?.RewardedScore ?? 0;

    /// <summary>The list's first report after opening starts the flight; later ones keep the balloon on its height.</summary>
    public void ScrollViewScrollerScrolled(float position)
    {
        if (!_isScrolled)
        {
            _isScrolled = true;
            DoScoreGrowth();
            return;
        }
        if (balloon is null || scrollViewTopPos is null) return;
        var y = scrollViewTopPos.Position.Y + position - curStageDepth;
        var limit = 2f * DeviceScreen.Current.Height;
        if (y > limit || y < -limit)
        {
            balloon.Node.SetActive(false);
            return;
        }
        balloon.Node.SetActive(true);
        balloon.Node.Position = _ballLocalPos with { Y = y };
    }

    public void CellViewReused(HotBalloonCell cell) => cell.Reset();

    /// <summary>The number of cells: a rung a row and the ground below them; one blank cell without a record.</summary>
    public int GetNumberOfCells() => cfg is { } data ? data.DTHotBalloonConfig.Count + 1 : 1;

    public float GetCellViewSize(int dataIndex) => CellHeight;

    /// <summary>Fills a cell for a data index: a rung for each row, blank below the lowest.</summary>
    public void GetCellView(HotBalloonCell cell, int dataIndex)
    {
        if (cfg is { } data && dataIndex >= 0 && dataIndex < data.DTHotBalloonConfig.Count)
            cell.Init(data.DTHotBalloonConfig[dataIndex], GetRewardedScore, assets);
        else cell.Init(null, null, assets);
    }

    /// <summary>Ready: the advert's text, icon and flame in colour; loading: grey, saying so.</summary>
    void ShowAdLook(bool loaded)
    {
        adsText?.SetActive(loaded);
        adsIconImg?.SetActive(loaded);
        fireIconImg?.SetActive(loaded);
        loadingText?.SetActive(!loaded);
        if (adsButtonImg is not null) adsButtonImg.ColorMatrix = loaded ? null : greyMaterial?.Matrix;
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        _isScrolled = false;
        _adWatch?.Stop();
    }

    public override void OnRelease()
    {
        _sequence?.Kill();
        cfg = null;
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        _sequence?.Kill();
        _adWatch?.Stop();
    }
}
