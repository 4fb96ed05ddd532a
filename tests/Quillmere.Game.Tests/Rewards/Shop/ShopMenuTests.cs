/*
 * Exercises the shop form and its rows: which packages are listed and in what order, how a row
 * turns its item and count lists into text, and how the free ad row is counted, granted and
 * limited per day. Most tests open the shop by itself, change the package table or the buy counts,
 * and call Reopen, because the list is built when the shop is shown. Row tests skip the shop and
 * initialise a row template directly. The last tests run in a folder of their own, where they can
 * preset settings or read the event log after the game has closed.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Shop;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Services.Analytics;

namespace Quillmere.Game.Tests.Rewards.Shop;

public sealed class ShopMenuTests
{
    /// <summary>The shop alone, with a package of every row kind beside the shipped free row.</summary>
    static GameDriver Open(string screen = nameof(ShopMenuManager), bool failOnProblems = true)
        => GameDriver.Start(new DriverOptions { Screen = screen, FailOnProblems = failOnProblems }).Wait(1.2f);

    /// <summary>
    /// Fetched afresh through the UI manager, so it can be used again after a reopen without
    /// relying on an old reference.
    /// </summary>
    static ShopMenuManager Shop(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<ShopMenuManager>()!);

    /// <summary>The goods of the listed rows, in list order.</summary>
    static string[] Listed(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<ShopMenuManager>()!.ShopBars.Select(b => b.productNameType.ToString())
            .ToArray());

    /// <summary>
    /// Asks the shop which packages it would list up to the given placement, without rebuilding the
    /// rows on screen. Limits can so be checked while the shop stays open.
    /// </summary>
    static string[] Listable(GameDriver game, ShopMenuManager shop, int placement)
        => game.Run(() => shop.GetShopPackagesData(placement).Select(p => p.ProductName).ToArray());

    /// <summary>
    /// Hides the shop before showing it, so that the rows are built again from the current table
    /// and counts. The shop must be back on screen before a test reads its rows, hence the waits.
    /// </summary>
    static GameDriver Reopen(GameDriver game)
    {
        game.Run(() => GameManager.UI.HideUIForm<ShopMenuManager>()).Wait(0.3f);
        game.Run(() => GameManager.UI.ShowUIForm<ShopMenuManager>());
        return game.WaitUntil(() => game.IsShown("Rows"), 2, "the shop").Wait(1);
    }

    /// <summary>
    /// Changes the live table of the running game; the new package appears in the list after the
    /// next Reopen.
    /// </summary>
    static void AddPackage(GameDriver game, ShopPackageData package) => game.Run(()
        => GameManager.DataTable.GetDataTable<DTShopPackageData>()!.Data!.ShopPackageDatas.Add(package));

    /// <summary>
    /// Adds to the total count and to today's count alike, so one call can use up either kind of
    /// limit.
    /// </summary>
    static void Taken(GameDriver game, GoodsID goods, int count)
        => game.Run(() => GameManager.PlayerData.AddShopBuyCount(goods, count));

    [Fact]
    public void The_first_placement_is_listed_folded_by_order_and_the_more_row_adds_the_second_until_the_shop_closes()
    {
        using var game = Open();
        var shop = Shop(game);
        // The rows of the first placement, in list order. The first test compares against this
        // again once the second placement has been added below.
        string[] first = ["ShopWatchAdGotCoin", "CoinPackSmall", "CoinPackMedium", "StarterBundle", "NoAdsBundle"];
        Assert.Equal(first, Listed(game));
        // Two packages on one template get a row each.
        Assert.Equal(2, game.Run(() => shop.ShopBars.OfType<ShopCoinBar>().Distinct().Count()));
        // The more row is a child of the same root as the package rows and has to be the last one
        // to stand below them.
        Assert.True(game.Run(() => shop.packageBarsRoot!.Children[^1] is { Name: "MoreRow", ActiveSelf: true }));

        // The more row ends the list, below its fold.
        game.Run(() => shop.scrollRect!.ScrollTo(Vector2.Zero, 0));
        // The row must be scrolled into view and the scrolling must settle first, because a tap
        // lands at a place on screen.
        game.Wait(0.5f).Tap("More_Btn").Wait(1);
        Assert.Equal([.. first, "CoinPackLarge", "PropPack", "BuilderBundle", "WeekendOffer"], Listed(game));
        Assert.False(game.IsShown("MoreRow"));

        // A package may be taken so often in all, and so often a day; 0 is no limit.
        Taken(game, GoodsID.NoAdsBundle, 1);
        Taken(game, GoodsID.WeekendOffer, 1);
        Taken(game, GoodsID.CoinPackLarge, 40);
        // One purchase uses up NoAdsBundle and WeekendOffer, while 40 of CoinPackLarge change
        // nothing because it has no limit.
        Assert.Equal(["ShopWatchAdGotCoin", "CoinPackSmall", "CoinPackMedium", "StarterBundle", "CoinPackLarge",
            "PropPack", "BuilderBundle"], Listable(game, shop, 2));
        // A new day clears today's counts but not the totals, so WeekendOffer returns and
        // NoAdsBundle stays away.
        game.JumpDate(TimeSpan.FromDays(1));
        Assert.Contains("WeekendOffer", Listable(game, shop, 2));
        Assert.DoesNotContain("NoAdsBundle", Listable(game, shop, 2));

        // Reopened, the shop is folded again, and a package of a lower order goes first.
        AddPackage(game, new ShopPackageData
        {
            ProductName = "PropPack",
            BarName = "ShopPropBar",
            Items = "3",
            Nums = "2",
            ShowType = ProductPosType.ShopMenu_1,
            Order = 0,
            ProductLanguageName = "Shop.Booster Pack",
        });
        Reopen(game);
        // The added package has order 0 and so goes before the free row. NoAdsBundle is missing
        // because its total limit was reached above, and the second placement is folded away
        // again.
        Assert.Equal(["PropPack", "ShopWatchAdGotCoin", "CoinPackSmall", "CoinPackMedium", "StarterBundle"],
            Listed(game));
        Assert.True(game.IsShown("MoreRow"));
    }

    /// <summary>
    /// The columns are item ids, their counts, the expected spacing, the coin text and the visible
    /// cells as id:text. Item 6 is given in minutes and shown in whole hours rounded down: 90 gives
    /// 1h, 150 gives 2h and 30 gives 0h.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4,5,6", "2500,1,2,3,4,90", 15f, "2 500", "2:1 3:2 4:3 5:4 6:1h")]
    [InlineData("1,2,3,4,6", "100,1,2,3,150", 51.7f, "100", "2:1 3:2 4:3 6:2h")]
    [InlineData("1,3,4,6", "2500,2,2,60", 133f, "2 500", "3:2 4:2 6:1h")]
    [InlineData("3,5,6", "2,3,30", 60f, "", "3:2 5:3 6:0h")]
    public void A_bundle_row_spaces_its_cells_by_item_count_and_shows_endless_lives_in_hours(string items,
        string nums, float spacing, string coins, string cells)
    {
        using var game = Open();
        var shown = game.Run(() =>
        {
            // The row is made straight from its template and added to the root, so no package
            // table or shop is involved.
            var node = Runtime.Current.Assets.Instantiate(nameof(ShopPackageBarNew))!;
            Runtime.Current.Root.Add(node);
            var bar = node.GetComponent<ShopPackageBarNew>()!;
            bar.OnInit(new ShopPackageData
            {
                ProductName = "StarterBundle",
                Items = items,
                Nums = nums,
                ProductLanguageName = "Shop.Starter Bundle",
            });
            // The five cells stand for items 2 to 6, hence i + 2. Item 1, the coins, has a text of
            // its own and is checked separately; it is empty when the bundle holds no coins.
            var visible = Enumerable.Range(0, 5).Where(i => bar.rewardItemRoots[i].ActiveSelf)
                .Select(i => $"{i + 2}:{bar.rewardNumTexts[i].Text}");
            return (bar.horizontalLayoutGroup!.Spacing, bar.coinRewardNumText!.Text, string.Join(' ', visible),
                bar.sideMarkRoot!.ActiveSelf, bar.IsAvailable);
        });
        Assert.Equal((spacing, coins, cells, false, true), shown);
    }

    [Fact]
    public void Offer_coin_and_free_rows_show_their_counts()
    {
        using var game = Open();
        var texts = game.Run(() =>
        {
            // Makes one row of the wanted type and fills it. The product name is the same for the
            // three rows, which matters for the free row alone, as it looks up today's count by
            // that name.
            T Row<T>(string template, string items, string nums, int daily = 0) where T : ShopBar
            {
                var node = Runtime.Current.Assets.Instantiate(template)!;
                Runtime.Current.Root.Add(node);
                var bar = node.GetComponent<T>()!;
                bar.OnInit(new ShopPackageData
                {
                    ProductName = "ShopWatchAdGotCoin",
                    Items = items,
                    Nums = nums,
                    DailyMaxBuyTimes = daily,
                });
                return bar;
            }
            // Four items give three texts: item 16 has no number of its own. The 3000 stands
            // without a gap here, while the coin row writes 12000 as "12 000".
            var offer = Row<ShopSpecialOfferBar>("ShopSpecialOfferBar", "16,1,3,4", "1,3000,3,3");
            var coin = Row<ShopCoinBar>("ShopCoinBar", "1", "12000");
            // Must come before the free row is filled, because the remaining count is worked out
            // then: 3 allowed less 2 taken leaves 1.
            GameManager.PlayerData.AddShopBuyCount(GoodsID.ShopWatchAdGotCoin, 2);
            var free = Row<ShopWatchAdGotCoin>("ShopWatchAdGotCoin", "1", "75", daily: 3);
            return (string.Join(' ', offer.Num_Texts.Select(t => t.Text)), coin.Num_Text!.Text, free.goldCount!.Text,
                free.adLeftCount!.Text);
        });
        Assert.Equal(("3000 3 3", "12 000", "+75", "<color=#FFDE00>1</color> left today"), texts);
    }

    [Fact]
    public void A_row_whose_template_cannot_be_made_is_left_out_and_one_with_a_broken_item_list_shows_nothing()
    {
        using var game = Open(nameof(ShopMenuManager) + ".Shipped", failOnProblems: false);
        // Throws away whatever was reported while opening, so the checks at the end see the two
        // broken packages alone.
        game.TakeProblems();
        AddPackage(game, new ShopPackageData
        {
            ProductName = "CoinPackSmall",
            BarName = "ShopNoSuchBar",
            Items = "1",
            Nums = "10",
            ShowType = ProductPosType.ShopMenu_1,
            Order = 0,
            ProductLanguageName = "Shop.Pouch of Coins",
        });
        // Two items but one count, so the lists cannot be paired. The template itself is sound,
        // which sets this case apart from the one above.
        AddPackage(game, new ShopPackageData
        {
            ProductName = "CoinPackMedium",
            BarName = "ShopCoinBar",
            Items = "1,3",
            Nums = "500",
            ShowType = ProductPosType.ShopMenu_1,
            Order = 3,
            ProductLanguageName = "Shop.Chest of Coins",
        });
        Reopen(game);
        // The package without a template leaves no gap in the list, although its order would have
        // put it first. The one with the broken lists keeps its row but is marked as not
        // available.
        Assert.Equal(["ShopWatchAdGotCoin", "CoinPackMedium"], Listed(game));
        Assert.False(game.Run(() => Shop(game).ShopBars[1].IsAvailable));
        var problems = game.TakeProblems();
        Assert.Contains(problems, p => p.Contains("load ShopNoSuchBar asset fail", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Load CoinPackMedium False,Split Wrong", StringComparison.Ordinal));
    }

    [Fact]
    public void The_free_row_counts_each_ad_against_the_day_and_leaves_the_list_at_the_limit_until_the_next_day()
    {
        using var game = Open(nameof(ShopMenuManager) + ".Shipped");
        // Four of the day's five are used up in advance, so the row must offer one more and a
        // single ad reaches the limit.
        Taken(game, GoodsID.ShopWatchAdGotCoin, 4);
        var coins = game.Coins();
        // Rebuilds the rows in the open shop, as the count was changed behind their back.
        game.Run(() => Shop(game).RefreshShopBars());
        game.Wait(1);
        Assert.Equal("<color=#FFDE00>1</color> left today", game.Run(() =>
            ((ShopWatchAdGotCoin)Shop(game).ShopBars[0]).adLeftCount!.Text));

        game.WatchAdFrom("Buy_Btn").Wait(0.5f);
        // Watching the ad closes the shop, so the reward panel has the screen to itself.
        Assert.False(game.IsShown("Rows"));
        Assert.Equal(5, game.Run(() => GameManager.PlayerData.GetTodayShopBuyCount(GoodsID.ShopWatchAdGotCoin)));
        // The coins are saved the moment the ad is watched, before the panel is collected.
        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel is { Node.ActiveInHierarchy: true }),
            3, "the reward panel");
        Assert.Equal(coins + 50, game.Coins());
        // Collects the panel and lets the icons land before the shop is opened again.
        game.Tap("BlackBg").Wait(4);
        Reopen(game);
        // The limit of five is reached, and the free row was the list's one entry, so nothing is
        // left.
        Assert.Empty(Listed(game));

        // The date has to change before the reopen, since the list is filtered at the moment it is
        // built.
        game.JumpDate(TimeSpan.FromDays(1));
        Reopen(game);
        Assert.Equal(["ShopWatchAdGotCoin"], Listed(game));
        // Used up while the row still shows: a tap does nothing.
        Taken(game, GoodsID.ShopWatchAdGotCoin, 5);
        game.Tap("Buy_Btn").Wait(0.5f);
        Assert.False(game.IsShown("GameManager/UI/GeneralUI/RewardedAdCard"));
        Assert.True(game.IsShown("Rows"));
    }

    [Fact]
    public void From_the_coin_bar_an_ad_in_the_shop_grants_its_coins_on_the_reward_panel_and_the_back_key_still_works()
    {
        // A copy of the advanced profile with a balance of 1000. The old coin entry is filtered
        // out first, so that the key does not appear twice.
        var profile = Profile.Advanced with
        {
            Name = "shop",
            Values = [.. Profile.Advanced.Values.Where(v => v.Key != Quillmere.Game.UI.Screens.KitScreen.CoinsKey),
                new(Quillmere.Game.UI.Screens.KitScreen.CoinsKey, 1000)],
        };
        using var game = GameDriver.Start(new DriverOptions { Profile = profile });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        var bar = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Node.GetComponentInChildren<CoinBarManager>()!);
        // The button is tapped at its own centre rather than by name, which makes sure it is this
        // bar's button that opens the shop.
        game.TapAt(game.CentreOf(game.Run(() => bar.addButton!.Node)));
        game.WaitUntil(() => game.IsShown("Rows"), 2, "the shop").Wait(1);

        game.WatchAdFrom("Buy_Btn");
        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel is { Node.ActiveInHierarchy: true }),
            3, "the reward panel").Wait(1);
        Assert.Equal("Rewards", game.Run(() => RewardManager.Instance!.RewardPanel!.titleText!.Text));
        game.Tap("BlackBg");
        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel) is null, 6, "the panel to go").Wait(1);
        // The coins rain into the bar, which ends on the saved balance.
        Assert.Equal(1050, game.Run(() => bar.ShownCoinNum));

        // Taken from the game's clock, not the system's, because the saved day entry is written by
        // the same clock. The entry reads as the date, a comma and the day's count; the total is
        // kept under a key of its own.
        var today = game.Run(() => Engine.Timing.Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        Assert.Equal((1050, today + ",1", "1"), (game.Run(() => GameManager.PlayerData.CoinNum),
            game.SavedValue("today_buyShopWatchAdGotCoin"), game.SavedValue("buyShopWatchAdGotCoin")));
        // With the panel gone, the back key must reach the map, which answers with its quit
        // question.
        game.Key(Engine.Input.Key.Escape).Wait(0.5f);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<Quillmere.Game.Map.Menus.TopSureQuitPanel>()
            is { Node.ActiveInHierarchy: true }));
    }

    [Fact]
    public void With_no_ad_ready_the_free_row_looks_grey_says_it_is_loading_and_counts_nothing()
    {
        // A random name keeps runs from sharing a folder and its saved data.
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Written before the game starts there, so that no ad is ready from the first frame on.
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "offline": true }""");
        try
        {
            // Declared inside the try block, so the game is disposed before the folder is deleted
            // below.
            using var game = GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(ShopMenuManager) + ".Shipped" });
            game.Wait(1.2f);
            var row = game.Run(() => (ShopWatchAdGotCoin)Shop(game).ShopBars[0]);
            // Grey means that the button image carries a colour matrix; the loading text replaces
            // the normal one.
            Assert.True(game.Run(() => row.loadingText!.ActiveSelf && !row.adsText!.ActiveSelf
                && row.adsButtonImg!.ColorMatrix is not null));
            game.Tap("Buy_Btn").Wait(0.3f);
            Assert.Equal("Ad is still loading...", game.Run(() =>
                GameManager.UI.GetUIForm<Quillmere.Game.UI.Common.WeakHintMenu>()!.weakHintText!.Text));
            // The tap gives a hint and nothing else: the shop stays open, and no ad is counted
            // against the day.
            Assert.True(game.IsShown("Rows"));
            Assert.Equal(0, game.Run(() => GameManager.PlayerData.GetTodayShopBuyCount(GoodsID.ShopWatchAdGotCoin)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_shop_with_800_to_899_coins_is_reported_and_with_900_it_is_not()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The block ends the game before the log is read, and the folder is deleted after
            // both.
            using (var game = GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(ShopMenuManager) + ".Shipped" }))
            {
                game.Wait(1.2f);
                var analytics = game.Run(() => GameManager.Analytics);
                // The service is started by hand and waited for, so that the first closing is not
                // reported before it is ready.
                game.Run(analytics.InitAnalyticsApp);
                game.WaitUntil(() => game.Run(() => analytics.IsInitAnalyticsApp), 1, "the service");
                // 850 lies inside the reported range and 900 is its open upper end, so the two
                // closings must leave one line in the log.
                foreach (var coins in new[] { 850, 900 })
                {
                    // Set while the shop is open, because the closing is judged by the balance at
                    // that moment.
                    game.SetCoins(coins);
                    game.Tap("Close_Btn").Wait(0.5f);
                    Assert.False(game.IsShown("Rows"));
                    // The shop is opened again so that the next amount has something to close.
                    game.Run(() => GameManager.UI.ShowUIForm<ShopMenuManager>());
                    game.WaitUntil(() => game.IsShown("Rows"), 2, "the shop").Wait(1);
                }
            }
            var events = File.ReadAllLines(Path.Combine(folder, LocalEventLog.FileName));
            Assert.Single(events, line => line.Contains("\"ShopMenuClose_Coin_800_900\"", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
