/*
 * Plays the end of a classic game through the driver, from a saved game that is already stuck.
 * GameOver leads to the banner, then to the revive offer if this game has not had one, and
 * otherwise to the card that settles the game. Paying or a watched advert resumes play, while
 * declining or a failed advert settles. The waits bracket each delay from both sides, so changing
 * a duration in the game breaks them. The last tests cover the league badge on the same scene.
 */
using Quillmere.Driver;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.BlockPuzzle.Classic;

/// <summary>The end of a classic game as a player meets it: the banner, the revive offer, the card.</summary>
public sealed class GameOverJourneyTests
{
    const string Banner = "NoSpaceLeft";
    const string PayButton = "btnReviveGold";
    const string PlayAgain = "continueBtn";

    /// <summary>Three lone free cells: every dealt piece of two cells or more is stuck.</summary>
    static readonly string Crowded = ClassicSave.WriteBoard(
        [.. Enumerable.Range(0, 64).Select(i => i is 0 or 2 or 16 ? 0 : 3)]);

    /// <summary>A player past the tutorial whose saved game is already stuck, at that score.</summary>
    static Profile Stuck(int score, params KeyValuePair<string, object>[] more) => new("stuck",
    [
        new(LocalConfig.NEED_GUIDE, 0),
        new(LocalConfig.CLASSIC_BEST_SCORE, 5000),
        new(LocalConfig.IsResetBlockByUp, 1),
        new(LocalConfig.CLASSIC_BOARD_INFO, Crowded),
        new(LocalConfig.CLASSIC_BLOCK_INFO, "10,11,9,-1"),
        new(LocalConfig.CLASSIC_BLOCK_COLOR, "1,2,3,-1"),
        new(LocalConfig.CLASSIC_CUR_SCORE, score),
        .. more,
    ]);

    static GameDriver Open(Profile profile) => GameDriver.Start(profile).OpenClassic();

    /// <summary>
    /// Two seconds is the limit for the wait, not the delay itself, so later waits in the tests
    /// count from the banner's appearance.
    /// </summary>
    static GameDriver UntilBanner(GameDriver game) => game.WaitUntil(() => game.IsShown(Banner), 2, "the banner");

    [Fact]
    public void A_stuck_game_offers_one_revive_for_coins_and_the_next_time_settles_into_the_card()
    {
        using var game = Open(Stuck(300));
        var scene = game.ClassicScene();
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        // Only three slots are checked because the saved tray holds -1, an empty slot, in the
        // fourth.
        Assert.True(game.Run(() => scene.blockList.Take(3).All(b => b.IsGray)));
        // The banner follows the stuck tray after half a second: the tray has only just popped in (0.3 s).
        Assert.True(game.Run(() => scene._isGameOver));
        Assert.False(game.IsShown(Banner));
        game.WaitUntil(() => game.IsShown(Banner), 0.3f, "the banner");

        // The banner is still up after 1.4 s and gone 0.2 s later, which brackets a stay of about
        // 1.5 s before the offer replaces it.
        game.Wait(1.4f);
        Assert.True(game.IsShown(Banner));
        Assert.False(game.IsShown(PayButton));
        game.Wait(0.2f);
        Assert.False(game.IsShown(Banner));
        Assert.True(game.IsShown(PayButton));
        // The flag is saved as soon as the offer appears, not when it is accepted; it is what
        // sends the next game over straight to the card.
        Assert.Equal(1, game.GetInt(LocalConfig.REVIVE_SHOWED));
        // The close button, which declines, grows in only after a second.
        var close = game.Run(() => GameManager.UI.GetUIForm<ReviveForm>()!.closeButton!.Node);
        Assert.Equal(0, game.Run(() => close.Scale.X));
        game.Wait(1.4f);
        Assert.Equal(1, game.Run(() => close.Scale.X), 2);

        game.Tap(PayButton).Wait(0.5f);
        Assert.Equal(coins - 400, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.False(game.IsShown(PayButton));
        var revived = game.ClassicBoard();
        // Reviving swaps the three stuck pieces for shape 0 and leaves the board and score as they
        // were, so play goes on from the same position.
        Assert.Equal("0,0,0,-1", revived.Shapes);
        Assert.Equal(Crowded, revived.Board);
        Assert.Equal(300, revived.Score);
        Assert.False(game.Run(() => scene._isGameOver));

        // Stuck again: the banner, then straight to the card.
        game.Run(scene.GameOver);
        game.Wait(1.6f);
        Assert.False(game.IsShown(PayButton));
        Assert.True(game.IsShown(PlayAgain));
        // Settling counts the round and wipes the saved game. It also puts the offer flag back to
        // 0, so the next game can have its own revive.
        Assert.Equal(1, game.GetInt(LocalConfig.ROUND_CLASSIC));
        Assert.Equal(0, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
        Assert.Equal(0, game.GetInt(LocalConfig.REVIVE_SHOWED));
        foreach (var key in new[] { LocalConfig.CLASSIC_BOARD_INFO, LocalConfig.CLASSIC_BLOCK_INFO, LocalConfig.CLASSIC_BLOCK_COLOR })
            Assert.Equal("", game.GetString(key));

        // The card counts the score up in a second, and only then plays again.
        string Shown() => game.Get("ScoreCur_Text").GetComponent<Label>()!.Text;
        // At 0.4 s the count is still running and at 1.2 s it has ended, so the tap on the play
        // button comes when the card accepts it.
        game.Wait(0.4f);
        Assert.NotEqual("300", Shown());
        game.Wait(0.8f);
        Assert.Equal("300", Shown());
        game.Tap(PlayAgain).Wait(0.2f);
        game.WaitUntilClassicReady();
        var fresh = game.ClassicBoard();
        Assert.Equal(0, fresh.Score);
        // A fresh deal fills the first three slots, whatever the shapes are; -1 would mean a slot
        // was left empty.
        Assert.Equal(3, fresh.Shapes.Split(',').Take(3).Count(s => s != "-1"));
        Assert.Equal(5000, game.GetInt(LocalConfig.CLASSIC_BEST_SCORE));
        Assert.False(game.Run(() => scene._isGameOver));
    }

    /// <summary>
    /// The stored round is the number of games settled before this one. Starting from 2 makes this
    /// the third and grants the lives; starting from 3 makes it the fourth and grants nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 2, true)] // the third settled game gives an hour of endless lives
    [InlineData(101, 3, false)] // above 100 an interstitial is asked for first, and its failure still settles
    public void Declining_the_offer_settles_the_game_and_only_the_third_one_gives_endless_lives(
        int score, int round, bool granted)
    {
        using var game = Open(Stuck(score, new KeyValuePair<string, object>(LocalConfig.ROUND_CLASSIC, round)));
        // The first wait outlasts the banner, the second lets the close button finish growing in
        // so that it can be tapped.
        UntilBanner(game).Wait(1.6f).Wait(1.2f);

        game.Tap(game.Run(() => GameManager.UI.GetUIForm<ReviveForm>()!.closeButton!.Node.Path)).Wait(0.3f);
        Assert.True(game.IsShown(PlayAgain));
        Assert.Equal(round + 1, game.GetInt(LocalConfig.ROUND_CLASSIC));
        // A fresh save's period has no end, so the hour counts from now.
        var end = ItemModel.ReadLifeTime(game.GetString(LocalConfig.EndLessLifeAddEndTime));
        Assert.Equal(granted, end is not null);
        // The range leaves room for the time that passes between the grant and this reading of the
        // clock.
        if (end is { } until) Assert.InRange((until - game.Run(() => Clock.Now)).TotalMinutes, 59, 60.1);

        // Leaving from the card saves the ended game as gone. The third game opens the levels, and the notice that
        // says so, once the score has counted up, is the way out.
        game.Wait(1.2f);
        var unlocked = round + 1 == 3;
        // The notice is tied to the same third round as the endless lives, so one row leaves
        // through it and the other through the card's close button.
        Assert.Equal(unlocked, game.IsShown(nameof(Game.LevelMode.Cards.LevelUnlockForm)));
        game.Tap(unlocked
            ? "Continue_Btn"
            : game.Run(() => GameManager.UI.GetUIForm<GameOverForm>()!.card!.Find("Close_Btn")!.Path));
        game.WaitUntil(game.IsAt<ProcedureMap>);
        Assert.Equal("", game.GetString(LocalConfig.CLASSIC_BOARD_INFO));
        Assert.Equal(0, game.GetInt(LocalConfig.CLASSIC_CUR_SCORE));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_advert_outcome_closes_the_offer_and_revives_or_settles_once(bool watched)
    {
        using var game = Open(Stuck(300));
        UntilBanner(game).Wait(1.6f);
        var view = game.Run(() => GameManager.UI.GetUIForm<ReviveForm>()!.GetComponent<ReviveView>()!);

        // All three calls run in one go with no frame between them. The view must therefore refuse
        // the later ones by its own state and cannot rely on the form being gone already.
        game.Run(() =>
        {
            view.OnLookADSuccess(watched);
            view.OnLookADSuccess(!watched);
            view.OnReviveByGold();
        });
        game.Step(2);
        Assert.False(game.IsShown(PayButton));
        game.Wait(0.6f);

        // A watched advert revives after half a second; a failed one settles, once, however many outcomes come.
        if (watched) Assert.Equal("0,0,0,-1", game.ClassicBoard().Shapes);
        else Assert.Equal("", game.GetString(LocalConfig.CLASSIC_BLOCK_INFO));
        // A revive leaves the game unsettled, so the round count stays 0. A settled game counts
        // exactly 1, which would be higher if a second outcome got through.
        Assert.Equal(watched ? 0 : 1, game.GetInt(LocalConfig.ROUND_CLASSIC));
        Assert.Equal(!watched, game.IsShown(PlayAgain));
    }

    [Fact]
    public void After_paying_for_a_revive_the_back_key_pauses_the_game_again()
    {
        using var game = Open(Stuck(300));
        UntilBanner(game).Wait(1.6f);
        game.Tap(PayButton).Wait(0.5f);

        // Continue_Btn is the pause menu's button here. Seeing it shows that the revive has ended
        // the game-over state and that Escape is answered again.
        game.Key(Engine.Input.Key.Escape).Wait(0.5f);

        Assert.True(game.IsShown("Continue_Btn"));
    }

    [Fact]
    public void Retry_from_the_pause_menu_while_the_banner_shows_starts_a_game_that_no_offer_interrupts()
    {
        using var game = Open(Stuck(300));
        UntilBanner(game);

        // The two waits add up to 3 s, longer than the banner's stay of about 1.5 s. An offer or
        // card still pending from the abandoned game would have appeared by the checks below.
        game.Tap("Setting_Btn").Wait(1).Tap("Continue_Btn").Wait(2);

        Assert.False(game.IsShown(Banner));
        Assert.False(game.IsShown(PayButton));
        Assert.False(game.IsShown(PlayAgain));
        Assert.Equal(0, game.GetInt(LocalConfig.REVIVE_SHOWED));
        Assert.Equal(0, game.GetInt(LocalConfig.ROUND_CLASSIC));
        Assert.Equal(0, game.ClassicBoard().Score);
    }

    [Fact]
    public void A_game_over_during_the_new_record_flourish_shows_the_banner_three_seconds_later_for_as_long()
    {
        using var game = Open(Stuck(300));
        var scene = game.ClassicScene();
        UntilBanner(game).Wait(1.6f);
        game.Run(() => GameManager.UI.HideUIForm<ReviveForm>());
        // The first game over has used up the offer, so the flag is cleared by hand to allow
        // another. Activating the record animation's node is what makes GameOver take the longer
        // delay.
        game.Run(() =>
        {
            LocalData.ReviveShowed = false;
            scene.skeNewRecord!.Node.SetActive(true);
            scene.GameOver();
        });

        // The banner is absent at 2.9 s and present at 3.1 s. It is still there at 4.4 s and gone
        // at 4.6 s, so only its start moves; its stay is the usual 1.5 s.
        game.Wait(2.9f);
        Assert.False(game.IsShown(Banner));
        game.Wait(0.2f);
        Assert.True(game.IsShown(Banner));
        game.Wait(1.3f);
        Assert.True(game.IsShown(Banner));
        game.Wait(0.2f);
        Assert.False(game.IsShown(Banner));
        Assert.True(game.IsShown(PayButton));
    }

    /// <summary>
    /// The league asks for 100 points a week: 99 leaves 1, with the singular wording, and 42 leaves
    /// 58. At 100 nothing is missing, so the tip turns to the connection instead.
    /// </summary>
    [Theory]
    [InlineData(99, "Just 1 more point to join the weekly league!")]
    [InlineData(42, "Score 58 more points this week to join the weekly league!")]
    [InlineData(100, "Please check your internet connection")] // not joined yet
    public void The_league_badge_shows_no_rank_and_its_tap_tells_how_many_points_are_missing(int week, string tip)
    {
        using var game = Open(new("league",
        [
            new(LocalConfig.NEED_GUIDE, 0),
            new(LocalConfig.CLASSIC_BEST_SCORE, 800),
            new(LocalConfig.IsResetBlockByUp, 1),
        ]));
        var scene = game.ClassicScene();
        game.Run(() => LocalData.ClassicGetScoreWeek = week);
        Assert.Equal("--", game.Run(() => scene.txtRank!.Text));
        // Skin 4 is the badge without a rank; the climb test below finds the same skin at rank 7,
        // while rank 2 has skin 2.
        Assert.Equal("4", game.Run(() => scene.skeletonRank!.GetComponent<SkeletonSkin>()!.Skin));

        game.Tap("Rank_Btn").Wait(0.2f);

        Assert.Equal(tip, game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>()!.weakHintText!.Text));
    }

    [Fact]
    public void A_climb_grows_the_badge_with_its_shield_a_second_climb_plays_the_grown_one_and_it_shrinks_after()
    {
        using var game = Open(Stuck(300));
        var scene = game.ClassicScene();
        var badge = game.Run(() => scene.skeletonRank!);
        (string? Skin, string? Clip, string Text) Look() => game.Run(() =>
            (badge.GetComponent<SkeletonSkin>()!.Skin, badge.Current, scene.txtRank!.Text));

        game.Run(() => scene.ClimbTo(7));
        Assert.Equal(("4", LeagueBadgeArt.Up1, "7"), Look());
        game.Wait(1);
        // One second after the first climb the badge is still grown, so this climb plays Up2
        // instead of growing again from the small badge with Up1.
        game.Run(() => scene.ClimbTo(2));
        Assert.Equal(("2", LeagueBadgeArt.Up2, "2"), Look());
        game.Wait(1.5f);
        Assert.Equal(LeagueBadgeArt.BigIdle, Look().Clip);
        // About 3.1 s after the second climb the shrink clip is running, yet IsShowUp is already
        // false: the flag drops when shrinking starts, not when it ends.
        game.Wait(1.6f);
        Assert.Equal(LeagueBadgeArt.Shrink, Look().Clip);
        Assert.False(game.Run(() => scene.IsShowUp));
        Assert.Equal(2, game.Run(() => scene.LastRank));
    }
}
