/*
 * Runs the card that offers energy boxes through a level, the offer ladder or a rewarded ad.
 * OnInit subscribes to the ad events, wires the buttons, sets the ad button's look and places the
 * rows. The saved time of the next ad decides between the countdown and the ready look, and
 * RefreshAdsButton works this out again when an ad loads or the countdown ends. An earned reward
 * goes through GrantAdBoxes, which saves a new cool-down, hides the card and gives the boxes.
 * OnReset drops the subscriptions, and OnRelease runs it as well.
 */
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Offer;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Popups;

/// <summary>
/// Where energy boxes come from: a level to win, the event's offer ladder while it has rungs left, and a rewarded
/// ad worth three boxes, once every five minutes.
/// </summary>
public sealed partial class MergeGetBoxMenu : PopupMenuForm
{
    public const string AdPlacement = "MergeGetBox";
    public const int AdBoxes = 3;
    public const string AdLoadingTerm = "Common.Ad is still loading...";
    public static readonly TimeSpan AdCooldown = TimeSpan.FromMinutes(5);

    /// <summary>Where the level and ad rows stand with the offer row between them, and without it.</summary>
    public static readonly Vector2 LevelRowAt = new(0, 280);
    public static readonly Vector2 AdRowAt = new(0, -137.1f);
    /// <summary>
    /// With the offer row gone, the two rows stand 226 apart instead of 417.1, which leaves a gap
    /// of 26 between banners 200 high.
    /// </summary>
    public static readonly Vector2 LevelRowAloneAt = new(0, 199);
    public static readonly Vector2 AdRowAloneAt = new(0, -27);

    public Node? m_Banner1;
    public Node? m_Banner2;
    public Node? m_Banner3;
    public Button? m_Button1;
    public Button? m_Button2;
    public Button? m_Button3;
    public Button? m_CloseButton;
    public LocalizedText? m_AdsText;
    public ColorMaterial? m_GreyMaterial;
    public CountdownTimer? m_Timer;

    /// <summary>
    /// Keeps subscribing and unsubscribing in pairs: a second OnInit does not add the handlers
    /// again, and a second OnReset does not remove them twice.
    /// </summary>
    bool m_Subscribed;

    /// <summary>
    /// Read afresh from the player data at each use. Without player data it is the earliest
    /// possible time, so the cool-down counts as over.
    /// </summary>
    static DateTime NextAdTime => MergeManager.PlayerData?.GetGetBoxNextAdsReadyTime() ?? DateTime.MinValue;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        Subscribe();
        if (m_Button1 is not null) EngineUtility.SetBtnEvent(m_Button1, OnButton1Click);
        if (m_Button2 is not null) EngineUtility.SetBtnEvent(m_Button2, OnButton2Click);
        if (m_Button3 is not null) EngineUtility.SetBtnEvent(m_Button3, OnButton3Click);
        if (m_CloseButton is not null) EngineUtility.SetBtnEvent(m_CloseButton, OnCloseButtonClick);
        if (m_Button3 is not null) m_Button3.Interactable = true;
        // Loaded once and then kept. It must come before RefreshAdsButton, which takes the grey
        // matrix from it.
        m_GreyMaterial ??= ColorMaterial.Load(GreyShow.GreyAddress);
        RefreshAdsButton();
        PlaceBanners();
    }

    /// <summary>A finished ladder takes its row away, and the two others close up.</summary>
    void PlaceBanners()
    {
        var rungs = MergeManager.DataTable?.GetDataTable<DRMergeOffer>()?.Count ?? 0;
        // With 10 rungs, levels 1 to 10 keep the offer row and level 11 removes it. Without a
        // table the count is 0, so even the default level 1 counts as finished and the row is
        // hidden.
        var finished = (MergeManager.PlayerData?.GetCurMergeOfferLevel() ?? 1) > rungs;
        m_Banner2?.SetActive(!finished);
        if (m_Banner1 is not null) m_Banner1.Position = finished ? LevelRowAloneAt : LevelRowAt;
        if (m_Banner3 is not null) m_Banner3.Position = finished ? AdRowAloneAt : AdRowAt;
    }

    /// <summary>
    /// During the cool-down the ad button is grey and counts down; after it, it looks ready only with an ad loaded.
    /// </summary>
    public void RefreshAdsButton()
    {
        // Read once, so that the check and the countdown below use the same end time.
        var next = NextAdTime;
        var timeText = m_Timer?.timeText?.Node;
        if (next > Clock.Now)
        {
            if (m_Timer is { } timer)
            {
                // This method can run while a countdown is already going, for example when an ad
                // loads, so the timer is reset before it is set up and started again.
                timer.OnReset();
                timer.HideZeroHour = true;
                timer.CountdownOver += OnCountdownOver;
                timer.StartCountdown(next);
            }
            SetAdImagesGrey(true);
            m_AdsText?.Node.SetActive(false);
            timeText?.SetActive(true);
            return;
        }
        // Past the cool-down no countdown is needed, so the timer is stopped before the label
        // takes the place of the time.
        m_Timer?.OnReset();
        var loaded = GameManager.Ads.CheckRewardedAdIsLoaded();
        SetAdImagesGrey(!loaded);
        m_AdsText?.SetMaterialPreset(loaded ? MaterialPresetName.Btn_Green : MaterialPresetName.Btn_Grey);
        m_AdsText?.Node.SetActive(true);
        timeText?.SetActive(false);
    }

    void SetAdImagesGrey(bool grey)
    {
        if (m_Button3 is null) return;
        // This reaches all the pictures under the button, the advert badge included. A null matrix
        // takes the grey off, and it is also what the pictures get if the grey material did not
        // load.
        foreach (var image in m_Button3.Node.GetComponentsInChildren<Picture>())
            image.ColorMatrix = grey ? m_GreyMaterial?.Matrix : null;
    }

    /// <summary>Plays the next level, or offers lives when there are none.</summary>
    public void OnButton1Click()
    {
        // Without lives the method ends here: the card stays open, and no level start is recorded.
        if (LocalData.TotalLifeNum <= 0)
        {
            GameManager.UI.ShowUIForm<AddLifeForm>();
            return;
        }
        GameManager.Process.UnregisterAll();
        GameManager.Analytics.RecordMessageByEvent("Level_Start", [new Parameter("Level", GameManager.PlayerData.NowLevel)]);
        LevelAnalytics.Record("event_1");
        ProcedureUtil.ProcedureMapToLevelGame();
    }

    public void OnButton2Click()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<MergeOfferMenu>();
    }

    /// <summary>
    /// Shows a rewarded ad when the cool-down is over and one is loaded, else says it is still loading. The button
    /// waits for the ad; an ad that fails leaves it waiting until the card is opened again.
    /// </summary>
    public void OnButton3Click()
    {
        var ads = GameManager.Ads;
        // The button can still be clicked while it looks grey, so both conditions are checked
        // again here. If the next ad is due at 12:05, a click at 12:03 gives only the hint, even
        // with an ad loaded.
        if (NextAdTime > Clock.Now || !ads.CheckRewardedAdIsLoaded())
        {
            GameManager.UI.ShowWeakHint(AdLoadingTerm, []);
            return;
        }
        // Switched off before the ad is shown, so a second click cannot ask for another ad in the
        // meantime.
        if (m_Button3 is not null) m_Button3.Interactable = false;
        ads.ShowRewardedAd(AdPlacement, earned =>
        {
            if (earned) GrantAdBoxes();
        });
    }

    /// <summary>An ad watched to its end: the cool-down starts, the card goes and three boxes are granted.</summary>
    void GrantAdBoxes()
    {
        // The ad can end after the card is gone, so the button and the form are each checked
        // before use; the boxes are granted either way.
        if (m_Button3 is not null && !m_Button3.IsDestroyed) m_Button3.Interactable = true;
        // The cool-down is saved before the boxes are handed out: an ad finished at 12:00 allows
        // the next one from 12:05.
        MergeManager.PlayerData?.SetGetBoxNextAdsReadyTime(Clock.Now + AdCooldown);
        if (!IsDestroyed) GameManager.UI.HideUIForm(this);
        // Without a reward manager there is no panel to show, so the boxes are saved directly and
        // the refresh event is fired at once.
        if (RewardManager.Instance is not { } rewards)
        {
            RewardManager.SaveRewardData(TotalItemData.MergeEnergyBox, AdBoxes, true);
            GameManager.Event.Fire(this, RefreshMergeEnergyBoxEventArgs.Create());
            return;
        }
        rewards.AddNeedGetReward(TotalItemData.MergeEnergyBox, AdBoxes, true);
        // Here the refresh event waits for the panel's callback, so listeners are not told of the
        // new boxes before then.
        rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false,
            _ => GameManager.Event.Fire(this, RefreshMergeEnergyBoxEventArgs.Create()));
    }

    void OnRewardAdEarned(object? sender, GameEventArgs e)
    {
        // Rewards earned for other placements are ignored. User data that is not a string becomes
        // null, which does not match the placement either.
        if (e is not RewardAdEarnedRewardEventArgs earned || earned.UserData as string != AdPlacement) return;
        if (m_Button3 is not null) m_Button3.Interactable = true;
        if (earned.EarnedReward) GrantAdBoxes();
    }

    /// <summary>
    /// Lets an open card turn its button from grey to ready as soon as an ad has loaded; during the
    /// cool-down it only restarts the countdown to the same end time.
    /// </summary>
    void OnRewardAdLoaded(object? sender, GameEventArgs e) => RefreshAdsButton();

    /// <summary>
    /// By now the saved time has been reached, so the refresh leaves the countdown and shows the
    /// label, green or grey depending on whether an ad is loaded.
    /// </summary>
    void OnCountdownOver(object? sender, CountdownOverEventArgs e) => RefreshAdsButton();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Passes each frame's time to the countdown, so it moves on while the form is being
        // updated.
        m_Timer?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public void OnCloseButtonClick() => GameManager.UI.HideUIForm(this);

    public override void OnReset()
    {
        Unsubscribe();
        base.OnReset();
    }

    public override void OnRelease()
    {
        // A release without a reset before it would leave the handlers subscribed. After an
        // earlier reset, the flag makes the unsubscribing do nothing.
        OnReset();
        base.OnRelease();
    }

    void Subscribe()
    {
        if (m_Subscribed) return;
        m_Subscribed = true;
        GameManager.Event.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        GameManager.Event.Subscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
    }

    void Unsubscribe()
    {
        if (!m_Subscribed) return;
        m_Subscribed = false;
        // The event service may already be gone when the form is released, and then there is
        // nothing to unsubscribe from. The flag is cleared before this check, so a later OnInit
        // can subscribe again.
        if (FrameworkState.Current.Event is not { } events) return;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
    }
}
