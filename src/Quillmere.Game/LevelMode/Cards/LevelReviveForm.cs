using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The offer made when no piece fits any more: go on for a rewarded ad (the first revive only) or for coins, 400
/// more with each revive of the attempt, or give up and go to the level card. The back key does nothing here.
/// </summary>
public sealed partial class LevelReviveForm : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public const string AdPlacement = "MiniGameRevive";

    const float ReviveAfterAdSeconds = 0.5f;
    const float OverAfterAdSeconds = 0.1f;

    public Button? Close_Btn;
    public Button? AdContinue_Btn;
    public Button? CoinContinue_Btn;
    public Picture? BgImage;
    public Sprite[] BgSprites = [];
    public LocalizedText? Tittle_Text;
    public Node? loadingText;
    public Node? adsText;
    public Label? coinText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;
    public ColorMaterial? greyMaterial;

    RewardAdWatch? _adWatch;

    // Where the template puts the coin button beside the ad button; alone, it moves to the middle.
    float? _coinX;

    // Set by the first outcome of an offer: an ad that is being acted on cannot also be paid for or declined.
    bool _settled;

    /// <summary>The coins the next revive costs: 400 more for each revive already made in this attempt.</summary>
    public static int Price => Globals.REVIVE_GOLD_NEED * (1 + (LevelGameScene.Instance?.m_reviveNum ?? 0));

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        _settled = false;
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, OnGiveUp);
        if (AdContinue_Btn is not null) EngineUtility.SetBtnEvent(AdContinue_Btn, OnAdContinue);
        if (CoinContinue_Btn is not null) EngineUtility.SetBtnEvent(CoinContinue_Btn, OnCoinContinue);
        LevelCardLook.Apply(Tittle_Text, BgImage, BgSprites);
        greyMaterial ??= ColorMaterial.Load(GreyShow.GreyAddress);
        ShowAdButton(GameManager.Ads.CheckRewardedAdIsLoaded());
        var revived = (LevelGameScene.Instance?.m_reviveNum ?? 0) > 0;
        AdContinue_Btn?.Node.SetActive(!revived);
        if (CoinContinue_Btn?.Node is { } coinButton)
        {
            _coinX ??= coinButton.Position.X;
            coinButton.Position = coinButton.Position with { X = revived ? 0 : _coinX.Value };
        }
        if (coinText is not null) coinText.Text = Price.ToString(CultureInfo.InvariantCulture);
        base.OnInit(uiGroup, completeAction, userData);
        GameManager.UI.ReleaseAllUIForm(["LevelBlockPuzzle", nameof(LevelReviveForm)]);
        (_adWatch ??= new RewardAdWatch(ShowAdButton)).Start();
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

    public void OnEscapeBtnClicked() { }

    void ShowAdButton(bool ready)
        => LevelCardLook.ShowAdButton(ready, adsText, loadingText, adsButtonImg, adsIconImg, greyMaterial);

    void Hide()
    {
        if (!IsDestroyed) GameManager.UI.HideUIForm(this);
    }

    void OnAdContinue()
    {
        if (_settled) return;
        SoundManagerOld.instance.PlaySound("audio_click_button", false);
        var ads = GameManager.Ads;
        if (ads.CheckRewardedAdIsLoaded())
        {
            ads.ShowRewardedAd(AdPlacement, OnAdResult);
            return;
        }
        ads.LoadRewardAd();
        GameManager.UI.ShowWeakHintAbove("Common.Ad is still loading...", AdContinue_Btn?.Node, []);
    }

    /// <summary>The ad's outcome, acted on a moment later: a revive when it was watched, else the attempt is lost.</summary>
    void OnAdResult(bool earned)
    {
        if (_settled) return;
        _settled = true;
        if (earned)
            Tweens.Sequence().AppendInterval(ReviveAfterAdSeconds).AppendCallback(() =>
            {
                if (LevelGameScene.Instance is { } scene)
                {
                    scene.Revive();
                    scene.m_IsAdRevive = true;
                }
                Hide();
                LevelAnalytics.Record("event_10");
            });
        else
            Tweens.Sequence().AppendInterval(OverAfterAdSeconds).AppendCallback(() =>
            {
                LevelGameScene.Instance?.RealOver();
                Hide();
            });
    }

    void OnCoinContinue()
    {
        if (_settled) return;
        var price = Price;
        if (GameManager.PlayerData.CoinNum < price)
        {
            // The shop opens over the offer, which stays for when the player comes back with coins.
            GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>();
            return;
        }
        if (LevelGameScene.Instance is not { } scene) return;
        GameManager.PlayerData.UseItem(TotalItemData.Coin.SetCount(price), true);
        scene.Revive();
        Hide();
        LevelAnalytics.Record(scene.m_reviveNum switch
        {
            1 => "event_6",
            2 => "event_7",
            3 => "event_8",
            _ => "event_9",
        });
    }

    /// <summary>Gives up: the level card opens, to replay the level with another life or go back to the map.</summary>
    void OnGiveUp()
    {
        if (_settled) return;
        Hide();
        LevelAnalytics.Record("event_3");
        LevelCardLook.InterstitialWhenDue();
        GameManager.UI.ShowUIForm<LevelRetryForm>();
    }
}
