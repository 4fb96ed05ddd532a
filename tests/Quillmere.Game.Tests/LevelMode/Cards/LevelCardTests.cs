/*
 * Checks the level card, the unlock notice, the quit question and the pause menu by opening each
 * as a named screen, pressing its buttons or the back key, and reading what is shown afterwards.
 * Events are recorded only once the screen is open, so the list compared at the end holds just
 * what the presses fired. State is read through game.Run, and the wait after a press gives forms
 * time to close or open before they are checked.
 */
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;

namespace Quillmere.Game.Tests.LevelMode.Cards;

public sealed class LevelCardTests
{
    static string Label(Node node) => node.GetComponent<Label>()!.Text;

    [Theory]
    [InlineData("LevelRetryForm", "Level 12", "")]
    [InlineData("LevelRetryForm.Hard", "Level 13", "x3")]
    [InlineData("LevelRetryForm.SuperHard", "Level 14", "x5")]
    [InlineData("LevelRetryForm.Round", "Level 4", "")]
    public void The_card_shows_the_level_or_round_its_goals_and_always_20_coins_and_a_star(string screen, string title,
        string badge)
    {
        using var game = CardGame.Open(screen);
        // All values are read in one call, so they describe the same moment. An empty badge stands
        // for a hidden doubleNode, whose text is then not read at all.
        var (shownTitle, goals, rewards, coin, star, starBadge) = game.Run(() =>
        {
            var card = GameManager.UI.GetUIForm<LevelRetryForm>()!;
            var slots = card.rewardItemList;
            return (card.Tittle_Text!.Target!.Text,
                card.questItemList.Count(item => item.Node.ActiveSelf),
                slots.Count(slot => slot.Node.ActiveSelf),
                slots[0].itemNumText!.Text, slots[1].itemNumText!.Text,
                slots[1].doubleNode!.ActiveSelf ? slots[1].doubleText!.Text : "");
        });
        Assert.Equal(title, shownTitle);
        Assert.Equal(screen == "LevelRetryForm.Round" ? 1 : 3, goals);
        // Only active slots count as rewards: the first holds the coins and the second the star,
        // which alone is checked for a multiplier badge.
        Assert.Equal(2, rewards);
        Assert.Equal(("20", "1"), (coin, star));
        Assert.Equal(badge, starBadge);
    }

    [Fact]
    public void Close_on_the_map_only_closes_the_card_while_inside_a_game_it_goes_back_to_the_map()
    {
        using var game = CardGame.Open(nameof(LevelRetryForm));
        var fired = game.RecordEvents();
        game.Tap("Close_Btn").Wait(0.3f);
        Assert.False(game.Shown<LevelRetryForm>());
        Assert.Empty(fired);

        // Shown again without any set-up, the card is the one met inside a game. The same list
        // goes on recording, so its single event belongs to this second closing.
        game.Show<LevelRetryForm>();
        game.Key(Key.Escape).Wait(0.3f);
        Assert.False(game.Shown<LevelRetryForm>());
        Assert.Equal([CommonEventType.LevelGameToMap], fired);
    }

    [Fact]
    public void Play_on_the_map_starts_the_level_game_and_drops_the_waiting_arrivals()
    {
        using var game = CardGame.Open(nameof(LevelRetryForm));
        var fired = game.RecordEvents();
        game.Tap("Play_Btn").Wait(0.3f);
        Assert.Equal([CommonEventType.MapToLevelGame], fired);
        // The press must also empty the queue of arrivals, or they would still be waiting after
        // the player has left the map.
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
    }

    [Fact]
    public void Play_in_a_game_without_lives_opens_the_lives_popup_over_the_card_whose_veil_stays_full()
    {
        using var game = CardGame.Open(nameof(LevelRetryForm));
        // The screen opens with the map's version of the card, so it is hidden and shown again
        // plainly to get the in-game one. The lives are set to zero in between, before Play can
        // look at them.
        game.Run(() => GameManager.UI.HideUIForm(GameManager.UI.GetUIForm<LevelRetryForm>()!));
        game.Run(() => LocalData.TotalLifeNum = 0);
        game.Show<LevelRetryForm>().Tap("Play_Btn").Wait(0.8f);
        Assert.True(game.Shown<AddLifeForm>());
        Assert.True(game.Shown<LevelRetryForm>());
        // White is an untinted, opaque colour, so a veil that had been faded when the popup
        // covered the card would fail here.
        Assert.Equal(SKColors.White, game.Run(() => GameManager.UI.GetUIForm<LevelRetryForm>()!.maskBg!.Color));
    }

    [Fact]
    public void The_unlock_notice_ignores_the_back_key_and_its_button_keeps_the_classic_game_and_goes_to_the_map()
    {
        using var game = CardGame.Open(nameof(LevelUnlockForm));
        var fired = game.RecordEvents();
        game.Key(Key.Escape).Wait(0.3f);
        Assert.True(game.Shown<LevelUnlockForm>());
        game.Tap("Continue_Btn").Wait(0.3f);
        // The list is compared only after both presses, so an event fired by the back key would
        // show up here too.
        Assert.Equal([CommonEventType.GameToMap], fired);
    }

    [Theory]
    [InlineData(false, "Quillmere.Quit")]
    [InlineData(true, "Quillmere.Retry")]
    public void The_quit_question_leaves_for_the_map_or_in_retry_mode_opens_the_level_card(bool retry, string term)
    {
        using var game = CardGame.Open(retry ? "LevelQuitForm.Retry" : nameof(LevelQuitForm));
        var fired = game.RecordEvents();
        // The term is read before the press, because the press closes the form.
        Assert.Equal(term, game.Run(() => GameManager.UI.GetUIForm<LevelQuitForm>()!.Btn_Text!.Term));
        game.Tap("Quit_Btn").Wait(0.8f);
        Assert.False(game.Shown<LevelQuitForm>());
        Assert.Equal(retry, game.Shown<LevelRetryForm>());
        // Retry mode stays inside the game: the level card opens and no event is fired until the
        // player decides there.
        Assert.Equal(retry ? Array.Empty<CommonEventType>() : [CommonEventType.LevelGameToMap], fired);
    }

    [Fact]
    public void A_quit_question_taken_back_from_the_recycler_asks_to_quit_again_not_to_retry()
    {
        using var game = CardGame.Open("LevelQuitForm.Retry");
        // Continue closes the retry-mode form, so the plain Show below can get the same instance
        // back. The button's term and the event fired then both show that the retry mode was not
        // carried over.
        game.Tap("Continue_Btn").Wait(0.3f);
        var fired = game.RecordEvents();
        game.Show<LevelQuitForm>();
        Assert.Equal(LevelQuitForm.QuitTerm, game.Run(() => GameManager.UI.GetUIForm<LevelQuitForm>()!.Btn_Text!.Term));
        game.Tap("Quit_Btn").Wait(0.8f);
        Assert.False(game.Shown<LevelRetryForm>());
        Assert.Equal([CommonEventType.LevelGameToMap], fired);
    }

    [Fact]
    public void The_pause_menu_saves_its_switches_and_leads_to_the_quit_and_the_retry_questions()
    {
        using var game = CardGame.Open(nameof(LevelGameSettingPanel));
        // The switch is compared with its own earlier value, so the test holds whichever way the
        // setting starts.
        var before = game.Run(() => GameManager.PlayerData.MusicMuted);
        game.Tap("Music_Btn").Wait(0.3f);
        Assert.Equal(!before, game.Run(() => GameManager.PlayerData.MusicMuted));

        // In this menu Continue_Btn leads to the quit form in its retry mode, while Quit_Btn leads
        // to the same form in its quit mode. Only the title's term tells the two apart.
        game.Tap("Continue_Btn").Wait(0.8f);
        Assert.False(game.Shown<LevelGameSettingPanel>());
        Assert.Equal(LevelQuitForm.RetryTerm, game.Run(() => GameManager.UI.GetUIForm<LevelQuitForm>()!.Tittle_Text!.Term));
        // The retry question is closed first, so the title read at the end comes from a new
        // showing of the form.
        game.Key(Key.Escape).Wait(0.3f);
        Assert.False(game.Shown<LevelQuitForm>());

        game.Show<LevelGameSettingPanel>().Tap("Quit_Btn").Wait(0.8f);
        Assert.Equal(LevelQuitForm.QuitTitleTerm, game.Run(() => GameManager.UI.GetUIForm<LevelQuitForm>()!.Tittle_Text!.Term));
    }
}
