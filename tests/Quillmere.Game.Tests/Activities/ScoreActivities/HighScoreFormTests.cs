/*
 * Plays the high score screen through a GameDriver: how the bar fills, when cards light, what one
 * claim pays and which hint answers a claim with nothing due. Tests start from a named screen
 * through Open, and small helpers read the live form inside game.Run, so a reading holds for the
 * moment of the call. The score and the last shown and claimed cards lie in LocalData, which
 * outlives the form; Reopen relies on this to show the same day again. Timing matters, because
 * claims are held back while the opening animation runs.
 */
using Quillmere.Driver;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>
/// The day's thresholds, on the shipped table: 300 (50 coins), 800 (a rotation), 1500 (150 coins and an absorb),
/// 2500 and 4000.
/// </summary>
public sealed class HighScoreFormTests
{
    /// <summary>
    /// The name picks the prepared state: the plain form name has a score of 1720, while the Empty
    /// variant has reached nothing.
    /// </summary>
    static GameDriver Open(string screen)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = screen });
        return game.WaitUntil(() => game.Shown<HighScoreForm>(), 5, "the day's thresholds");
    }

    /// <summary>
    /// Looked up at each call, so no test keeps hold of a form across Reopen.
    /// </summary>
    static HighScoreForm Form(GameDriver game) => game.Form<HighScoreForm>();

    static float Fill(GameDriver game) => game.Run(() => Form(game).progress!.FillAmount);

    /// <summary>
    /// One flag per card, the lowest threshold first.
    /// </summary>
    static bool[] Claimable(GameDriver game)
        => game.Run(() => Form(game).cardItemList.Select(card => card.canClickNode!.ActiveSelf).ToArray());

    /// <summary>
    /// Null when the hint menu is not open, so a missing hint shows up as a failed comparison and
    /// not as an exception.
    /// </summary>
    static string? Hint(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>()?.weakHintText?.Text);

    static int Count(GameDriver game, TotalItemType kind) => game.Run(() => ItemModel.Instance.GetItem(kind));

    /// <summary>Opens the screen again the same day, on the day's state as it now stands.</summary>
    static void Reopen(GameDriver game)
    {
        game.Run(() => GameManager.UI.HideAllUIForm(null));
        // The pause lets the old form go first; otherwise the wait below could be met by the one
        // still closing.
        game.Wait(0.5f).Run(() => HighScoreForm.ShowGame(null));
        game.WaitUntil(() => game.Shown<HighScoreForm>(), 5, "the day's thresholds");
    }

    [Fact]
    public void Cards_newly_reached_light_as_the_bar_fills_past_them_and_one_claim_takes_them_all()
    {
        // A score of 1720 passes the first three thresholds; none was shown yet.
        using var game = Open(nameof(HighScoreForm));
        // Zero point for the times given to At below.
        var opened = game.Clock.GetUtcNow();
        Assert.Equal(0, Fill(game));
        // Indexes count from 0, so 2 is the third card. It is stored at opening, while the bar is
        // still empty.
        Assert.Equal(2, game.Run(() => LocalData.AcHighScoreLastShowIndex));
        // Claims wait for the opening fill.
        var coins = game.Coins();
        game.Tap("rewardButton").Wait(0.2f);
        Assert.Equal(coins, game.Coins());

        // The bar starts one second in and fills to 0.411 in 0.75 s; the cards light at 0.201, 0.469 and 0.75 s.
        void At(double seconds) => game.Step((int)Math.Ceiling(((opened + TimeSpan.FromSeconds(seconds)) - game.Clock.GetUtcNow()).TotalSeconds * 60));
        // At steps to a moment counted from the opening, at 60 steps a second rounded up, so time
        // already spent does not shift later checks. The cards light at about 1.201, 1.469 and
        // 1.75 s, and the checks at 1.1, 1.3, 1.55 and 1.85 s fall between those moments.
        At(1.1);
        Assert.Equal([false, false, false, false, false], Claimable(game));
        At(1.3);
        Assert.Equal([true, false, false, false, false], Claimable(game));
        // A steady fill would stand at 0.411 × 0.3 / 0.75 = 0.164 here; the range leaves room for
        // a few frames either way.
        Assert.InRange(Fill(game), 0.08f, 0.18f);
        At(1.55);
        Assert.Equal([true, true, false, false, false], Claimable(game));
        At(1.85);
        Assert.Equal([true, true, true, false, false], Claimable(game));
        Assert.Equal(0.411f, Fill(game), 3);
        Assert.False(game.Run(() => Form(game).IsDoOpenAni));

        var (rotations, absorbs) = (Count(game, TotalItemType.Prop_ChangePos), Count(game, TotalItemType.Prop_Absorb));
        game.Tap("rewardButton").Wait(1);
        // The first and third cards pay 50 + 150 coins; the rotation of the second and the absorb
        // of the third are counted below.
        Assert.Equal(coins + 200, game.Coins());
        Assert.Equal((rotations + 1, absorbs + 1), (Count(game, TotalItemType.Prop_ChangePos), Count(game, TotalItemType.Prop_Absorb)));
        Assert.Equal(2, game.Run(() => LocalData.AcHighScoreRewardIndex));
        Assert.Equal([false, false, false, false, false], Claimable(game));
        Assert.Equal([true, true, true, false, false],
            game.Run(() => Form(game).cardItemList.Select(card => card.clickedNode!.ActiveSelf).ToArray()));
        Assert.True(game.Run(() => Form(game).greyText!.ActiveSelf && !Form(game).greenText!.ActiveSelf));

        // Nothing new: the hint names the next threshold, and nothing more is paid.
        game.Tap("rewardButton").Wait(0.3f);
        // The last claimed index is 2, so the hint takes the fourth threshold, 2500.
        Assert.Equal("Score 2500 today to claim the next reward", Hint(game));
        Assert.Equal(coins + 200, game.Coins());
    }

    [Fact]
    public void Opened_again_the_same_day_the_lit_cards_show_at_once_and_claims_open_after_a_second()
    {
        using var game = Open(nameof(HighScoreForm));
        // Long enough for the opening fill to end at about 1.75 s, so the three cards have been
        // shown before the screen is opened again.
        game.Wait(2.5f);
        Reopen(game);
        // The bar is at its mark already and the fill does not move again.
        Assert.Equal(0.411f, Fill(game), 3);
        // Claims are held back even though the bar has nothing to fill.
        Assert.True(game.Run(() => Form(game).IsDoOpenAni));
        game.Wait(1.1f);
        Assert.False(game.Run(() => Form(game).IsDoOpenAni));
        Assert.Equal(0.411f, Fill(game), 3);
        // The clickable marks are off, yet the claim below still pays the full 200, so what is due
        // does not depend on them.
        Assert.Equal([false, false, false, false, false], Claimable(game));
        var coins = game.Coins();
        game.Tap("rewardButton").Wait(1);
        Assert.Equal(coins + 200, game.Coins());
    }

    [Fact]
    public void With_nothing_reached_the_bar_is_empty_the_button_grey_and_a_claim_names_the_first_threshold()
    {
        using var game = Open("HighScoreForm.Empty");
        Assert.True(game.Run(() => Form(game).greyText!.ActiveSelf && !Form(game).greenText!.ActiveSelf));
        Assert.True(game.Run(() => Form(game).rewardButtonImg!.ColorMatrix is not null));
        // The wait outlasts the second in which claims are held back, so the tap is answered with
        // a hint.
        game.Wait(1.2f).Tap("rewardButton").Wait(0.3f);
        Assert.Equal(0, Fill(game));
        Assert.Equal("Score 300 today to claim the next reward", Hint(game));
    }

    [Fact]
    public void With_every_card_claimed_a_claim_says_so()
    {
        using var game = Open("HighScoreForm.Empty");
        game.Run(() =>
        {
            // The score lies above the top threshold of 4000, and index 4 is the last of five
            // cards, both shown and claimed. The screen is opened again to take these values in.
            LocalData.AcHighScore = 5000;
            LocalData.AcHighScoreLastShowIndex = 4;
            LocalData.AcHighScoreRewardIndex = 4;
        });
        Reopen(game);
        // With no card newly reached, the bar stands full at once instead of filling from 0.
        Assert.Equal(1, Fill(game));
        game.Wait(1.2f).Tap("rewardButton").Wait(0.3f);
        Assert.Equal("All the rewards are yours!", Hint(game));
    }

    [Fact]
    public void The_day_ending_closes_the_screen()
    {
        using var game = Open("HighScoreForm.Claimable");
        game.Run(() => EventSystemOld.SendMessage(EventTypeOld.HighScoreEnd, []));
        game.Wait(0.5f);
        // The message's key is gone from the dictionary, so no handler is left under it.
        Assert.False(game.Shown<HighScoreForm>());
        // Hidden, it no longer listens: another end of day is not its business.
        Assert.False(game.Run(() => EventSystemOld.MessageDic.ContainsKey(EventTypeOld.HighScoreEnd)));
    }
}
