using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The lives popup: a countdown to the next free life, five lives for 900 coins, or one for a rewarded ad. It
/// closes itself before a grant, so that the lives land on whatever lies beneath.
/// </summary>
public sealed partial class AddLifeForm : PopupMenuForm
{
    public const string AdPlacement = "MiniGameAddLife";

    /// <summary>Minutes from one free life to the next.</summary>
    public const int LifeMinutes = 20;

    /// <summary>Lives bought for <see cref="Globals.LIFE_GOLD_NEED"/> coins.</summary>
    public const int BoughtLives = 5;

    public Button? Close_Btn;
    public Button? CoinAdd_Btn;
    public Button? Adadd_Btn;
    public Node? loadingText;
    public Node? adsText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;
    public ColorMaterial? greyMaterial;
    public ClockBar? clock;
    public CoinBarManager? coinBar;

    bool _countdownOver;
    RewardAdWatch? _adWatch;

    // A countdown that ends hands over to the next one on the following frame: the ending timer lets go of every
    // listener once its listeners have run.
    bool _restartTimer;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, OnClose_Btn);
        if (CoinAdd_Btn is not null) EngineUtility.SetBtnEvent(CoinAdd_Btn, OnBuy);
        if (Adadd_Btn is not null) EngineUtility.SetBtnEvent(Adadd_Btn, OnWatch);
        _countdownOver = false;
        _restartTimer = false;
        StartTimer();
        greyMaterial ??= ColorMaterial.Load(GreyShow.GreyAddress);
        ShowAdButton(GameManager.Ads.CheckRewardedAdIsLoaded());
        base.OnInit(uiGroup, completeAction, userData);
        (_adWatch ??= new RewardAdWatch(ShowAdButton)).Start();
    }

    /// <summary>Once the popup is up, its coin bar is drawn over everything else of it.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        Tweens.Wait(0.1f).SetTarget(this).OnComplete(() =>
        {
            if (coinBar is { IsDestroyed: false } bar) bar.Node.SetAsLastSibling();
        });
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Unsubscribe();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnRelease()
    {
        Unsubscribe();
        base.OnRelease();
    }

    void Unsubscribe() => _adWatch?.Stop();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_restartTimer)
        {
            _restartTimer = false;
            StartTimer();
        }
        clock?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Counts down to the saved due time of the next life; with none, or one already past, the clock rests.</summary>
    void StartTimer()
    {
        if (clock is null) return;
        var text = LocalData.LifeAddOneTime;
        if (string.IsNullOrEmpty(text) || ItemModel.ReadLifeTime(text) is not { } due || due <= Clock.Now)
        {
            clock.SetFinishState();
            return;
        }
        clock.StartCountdown(due);
        clock.CountdownOver += OnCountdownOver;
    }

    /// <summary>
    /// The life that was due comes in, and the next countdown starts while lives are short. The map's life bar
    /// counts the same due time: a life it has granted already has moved the saved time on, and is not given twice.
    /// </summary>
    void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_countdownOver || clock is null) return;
        _countdownOver = true;
        clock.SetFinishState();
        if (ItemModel.ReadLifeTime(LocalData.LifeAddOneTime) is not { } due || due > Clock.Now)
        {
            _countdownOver = false;
            _restartTimer = true;
            return;
        }
        LocalData.LifeAddOneTime = "";
        LocalData.TotalLifeNum += 1;
        if (LocalData.TotalLifeNum > 4) return;
        LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddMinutes(LifeMinutes));
        _countdownOver = false;
        _restartTimer = true;
    }

    void ShowAdButton(bool ready)
        => LevelCardLook.ShowAdButton(ready, adsText, loadingText, adsButtonImg, adsIconImg, greyMaterial);

    /// <summary>Five lives for 900 coins; with fewer coins the shop opens over the popup and nothing is spent.</summary>
    void OnBuy()
    {
        var player = GameManager.PlayerData;
        if (player.CoinNum < Globals.LIFE_GOLD_NEED)
        {
            GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>();
            return;
        }
        GameManager.UI.HideUIForm(this);
        player.UseItem(TotalItemData.Coin.SetCount(Globals.LIFE_GOLD_NEED), true);
        GrantLives(BoughtLives);
    }

    /// <summary>One life for a rewarded ad; with none ready one is asked for and the player told.</summary>
    void OnWatch()
    {
        var ads = GameManager.Ads;
        if (ads.CheckRewardedAdIsLoaded())
        {
            ads.ShowRewardedAd(AdPlacement, earned =>
            {
                if (!earned) return;
                if (!IsDestroyed) GameManager.UI.HideUIForm(this);
                GrantLives(1);
            });
            return;
        }
        ads.LoadRewardAd();
        GameManager.UI.ShowWeakHintAbove("Common.Ad is still loading...", Adadd_Btn?.Node, []);
    }

    /// <summary>
    /// Lives are saved at once, with no cap, and fly without a panel to the counter that receives them: the open
    /// level card's, else the map's.
    /// </summary>
    static void GrantLives(int count)
    {
        var lives = TotalItemData.PropAddOneStep;
        if (Rewards.RewardManager.Instance is not { } rewards)
        {
            GameManager.PlayerData.AddItemNum(lives.SetCount(count), false);
            return;
        }
        rewards.AddNeedGetReward(lives, count, true);
        rewards.ShowNeedGetRewards(Rewards.RewardPanelType.None, true);
    }

    /// <summary>Closes the popup; a player stuck in a lost level who bought nothing goes back to the map.</summary>
    void OnClose_Btn()
    {
        GameManager.UI.HideUIForm(this);
        if (LevelGameScene.Instance is { } scene && scene.checkGameOver()) ProcedureUtil.ProcedureLevelGameToMap();
    }
}
