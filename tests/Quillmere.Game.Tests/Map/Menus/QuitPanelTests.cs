/*
 * Checks the ways to quit: the settings' quit card, the question the back key raises on an empty
 * screen, and the quit buttons. Runtime.HasQuit tells asking apart from quitting, so it must stay
 * false until a quit button is tapped.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Menus;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Map.Menus;

public sealed class QuitPanelTests
{
    static bool Shown<T>(GameDriver game) where T : UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    /// <summary>
    /// Needs TopSureQuitPanel to exist, so it is called only after Shown has confirmed the panel.
    /// </summary>
    static float BodyScale(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<TopSureQuitPanel>()!.Root_Parent!.Scale.X);

    [Fact]
    public void Closing_the_settings_quit_card_keeps_the_game_and_escape_on_bare_screen_asks_again_with_a_bounce()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(SureQuitPanel) });
        game.WaitUntil(() => Shown<SureQuitPanel>(game), what: "the quit card");
        game.Wait(0.5f);
        game.Tap("Close_Btn").Wait(0.5f);
        Assert.False(Shown<SureQuitPanel>(game));
        Assert.False(game.Runtime.HasQuit);

        // Nothing is left on screen to take the back key: the player is asked whether to quit.
        for (var round = 0; round < 2; round++)
        {
            game.Key(Key.Escape).Step(2);
            Assert.True(Shown<TopSureQuitPanel>(game));
            game.Wait(0.08f);
            // Shortly after opening, the body is slightly larger than full size, which proves the
            // overshoot. Half a second later it must be back at exactly 1. The second round shows
            // that the bounce plays on every opening.
            Assert.InRange(BodyScale(game), 1.005f, 1.03f);
            game.Wait(0.5f);
            Assert.Equal(1, BodyScale(game));
            // A second back key puts the question away again.
            game.Key(Key.Escape).Step(2);
            Assert.False(Shown<TopSureQuitPanel>(game));
        }
        Assert.False(game.Runtime.HasQuit);

        // The loop ended with the question put away, so this press raises it once more, ready for
        // the quit button.
        game.Key(Key.Escape).Wait(0.5f);
        game.Tap("Quit_Btn").Wait(0.5f);
        Assert.True(game.Runtime.HasQuit);
    }

    [Theory]
    [InlineData(nameof(SureQuitPanel), "Quit_Btn")]
    [InlineData(nameof(QuitGameManager), "QuitButton")]
    public void The_quit_button_ends_the_game(string screen, string button)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = screen });
        game.Wait(1);
        game.Tap(button).Wait(0.5f);
        Assert.True(game.Runtime.HasQuit);
    }
}
