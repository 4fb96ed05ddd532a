/*
 * Plays adverts through the running game and checks what each request answers and when. Show asks
 * for a rewarded advert, waits until the close button of the card is visible and returns the list
 * that the callback adds to, so a test can look at the same list before and after each step.
 */
using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Ads;
using Quillmere.Services.Ads;
using static Quillmere.Game.Tests.Data.Services.AdsGame;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class RewardedAdJourneyTests
{
    const string CloseButton = "GameManager/UI/GeneralUI/RewardedAdCard/Popup/Close_Btn";

    static List<bool> Show(GameDriver game)
    {
        var answers = new List<bool>();
        game.Run(() => GameManager.Ads.ShowRewardedAd("MiniGameRevive", answers.Add));
        game.WaitUntil(() => game.IsShown(CloseButton), 2, "the advert card");
        return answers;
    }

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_answers_true_once_and_one_closed_early_false_once()
    {
        using var game = StartToMap();

        var watched = Show(game);
        // Waits just past the watch time. Reaching the end must not answer by itself; the answer
        // comes when the card is closed.
        game.Wait(RewardedAdCard.WatchSeconds + 0.1f);
        Assert.Empty(watched);
        game.Tap(CloseButton).Step(5);
        Assert.Equal([true], watched);
        Assert.False(game.IsShown(CloseButton));

        // Closing the card loads the next advert.
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 2, "the next advert");
        var closedEarly = Show(game);
        game.Wait(1);
        game.Tap(CloseButton).Step(5);
        // Lets the full watch time pass after the early close, to show that no second answer
        // follows.
        game.Wait(RewardedAdCard.WatchSeconds);
        Assert.Equal([false], closedEarly);
        Assert.Equal([true], watched);
    }

    [Fact]
    public void An_advert_asked_for_while_the_card_is_up_fails_and_a_card_taken_away_still_answers()
    {
        using var game = StartToMap();
        var first = Show(game);
        var second = new List<bool>();
        // The second request fails inside the call and leaves the first one still waiting for its
        // answer.
        game.Run(() => new AdCardScreen().ShowFullScreen(AdFormat.Interstitial, second.Add));
        Assert.Equal([false], second);
        Assert.Empty(first);

        game.Run(() => GameManager.UI.HideUIForm<RewardedAdCard>());
        game.Step(2);
        Assert.Equal([false], first);
    }

    [Fact]
    public void Asking_for_a_rewarded_advert_before_one_has_loaded_answers_false_at_once()
    {
        using var game = GameDriver.Start();
        // No frame is stepped after the start, so no advert is ready yet.
        var answers = new List<bool>();
        game.Run(() => GameManager.Ads.ShowRewardedAd("FrogJump", answers.Add));
        Assert.Equal([false], answers);
    }
}
