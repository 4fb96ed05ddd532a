using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Background;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

/// <summary>Buys a background the player does not own yet, for coins or for watching a rewarded advert.</summary>
public sealed partial class BuyBGPanel : PopupMenuForm
{
    public const string AdPlacement = "BuyBgSkin";
    public const string AdLoadingToast = "Common.Ad is still loading...";

    /// <summary>What the picker opens the popup with: the background's row, and what to do once it is bought.</summary>
    public sealed class BuyBGPanelInitData
    {
        public BGItemData Data = new();
        public Action? BuySuccessAction;
    }

    public Picture? BG_Image;
    public DelayButton? Buy_Btn;
    public Label? Coin_Num;
    public DelayButton? adButton;
    public DelayButton? Back_Btn;
    public Node? loadingText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;

    BuyBGPanelInitData? _buyBgPanelInitData;
    AssetHandle _bgHandle;
    RewardAdWatch? _adWatch;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (userData is not BuyBGPanelInitData data) throw new FrameworkException("BG ID is Null!");
        _buyBgPanelInitData = data;
        ShowBG();
        SetBtn();
        base.OnInit(uiGroup, completeAction, userData);
        SetAdLook(GameManager.Ads.CheckRewardedAdIsLoaded());
        (_adWatch ??= new RewardAdWatch(SetAdLook)).Start();
    }

    public override void OnRelease()
    {
        UnloadBg();
        base.OnRelease();
        _adWatch?.Stop();
    }

    void SetAdLook(bool loaded)
    {
        loadingText?.SetActive(!loaded);
        // Greyed while no advert is ready.
        if (adsButtonImg is not null) adsButtonImg.Grey = !loaded;
        adsIconImg?.SetActive(loaded);
    }


    /// <summary>
    /// Shows the background in full, fading up from black. A background that cannot be loaded stays black: the
    /// player's own choice of background is kept and the load is not asked for again.
    /// </summary>
    void ShowBG()
    {
        if (BG_Image is not { } image || _buyBgPanelInitData is not { } data) return;
        UnloadBg();
        image.KillTweens();
        image.Color = SKColors.Black;
        var address = MapMainBGPanel.Address(data.Data.ID);
        _bgHandle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (image.IsDestroyed) return;
            if (asset is not Sprite sprite)
            {
                Runtime.Log.Warning($"The background {address} could not be shown on the buy popup.");
                return;
            }
            image.Sprite = sprite;
            image.ColorTo(SKColors.White, MapMainBGPanel.FadeSeconds);
        }, (_, message) => Runtime.Log.Warning($"The background {address} could not be loaded: {message}"));
        SetSize();
    }

    /// <summary>Grows the background on a screen taller than the design's, counting what the safe area hides.</summary>
    void SetSize()
    {
        if (BG_Image is not { } image) return;
        var screen = DeviceScreen.Current;
        float h = screen.Height, w = screen.Width, s = Math.Max(1, screen.SafeArea.Height);
        var k = (h / s - 1) * 2 + 1;
        if (h * 1080 * k > w * 1920)
        {
            var r = k * h * 1080 / (w * 1920);
            image.Node.Size = new(r * 1080, r * 1920);
        }
    }

    /// <summary>Gives the background back, also one still on its way, and clears the picture.</summary>
    void UnloadBg()
    {
        if (_bgHandle.IsValid()) GameManager.Resource.Release(_bgHandle);
        _bgHandle = default;
        if (BG_Image is { } image) image.Sprite = null;
    }

    void SetBtn()
    {
        var data = _buyBgPanelInitData!.Data;
        Buy_Btn?.Node.SetActive(data.PricingUnit == 0);
        if (data.PricingUnit == 0 && Buy_Btn is not null)
        {
            if (Coin_Num is not null) Coin_Num.Text = data.BGPrice.ToString(CultureInfo.InvariantCulture);
            EngineUtility.SetBtnEvent(Buy_Btn, BuyWithCoins);
        }
        adButton?.Node.SetActive(data.PricingUnit == 1);
        if (data.PricingUnit == 1 && adButton is not null) EngineUtility.SetBtnEvent(adButton, BuyWithAd);
        if (Back_Btn is not null) EngineUtility.SetBtnEvent(Back_Btn, () => GameManager.UI.HideUIForm(this));
    }

    public void BuyWithCoins()
    {
        var data = _buyBgPanelInitData!.Data;
        var coins = new TotalItemData((int)TotalItemType.Coin, 0, (int)TotalItemType.Coin).SetCount(data.BGPrice);
        // Too few coins open the shop over the popup, which stays.
        if (!GameManager.PlayerData.UseItem(coins, true))
        {
            GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>();
            return;
        }
        Bought(Buy_Btn);
    }

    public void BuyWithAd()
    {
        if (!GameManager.Ads.CheckRewardedAdIsLoaded())
        {
            GameManager.Ads.LoadRewardAd();
            GameManager.UI.ShowWeakHintAbove(AdLoadingToast, adButton?.Node, []);
            return;
        }
        GameManager.Ads.ShowRewardedAd(AdPlacement, earned =>
        {
            if (earned && !IsDestroyed) Bought(adButton);
        });
    }

    void Bought(DelayButton? payButton)
    {
        var data = _buyBgPanelInitData!;
        GameManager.UI.HideUIForm(this);
        GameManager.PlayerData.BuyBGID(data.Data.ID);
        payButton?.Node.SetActive(false);
        data.BuySuccessAction?.Invoke();
        GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.Objective));
    }
}
