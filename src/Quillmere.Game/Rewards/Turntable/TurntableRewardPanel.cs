using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Turntable;

/// <summary>
/// The wheel's prize panel. A prize of two or more kinds plays the jackpot first. The player claims the prize, or
/// watches an advert to double it; the backdrop does nothing, so only those two buttons collect.
/// </summary>
public sealed partial class TurntableRewardPanel : RewardPanel
{
    public const string DoubleAdPlacement = NormalTurntable.AdPlacement;
    public const float ChestEffectDelay = 1.5f;

    public DelayButton? claimButton;
    public DelayButton? adsButton;
    public Node? title;
    public ClipPlayer? skeleton;
    public Node? chestOpenEffect;

    RewardArea? _rewardArea;
    Action? _onClickEvent;
    // Once Claim or a doubling has been accepted the prize is on its way: neither button may act again.
    bool accepted;

    public override void OnInit(bool autoGetReward)
    {
        chestOpenEffect?.SetActive(false);
        skeleton?.Node.SetActive(false);
        if (claimButton is not null) EngineUtility.SetBtnEvent(claimButton, OnClaimButtonClick);
        if (adsButton is not null) EngineUtility.SetBtnEvent(adsButton, OnAdsButtonClick);
        var events = GameManager.Event;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        // The wheel's prize is always collected by a button, whatever the caller asked.
        base.OnInit(false);
    }

    /// <summary>Keeps the collect action for the buttons; the backdrop gets no listener.</summary>
    public override void SetOnClickEvent(Action action) => _onClickEvent = action;

    public override void OnReset()
    {
        claimButton?.OnReset();
        adsButton?.OnReset();
        GameManager.Event.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        base.OnReset();
    }

    // An advert that loads while the panel is up changes nothing on it.
    void OnRewardAdLoaded(object? sender, GameEventArgs e) { }

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        accepted = false;
        chestOpenEffect?.SetActive(false);
        _rewardArea = rewardArea;
        ShowBackdrop(0, 0.9f);
        claimButton?.Node.SetActive(false);
        adsButton?.Node.SetActive(false);
        if (title is not { } ribbon)
        {
            ShowJackpotGuarded(rewardArea, onShowComplete);
            return;
        }
        ribbon.Scale = Vector2.Zero;
        ribbon.SetActive(true);
        ribbon.ScaleTo(1.1f, 0.2f).OnComplete(() =>
        {
            ribbon.ScaleTo(1f, 0.2f);
            ShowJackpotGuarded(rewardArea, onShowComplete);
        });
    }

    void ShowJackpotGuarded(RewardArea? rewardArea, Action? onShowComplete)
    {
        try
        {
            ShowJackpot(rewardArea, onShowComplete);
        }
        catch (Exception e)
        {
            OnHide(true, null);
            Console.WriteLine(e);
        }
    }

    /// <summary>Two or more kinds of prize: the jackpot plays, and the prizes show once it has ended.</summary>
    void ShowJackpot(RewardArea? rewardArea, Action? onShowComplete)
    {
        void ShowPrize()
        {
            rewardArea?.OnShow(null);
            SetAdsButtonState(false);
            onShowComplete?.Invoke();
        }

        if ((rewardArea?.RewardTypeCount ?? 0) < 2 || skeleton is not { } jackpot)
        {
            ShowPrize();
            return;
        }
        var node = jackpot.Node;
        node.Scale = Vector2.One;
        jackpot.Clear();
        node.SetActive(true);
        jackpot.TimeScale = 1;
        jackpot.Play(TurntableArt.JackpotClip, loop: false, () =>
            node.ScaleTo(0f, 0.1f).OnComplete(() =>
            {
                node.SetActive(false);
                ShowPrize();
            }));
        GameManager.Task.AddDelayTriggerTask(ChestEffectDelay, () => chestOpenEffect?.SetActive(true));
    }

    /// <summary>Claim alone in the middle, or Claim and the doubling advert side by side when an advert is ready.</summary>
    public void SetAdsButtonState(bool isQuick)
    {
        var claim = claimButton?.Node;
        var ad = adsButton?.Node;
        if (claim is not null)
        {
            claim.Scale = Vector2.Zero;
            claim.SetActive(true);
        }
        if (ad is not null) ad.Scale = Vector2.Zero;
        var adReady = GameManager.Ads.CheckRewardedAdIsLoaded();
        if (claim is not null) claim.Position = new(adReady ? -250 : 0, -540);
        if (ad is not null)
        {
            ad.Position = new(250, -540);
            ad.SetActive(adReady);
        }
        foreach (var button in (Node?[])[claim, ad])
        {
            if (button is null) continue;
            if (isQuick) button.Scale = Vector2.One;
            else button.ScaleTo(1.1f, 0.2f).OnComplete(() => button.ScaleTo(1f, 0.2f));
        }
    }

    public void OnClaimButtonClick()
    {
        if (accepted) return;
        Accept();
        _onClickEvent?.Invoke();
    }

    public void OnAdsButtonClick()
    {
        if (accepted) return;
        OnPause();
        GameManager.Ads.ShowRewardedAd(DoubleAdPlacement, rewarded =>
        {
            if (rewarded) OnRewardAdEarnedReward();
            else OnResume();
        });
    }

    /// <summary>
    /// The advert was watched: the prize is added once more straight to the player's stock (it was saved once when
    /// the wheel granted it), the shown counts double, and then the prize is collected.
    /// </summary>
    void OnRewardAdEarnedReward()
    {
        GameManager.Analytics.RecordMessageByEvent("Spin_Double");
        try
        {
            Accept();
        }
        catch (Exception e)
        {
            Log.Error("TurntableRewardPanel OnRewardAdEarned Error {0}", e.Message);
        }
        if (_rewardArea?.RewardsDic is not { } prize)
        {
            _onClickEvent?.Invoke();
            return;
        }
        var player = GameManager.PlayerData;
        foreach (var (item, count) in prize)
            player.AddItemNum(new Data.Items.TotalItemData(item.ID, item.RefID, item.TotalItemTypeInt).SetCount(count), false);
        _rewardArea.DoubleNumberText(() => _onClickEvent?.Invoke());
    }

    void Accept()
    {
        accepted = true;
        OnPause();
    }

    public void OnPause()
    {
        if (claimButton is not null) claimButton.Interactable = false;
        if (adsButton is not null) adsButton.Interactable = false;
    }

    /// <summary>The buttons take taps again, unless the prize has already been accepted.</summary>
    public void OnResume()
    {
        if (accepted) return;
        if (claimButton is not null) claimButton.Interactable = true;
        if (adsButton is not null) adsButton.Interactable = true;
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        blackBg?.OnHide(quickHide ? 0 : 0.4f);
        chestOpenEffect?.SetActive(false);
        var claim = claimButton?.Node;
        var ad = adsButton?.Node;
        if (quickHide)
        {
            title?.SetActive(false);
            claim?.SetActive(false);
            ad?.SetActive(false);
            onHideComplete?.Invoke();
            return;
        }
        if (title is not { } ribbon)
        {
            onHideComplete?.Invoke();
            return;
        }
        ribbon.ScaleTo(new Vector2(1.05f, 1.05f), 0.2f).OnComplete(() =>
        {
            ribbon.ScaleTo(0f, 0.2f).OnComplete(() =>
            {
                try
                {
                    ribbon.SetActive(false);
                    ribbon.Scale = Vector2.One;
                    // The buttons shrink as long; they are gone before the batch ends and the panel is reset.
                    claim?.SetActive(false);
                    ad?.SetActive(false);
                    onHideComplete?.Invoke();
                }
                catch (Exception e)
                {
                    OnHide(true, null);
                    Console.WriteLine(e);
                }
            });
            foreach (var button in (Node?[])[claim, ad])
                button?.ScaleTo(0f, 0.2f).OnComplete(() => button.SetActive(false));
        });
    }

    /// <summary>The well-done flash over the panel, from the cards' effect pool.</summary>
    public void ShowEffect()
    {
        GameManager.ObjectPool.SpawnWithRecycle<EffectObject>(CardTemplates.WellDone, GameWellDonePanel.EffectPool, 2.2f,
            Node.WorldPosition, Node.WorldRotation, Node, spawned =>
            {
                if (spawned.Target is not Node effect || effect.GetComponent<ClipPlayer>() is not { } clip) return;
                clip.Clear();
                clip.SetToSetupPose();
                clip.Play(CardTemplates.WellDoneClip, loop: false);
            });
    }
}
