/*
 * Loads, ages and shows rewarded adverts, and turns the network's several callbacks into one
 * answer for the caller. LoadAd replaces the held advert and the load's answer stamps its time;
 * Show plays it only while IsLoaded accepts it. Closing or failing settles the answer first and
 * then loads the next advert.
 */
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Services.Ads;

namespace Quillmere.Game.Data.Ads;

/// <summary>
/// Rewarded adverts: one held at a time, good for an hour. A showing calls back once: true when the reward was
/// earned, false when the viewer closed it early or it could not be shown, so no caller waits for ever.
/// </summary>
public sealed class RewardAdsChannel : AdUnitBase
{
    static readonly TimeSpan s_MaxAge = TimeSpan.FromHours(1);

    IAd? rewardedAd;
    DateTime _lastLoadSuccTime;

    public override void LoadAd() => CreateNewAd(GameServices.Current.Settings.RewardedAdUnit);

    public void LoadAds() => LoadAd();

    void CreateNewAd(string unitId)
    {
        CloseAd();
        Network.Load(AdFormat.Rewarded, unitId, (ad, error) =>
        {
            var analytics = GameManager.Analytics;
            analytics.RecordMessageByEvent("f_request_reward");
            if (ad is null)
            {
                analytics.RecordMessageByEvent("f_reward_null");
                return;
            }
            if (error is not null)
            {
                analytics.RecordMessageByEvent("f_reward_error");
                return;
            }
            rewardedAd = ad;
            _lastLoadSuccTime = Clock.Now;
            // Fired after the advert and its time are set, so a listener that asks IsLoaded sees
            // the new one.
            GameManager.Event.Fire(this, RewardAdLoadCompleteEventArgs.Create());
            ad.Paid += paid => GameServices.Current.Queue.Post(() => HandleRewardedAdPaidEvent(paid));
        });
    }

    void HandleRewardedAdPaidEvent(AdPaid paid) => ReportPaid(paid, "RewardedAd", "", "", "RV_Ads_Income_Memosize");

    /// <summary>
    /// The limit is strict: an advert loaded at 10:00 is refused from 11:00 on, and Show then loads
    /// another and answers false.
    /// </summary>
    public bool IsLoaded()
        => rewardedAd is { CanShow: true } && Clock.Now - _lastLoadSuccTime < s_MaxAge;

    public override void Show(object? userData, Action<bool>? done)
    {
        if (!IsLoaded())
        {
            LoadAd();
            done?.Invoke(false);
            return;
        }
        var pending = done;
        // Clears the callback before calling it, so only the first outcome counts. A reward of 1
        // followed by closing gives true, and the false from Closed finds nothing left to call.
        void Finish(bool rewarded)
        {
            var callback = pending;
            pending = null;
            callback?.Invoke(rewarded);
        }
        rewardedAd!.Show(new AdShowing
        {
            Rewarded = (type, amount) =>
            {
                Log.Info("{0}{1}", type, amount);
                // An amount of 0 earns nothing here, and the answer is left to Closed, which gives
                // false.
                if (amount > 0) Finish(true);
            },
            Closed = () =>
            {
                Finish(false);
                LoadAd();
            },
            Failed = _ =>
            {
                Finish(false);
                LoadAd();
            },
        });
    }

    public override void CloseAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
    }

    public override int GetHeight() => 0;
}
