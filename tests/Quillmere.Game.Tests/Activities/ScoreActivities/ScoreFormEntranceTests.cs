/*
 * Follows an entrance button from its click to its screen and back, once for the daily activity
 * and once for the balloon. The test loads the thresholds, clears the screen, then places a button
 * and a game-over card under the UI node. The card's canClose flag, reached through the button's
 * oldLogic, decides whether the click gets through. Call makes the click directly, since the
 * closed activity's button is hidden and cannot be tapped.
 */
using Quillmere.Driver;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Framework;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>The two buttons' way into their screens, which the closed activities never show.</summary>
public sealed class ScoreFormEntranceTests
{
    [Theory]
    [InlineData(typeof(HighScoreEntranceBtn))]
    [InlineData(typeof(HotBallEntranceBtn))]
    public void A_button_opens_its_screen_unless_its_game_over_card_is_busy_and_looks_again_when_it_goes(Type kind)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "HighScoreForm.Empty" });
        game.WaitUntil(() => game.Shown<HighScoreForm>(), 5, "the day's thresholds");
        // The forms are cleared first, so that a screen seen later can only have come from the
        // button.
        game.Run(() => GameManager.UI.HideAllUIForm(null));
        game.Wait(0.5f);
        var (button, root, card) = game.Run(() =>
        {
            ScoreEntranceButton made = kind == typeof(HighScoreEntranceBtn)
                ? ScoreEntranceButton.CreateOnMap<HighScoreEntranceBtn>("Entrance", "Icons[Crown]", out var node)
                : ScoreEntranceButton.CreateOnMap<HotBallEntranceBtn>("Entrance", "Icons[Spark]", out node);
            var view = new Node("GameOver").With(new GameOverView());
            GameManager.UI.Node.Add(node);
            GameManager.UI.Node.Add(view);
            return (made, node, view.GetComponent<GameOverView>()!);
        });
        game.Wait(0.2f);
        // Started, the closed activity's button hides itself; its click would open the screen.
        Assert.False(game.Run(() => root.ActiveSelf));
        Func<bool> shown = kind == typeof(HighScoreEntranceBtn) ? () => game.Shown<HighScoreForm>()
            : () => game.Shown<HotBalloonForm>();

        game.Run(() =>
        {
            button.oldLogic = card;
            card.canClose = false;
            Call(button);
        });
        game.Wait(0.6f);
        Assert.False(shown());

        game.Run(() =>
        {
            card.canClose = true;
            Call(button);
        });
        game.WaitUntil(shown, 3, "the screen");
        // The button is forced visible before the forms are hidden; finding it hidden again proves
        // that it re-checked its activity when the screen went.
        game.Run(() => root.SetActive(true));
        game.Run(() => GameManager.UI.HideAllUIForm(null));
        game.Wait(0.5f);
        Assert.False(game.Run(() => root.ActiveSelf));
    }

    /// <summary>
    /// The click handler is reached through each concrete type, so a new kind of button needs its
    /// own branch here.
    /// </summary>
    static void Call(ScoreEntranceButton button)
    {
        if (button is HighScoreEntranceBtn daily) daily.ShowActivityForm();
        else ((HotBallEntranceBtn)button).ShowActivityForm();
    }
}
