/*
 * Checks the revive offer made on a lost level and the card shown on a won one. The win card gets
 * its level's result as WellDoneArgs, pays coins and stars without waiting for a button, and
 * enables its buttons only after its opening has played. Tests that press it therefore wait three
 * seconds or open a settled screen. Where a test builds its own result, it first sets
 * PlayerPassLevel to match and reads the balances before the card can pay.
 */
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.LevelMode.Cards;

public sealed class ReviveAndWinTests
{
    [Fact]
    public void The_first_offer_costs_400_beside_the_ad_and_the_back_key_leaves_it_open()
    {
        using var game = CardGame.Open(nameof(LevelReviveForm));
        var form = game.Form<LevelReviveForm>();
        Assert.Equal("400", game.Run(() => form.coinText!.Text));
        Assert.True(game.Run(() => form.AdContinue_Btn!.Node.ActiveSelf));
        game.Key(Key.Escape).Wait(0.3f);
        Assert.True(game.Shown<LevelReviveForm>());
    }

    [Fact]
    public void Pressing_the_ad_button_with_no_ad_ready_says_so_and_keeps_the_offer()
    {
        using var game = CardGame.Open(nameof(LevelReviveForm));
        // An advert loaded over an hour ago no longer counts as ready.
        game.JumpDate(TimeSpan.FromMinutes(61));
        // This confirms that the clock jump has made the ad stale, so the hint below is the answer
        // to a missing ad.
        Assert.False(game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()));
        game.Tap("AdContinue_Btn").Wait(0.3f);
        Assert.True(game.Shown<LevelReviveForm>());
        Assert.True(game.Shown<WeakHintMenu>());
        // The hint's term is compared rather than its text, so the check does not depend on the
        // language shown.
        Assert.Equal("Common.Ad is still loading...", game.Run(() =>
            GameManager.UI.GetUIForm<WeakHintMenu>()!.weakHintText!.Node.GetComponent<Game.Data.Localization.LocalizedText>()!.Term));
    }

    [Fact]
    public void Giving_up_opens_the_level_card_without_a_running_game_nothing_is_bought()
    {
        using var game = CardGame.Open(nameof(LevelReviveForm));
        // 500 coins would cover the price of 400, so an unchanged balance shows that the missing
        // game, not a lack of coins, stopped the purchase.
        game.SetCoins(500);
        game.Tap("CoinContinue_Btn").Wait(0.3f);
        Assert.Equal(500, game.Coins());
        game.Tap("Close_Btn").Wait(0.8f);
        Assert.False(game.Shown<LevelReviveForm>());
        Assert.True(game.Shown<LevelRetryForm>());
    }

    [Theory]
    [InlineData(20, true, false)]
    [InlineData(0, false, true)]
    public void The_win_card_grants_its_coins_and_stars_at_once_and_without_coins_shows_only_the_large_button(
        int coins, bool coinRow, bool largeButton)
    {
        // Another form is opened first, so the balances can be read before any win card has paid
        // into them.
        using var game = CardGame.Open(nameof(LevelUnlockForm));
        var (coinsBefore, starsBefore) = (game.Coins(), game.Stars());
        game.Run(() => LocalData.PlayerPassLevel = 8);
        // The first argument is the coins won and the last the stars, which is why the balance
        // below grows by 3 stars.
        game.Show<GameWellDonePanel>(userData: new Game.LevelMode.Scene.WellDoneArgs(coins, true, 6, 7, 8, default, 3));
        game.Wait(3);
        Assert.Equal(coinsBefore + coins, game.Coins());
        Assert.Equal(starsBefore + 3, game.Stars());
        // The map's counters hold the winnings back until they fly in there.
        Assert.Equal((coins, 3), game.Run(() => (Globals.AddCoinNum, Globals.AddStarNum)));
        var card = game.Form<GameWellDonePanel>();
        Assert.Equal(coinRow, game.Run(() => card.CoinParent!.ActiveSelf));
        Assert.Equal(largeButton, game.Run(() => card.Home_Btn!.Node.ActiveSelf));
        // Beside the large button there must be no ad button, as there are no coins to multiply.
        // In the row with 20 coins largeButton is false, so this line asks nothing of the ad
        // button.
        Assert.False(game.Run(() => card.AdsFreeCoin_Btn!.Node.ActiveSelf && largeButton));
    }

    /// <summary>
    /// Levels 5 and 6 lie on either side of the change.
    /// </summary>
    [Theory]
    [InlineData(5, "Quillmere.Continue")]
    [InlineData(6, "Common.Home")]
    public void The_continue_buttons_read_continue_up_to_level_5_and_home_after(int level, string term)
    {
        using var game = CardGame.Open(nameof(LevelUnlockForm));
        game.Run(() => LocalData.PlayerPassLevel = level);
        game.Show<GameWellDonePanel>(userData: new Game.LevelMode.Scene.WellDoneArgs(20, true, 6, level - 1, level,
            default, 1));
        var card = game.Form<GameWellDonePanel>();
        // Which of the two buttons is shown depends on the coins, so both must carry the same
        // term.
        Assert.Equal((term, term), game.Run(() => (card.Home_Btn_Localize!.Term, card.HomeSmall_Btn_Localize!.Term)));
    }

    [Fact]
    public void The_back_key_on_the_win_card_acts_as_its_close_button_and_goes_home()
    {
        using var game = CardGame.Open("GameWellDonePanel.Settled");
        var fired = game.RecordEvents();
        // The settled screen has its opening behind it, so the key is answered without a wait.
        game.Key(Key.Escape).Wait(0.3f);
        Assert.Equal([CommonEventType.LevelGameToMap], fired);
    }

    [Fact]
    public void The_buttons_answer_only_once_the_opening_has_played()
    {
        using var game = CardGame.Open(nameof(GameWellDonePanel));
        var card = game.Form<GameWellDonePanel>();
        // This screen starts with the opening still to play, so the check comes before the buttons
        // are enabled. The same button must answer three seconds later.
        Assert.False(game.Run(() => card.Close_Btn!.Interactable));
        game.Wait(3);
        Assert.True(game.Run(() => card.Close_Btn!.Interactable));
    }

    [Fact]
    public void A_watched_ad_multiplies_the_coins_six_times_counting_up_to_120_and_grants_them_at_once()
    {
        using var game = CardGame.Open("GameWellDonePanel.Settled");
        // The card has already paid its own 20 coins when this balance is read. Six times 20 is
        // 120, so the ad adds only the missing 120 - 20 = 100, while the card and the map's
        // held-back counter both show the full 120.
        var coins = game.Coins();
        // The wait lets the number on the card finish counting up before it is read.
        game.WatchAdFrom("AdsFreeCoin_Btn").Wait(1.5f);
        var card = game.Form<GameWellDonePanel>();
        Assert.Equal(coins + 100, game.Coins());
        Assert.Equal("120", game.Run(() => card.CoinNum_Text!.Text));
        Assert.Equal(120, game.Run(() => Globals.AddCoinNum));
        Assert.False(game.Run(() => card.AdsFreeCoin_Btn!.Node.ActiveSelf));
        // With the ad used up, its button goes and the large continue button takes the place of
        // the small one.
        Assert.True(game.Run(() => card.Home_Btn!.Node.ActiveSelf));
    }

    [Fact]
    public void Reaching_a_free_background_fills_the_way_to_it_and_shows_it()
    {
        using var game = CardGame.Open("GameWellDonePanel.Unlock");
        // The panel appears only after the progress has played, so the test waits for it before
        // reading the bar. By then 29 of 29 must be a fill of exactly 1.
        game.WaitUntil(() => game.Shown<Game.Map.Unlock.GetBGPanel>(), 5, "the background panel");
        var card = game.Form<GameWellDonePanel>();
        Assert.Equal(("29/29", 1f), game.Run(() => (card.Progress_Text!.Text, card.Progress_Image!.FillAmount)));
        Assert.Equal(4, game.Run(() => GameManager.UI.GetUIForm<Game.Map.Unlock.GetBGPanel>()!.bgID));
    }

    [Fact]
    public void Continue_after_level_5_goes_home_and_before_it_without_lives_opens_the_lives_popup_over_the_card()
    {
        // The first game is closed by its block before the second opens, so the two cards do not
        // share a running game.
        using (var home = CardGame.Open("GameWellDonePanel.Settled"))
        {
            var fired = home.RecordEvents();
            home.Tap("HomeSmall_Btn").Wait(0.3f);
            Assert.Equal([CommonEventType.LevelGameToMap], fired);
        }
        using var game = CardGame.Open("GameWellDonePanel.Continue");
        // Continue on an early level starts the next one, which costs a life. With none left, the
        // lives popup has to open instead.
        game.Run(() => LocalData.TotalLifeNum = 0);
        game.Wait(3).Tap("HomeSmall_Btn").Wait(0.8f);
        Assert.True(game.Shown<AddLifeForm>());
        // The card lies under the popup, so the test asks only whether it still exists.
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<GameWellDonePanel>() is not null));
    }

    [Fact]
    public void A_win_card_whose_opening_cannot_be_built_still_pays_the_level_and_moves_on()
    {
        using var game = CardGame.Open(nameof(LevelUnlockForm));
        var (coinsBefore, starsBefore) = (game.Coins(), game.Stars());
        var fired = game.RecordEvents();
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = 8;
            // A card without its fading groups has nothing to animate.
            var card = new GameWellDonePanel();
            Runtime.Current.Root.Add(new Node("BrokenCard").With(card));
            // OnInit is called directly, without the UI manager, on a card whose node has none of
            // its parts. The two nulls are the arguments this test has no use for.
            card.OnInit(null, null, new Game.LevelMode.Scene.WellDoneArgs(20, true, 6, 7, 8, default, 3));
        });
        // The failure must be reported as exactly one problem and not thrown, or the call above
        // would have ended the test.
        Assert.Contains("could not be built", Assert.Single(game.TakeProblems()), StringComparison.Ordinal);
        // The balances are checked before any wait, so the payment cannot depend on an opening
        // that never plays.
        Assert.Equal((coinsBefore + 20, starsBefore + 3), (game.Coins(), game.Stars()));
        // No button is pressed here: the card has to send the player to the map by itself.
        game.Wait(0.3f);
        Assert.Equal([CommonEventType.LevelGameToMap], fired);
    }
}
