/*
 * Checks when adverts may show, which paid impressions are reported, how memory figures become a
 * device class and how long a memory reading is reused. The advert tests drive a whole game that
 * StartToMap has brought to the map with a rewarded advert loaded, and reach the game's managers
 * inside game.Run. The price and device class rules are static methods, so their tables of cases
 * need no game.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Ads;
using Quillmere.Game.Data.Device;
using Quillmere.Game.Framework;
using static Quillmere.Game.Tests.Data.Services.AdsGame;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class AdsRulesTests
{
    [Fact]
    public void With_ads_removed_an_interstitial_answers_false_at_once_and_a_rewarded_advert_still_shows()
    {
        using var game = StartToMap();
        var interstitial = new List<bool>();
        game.Run(() =>
        {
            // The flag must be set before the two requests, since it decides how the interstitial
            // answers.
            GameManager.Ads.IsRemovePopupAds = true;
            GameManager.Ads.ShowInterstitialAd(interstitial.Add);
            GameManager.Ads.ShowRewardedAd("ShopWatchAdGotCoin", _ => { });
        });
        // Nothing steps the game between the request and this check, so the answer has to come
        // during the call itself.
        Assert.Equal([false], interstitial);
        Assert.True(game.Run(() => GameManager.PlayerData.IsRemoveAds));
        game.WaitUntil(() => game.IsShown("RewardedAdCard"), 2, "the advert card");
    }

    [Fact]
    public void A_rewarded_advert_loaded_61_minutes_ago_counts_as_not_loaded_and_showing_it_answers_false()
    {
        using var game = StartToMap();
        // StartToMap has only just seen the advert loaded, so moving the date is enough to make it
        // too old.
        game.JumpDate(TimeSpan.FromMinutes(61));
        Assert.False(game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()));
        var answers = new List<bool>();
        game.Run(() => GameManager.Ads.ShowRewardedAd("MiniGameAddLife", answers.Add));
        Assert.Equal([false], answers);
        Assert.False(game.IsShown("RewardedAdCard"));
        // The failed showing loaded a fresh one.
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 2, "a fresh advert");
    }

    /// <summary>
    /// Each refused row breaks just one condition: the amount, the currency or the precision. One
    /// micro, a millionth of a dollar, is already enough.
    /// </summary>
    [Theory]
    [InlineData("Precise", 1, "USD", true)]
    [InlineData("Estimated", 1_000_000, "USD", true)]
    [InlineData("Precise", 0, "USD", false)]
    [InlineData("Precise", 1_000_000, "EUR", false)]
    [InlineData("Precise", 1_000_000, "", false)]
    [InlineData("Unknown", 1_000_000, "USD", false)]
    [InlineData("", 1_000_000, "USD", false)]
    public void Only_a_paid_impression_in_dollars_of_a_known_precision_is_reported(string precision, long micros,
        string currency, bool reported)
        => Assert.Equal(reported, AdUnitBase.AddLocalPriceLog(precision, micros, currency));

    /// <summary>
    /// Either memory alone can pull the class down: 1024 of system memory with 4096 of graphics
    /// gives SurpLow, and so does 8192 with 199. At 3072 of system memory, 256 of graphics gives
    /// Low and 511 gives Normal.
    /// </summary>
    [Theory]
    [InlineData(3072, 256, DeviceType.Low)]
    [InlineData(2048, 1024, DeviceType.Normal)]
    [InlineData(4096, 512, DeviceType.High)]
    [InlineData(1024, 4096, DeviceType.SurpLow)]
    [InlineData(8192, 199, DeviceType.SurpLow)]
    [InlineData(1536, 1024, DeviceType.Low)]
    [InlineData(3072, 511, DeviceType.Normal)]
    public void The_device_class_takes_the_first_memory_rule_that_fits(int system, int graphics, DeviceType expected)
        => Assert.Equal(expected, SystemInfoManager.GetDeviceType(system, graphics));

    [Fact]
    public void Free_memory_is_asked_of_the_system_at_most_once_in_two_seconds()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "Kit" });
        var queries = 0;
        // The result is 100 times the number of the call, so the value shows which query it came
        // from.
        int Query() => ++queries * 100;
        game.Step();
        Assert.Equal(100, game.Run(() => SystemInfoManager.GetMemory(Query)));
        game.Wait(1.5f);
        Assert.Equal(100, game.Run(() => SystemInfoManager.GetMemory(Query)));
        // This makes 2.1 seconds since the first query, just past the two for which its answer is
        // reused.
        game.Wait(0.6f);
        Assert.Equal(200, game.Run(() => SystemInfoManager.GetMemory(Query)));
        Assert.Equal(2, queries);
    }
}
