using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>
/// The revive offer at the end of a classic game: go on with the same board for coins, or for a rewarded advert.
/// The advert button greys and reads "loading" while no advert is ready.
/// </summary>
public sealed class ReviveView : BaseView
{
    public const int REVIVE_GOLD_NEED = 400;
    public const string RevivePlacement = "MiniGameRevive";
    RewardAdWatch? _adWatch;

    /// <summary>The advert's result arrives through the ads layer; the revive or settlement follows this late.</summary>
    const float ReviveAfterAdSeconds = 0.5f;
    const float SettleAfterAdSeconds = 0.1f;

    public DelayButton? btnReviveAD;
    public DelayButton? btnReviveGold;
    public Node? tranUI;
    public Node? m_selfGo;
    public Node? loadingText;
    public Node? adsText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;
    public ColorMaterial? greyMaterial;
    bool _isReviving;

    // Set by the first outcome of an offer, so that a revive or a settlement happens once per offer.
    bool _settled;

    protected override void OnWake()
    {
        m_selfGo = Node;
        greyMaterial ??= ColorMaterial.Load(GreyShow.GreyAddress);
        var screen = DeviceScreen.Current;
        if (tranUI is not null && screen.SafeArea.Height < screen.Height)
        {
            var top = (screen.SafeArea.Y + screen.SafeArea.Height - screen.Height + 20) * 0.5f;
            tranUI.Fill(top: -top);
        }
        (_adWatch ??= new RewardAdWatch(ShowAdButton)).Start();
    }

    protected override void OnDisabled()
    {
        this.StopRoutines();
        _adWatch?.Stop();
    }

    /// <summary>Opens the offer for the game that just ended; an advert is asked for when none is ready.</summary>
    public void ShowSelf(int curScore)
    {
        _settled = false;
        Open();
        var ads = GameManager.Ads;
        if (!ads.CheckRewardedAdIsLoaded()) ads.LoadRewardAd();
        btnReviveGold?.Node.SetActive(true);
        ShowAdButton(ads.CheckRewardedAdIsLoaded());
    }

    /// <summary>Ready: the advert's text and icon in colour; loading: a grey button that says so.</summary>
    void ShowAdButton(bool ready)
    {
        adsText?.SetActive(ready);
        loadingText?.SetActive(!ready);
        if (adsButtonImg is not null) adsButtonImg.ColorMatrix = ready ? null : greyMaterial?.Matrix;
        adsIconImg?.SetActive(ready);
    }

    /// <summary>The advert button: shows the advert when one is ready, else asks for one and says it is coming.</summary>
    public void OnRevive()
    {
        if (_isReviving || _settled) return;
        try
        {
            SoundManagerOld.instance.PlaySound("audio_click_button", false);
            var ads = GameManager.Ads;
            if (ads.CheckRewardedAdIsLoaded())
            {
                ads.ShowRewardedAd(RevivePlacement, OnLookADSuccess);
                return;
            }
            ads.LoadRewardAd();
            GameManager.UI.ShowWeakHintAbove("Common.Ad is still loading...", btnReviveAD?.Node, []);
        }
        catch (Exception error)
        {
            // A failed advert request leaves the offer as it is; the player can still pay or decline.
            Runtime.Log.Warning($"The revive advert could not be asked for: {error.Message}");
        }
    }

    /// <summary>
    /// The advert's outcome. The first one closes the offer at once, so that nothing can be paid or declined
    /// while the revive (after a watched advert) or the settlement (after a failed one) is on its way.
    /// </summary>
    public void OnLookADSuccess(bool success)
    {
        if (_settled) return;
        _settled = true;
        if (Node.GetComponent<UIForm>() is { } form && !form.IsDestroyed) GameManager.UI.HideUIForm(form);
        else Node.SetActive(false);
        // Not a timed call of this view: hiding it would cancel the call.
        if (success)
            Tweens.Wait(ReviveAfterAdSeconds).OnComplete(() =>
            {
                GameManager.Analytics.RecordMessageByEvent("f_rv_continue");
                GameScene.Instance?.Revive();
            });
        else Tweens.Wait(SettleAfterAdSeconds).OnComplete(() => GameScene.Instance?.RealOver());
    }

    /// <summary>The coin button: revives the running game for 400 coins; with fewer the shop opens over the offer.</summary>
    public void OnReviveByGold()
    {
        if (m_selfGo is null || m_selfGo.IsDestroyed || _isReviving || _settled) return;
        try
        {
            if (GameManager.PlayerData.CoinNum < REVIVE_GOLD_NEED)
            {
                OnShop();
                return;
            }
            _isReviving = true;
            m_selfGo.SetActive(false);
            // The coins pay for going on with a running game; with none there is nothing to buy.
            if (GameScene.Instance is { } scene)
            {
                GameManager.PlayerData.UseItem(TotalItemData.Coin.SetCount(REVIVE_GOLD_NEED), true);
                scene.DoGoldChangeAni(null, -REVIVE_GOLD_NEED);
                scene.Revive();
                GameManager.Analytics.RecordMessageByEvent("f_coin_continue");
            }
            _isReviving = false;
            if (!m_selfGo.IsDestroyed) Close();
        }
        catch (Exception error)
        {
            _isReviving = false;
            Runtime.Log.Warning($"The coin revive failed: {error.Message}");
        }
    }

    /// <summary>Opens the shop over the offer, which stays.</summary>
    public void OnShop() => GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>();

    public override void Close()
    {
        if (_isReviving) return;
        this.StopRoutines();
        base.Close();
    }
}
