using System.Globalization;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>
/// The free row: its package's coins for a rewarded ad, a few times a day. Each watched ad counts as one take of the
/// package, so the shop leaves the row out once today's takes reach the daily limit.
/// </summary>
public sealed class ShopWatchAdGotCoin : ShopBar
{
    public const string AdPlacement = "ShopWatchAdGotCoin";

    /// <summary>The colour of the number of ads left.</summary>
    const string LeftColour = "#FFDE00";

    public Label? goldCount;
    public Label? adLeftCount;
    public Node? loadingText;
    public Node? adsText;
    public Picture? adsButtonImg;
    public ColorMaterial? greyMaterial;
    public Node? adsIconImg;

    ShopPackageData? _cfg;
    bool _listening;

    public override string BarName => nameof(ShopWatchAdGotCoin);

    public override void OnInit(ShopPackageData shopPackageData)
    {
        base.OnInit(shopPackageData);
        _cfg = shopPackageData;
        InitPrice();
        ShowReady(GameManager.Ads.CheckRewardedAdIsLoaded());
        RefreshWatchAdCount();
    }

    /// <summary>"+" and the package's count text as the table writes it.</summary>
    public void InitPrice()
    {
        if (goldCount is null) return;
        goldCount.Text = "+" + (string.IsNullOrEmpty(_cfg?.Nums) ? "??" : _cfg.Nums);
    }

    /// <summary>Writes how many ads are left today, the number in colour, into the row's term.</summary>
    public void RefreshWatchAdCount()
    {
        if (adLeftCount?.Node.GetComponent<LocalizedText>() is not { } localized || _cfg is not { } cfg) return;
        var max = cfg.DailyMaxBuyTimes;
        var left = Math.Clamp(max - GameManager.PlayerData.GetTodayShopBuyCount(productNameType), 0, Math.Max(0, max));
        var number = $"<color={LeftColour}>{left.ToString(CultureInfo.InvariantCulture)}</color>";
        // Kept as the term's value, so that the number survives the text being translated again.
        localized.SetParameterValue("0", number, localize: true);
        localized.SetCoverLineReplaceText(number);
    }

    /// <summary>
    /// Watches an ad when one is ready, or asks for one and says it is loading. Nothing happens once today's ads are
    /// used up, nor for an ad closed before its reward.
    /// </summary>
    public override void OnBuyButtonClick()
    {
        if (_cfg is not { } cfg) return;
        var goods = productNameType;
        if (GameManager.PlayerData.GetTodayShopBuyCount(goods) >= cfg.DailyMaxBuyTimes) return;
        var ads = GameManager.Ads;
        if (ads.CheckRewardedAdIsLoaded())
        {
            ads.ShowRewardedAd(AdPlacement, earned =>
            {
                if (earned) OnAdWatched(cfg, goods);
            });
            return;
        }
        ads.LoadRewardAd();
        GameManager.UI.ShowWeakHint("Common.Ad is still loading...", Vector3.Zero, []);
    }

    /// <summary>Counts the ad, closes the shop, then grants and shows the package's items.</summary>
    void OnAdWatched(ShopPackageData cfg, GoodsID goods)
    {
        GameManager.PlayerData.AddShopBuyCount(goods, 1);
        if (!IsDestroyed) RefreshWatchAdCount();
        GameManager.UI.HideUIForm<ShopMenuManager>();
        // Each item is saved the moment the reward is earned; the panel only shows what is saved.
        var rewards = RewardManager.Instance;
        foreach (var item in cfg.GetItemDatas() ?? [])
        {
            if (TotalItemData.FromInt(item.type.ID) is not { } kind) continue;
            if (rewards is null) RewardManager.SaveRewardData(kind, item.num, true);
            else rewards.AddNeedGetReward(kind, item.num, true);
        }
        rewards?.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false);
    }

    void ShowReady(bool ready)
        => LevelCardLook.ShowAdButton(ready, adsText, loadingText, adsButtonImg, adsIconImg, greyMaterial);

    protected override void OnEnabled()
    {
        RefreshWatchAdCount();
        if (_listening) return;
        _listening = true;
        GameManager.Event.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnRewardAdStateChanged);
    }

    protected override void OnDisabled()
    {
        if (!_listening) return;
        _listening = false;
        if (FrameworkState.Current.Event is not { } events) return;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Unsubscribe(CommonEventArgs.EventId, OnRewardAdStateChanged);
    }

    void OnRewardAdLoaded(object? sender, GameEventArgs e)
    {
        if (loadingText is null || loadingText.IsDestroyed || adsButtonImg is null || adsButtonImg.IsDestroyed) return;
        ShowReady(true);
    }

    void OnRewardAdStateChanged(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.RewardAdsShownEvent })
            ShowReady(GameManager.Ads.CheckRewardedAdIsLoaded());
    }
}
