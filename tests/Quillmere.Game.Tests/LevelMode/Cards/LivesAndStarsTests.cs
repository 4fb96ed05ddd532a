/*
 * Checks the lives popup, the stars panel and the dot that marks a ready rewarded ad. The tests
 * write lives, rounds and the next life's due time straight into the saved data, then press a
 * button or let the clock run and read the data back. Anything a form should start from is written
 * before it is shown or pressed. Lives count as full at five for the timed grants, while bought
 * lives may go beyond that.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.LevelMode.Cards;

public sealed class LivesAndStarsTests
{
    /// <summary>
    /// With 4 lives and 1000 coins, a purchase leaves 4 + 5 = 9 lives and 1000 - 900 = 100 coins.
    /// At 899 coins, one short of the price, neither number changes.
    /// </summary>
    [Theory]
    [InlineData(0, 900, 5, 0, false)]
    [InlineData(4, 1000, 9, 100, false)]
    [InlineData(0, 899, 0, 899, true)]
    public void Buying_lives_spends_900_coins_for_five_more_without_a_cap_and_fewer_coins_open_the_shop(int lives,
        int coins, int livesAfter, int coinsAfter, bool shop)
    {
        using var game = CardGame.Open(nameof(AddLifeForm));
        game.Run(() => LocalData.TotalLifeNum = lives);
        game.SetCoins(coins);
        game.Tap("CoinAdd_Btn").Wait(0.5f);
        Assert.Equal(livesAfter, game.Run(() => LocalData.TotalLifeNum));
        Assert.Equal(coinsAfter, game.Coins());
        // Short of coins, the shop opens over the popup, which stays open under it.
        Assert.Equal(shop, game.Shown<Game.Rewards.Shop.ShopMenuManager>());
        // A purchase closes the popup and a refused one keeps it, so the shop flag is the expected
        // value here as well.
        Assert.Equal(shop, game.Run(() => GameManager.UI.HasUIForm<AddLifeForm>()));
    }

    [Fact]
    public void A_watched_ad_gives_one_life_and_closes_the_popup()
    {
        using var game = CardGame.Open(nameof(AddLifeForm));
        // Starting from zero lives makes the one life found afterwards the ad's own.
        game.Run(() => LocalData.TotalLifeNum = 0);
        game.WatchAdFrom("Adadd_Btn");
        Assert.Equal(1, game.Run(() => LocalData.TotalLifeNum));
        Assert.False(game.Shown<AddLifeForm>());
    }

    /// <summary>
    /// The due time is saved as text, so it is parsed back into a date that can be compared with
    /// Clock.Now. The result can be null, which callers must check first.
    /// </summary>
    static DateTime? Due(GameDriver game) => game.Run(() => ItemModel.ReadLifeTime(LocalData.LifeAddOneTime));

    /// <summary>The lives popup opened with <paramref name="lives"/> and the next life due in two seconds.</summary>
    static GameDriver PopupWithLifeDueSoon(int lives)
    {
        var game = CardGame.Open(nameof(AddLifeForm));
        // The popup is hidden while the values change, so that its next showing starts from the
        // new lives and due time.
        game.Run(() => GameManager.UI.HideUIForm(GameManager.UI.GetUIForm<AddLifeForm>()!));
        game.Run(() =>
        {
            LocalData.TotalLifeNum = lives;
            LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddSeconds(2));
        });
        return game.Show<AddLifeForm>();
    }

    [Fact]
    public void The_open_popup_grants_each_due_life_and_counts_on_until_the_lives_are_full()
    {
        using var game = PopupWithLifeDueSoon(3);
        // Three seconds pass the due time, set two seconds ahead, but come nowhere near the next
        // one, so exactly one life is added: 3 becomes 4.
        game.Wait(3);
        Assert.Equal(4, game.Run(() => LocalData.TotalLifeNum));
        var next = Due(game);
        Assert.NotNull(next);
        // The next life is due twenty minutes after the last. About one second has gone by since
        // the grant, which leaves roughly 19.98 minutes, so the range needs a little room below
        // 20.
        Assert.InRange((next!.Value - game.Run(() => Clock.Now)).TotalMinutes, 19.9, 20);
        // Under an hour a life's countdown reads minutes and seconds.
        Assert.Matches(@"^19:5\d$", game.Run(() => GameManager.UI.GetUIForm<AddLifeForm>()!.clock!.timer.timeText!.Text));

        // The jump passes the second due time. The fifth life fills the lives, so the saved due
        // time is cleared instead of being moved on.
        game.JumpDate(TimeSpan.FromMinutes(20)).Wait(2);
        Assert.Equal(5, game.Run(() => LocalData.TotalLifeNum));
        Assert.Equal("", game.Run(() => LocalData.LifeAddOneTime));
    }

    [Fact]
    public void A_life_the_map_bar_has_already_granted_is_not_granted_again_by_the_popup()
    {
        using var game = PopupWithLifeDueSoon(3);
        // The life bar takes the due life first and moves the due time on.
        game.Run(() =>
        {
            LocalData.TotalLifeNum = 4;
            LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddMinutes(20));
        });
        // This wait carries the popup past the due time it was opened with. It must go by the
        // saved time, now twenty minutes off, or the lives would reach 5. With 4 lives the
        // countdown still has to run.
        game.Wait(3);
        Assert.Equal(4, game.Run(() => LocalData.TotalLifeNum));
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<AddLifeForm>()!.clock!.IsStart));
    }

    [Fact]
    public void Closing_the_lives_popup_on_the_map_only_closes_it()
    {
        using var game = CardGame.Open(nameof(AddLifeForm));
        var fired = game.RecordEvents();
        game.Key(Key.Escape).Wait(0.3f);
        Assert.False(game.Shown<AddLifeForm>());
        // The popup is closed once by the back key and once by its button, with one list recording
        // both, so an event from either way out fails the last check.
        game.Show<AddLifeForm>().Tap("Close_Btn").Wait(0.3f);
        Assert.False(game.Shown<AddLifeForm>());
        Assert.Empty(fired);
    }

    [Fact]
    public void The_lacking_version_names_the_missing_stars_and_points_at_continue_until_it_is_followed()
    {
        // The general version comes first, in a block of its own, so that its game is disposed of
        // before the second one opens.
        using (var general = CardGame.Open(nameof(EarnMoreStarPanel)))
        {
            var panel = general.Form<EarnMoreStarPanel>();
            Assert.True(general.Run(() => panel.earnMoreStarVerGOs!.ActiveSelf && !panel.notEnoughStarVerGOs!.ActiveSelf));
            Assert.Null(general.Run(() => panel.guideFingerObject));
        }
        using var game = CardGame.Open("EarnMoreStarPanel.Lacking");
        var form = game.Form<EarnMoreStarPanel>();
        Assert.Contains("3", game.Run(() => form.earnMoreStarInfoText!.Target!.Text));
        // The reference alone is not enough, since it could point to a finger that has already
        // been destroyed.
        Assert.True(game.Run(() => form.guideFingerObject is { IsDestroyed: false }), "the finger");
        // Three rounds open the levels and five lives avoid the lives popup, so Continue can only
        // lead to the level card.
        game.Run(() =>
        {
            LocalData.RoundClassic = 3;
            LocalData.TotalLifeNum = 5;
        });
        game.Tap("Continue_Btn").Wait(0.8f);
        // Following the finger must be recorded, because that record is what ends the guide.
        Assert.True(game.Run(() => PlayerBehaviorModel.Instance.HasShownEarnMoreStarGuide()), "the record");
        Assert.True(game.Shown<LevelRetryForm>(), "the level card");
    }

    [Theory]
    [InlineData(1, 1, 3, "2")] // still locked: two classic games to go
    [InlineData(3, 1, 0, null)] // open, no lives: the lives popup
    [InlineData(1, 2, 2, null)] // a level passed opens the levels too: the level card
    public void Continue_leads_to_the_level_card_the_lives_popup_or_the_games_still_to_play(int rounds, int level,
        int lives, string? toast)
    {
        using var game = CardGame.Open(nameof(EarnMoreStarPanel));
        game.Run(() =>
        {
            LocalData.RoundClassic = rounds;
            LocalData.PlayerPassLevel = level;
            LocalData.TotalLifeNum = lives;
        });
        game.Tap("Continue_Btn").Wait(0.8f);
        Assert.False(game.Shown<EarnMoreStarPanel>());
        // A toast is expected only while the levels are locked, and then neither form may open.
        // Otherwise the lives decide: none gives the lives popup, one or more the level card.
        Assert.Equal(toast is null && lives <= 0, game.Shown<AddLifeForm>());
        Assert.Equal(toast is null && lives > 0, game.Shown<LevelRetryForm>());
        // Three rounds open the levels, so after one round the hint has to name 3 - 1 = 2.
        if (toast is not null)
            Assert.Contains(toast, game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>()!.weakHintText!.Text));
    }

    [Fact]
    public void The_ad_dot_shows_exactly_while_a_rewarded_ad_is_ready()
    {
        using var game = CardGame.Open(nameof(AddLifeForm));
        // The ad takes time to load, so the dot is built only once one is ready.
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 5, "a rewarded advert");
        var dot = game.Run(() =>
        {
            var dot = new Node("Dot");
            // The dot starts hidden, so finding it shown one step later is the component's work.
            dot.SetActive(false);
            Runtime.Current.Root.Add(new Node("Button").With(new DaliyWatchRedPoint { RedPoint_Obj = dot }).Add(dot));
            return dot;
        });
        game.Step();
        Assert.True(game.Run(() => dot.ActiveSelf));
        // An advert loaded over an hour ago no longer counts as ready; the dot catches up within 20 frames.
        game.JumpDate(TimeSpan.FromMinutes(61));
        game.Step(20);
        Assert.False(game.Run(() => dot.ActiveSelf));
    }
}
