/*
 * Checks that a RewardAdWatch reports through its callback only between Start and Stop, and only
 * for the two advert events.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class RewardAdWatchTests
{
    [Fact]
    public void A_started_watch_hears_a_loaded_advert_and_a_shown_one_once_each_and_nothing_after_it_stops()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        var heard = new List<bool>();
        var watch = new RewardAdWatch(heard.Add);
        var ready = game.Run(() =>
        {
            watch.Start();
            // A second Start must not subscribe again, or both events would be heard twice.
            // FireNow delivers within the call, so the order is fixed: true for the load, then
            // whatever the ads component says for the shown advert.
            watch.Start();
            GameManager.Event.FireNow(null, RewardAdLoadCompleteEventArgs.Create());
            GameManager.Event.FireNow(null, CommonEventArgs.Create(CommonEventType.RewardAdsShownEvent));
            GameManager.Event.FireNow(null, CommonEventArgs.Create(CommonEventType.MapToGame));
            watch.Stop();
            GameManager.Event.FireNow(null, RewardAdLoadCompleteEventArgs.Create());
            return GameManager.Ads.CheckRewardedAdIsLoaded();
        });
        Assert.Equal([true, ready], heard);
    }
}
