/*
 * Drives the popups that sell, announce or hand over map backgrounds and tile skins. Tests open a
 * form through ShowUIForm or FlyRewardSamples.WonItem, tap its nodes by name, and then check
 * whether the form is still up and what GameManager.PlayerData holds. The waits are part of the
 * checks, since buttons appear, items fly and choices are saved only after animations of a certain
 * length. FailOnProblems is switched off where a reported problem is itself the expected result.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Map.Background;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Unlock;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Map.Unlock;

public sealed class UnlockPanelTests
{
    /// <summary>
    /// A full path, because the shop is closed by the bare name Close_Btn as well.
    /// </summary>
    const string AdCloseButton = "GameManager/UI/GeneralUI/RewardedAdCard/Popup/Close_Btn";

    static GameDriver Map() => GameDriver.Start(new DriverOptions { Screen = nameof(DefaultMapBg) }).Wait(0.5f);

    /// <summary>
    /// False both for a form that does not exist and for one that exists but is inactive, so it
    /// serves to check closing too.
    /// </summary>
    static bool Shown<T>(GameDriver game) where T : Quillmere.Game.UI.Forms.UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    /// <summary>
    /// Opens the popup for a row made up by the test; the callback lets the test count successful
    /// purchases. The extra half second lets the popup settle before it is tapped.
    /// </summary>
    static GameDriver Buy(GameDriver game, BGItemData row, Action bought)
    {
        game.Run(() => GameManager.UI.ShowUIForm<BuyBGPanel>(null, null,
            new BuyBGPanel.BuyBGPanelInitData { Data = row, BuySuccessAction = bought }));
        return game.WaitUntil(() => Shown<BuyBGPanel>(game), what: "the buy popup").Wait(0.5f);
    }

    [Fact]
    public void Buying_for_coins_closes_saves_and_reports_and_too_few_coins_open_the_shop_over_the_popup()
    {
        using var game = Map();
        var row = new BGItemData { ID = 5, BGPrice = 2500, PricingUnit = 0 };
        var bought = 0;
        Buy(game, row, () => bought++);
        Assert.False(game.IsShown("adButton"));
        Assert.Equal("2500", game.Run(() => GameManager.UI.GetUIForm<BuyBGPanel>()!.Coin_Num!.Text));
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        // A precondition: with 2500 coins or more the first tap would buy instead of opening the
        // shop.
        Assert.True(coins < 2500);
        game.Tap("Buy_Btn").Wait(0.5f);
        game.WaitUntil(() => Shown<Quillmere.Game.Rewards.Shop.ShopMenuManager>(game), 2, "the shop").Wait(0.5f);
        // Both values are read in one Run, so they belong to the same moment. The refused purchase
        // has neither called back nor granted background 5.
        Assert.Equal((0, false), game.Run(() => (bought, GameManager.PlayerData.IsOwnBGID(5))));
        game.Tap("Close_Btn").Wait(0.5f);
        Assert.True(Shown<BuyBGPanel>(game));

        // Adding 3000 covers the price whatever the starting balance, and paying 2500 of it leaves
        // the start plus 500.
        game.Run(() => ItemModel.Instance.AddItem(TotalItemType.Coin, 3000, isSave: true));
        game.Tap("Buy_Btn").Wait(0.5f);
        Assert.False(Shown<BuyBGPanel>(game));
        Assert.Equal((1, true), game.Run(() => (bought, GameManager.PlayerData.IsOwnBGID(5))));
        Assert.Equal(coins + 500, game.Run(() => GameManager.PlayerData.CoinNum));
    }

    /// <summary>
    /// Unit 0 offers coins, unit 1 an advert, and unit 2 neither.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_price_unit_decides_which_way_to_pay_is_offered(int unit, bool coins, bool advert)
    {
        using var game = Map();
        Buy(game, new BGItemData { ID = 8, BGPrice = 4, PricingUnit = unit }, () => { });
        // The back button is expected for each unit, so even a row that cannot be paid for leaves
        // a way out.
        Assert.Equal((coins, advert, true), (game.IsShown("Buy_Btn"), game.IsShown("adButton"), game.IsShown("Back_Btn")));
        game.Tap("Back_Btn").Wait(0.5f);
        Assert.False(Shown<BuyBGPanel>(game));
    }

    [Fact]
    public void Buying_by_advert_pays_only_for_an_advert_watched_to_its_end()
    {
        using var game = Map();
        var bought = 0;
        Buy(game, new BGItemData { ID = 8, BGPrice = 4, PricingUnit = 1 }, () => bought++);
        // Adverts load over time. The two extra steps let the popup swap its loading text for the
        // advert icon once one is ready.
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 5, "a rewarded advert").Step(2);
        Assert.Equal((false, true), (game.IsShown("loadingText"), game.IsShown("adsIconImg")));

        // An advert closed early gives nothing and leaves the popup as it was.
        game.Tap("adButton").WaitUntil(() => game.IsShown(AdCloseButton), 2, "the advert card");
        game.Tap(AdCloseButton).Wait(0.5f);
        Assert.True(Shown<BuyBGPanel>(game));
        Assert.Equal((0, false), game.Run(() => (bought, GameManager.PlayerData.IsOwnBGID(8))));

        // The same popup is used again, which also shows that the cancelled advert did not block a
        // second try.
        game.WatchAdFrom("adButton");
        Assert.False(Shown<BuyBGPanel>(game));
        Assert.Equal((1, true), game.Run(() => (bought, GameManager.PlayerData.IsOwnBGID(8))));
    }

    [Fact]
    public void A_background_that_cannot_load_is_asked_for_once_and_the_choice_stays()
    {
        // The missing picture is reported as a problem, which this test counts rather than fails
        // on.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(DefaultMapBg), FailOnProblems = false }).Wait(0.5f);
        game.Run(() => GameManager.PlayerData.BGImageIndex = 3);
        var chosen = 3;
        Buy(game, new BGItemData { ID = 999, BGPrice = 10, PricingUnit = 0 }, () => { });
        // Long enough for a popup that retried each frame to report again, which Assert.Single
        // below would catch.
        game.Wait(3);
        Assert.Equal(chosen, game.Run(() => GameManager.PlayerData.BGImageIndex));
        Assert.Single(game.TakeProblems(), p => p.Contains("BG_999", StringComparison.Ordinal)
            && p.Contains("Unknown address", StringComparison.Ordinal));
        Assert.True(Shown<BuyBGPanel>(game));
    }

    [Fact]
    public void Using_a_reached_background_twice_fires_one_use_and_the_background_saves_it_after_its_dissolve()
    {
        using var game = Map();
        var uses = 0;
        // Subscribed before the panels open, so no use event can slip by uncounted.
        game.Run(() => GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) =>
        {
            if (e is CommonEventArgs { Type: CommonEventType.UseBGSmall }) uses++;
        }));
        // The reached background is opened from the callback of MapMainBGPanel, so the form that
        // dissolves and saves the choice is already there when the use event is fired.
        game.Run(() => GameManager.UI.ShowUIForm<MapMainBGPanel>(_ =>
            GameManager.UI.ShowUIForm<GetBGPanel>(null, null, new GetBGPanel.Request(4))));
        game.WaitUntil(() => Shown<GetBGPanel>(game), what: "the reached background").Wait(0.5f);
        Assert.Equal("BGSmall[4]", game.Run(() => GameManager.UI.GetUIForm<GetBGPanel>()!.BG_Image!.Sprite?.Address));
        var panel = game.Run(() => GameManager.UI.GetUIForm<GetBGPanel>()!);
        // Use is called directly, twice in a row, as a double tap would do; only the first call
        // may fire the event.
        game.Run(panel.Use).Run(panel.Use).Step(2);
        Assert.Equal(1, uses);
        // The choice is stored at the end of the dissolve and not at the tap, hence the long wait
        // before reading it.
        game.Wait(2.5f);
        Assert.False(Shown<GetBGPanel>(game));
        Assert.Equal(4, game.Run(() => GameManager.PlayerData.BGImageIndex));
    }

    /// <summary>
    /// The item id and the id it refers to differ on purpose: using item 101 must store 7, and item
    /// 201 must store 2.
    /// </summary>
    [Theory]
    [InlineData(TotalItemType.Item_BgID, 101, 7)]
    [InlineData(TotalItemType.Item_TileID, 201, 2)]
    public void Using_a_won_item_without_the_hud_selects_it_and_reports_the_flight_it_cannot_make(
        TotalItemType kind, int id, int refId)
    {
        // Only the background is on screen, so the flight has no HUD to go to and is reported as a
        // problem, which must not fail the run.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(DefaultMapBg), FailOnProblems = false })
            .Wait(0.5f);
        game.Run(() => FlyRewardSamples.WonItem(new TotalItemData(id, refId, (int)kind)));
        game.WaitUntil(() => Shown<GetBGOrTileItemPanel>(game), what: "the won item");
        // The buttons come only after the entrance.
        Assert.False(game.IsShown("Use_Btn"));
        game.Wait(2.5f).Tap("Use_Btn").Wait(0.5f);
        Assert.False(Shown<GetBGOrTileItemPanel>(game));
        // Backgrounds and tile skins are stored in separate indexes, so the kind picks the one to
        // check.
        Assert.Equal(refId, game.Run(() => kind == TotalItemType.Item_BgID
            ? GameManager.PlayerData.BGImageIndex
            : GameManager.PlayerData.TileImageIndex));
        // Exactly one report: the missing flight is mentioned, but it stops neither the selection
        // nor the closing.
        Assert.Single(game.TakeProblems(), p => p.Contains("Not Implemented", StringComparison.Ordinal));
    }

    [Fact]
    public void A_used_tile_skin_flies_into_the_hud_level_button_before_the_panel_goes()
    {
        using var game = Map();
        // The HUD has to be up before the item is won and used, because its level button is where
        // the flight ends.
        game.Run(() => GameManager.UI.ShowUIForm<MapTopPanelManager>());
        game.WaitUntil(() => Shown<MapTopPanelManager>(game), what: "the HUD");
        game.Run(() => FlyRewardSamples.WonItem(new TotalItemData(201, 2, (int)TotalItemType.Item_TileID)));
        game.WaitUntil(() => game.IsShown("Use_Btn"), what: "the use button").Wait(0.3f);
        var panel = game.Run(() => GameManager.UI.GetUIForm<GetBGOrTileItemPanel>()!);
        var target = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.GetLevelBtnTrans()!.WorldPosition);
        // The title and buttons shrink away, then the item flies for 0.4 s and gives the button a punch.
        game.Tap("Use_Btn").Wait(0.7f);
        // At 0.7 s the item has arrived but the panel is still up; half a second later it must be
        // gone. Checking both sides shows that the panel waits for the flight.
        Assert.True(Shown<GetBGOrTileItemPanel>(game));
        Assert.True(Vector2.Distance(target, game.Run(() => panel.inputItemParent!.WorldPosition)) < 40);
        game.Wait(0.5f);
        Assert.False(Shown<GetBGOrTileItemPanel>(game));
        Assert.Equal(2, game.Run(() => GameManager.PlayerData.TileImageIndex));
    }

    /// <summary>
    /// Both panels use the node names Collect_Btn, Collect_Icon and BG_Parent, so one body can test
    /// either.
    /// </summary>
    [Theory]
    [InlineData(nameof(GetBGPanel))]
    [InlineData(nameof(GetBGOrTileItemPanel))]
    public void Collecting_flies_the_background_into_its_icon_and_changes_no_choice(string panelName)
    {
        using var game = Map();
        // Noted before collecting and compared at the end, since collecting, unlike using, must
        // leave the player's choice alone.
        var chosen = game.Run(() => GameManager.PlayerData.BGImageIndex);
        game.Run(() =>
        {
            if (panelName == nameof(GetBGPanel))
                GameManager.UI.ShowUIForm<GetBGPanel>(null, null, new GetBGPanel.Request(4));
            else
                FlyRewardSamples.WonItem(new TotalItemData(101, 4, (int)TotalItemType.Item_BgID));
        });
        game.WaitUntil(() => game.IsShown("Collect_Btn"), what: "the collect button").Wait(0.3f);
        Assert.False(game.IsShown("Collect_Icon"));
        // Fetched while the panel is surely up; the node is then followed through the flight.
        var holder = game.Get("BG_Parent");
        game.Tap("Collect_Btn").Wait(0.25f);
        // The title has shrunk away and the icon waits for the background.
        var icon = game.Get("Collect_Icon");
        // Together with the wait above this is 0.85 s after the tap, when the background should
        // have reached the icon.
        game.Wait(0.6f);
        Assert.True(Vector2.Distance(game.Run(() => icon.WorldPosition), game.Run(() => holder.WorldPosition)) < 40);
        game.Wait(0.5f);
        // The theory runs with either panel, so both types are checked.
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<GetBGPanel>() is { Node.ActiveInHierarchy: true }
            || GameManager.UI.GetUIForm<GetBGOrTileItemPanel>() is { Node.ActiveInHierarchy: true }));
        Assert.Equal(chosen, game.Run(() => GameManager.PlayerData.BGImageIndex));
    }

    [Fact]
    public void With_the_hud_up_a_collected_item_flies_to_its_change_background_button()
    {
        // Starts on the HUD itself, so the collected item has a real button to fly to instead of
        // the panel's own icon.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapTopPanelManager) }).Wait(0.5f);
        game.Run(() => FlyRewardSamples.WonItem(new TotalItemData(101, 4, (int)TotalItemType.Item_BgID)));
        game.WaitUntil(() => game.IsShown("Collect_Btn"), what: "the collect button").Wait(0.3f);
        var holder = game.Get("BG_Parent");
        var button = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.ChangeBG_Btn!.Node);
        game.Tap("Collect_Btn").Wait(0.85f);
        // The panel's icon stays hidden for the whole flight, because the HUD button takes its
        // place as the target.
        Assert.False(game.IsShown("Collect_Icon"));
        Assert.True(Vector2.Distance(game.Run(() => button.WorldPosition), game.Run(() => holder.WorldPosition)) < 40);
        game.Wait(0.5f);
        Assert.False(Shown<GetBGOrTileItemPanel>(game));
    }
}
