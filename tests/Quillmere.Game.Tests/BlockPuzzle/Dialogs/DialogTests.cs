/*
 * Tests the classic game's dialogs one at a time: the revive offer, the game-over card, the pause
 * menu and the tips. Most tests open a form directly as the driver's start screen, with sample
 * data and no game behind it; those that depend on a running game start a classic one and open the
 * dialog over it. The helpers read or change state through game.Run, and the tests then check
 * which forms remain, the coins, the labels or the events raised.
 */
using Quillmere.Driver;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.BlockPuzzle.Dialogs;

public sealed class DialogTests
{
    static GameDriver Open(string screen) => GameDriver.Start(new DriverOptions { Screen = screen }).Wait(0.5f);

    /// <summary>
    /// A form counts as shown only if the UI manager has it and its node is active in the
    /// hierarchy; a missing form gives false, not an exception.
    /// </summary>
    static bool Shown<T>(GameDriver game) where T : Game.UI.Forms.UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    static int Coins(GameDriver game) => game.Run(() => GameManager.PlayerData.CoinNum);

    /// <summary>
    /// Adds the difference to the present amount, which is negative when the player has more than
    /// wanted. Going from 500 to 399, for example, adds -101.
    /// </summary>
    static void SetCoins(GameDriver game, int coins) => game.Run(() =>
        ItemModel.Instance.AddItem(TotalItemType.Coin, coins - GameManager.PlayerData.CoinNum, isSave: true));

    /// <summary>A player past the tutorial in a classic game of 120 points.</summary>
    static GameDriver OpenClassicAt120() => GameDriver.Start(new Profile("classic",
    [
        new(LocalConfig.NEED_GUIDE, 0),
        new(LocalConfig.CLASSIC_CUR_SCORE, 120),
    ])).OpenClassic();

    [Theory]
    [InlineData(true, 400, 0, false)]
    [InlineData(true, 399, 399, true)]
    [InlineData(false, 400, 400, false)] // with no game to go on with, nothing is bought
    public void A_coin_revive_of_a_running_game_costs_400_and_closes_the_offer_while_fewer_coins_open_the_shop_over_it(
        bool inGame, int coins, int left, bool shop)
    {
        using var game = inGame ? OpenClassicAt120() : Open(nameof(ReviveForm));
        // The offer has to be opened by hand here because the running game is not over.
        if (inGame) game.Run(DialogSamples.Revive).Wait(0.5f);
        SetCoins(game, coins);
        game.Tap("btnReviveGold").Wait(0.6f);

        Assert.Equal(left, Coins(game));
        // The offer and the shop share one expectation: with 399 coins the offer stays open
        // beneath the shop, and in the other rows both are absent. Without a game the offer still
        // closes, but the 400 coins are kept.
        Assert.Equal(shop, Shown<ReviveForm>(game));
        Assert.Equal(shop, Shown<Game.Rewards.Shop.ShopMenuManager>(game));
    }

    [Fact]
    public void The_card_reports_the_score_band_of_the_running_game_and_minus_one_without_one()
    {
        // The band comes from the running game, so the card opened alone has none and gives -1,
        // while 120 points fall in band 2.
        int Band(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<GameOverForm>()!.GetScorePointNum());
        using (var game = Open(nameof(GameOverForm))) Assert.Equal(-1, Band(game));
        using (var game = OpenClassicAt120())
        {
            game.Run(() => DialogSamples.GameOver(120)).Wait(0.5f);
            Assert.Equal(2, Band(game));
        }
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_card_shows_the_blurred_background_once_made_except_behind_the_first_background(
        int background, bool blurred)
    {
        using var game = Open(nameof(GameOverForm));
        var (shown, blur, plain) = game.Run(() =>
        {
            // The background index and the blurred picture must both be in place before ShowSelf,
            // which picks the image. The blur exists in both rows, so only the index decides.
            GameManager.PlayerData.BGImageIndex = background;
            var manager = new BlurManager();
            Runtime.Current.Root.Add(new Node("Blur").With(manager));
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(new SKRect(0, 0, BlurManager.TextureWidth, BlurManager.TextureHeight));
            manager.BlurSprite = Sprite.FromPicture("Blurred", recorder.EndRecording());
            var plain = Runtime.Current.Assets.Sprite("Backgrounds[BG_2]");
            var view = GameManager.UI.GetUIForm<GameOverForm>()!.GetComponent<GameOverView>()!;
            view.ShowSelf(DialogSamples.Score, DialogSamples.Best, plain);
            return (view.bgImage!.Sprite, manager.BlurSprite, plain);
        });

        // Sprites are compared by reference, as it matters which of the two objects was chosen.
        // Index 1 keeps the plain sprite although a blurred one is ready.
        Assert.Same(blurred ? blur : plain, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_advert_outcome_closes_the_offer_and_nothing_can_be_paid_after_it(bool watched)
    {
        using var game = Open(nameof(ReviveForm));
        var view = game.Run(() => GameManager.UI.GetUIForm<ReviveForm>()!.GetComponent<ReviveView>()!);
        // Two steps are enough for the offer to close, so the calls below reach a view whose form
        // is already gone.
        game.Run(() => view.OnLookADSuccess(watched)).Step(2);
        Assert.False(Shown<ReviveForm>(game));

        game.Run(() =>
        {
            view.OnReviveByGold();
            view.OnLookADSuccess(!watched);
        }).Wait(1);
        // The coins still equal the sample amount after a second, so the late payment took
        // nothing, whichever outcome came first.
        Assert.Equal(DialogSamples.Coins, Coins(game));
    }

    [Fact]
    public void The_decline_button_grows_in_after_a_second_and_the_back_key_leaves_the_offer_alone()
    {
        // Started without the half-second wait of Open, and polled instead, so that the button is
        // seen while its scale is still 0.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(ReviveForm) });
        game.WaitUntil(() => Shown<ReviveForm>(game), what: "the offer");
        Assert.Equal(0, game.Get("Close_Btn").Scale.X);
        // This wait covers both claims: Escape has had time to close the offer if it were going
        // to, and the button has had time to grow in.
        game.Key(Engine.Input.Key.Escape).Wait(1.5f);
        Assert.True(Shown<ReviveForm>(game));
        Assert.Equal(1, game.Get("Close_Btn").Scale.X, 3);

        game.Tap("Close_Btn").Wait(0.3f);
        Assert.False(Shown<ReviveForm>(game));
    }

    [Fact]
    public void The_card_counts_the_score_up_in_a_second_and_takes_no_button_until_then()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(GameOverForm) });
        game.WaitUntil(() => Shown<GameOverForm>(game), what: "the card");
        // This tap lands during the count-up and must be ignored; the same tap after the count
        // closes the card.
        game.Tap("continueBtn").Wait(0.2f);
        Assert.True(Shown<GameOverForm>(game));
        Assert.NotEqual("1264", game.Get("ScoreCur_Text").GetComponent<Label>()!.Text);

        game.Wait(1);
        Assert.Equal("1264", game.Get("ScoreCur_Text").GetComponent<Label>()!.Text);
        Assert.Equal("4820", game.Get("BestAll_Text").GetComponent<Label>()!.Text);
        Assert.False(game.IsShown("NewPanel"));
        game.Tap("continueBtn").Wait(0.3f);
        Assert.False(Shown<GameOverForm>(game));
    }

    /// <summary>Counts the requests to leave the game for the map from now on.</summary>
    static Func<int> CountLeaving(GameDriver game)
    {
        var count = 0;
        // Subscribing happens at the call, so earlier requests are not counted. The returned
        // function reads the captured counter, giving the current total each time it is called.
        game.Run(() => GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) =>
        {
            // Other common events arrive under the same event id, so the type has to be checked as
            // well.
            if (e is CommonEventArgs { Type: CommonEventType.GameToMap }) count++;
        }));
        return () => count;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_leaves_for_the_map_by_its_close_button_or_the_back_key_only_after_the_count_up(bool backKey)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(GameOverForm) });
        game.WaitUntil(() => Shown<GameOverForm>(game), what: "the card");
        var leaving = CountLeaving(game);
        void Leave()
        {
            if (backKey) game.Key(Engine.Input.Key.Escape).Wait(0.2f);
            else game.Tap("Close_Btn").Wait(0.2f);
        }

        // The first attempt falls within the count-up and raises nothing. The second, over a
        // second later, raises exactly one request, so the early attempt was dropped and not
        // queued.
        Leave();
        Assert.Equal(0, leaving());
        game.Wait(1);
        Leave();
        Assert.Equal(1, leaving());
    }

    [Fact]
    public void Quit_closes_the_pause_menu_and_leaves_for_the_map()
    {
        using var game = Open(nameof(GameSettingPanel));
        var leaving = CountLeaving(game);
        game.Tap("Quit_Btn").Wait(0.3f);
        Assert.False(Shown<GameSettingPanel>(game));
        Assert.Equal(1, leaving());
    }

    [Fact]
    public void A_score_above_the_old_best_shows_the_record_panel()
    {
        // The extra second lets the count-up finish, so the label holds the final 5210 rather than
        // a value on the way.
        using var game = Open("GameOverForm.NewBest").Wait(1);
        Assert.True(game.IsShown("NewPanel"));
        Assert.False(game.IsShown("CommonPanel"));
        Assert.Equal("5210", game.Get("ScoreNew_Text").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_pause_switches_show_the_saved_flags_and_a_tap_flips_and_saves_one()
    {
        using var game = Open(nameof(GameSettingPanel));
        // The switches take their state from the saved flags when the panel is shown, so after
        // changing a flag the panel is hidden and shown again. A switch is on when its flag, which
        // says muted, is false.
        game.Run(() =>
        {
            GameManager.PlayerData.MusicMuted = true;
            GameManager.UI.HideUIForm<GameSettingPanel>();
            GameManager.UI.ShowUIForm<GameSettingPanel>();
        }).Wait(0.5f);
        SwitchButton Switch(string name) => game.Get(name).GetComponent<SwitchButton>()!;
        Assert.False(Switch("Music_Btn").IsOn);
        Assert.True(Switch("Audio_Btn").IsOn);

        // Music goes from muted to on and shake from on to muted, so flipping and saving are seen
        // in both directions.
        game.Tap("Music_Btn").Wait(0.2f).Tap("Shake_Btn").Wait(0.2f);
        Assert.True(Switch("Music_Btn").IsOn);
        Assert.False(game.Run(() => GameManager.PlayerData.MusicMuted));
        Assert.False(Switch("Shake_Btn").IsOn);
        Assert.True(game.Run(() => GameManager.PlayerData.ShakeMuted));

        game.Tap("Close_Btn").Wait(0.3f);
        Assert.False(Shown<GameSettingPanel>(game));
    }

    [Fact]
    public void A_second_tip_starts_the_tip_over_and_the_loading_tip_goes_after_ten_seconds()
    {
        using (var game = Open(nameof(TipForm)))
        {
            game.Wait(1);
            // The first tip is about 1.5 s old here. A second later the new text is still up, and
            // it is gone after two, so its time runs from the second call.
            game.Run(() => TipForm.Show("again")).Wait(1);
            Assert.True(game.IsShown("Tip"));
            Assert.Equal("again", game.Get("Content_Text").GetComponent<Label>()!.Text);
            game.Wait(1);
            Assert.False(game.IsShown("Tip"));
        }
        using (var game = Open(nameof(LoadTipForm)))
        {
            // Open has already waited 0.5 s, so the checks fall at about 9.5 s and 10.5 s, either
            // side of the ten-second limit.
            game.Wait(9);
            Assert.True(game.IsShown("LoadTip"));
            game.Wait(1);
            Assert.False(game.IsShown("LoadTip"));
        }
    }
}
