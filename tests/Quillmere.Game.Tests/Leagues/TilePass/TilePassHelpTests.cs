/*
 * Plays the rules card and the guide overlay in a running game and checks how each treats touches.
 * Both tests start from the same rules screen; the second hides it first and builds a small screen
 * of its own under the overlay. Touches go through the driver, while forms and nodes are read
 * inside game.Run. Short waits catch a state during an animation, longer ones the state after it.
 */
using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.TilePass;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Tests.Leagues.TilePass;

/// <summary>The rules card's pop-in and tap to close, and the guide overlay over the pass screen.</summary>
public sealed class TilePassHelpTests
{
    /// <summary>
    /// A card that doesn't exist yet gives null, which the pattern turns into false, so this can be
    /// polled while the card is still loading.
    /// </summary>
    static bool RulesShown(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<TilePassRules>() is { Node.ActiveInHierarchy: true });

    static GameDriver Rules()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(TilePassRules) });
        return game.WaitUntil(() => RulesShown(game), what: "the rules");
    }

    [Fact]
    public void Taps_during_the_pop_in_do_nothing_and_the_first_touch_that_lifts_afterwards_closes_the_rules()
    {
        using var game = Rules();
        // Both taps must land before the pages finish popping in, which the isAnimFinish check
        // confirms. The 1.2 second waits further down outlast the pop-in.
        game.TapAt(new(0, -700)).Wait(0.2f).TapAt(new(0, 300));
        Assert.True(RulesShown(game));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<TilePassRules>()!.isAnimFinish));

        // A finger put down during the pop-in and lifted after it closes the card.
        game.Run(() => game.Runtime.Input.Press(new(0, 300))).Wait(1.2f);
        Assert.True(RulesShown(game));
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<TilePassRules>()!.guides.All(page => page.Scale == Vector2.One)));
        game.Run(() => game.Runtime.Input.Release(new(0, 300))).Step(2);
        Assert.False(RulesShown(game));

        // Opened again, it pops in afresh and waits for its pages once more.
        game.Run(() => GameManager.UI.ShowUIForm<TilePassRules>()).WaitUntil(() => RulesShown(game)).TapAt(new(0, 300));
        Assert.True(RulesShown(game));
        game.Wait(1.2f).TapAt(new(0, 300)).Step();
        Assert.False(RulesShown(game));
    }

    [Fact]
    public void The_overlay_holds_touches_until_its_veil_is_cleared_and_puts_its_parts_away_on_reset()
    {
        using var game = Rules();
        game.Run(() => GameManager.UI.HideUIForm<TilePassRules>()).Step();
        var taps = 0;
        TilePassGuideMenu? guide = null;
        game.Run(() =>
        {
            // A screen with a button, and the overlay over it as the pass screen makes it and shows a step.
            var screen = new Node("Screen").Fill();
            var below = Kit.Button("Common.OK", Tone.Green, new(300, 150), "Below");
            below.Position = new(200, -600);
            below.GetComponent<Button>()!.Clicked += () => taps++;
            screen.Add(below);
            GameManager.UI.GetUIGroup("BgUI")!.Node.Add(screen);
            // The callback sets guide, so the wait below polls for it to become non-null before
            // anything reads it.
            GameManager.Resource.InstantiateAsync(nameof(TilePassGuideMenu), screen, instance =>
            {
                guide = instance.GetComponent<TilePassGuideMenu>()!;
                // The reset has to come before the step is set up, because it hides the npc, the
                // hand and the text box.
                guide.OnReset();
                guide.GuideBg!.InitClick();
                guide.SetText("TilePass.Guide1");
                guide.ShowNpc(-300);
                guide.Showhand(200, -620);
                guide.OnShow(null, null);
            }, null);
        }).WaitUntil(() => guide is not null, what: "the overlay").Wait(0.5f);
        Assert.True(game.Run(() => guide!.npc!.ActiveSelf && guide.hand!.ActiveSelf && guide.textPromptBox!.Node.ActiveSelf));
        // Being the last child keeps the hand in front of the overlay's other parts.
        Assert.Equal((-300f, new Vector2(200, -620), true), game.Run(() => (guide!.npc!.WorldPosition.Y,
            guide.hand!.WorldPosition, guide.hand.SiblingIndex == guide.Node.ChildCount - 1)));

        // The button is centred on this point, so the same tap is blocked under the veil and
        // counted once HideGuideImage has run.
        game.TapAt(new(200, -600)).Wait(0.2f);
        Assert.Equal(0, taps);
        game.Run(guide!.HideGuideImage).TapAt(new(200, -600)).Wait(0.2f);
        Assert.Equal(1, taps);

        game.Run(guide.OnReset).Step();
        Assert.False(game.Run(() => guide.npc!.ActiveSelf || guide.hand!.ActiveSelf || guide.textPromptBox!.Node.ActiveSelf));
        // After a reset the veil is fully transparent but still a hit target.
        Assert.Equal((0, true, false), game.Run(() => ((int)guide.GuideBg!.Color.Alpha, guide.GuideBg.HitTarget,
            guide.GuideBg.raycastAll)));
    }
}
