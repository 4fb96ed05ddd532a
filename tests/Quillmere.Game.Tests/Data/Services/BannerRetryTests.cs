/*
 * Tests how the banner advert is retried after failed loads, dropped when ads are removed
 * meanwhile, and refused without allocating. OnTheMap starts a game in a folder of its own, puts a
 * test network around the game's advert network and hands both to the test. The wrappers derive
 * from BannerNetwork, which forwards every call except banner loads: FlakyBanners fails the first
 * few, and HeldBanners keeps the answer back until the test releases it.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Ads;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.UI.Ads;
using Quillmere.Game.UI.Common;
using Quillmere.Services.Ads;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class BannerRetryTests
{
    /// <summary>The stand-in network passed through, but for how a banner loads, which a test decides.</summary>
    abstract class BannerNetwork(IAdNetwork inner) : IAdNetwork
    {
        protected IAdNetwork Inner => inner;

        public void RequestConsent(IReadOnlyList<string> testDevices, Action<string?> done)
            => inner.RequestConsent(testDevices, done);

        public void Start(Action<bool> done) => inner.Start(done);
        public void SetChildDirected(bool on) => inner.SetChildDirected(on);
        public void SetAudio(bool muted, float volume) => inner.SetAudio(muted, volume);

        /// <summary>
        /// Only banners go to the subclass; other formats load as usual, so the rest of the game's
        /// adverts behave normally during these tests.
        /// </summary>
        public void Load(AdFormat format, string unitId, Action<IAd?, string?> answer)
        {
            if (format == AdFormat.Banner) LoadBanner(unitId, answer);
            else inner.Load(format, unitId, answer);
        }

        protected abstract void LoadBanner(string unitId, Action<IAd?, string?> answer);
    }

    /// <summary>
    /// Starts a game with placeholder adverts over the test's network, takes it to the map and closes the splash:
    /// until the map's own screens take the splash away, the test does; while it is up no banner comes.
    /// </summary>
    static void OnTheMap<T>(Func<IAdNetwork, T> wrap, Action<GameDriver, T> test) where T : IAdNetwork
    {
        // A fresh name for each run keeps tests from reading each other's settings.
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-banner-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The settings must be in the folder before StartIn reads it.
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "placeholderAds": true }""");
        try
        {
            using var game = GameDriver.StartIn(folder);
            // The wrapper goes in before the first step, so that the banner loads of the running
            // game pass through it.
            var network = game.Run(() =>
            {
                var services = GameServices.Current;
                var wrapped = wrap(services.Ads);
                services.Ads = wrapped;
                return wrapped;
            });
            game.Step();
            game.WaitUntil(() => game.Run(() => GameManager.Procedure.CurrentProcedure is ProcedureMap or ProcedureGame), 30, "the end of the start");
            game.Run(() => GameManager.UI.HideUIForm<SplashLoadingMenuManager>());
            test(game, network);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its folder is
            // deleted, even when a test fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The first banner loads fail as a network without fill would.</summary>
    sealed class FlakyBanners(IAdNetwork inner, int failures) : BannerNetwork(inner)
    {
        public int BannerLoads;

        protected override void LoadBanner(string unitId, Action<IAd?, string?> answer)
        {
            // The count goes up before the comparison, so with two failures loads 1 and 2 are
            // refused and load 3 reaches the inner network. The test also reads the count to see
            // how often a load was tried.
            if (++BannerLoads <= failures)
            {
                answer(null, "No fill.");
                return;
            }
            Inner.Load(AdFormat.Banner, unitId, answer);
        }
    }

    [Fact]
    public void A_banner_that_failed_to_load_is_loaded_again_on_the_next_tick_and_then_shown()
        => OnTheMap(ads => new FlakyBanners(ads, failures: 2), (game, flaky) =>
        {
            AdsManager Manager() => GameManager.Ads.Manager!;

            game.WaitUntil(() => game.Run(() => !AdsManager.DoNotPopAd), 5, "the splash to close");
            // Then ticks one and two only count, the third tries and fails, and each later tick tries again.
            game.WaitUntil(() => flaky.BannerLoads == 1, 5, "the first banner load");
            // A failed load must leave the request standing, because that is what makes the next
            // tick try again.
            Assert.True(game.Run(() => Manager().NeedShowBanner));
            // A little more than one second covers exactly one tick, so exactly one more load is
            // expected.
            game.Wait(1.05f);
            Assert.Equal(2, flaky.BannerLoads);
            Assert.True(game.Run(() => Manager().NeedShowBanner));
            game.Wait(1.05f);

            // The third load is the first to get through; the request is then cleared, and both
            // the advert and its background are up.
            Assert.Equal(3, flaky.BannerLoads);
            Assert.False(game.Run(() => Manager().NeedShowBanner));
            Assert.True(game.IsShown(AdCardScreen.PlaceholderName));
            Assert.True(game.Run(() => GameManager.UI.HasUIForm<BannerBackground>()));
            Assert.True(game.Run(() => GameManager.Ads.BannerAdsHeight) > 4);
            // Three more seconds would bring about three more loads if the retry had not stopped.
            game.Wait(3);
            Assert.Equal(3, flaky.BannerLoads);
        });

    /// <summary>A banner's answer waits until the test lets it through.</summary>
    sealed class HeldBanners(IAdNetwork inner) : BannerNetwork(inner)
    {
        /// <summary>
        /// Null until the inner network has answered a banner load, so the test can wait on it to
        /// know that an advert is ready and held.
        /// </summary>
        public Action? Release;

        /// <summary>
        /// The inner network really loads the advert; only handing it over is postponed. A later
        /// answer would replace the one held.
        /// </summary>
        protected override void LoadBanner(string unitId, Action<IAd?, string?> answer)
            => Inner.Load(AdFormat.Banner, unitId, (ad, error) => Release = () => answer(ad, error));
    }

    [Fact]
    public void A_banner_that_arrives_after_ads_were_removed_is_closed_and_never_shown()
        => OnTheMap(ads => new HeldBanners(ads), (game, held) =>
        {
            game.WaitUntil(() => held.Release is not null, 10, "a banner load");

            // Ads are removed while the answer is still held, so the advert arrives after the game
            // has stopped wanting it.
            game.Run(() => GameManager.Ads.IsRemovePopupAds = true);
            game.Run(() => held.Release!());
            // Gives a banner time to come up by mistake before the checks look for it.
            game.Wait(2);

            Assert.False(game.IsShown(AdCardScreen.PlaceholderName));
            Assert.False(game.Run(() => GameManager.UI.HasUIForm<BannerBackground>()));
        });

    [Fact]
    public void Asking_again_for_a_banner_that_cannot_be_had_allocates_nothing()
    {
        using var game = AdsGame.StartToMap();
        // Everything measured happens inside one Run, because the allocation counter used below
        // covers only the current thread.
        game.Run(() =>
        {
            var refusals = 0;
            // Both delegates are made once, outside Ask; creating them for each request would
            // itself allocate and spoil the measurement.
            Action<bool> done = shown => refusals += shown ? 0 : 1;
            Action<Exception> failed = error => throw error;
            void Ask()
            {
                GameManager.Ads.ShowBannerAd(done);
                // Running the queue here includes the delivery of the answer in the measurement,
                // and lets each refusal be counted before the next request.
                GameServices.Current.Queue.RunPending(failed);
            }

            // The first ask makes what every later one reuses.
            Ask();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++) Ask();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // One warming request and ten measured ones. Without this check, zero bytes could also
            // mean that the requests were never answered.
            Assert.Equal(11, refusals);
            Assert.Equal(0, allocated);
        });
    }
}
