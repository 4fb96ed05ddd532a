/*
 * Follows the Escape key through a stack of two popups and a guide in one running game. Escape
 * closes the upper popup and brings back the lower one, does nothing while a guide is up, and
 * closes the lower one once the guide is gone. The steps build on each other, so their order
 * cannot change.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Describe;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Rating;

namespace Quillmere.Game.Tests.UI.Forms;

public sealed class EscapeJourneyTests
{
    /// <summary>
    /// A form counts as shown only if it exists and its node and all parents are active, so a
    /// covered popup gives false.
    /// </summary>
    static bool Shown<T>(GameDriver game) where T : Game.UI.Forms.UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    [Fact]
    public void Escape_closes_the_upper_popup_the_lower_pops_in_again_and_under_a_guide_nothing_closes()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "PopupStack" });
        game.WaitUntil(() => Shown<EvaluationMenu>(game), what: "the upper popup");
        game.Wait(1);
        // The newer popup covers the one below it.
        Assert.False(Shown<BoostDescriptionMenuManager>(game));

        game.Key(Key.Escape).Step(2);
        Assert.False(Shown<EvaluationMenu>(game));
        var lower = game.Run(() => GameManager.UI.GetUIForm<BoostDescriptionMenuManager>()!);
        // The lower one comes back with its pop-in: its panel swells past its size and settles.
        Assert.True(Shown<BoostDescriptionMenuManager>(game));
        // Caught in the middle of the pop-in, where the panel is 0.5 to 3 percent too large; half
        // a second later it must be exactly 1.
        game.Wait(0.1f);
        Assert.InRange(game.Run(() => lower.cachedTransform!.Scale.X), 1.005f, 1.03f);
        game.Wait(0.5f);
        Assert.Equal(1, game.Run(() => lower.cachedTransform!.Scale.X));

        game.Run(() => GameManager.UI.ShowUIForm<CommonGuideMenu>());
        game.WaitUntil(() => Shown<CommonGuideMenu>(game), what: "the guide");
        // Half a second is ample for a popup to close, so finding both forms still shown means
        // that Escape was ignored.
        game.Key(Key.Escape).Wait(0.5f);
        Assert.True(Shown<CommonGuideMenu>(game));
        Assert.True(Shown<BoostDescriptionMenuManager>(game));

        // With the guide hidden the same key closes the popup, so it was the guide that had held
        // it back.
        game.Run(() => GameManager.UI.HideUIForm<CommonGuideMenu>());
        game.Wait(0.5f);
        game.Key(Key.Escape).Wait(0.5f);
        Assert.False(Shown<BoostDescriptionMenuManager>(game));
    }
}
