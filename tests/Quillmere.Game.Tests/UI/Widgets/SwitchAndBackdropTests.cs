/*
 * Checks the on/off switch, the dark backdrop behind popups and the widget that shows its objects
 * in turn. The helpers build a switch or a backdrop through its own Create method, add it to a
 * WidgetGame stage and hand back the components to drive. The tests then call the widget or tap
 * its node, let game seconds pass, and compare positions, opacity and active nodes both during an
 * animation and after it.
 */
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class SwitchAndBackdropTests
{
    static SwitchButton AddSwitch(WidgetGame game, bool isOn, SoundType sound = SoundType.None)
    {
        var node = SwitchButton.Create(isOn);
        game.Stage.Add(node);
        var button = node.GetComponent<SwitchButton>()!;
        button.SoundType = sound;
        game.Step();
        return button;
    }

    /// <summary>
    /// Measured from the node two levels above the look, so the place of the switch on the stage
    /// drops out and -52 or 52 tells the side.
    /// </summary>
    static float KnobX(Node look) => look.Find("Knob")!.WorldPosition.X - look.Parent!.Parent!.WorldPosition.X;

    [Fact]
    public void As_screens_set_it_the_switch_shows_its_knob_on_the_side_of_its_state()
    {
        using var game = new WidgetGame();
        var button = AddSwitch(game, isOn: false);
        Assert.True(button.off!.ActiveSelf && !button.on!.ActiveSelf);
        Assert.Equal(-52, KnobX(button.off), 3);

        button.SetStatus(true, false);
        Assert.True(button.on.ActiveSelf && !button.off.ActiveSelf);
        Assert.Equal(52, KnobX(button.on), 3);

        button.ShowStatusChangeAnim(false, false);
        Assert.True(button.Interactable && !button.IsOn && button.off.ActiveSelf && !button.on.ActiveSelf);
        // Asking for the state it already has must not leave the switch locked.
        button.ShowStatusChangeAnim(false, false);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Sliding_moves_the_body_locks_until_it_arrives_and_a_slide_started_by_a_click_arrives_too()
    {
        using var game = new WidgetGame();
        var button = AddSwitch(game, isOn: false);
        // The state changes as the slide starts, while taps stay locked until the body arrives. It
        // is between the sides after 0.1 s and at 52 by 0.25 s.
        button.ShowStatusChangeAnim(true, true);
        Assert.False(button.Interactable);
        Assert.True(button.IsOn);
        game.Seconds(0.1f);
        Assert.InRange(button.body!.Position.X, 0.1f, 51.9f);
        game.Seconds(0.15f);
        Assert.Equal(52, button.body.Position.X, 3);
        Assert.True(button.Interactable);

        // Here the slide starts inside the click's own handling, so whatever the click does
        // afterwards must not cut the slide or leave the switch locked.
        button.Clicked += () => button.ShowStatusChangeAnim(!button.IsOn, true);
        game.Tap(button.Node);
        game.Seconds(1);
        Assert.False(button.IsOn);
        Assert.Equal(-52, button.body.Position.X, 3);
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// With None the listener still runs once, but no voice starts.
    /// </summary>
    [Theory]
    [InlineData(SoundType.None, 0)]
    [InlineData(SoundType.SFX_Click, 1)]
    public void A_click_runs_the_listeners_and_plays_only_a_named_sound(SoundType sound, int voices)
    {
        using var game = new WidgetGame();
        var button = AddSwitch(game, isOn: true, sound);
        var clicks = 0;
        button.Clicked += () => clicks++;
        game.Tap(button.Node);
        Assert.Equal((1, voices), (clicks, game.Voices));
    }

    static (BlackBgManager Backdrop, Graphic Image) AddBackdrop(WidgetGame game)
    {
        var node = BlackBgManager.Create();
        game.Stage.Add(node);
        return (node.GetComponent<BlackBgManager>()!, node.GetComponent<Graphic>()!);
    }

    [Fact]
    public void A_fade_in_starts_lighter_and_ends_at_its_shade_and_a_second_show_jumps_there()
    {
        using var game = new WidgetGame();
        var (backdrop, image) = AddBackdrop(game);

        // The fade starts at 0.7, not at zero, and climbs to the 0.9 asked for within its 0.3 s.
        backdrop.OnShow(0.3f, true, 0.9f);
        Assert.True(backdrop.Node.ActiveSelf && backdrop.IsShowing && backdrop.clickButton!.Interactable);
        Assert.Equal(0.7f, image.Color.Opacity(), 2);
        game.Seconds(0.3f);
        Assert.Equal(0.9f, image.Color.Opacity(), 2);
        Assert.False(backdrop.IsShowing);

        // The backdrop is already up, so the new shade of 0.5 applies at once although a time of
        // 0.3 s is given. The second argument decides whether it takes clicks.
        backdrop.OnShow(0.3f, false, 0.5f);
        Assert.Equal(0.5f, image.Color.Opacity(), 2);
        Assert.False(backdrop.clickButton.Interactable);
    }

    [Fact]
    public void A_show_during_a_fade_out_cuts_it_and_a_finished_fade_out_hides_at_the_resting_shade()
    {
        using var game = new WidgetGame();
        var (backdrop, image) = AddBackdrop(game);
        backdrop.OnShow(0, true, 0.9f);

        backdrop.OnHide(0.2f);
        Assert.False(backdrop.clickButton!.Interactable);
        game.Seconds(0.1f);
        // Shown again halfway through a fade-out of 0.2 s. The 0.3 s that follow pass the moment
        // when an uncut fade-out would have hidden the node.
        backdrop.OnShow(0, true, 0.9f);
        game.Seconds(0.3f);
        Assert.True(backdrop.Node.ActiveSelf);
        Assert.Equal(0.9f, image.Color.Opacity(), 2);

        backdrop.OnHide(0.2f);
        game.Seconds(0.25f);
        Assert.False(backdrop.Node.ActiveSelf);
        // The hidden node is back at its full shade and not left at the faded one.
        Assert.Equal(0.9f, image.Color.Opacity(), 2);
    }

    [Fact]
    public void A_locked_backdrop_ignores_show_and_hide()
    {
        using var game = new WidgetGame();
        var (backdrop, _) = AddBackdrop(game);
        backdrop.isLocked = true;
        backdrop.OnShow(0, true, 0.9f);
        Assert.False(backdrop.Node.ActiveSelf);
        // Unlocked for one show, so that the hide below has a visible backdrop to be ignored on.
        backdrop.isLocked = false;
        backdrop.OnShow(0, true, 0.9f);
        backdrop.isLocked = true;
        backdrop.OnHide(0);
        Assert.True(backdrop.Node.ActiveSelf);
    }

    [Fact]
    public void The_switcher_shows_each_object_in_turn_and_starts_again_from_the_first_when_reenabled()
    {
        using var game = new WidgetGame();
        Node[] items = [new("A"), new("B"), new("C")];
        var holder = new Node("Switcher", items);
        var switcher = new ObjectSwitchAnim { switchObjects = items };
        game.Stage.Add(holder.With(switcher));

        // Joins the names of all active objects, so two shown together would read as "AB" and fail
        // the comparison.
        string Shown()
        {
            var names = "";
            foreach (var item in items) if (item.ActiveSelf) names += item.Name;
            return names;
        }

        var seen = new List<string> { Shown() };
        for (var i = 0; i < 3; i++)
        {
            game.Seconds(1.2f);
            seen.Add(Shown());
        }
        Assert.Equal(["A", "B", "C", "A"], seen);
        game.Seconds(0.6f);
        Assert.Equal(Vector2.One, items[0].Scale);

        game.Seconds(2.4f);
        Assert.Equal("C", Shown());
        // Switched off and on with no time between, while the last object shows: the first must
        // appear at once and get its full turn before the second.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal("A", Shown());
        game.Seconds(1.2f);
        Assert.Equal("B", Shown());
    }
}
