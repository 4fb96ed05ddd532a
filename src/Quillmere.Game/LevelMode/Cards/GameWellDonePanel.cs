using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Map.Unlock;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The card of a won level. It grants the level's coins and stars as it opens, flies the star up from the goal
/// panel, offers to multiply the coins for a rewarded ad and shows the way to the next free background. After the
/// first four levels it goes straight on to the next one; later it leads home. The back key acts as its close
/// button, so the card never leaves the player before an empty background.
/// </summary>
public sealed partial class GameWellDonePanel : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public const string AdPlacement = "GameWellDonePanel";
    public const string EffectPool = "TileItemDestroyEffectPool";

    /// <summary>Up to this level the card goes straight on to the next level.</summary>
    public const int ContinueUpToLevel = 5;

    public const int GroupCount = 8;
    const int StarGroup = 0;
    const int WithStarGroup = 1;
    const int AfterEffectGroup = 2;
    const int CoinGroup = 3;
    const int ProgressGroup = 4;
    const int LastGroupA = 5;
    const int RoundStarGroup = 6;
    const int LastGroupB = 7;
    const float EffectSeconds = 2.2f;

    public Node? CoinParent;
    public Label? CoinNum_Text;
    public Label? Multiple_Text;
    public Button? AdsFreeCoin_Btn;
    public Button? HomeSmall_Btn;
    public Button? Home_Btn;
    public LocalizedText? AdsCoins_Text;
    public Picture? Progress_Image;
    public Picture? BGSmall_Image;
    public Label? Progress_Text;
    public Node? Progress_Obj;
    public Node[] CanvasGroups = [];
    public WellDoneTaskControl? WellDoneTaskControl;
    public Node[] IconSprites = [];
    public Button? Close_Btn;
    public LocalizedText? HomeSmall_Btn_Localize;
    public LocalizedText? Home_Btn_Localize;

    int curLevel;
    int nowLevel;
    int recordCoinNum;
    int coinMultiple = 6;
    int starNum = 1;
    bool isAdBtn;
    // Whether this opening's winnings are queued for the map's fly-in; a second tap queues nothing more.
    bool queued;
    Vector3 starVector;
    Vector2 starTargetPos;
    Sequence? sequence;

    static bool IsReplayRound => LocalData.PlayerPassLevel > Globals.MAX_LEVEL && LocalData.MaxLevelPass != 0;

    protected override void OnWake()
    {
        base.OnWake();
        if (CanvasGroups.Length > StarGroup) starTargetPos = CanvasGroups[StarGroup].Position;
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        Globals.AddCoinNum = 0;
        Globals.AddStarNum = 0;
        queued = false;
        if (userData is WellDoneArgs args)
        {
            recordCoinNum = args.coinNum;
            isAdBtn = args.isAdsBtn;
            coinMultiple = args.coinsTimesNum;
            nowLevel = args.nowLevel;
            curLevel = nowLevel - 1;
            starVector = args.starVector;
            starNum = args.starNum;
        }
        try
        {
            BuildOpening();
        }
        catch (Exception error)
        {
            Log.Error("The win card's animation could not be built: {0}", error);
            base.OnInit(uiGroup, completeAction, userData);
            // The level is won all the same: its coins and stars are paid before the card moves on.
            Grant();
            HomeEvent();
            return;
        }
        Init(GameManager.Ads.CheckRewardedAdIsLoaded(), false);
        Grant();
        var round = IsReplayRound;
        if (IconSprites.Length > 1)
        {
            IconSprites[1].SetActive(round);
            IconSprites[0].SetActive(!round);
        }
        var label = LocalData.PlayerPassLevel >= ContinueUpToLevel + 1 ? "Common.Home" : "Quillmere.Continue";
        HomeSmall_Btn_Localize?.SetTerm(label);
        Home_Btn_Localize?.SetTerm(label);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>
    /// The level's coins and stars, saved at once and held back from the map's counters until they fly in. A
    /// running level that has not been won pays nothing.
    /// </summary>
    void Grant()
    {
        if (LevelGameScene.Instance is { m_isWin: false }) return;
        var player = GameManager.PlayerData;
        player.AddItemNum(TotalItemData.Coin.SetCount(recordCoinNum), false);
        player.AddItemNum(TotalItemData.Star.SetCount(starNum), false);
        Globals.AddCoinNum += recordCoinNum;
        Globals.AddStarNum += starNum;
    }

    /// <summary>Queues the card's coins and stars for the map's fly-in; they were saved when the card opened.</summary>
    void SetData()
    {
        if (queued || RewardManager.Instance is not { } rewards) return;
        if (LevelGameScene.Instance is { m_isWin: false }) return;
        queued = true;
        rewards.AddNeedGetReward(TotalItemData.Coin, recordCoinNum, false);
        rewards.AddNeedGetReward(TotalItemData.Star, starNum, false);
    }

    /// <summary>Lays out the coin row and the buttons; the ad button only for coins, a level that offers it and an ad.</summary>
    public void Init(bool isShowAdsBtn, bool isCoinAnim)
    {
        CoinParent?.SetActive(recordCoinNum > 0);
        HomeSmall_Btn?.Node.SetActive(true);
        var ad = recordCoinNum > 0 && isAdBtn && isShowAdsBtn;
        AdsFreeCoin_Btn?.Node.SetActive(ad);
        if (!isCoinAnim && CoinNum_Text is not null) CoinNum_Text.Text = Number(recordCoinNum);
        if (Multiple_Text is not null) Multiple_Text.Text = "x" + Number(coinMultiple);
        AdsCoins_Text?.SetParameterValue("{0}", Number(coinMultiple * recordCoinNum));
        Home_Btn?.Node.SetActive(!ad);
        HomeSmall_Btn?.Node.SetActive(ad);
        Close_Btn?.Node.SetActive(true);
        if (Home_Btn is not null) EngineUtility.SetBtnEvent(Home_Btn, HomeEvent);
        if (HomeSmall_Btn is not null) EngineUtility.SetBtnEvent(HomeSmall_Btn, HomeEvent);
        if (AdsFreeCoin_Btn is not null) EngineUtility.SetBtnEvent(AdsFreeCoin_Btn, OnAdsFreeCoin);
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, OnClose_Btn);
        if (ad)
            GameManager.Analytics.RecordMessageByEvent("Level_Bonus_Reward_Show",
                [new Parameter("Level", LocalData.PlayerPassLevel - 1)]);
    }

    Button?[] Buttons => [Home_Btn, HomeSmall_Btn, AdsFreeCoin_Btn, Close_Btn];

    void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in Buttons)
            if (button is not null) button.Interactable = interactable;
    }

    Node Group(int index) => CanvasGroups[index];

    /// <summary>
    /// The opening: the star flies up from the goal panel and settles, the win burst plays, then the rows fade in
    /// one after another; the buttons answer once it is over.
    /// </summary>
    void BuildOpening()
    {
        sequence?.Kill();
        SetButtonsInteractable(false);
        Group(ProgressGroup).SetActive(true);
        foreach (var group in CanvasGroups) group.Alpha = 0;
        var star = Group(IsReplayRound ? RoundStarGroup : StarGroup);
        star.WorldPosition = new(starVector.X, starVector.Y);
        star.Rotation = 90;
        star.Scale = Vector2.Zero;

        var seq = Tweens.Sequence(this);
        sequence = seq;
        seq.OnKill(() => { if (sequence == seq) sequence = null; });
        seq.Append(star.FadeTo(1, 0))
            .Join(Group(WithStarGroup).FadeTo(1, 0.2f))
            .Join(star.MoveTo(starTargetPos, 0.6f).SetEase(Ease.OutBack))
            .Join(star.RotateTo(0, 0.6f).SetEase(Ease.OutCubic))
            .Join(star.ScaleTo(1.3f, 0.6f).SetEase(Ease.InOutSine));
        seq.Append(star.ScaleTo(0.9f, 0.2f).SetEase(Ease.InOutSine)
            .OnComplete(() => star.ScaleTo(1, 0.15f).SetEase(Ease.InOutSine)));
        seq.AppendCallback(PlayWinEffect);
        seq.Append(Group(AfterEffectGroup).FadeTo(1, 0.2f));
        if (recordCoinNum > 0) seq.Append(Group(CoinGroup).FadeTo(1, 0.2f));
        var unlocked = AppendProgress(seq);
        if (unlocked) seq.AppendInterval(0.5f);
        seq.Append(Group(LastGroupA).FadeTo(1, 0.2f));
        seq.Append(Group(LastGroupB).FadeTo(1, 0.2f));
        seq.AppendCallback(() => SetButtonsInteractable(true));
    }

    /// <summary>The burst on the card behind its rows, from the shared effect pool, given back after its run.</summary>
    void PlayWinEffect()
    {
        var card = cachedTransform ?? Node;
        GameManager.ObjectPool.SpawnWithRecycle<EffectObject>(CardTemplates.WellDone, EffectPool, EffectSeconds,
            card.WorldPosition, card.WorldRotation, card, spawned =>
            {
                if (spawned.Target is not Node effect) return;
                effect.SiblingIndex = 0;
                if (effect.GetComponent<Engine.Motion.Clips.ClipPlayer>() is not { } clip) return;
                clip.Clear();
                clip.SetToSetupPose();
                clip.Play(CardTemplates.WellDoneClip, loop: false);
            });
    }

    /// <summary>
    /// The way to the next free background, filling from the level just won to the next; true when that
    /// background is reached now.
    /// </summary>
    bool AppendProgress(Sequence seq)
    {
        var record = GameManager.DataTable.GetDataTable<DTBGID>()?.Data?.GetLevelBGData(curLevel);
        if (record is null || LocalData.PlayerPassLevel > Globals.MAX_LEVEL)
        {
            Progress_Obj?.SetActive(false);
            return false;
        }
        var span = record.nextUnLockLevel - record.lastUnLockLevel;
        Progress_Obj?.SetActive(true);
        if (BGSmall_Image is not null) BGSmall_Image.Sprite = BGSmallUtil.GetSprite(record.unlockBGID);
        var from = (float)(curLevel - record.lastUnLockLevel) / span;
        var target = (float)(nowLevel - record.lastUnLockLevel) / span;
        var unlocked = target >= 1;
        if (Progress_Text is not null) Progress_Text.Text = Fraction(curLevel - record.lastUnLockLevel, span);
        seq.Append(Group(ProgressGroup).FadeTo(1, 0.2f));
        if (Progress_Image is { } fill)
        {
            fill.FillAmount = from;
            seq.Join(fill.FillTo(target, 1).OnComplete(() =>
            {
                if (Progress_Text is not null) Progress_Text.Text = Fraction(nowLevel - record.lastUnLockLevel, span);
                if (unlocked) UnlockBackground(record.unlockBGID);
            }));
        }
        return unlocked;
    }

    /// <summary>The free background is reached: it is recorded and shown, the progress row giving way to it.</summary>
    void UnlockBackground(int id)
    {
        GameManager.PlayerData.RecordUnlockBG(LocalData.PlayerPassLevel);
        GameManager.UI.ShowUIForm<GetBGPanel>(panel =>
        {
            Group(ProgressGroup).SetActive(false);
            panel.onHideCompleteAction = () => WellDoneTaskControl?.ShowAnim();
            GameManager.Sound?.PlayAudio("SFX_ShowBGPanel");
        }, null, new GetBGPanel.Request(id));
        GameManager.Objective?.ChangeObjectiveProgress(ObjectiveType.Unlock_Scenes, 1);
    }

    public void OnEscapeBtnClicked() => OnClose_Btn();

    /// <summary>Multiplies the card's coins for a rewarded ad, once: the button goes whatever the outcome.</summary>
    void OnAdsFreeCoin()
    {
        GameManager.Analytics.RecordMessageByEvent("Level_Bonus_Reward_Click_AD",
            [new Parameter("Level", LocalData.PlayerPassLevel - 1)]);
        var ads = GameManager.Ads;
        if (ads.CheckRewardedAdIsLoaded()) ads.ShowRewardedAd(AdPlacement, OnAdResult);
        AdsFreeCoin_Btn?.Node.SetActive(false);
    }

    void OnAdResult(bool earned)
    {
        if (!earned || IsDestroyed) return;
        var before = recordCoinNum;
        recordCoinNum = before * coinMultiple;
        var extra = recordCoinNum - before;
        GameManager.PlayerData.AddItemNum(TotalItemData.Coin.SetCount(extra), false);
        Globals.AddCoinNum += extra;
        Init(false, false);
        CountUp(before, recordCoinNum);
    }

    void CountUp(int from, int to)
    {
        GameManager.Sound?.PlayAudio("SFX_AddCoin");
        if (CoinNum_Text is not { } text) return;
        text.Text = Number(from);
        var node = text.Node;
        Tweens.Count(from, to, 0.7f, value => text.Text = Number(value), this).OnComplete(() =>
            Tweens.Sequence(node)
                .Append(node.ScaleTo(1.5f, 0.2f).SetEase(Ease.InOutSine))
                .Append(node.ScaleTo(1, 0.2f).SetEase(Ease.OutBack)));
    }

    /// <summary>
    /// Continue: past level 5 home to the map (after an interstitial from level 11 on); before, straight into
    /// the next level, or to the lives popup without a life.
    /// </summary>
    void HomeEvent()
    {
        SetData();
        LevelCardLook.InterstitialWhenDue();
        if (LocalData.PlayerPassLevel > ContinueUpToLevel)
        {
            ProcedureUtil.ProcedureLevelGameToMap();
            return;
        }
        if (LocalData.TotalLifeNum <= 0)
        {
            GameManager.UI.ShowUIForm<AddLifeForm>();
            return;
        }
        LevelReader.Instance.LoadLevel(LocalData.PlayerPassLevel);
        LevelAnalytics.Record("event_1");
        GameManager.UI.HideUIForm(this);
        // The won level's screen was released once this card showed: the next level starts on a fresh one.
        GameManager.UI.ShowUIForm<LevelBlockPuzzle>();
    }

    void OnClose_Btn()
    {
        SetData();
        LevelCardLook.InterstitialWhenDue();
        ProcedureUtil.ProcedureLevelGameToMap();
    }

    public override void OnRelease()
    {
        sequence?.Kill();
        WellDoneTaskControl?.ClearAnim();
        base.OnRelease();
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Fraction(int done, int span) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, span);
}
