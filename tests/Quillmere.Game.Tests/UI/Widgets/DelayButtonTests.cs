/*
 * Exercises a button that delivers its click after a delay, and a press transition on a plain
 * node, through simulated touches. AddButton puts a button on the stage; a test binds an action
 * with OnInit, taps or presses the node, lets game time pass, and then reads the number of calls,
 * the voices, the node's scale and the Interactable flag. The lock lasts from the tap to the
 * delivery, so checks on it have to come before enough time has run. OnReset clears the bound
 * action together with the lock and the press scale.
 */
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class DelayButtonTests
{
    static DelayButton AddButton(WidgetGame game, float delayTime = 0.05f, BtnAnimType anim = BtnAnimType.Small,
        SoundType sound = SoundType.SFX_Click)
    {
        var button = new DelayButton { delayTime = delayTime, BtnAnimType = anim, SoundType = sound };
        // The Box with HitTarget on gives the touch an area to hit; the button component is given
        // no picture here.
        var node = new Node("Btn") { Size = new(300, 120) }.With(new Box { HitTarget = true }).With(button);
        game.Stage.Add(node);
        game.Step();
        return button;
    }

    [Fact]
    public void A_double_tap_is_delivered_once_after_the_delay_with_its_sound_and_the_button_locked_between()
    {
        using var game = new WidgetGame();
        var button = AddButton(game, delayTime: 0.1f);
        var runs = 0;
        button.OnInit(() => runs++);

        game.Tap(button.Node);
        Assert.False(button.Interactable);
        // This tap falls within the lock and must not queue a second call. The extra half second
        // at the end would reveal one that was merely late.
        game.Tap(button.Node);
        Assert.Equal(0, runs);
        // The sound belongs to the delivery, not to the touch, so no voice may play while the
        // button is still locked.
        Assert.Equal(0, game.Voices);

        game.Seconds(0.1f);
        Assert.Equal(1, runs);
        Assert.True(button.Interactable);
        Assert.Equal(1, game.Voices);
        game.Seconds(0.5f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_click_whose_screen_closes_during_the_delay_is_dropped_and_the_button_unlocks()
    {
        using var game = new WidgetGame();
        var button = AddButton(game, delayTime: 0.1f);
        var runs = 0;
        button.OnInit(() => runs++);

        game.Tap(button.Node);
        // Hiding the node plays the part of the closing screen. Time then runs for twice the
        // delay, so a delivery that was still pending would show.
        button.Node.SetActive(false);
        game.Seconds(0.2f);
        Assert.Equal(0, runs);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Without_a_delay_the_click_arrives_in_its_own_update_and_the_button_never_locks()
    {
        using var game = new WidgetGame();
        var button = AddButton(game, delayTime: 0);
        var runs = 0;
        button.OnInit(() => runs++);

        game.Press(button.Node);
        // The release goes straight to the input and a single step follows, because the click must
        // arrive in that very update.
        game.Runtime.Input.Release(button.Node.WorldPosition);
        game.Step();
        Assert.Equal(1, runs);
        Assert.True(button.Interactable);
    }

    [Theory]
    [InlineData(true, SoundType.None)]
    [InlineData(false, SoundType.SFX_Click)]
    public void A_second_bind_replaces_the_first_and_runs_silently_without_a_sound_or_a_sound_component(
        bool soundComponent, SoundType sound)
    {
        // Silence has two causes here: the first row has a sound component but no sound chosen,
        // the second a sound but no component to play it. The action must run in both.
        using var game = new WidgetGame(soundComponent);
        var button = AddButton(game, sound: sound);
        var calls = new List<string>();
        button.OnInit(() => calls.Add("a"));
        button.OnInit(() => calls.Add("b"));

        game.Tap(button.Node);
        game.Seconds(0.1f);
        Assert.Equal(["b"], calls);
        Assert.Equal(0, game.Voices);
    }

    [Theory]
    [InlineData(BtnAnimType.Small, 0.88f)]
    [InlineData(BtnAnimType.Big, 1.24f)]
    [InlineData(BtnAnimType.None, 1f)]
    [InlineData(BtnAnimType.New, 1f)]
    public void A_press_scales_the_body_by_its_kind_and_letting_go_brings_it_back_to_one(BtnAnimType anim, float held)
    {
        using var game = new WidgetGame();
        var button = AddButton(game, anim: anim);

        game.Press(button.Node);
        // Long enough for the press animation to settle, so the scale read next is the held one
        // and not a value on the way.
        game.Seconds(0.2f);
        Assert.Equal(held, button.Node.Scale.X, 3);

        game.Release(button.Node);
        var highest = 0f;
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            highest = Math.Max(highest, button.Node.Scale.X);
        }
        Assert.Equal(Vector2.One, button.Node.Scale);
        // Only the small kind is bound by this: it must climb from 0.88 back to 1 without passing
        // it, with 0.0001 allowed for rounding. The other kinds may go above one.
        Assert.True(highest <= 1.0001f || anim != BtnAnimType.Small, $"small body rose to {highest}");
    }

    [Fact]
    public void The_big_press_overshoots_on_its_way_up()
    {
        using var game = new WidgetGame();
        var button = AddButton(game, anim: BtnAnimType.Big);
        game.Press(button.Node);
        var highest = 0f;
        for (var i = 0; i < 12; i++)
        {
            game.Step();
            highest = Math.Max(highest, button.Node.Scale.X);
        }
        // The peak is collected step by step because it is gone once the scale settles at 1.24.
        // The lower bound lies just above that value, so merely arriving there does not count as
        // an overshoot.
        Assert.InRange(highest, 1.2401f, 1.3f);
    }

    [Fact]
    public void A_reset_while_pressed_and_locked_rests_the_body_unlocks_and_forgets_the_action()
    {
        using var game = new WidgetGame();
        var button = AddButton(game, delayTime: 1);
        var runs = 0;
        button.OnInit(() => runs++);

        game.Tap(button.Node);
        Assert.False(button.Interactable);
        // A second press during the lock gives the reset two things to undo at once: a held body
        // and a pending delivery.
        game.Press(button.Node);
        button.OnReset();
        Assert.Equal(Vector2.One, button.Node.Scale);
        Assert.True(button.Interactable);

        // The pending delivery still comes, and reaches no listener.
        game.Seconds(1.1f);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void A_press_transition_shrinks_its_node_while_held_and_grows_it_back_on_release()
    {
        using var game = new WidgetGame();
        var node = new Node("Card") { Size = new(300, 300) }.With(new Box { HitTarget = true })
            .With(new UIButtonTransition { scaleTo = 0.8f, duration = 0.2f });
        game.Stage.Add(node);
        game.Step();

        game.Press(node);
        game.Seconds(0.1f);
        // Halfway through the 0.2 s the scale must have left 1 without having reached 0.8. The
        // next wait brings the total to 0.25 s, past the end.
        Assert.InRange(node.Scale.X, 0.81f, 0.99f);
        game.Seconds(0.15f);
        Assert.Equal(0.8f, node.Scale.X, 3);
        game.Release(node);
        game.Seconds(0.25f);
        Assert.Equal(Vector2.One, node.Scale);
    }
}
