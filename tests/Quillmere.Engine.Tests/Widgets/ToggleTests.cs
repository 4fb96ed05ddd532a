/*
 * Exercises toggles alone, in a group and through ToggleBindings, on a headless-style test game
 * stepped by hand. Tabs builds three grouped toggles and writes group and toggle events into one
 * shared journal, so a test can check their order as well as their number. Taps come from
 * WidgetInput, which steps the game after the press and again after the release. The tests clear
 * the journal between phases where earlier events would blur the next check.
 */
using Quillmere.Engine.Scene;
using Quillmere.Engine.Widgets;

namespace Quillmere.Engine.Tests.Widgets;

public class ToggleTests
{
    /// <summary>
    /// Centres lie at x = -300, 0 and 300 and each tab is 200 wide, so a tap at (0, 0) lands on
    /// Tab1 and one at (300, 0) on Tab2.
    /// </summary>
    static (Toggle[] Toggles, ToggleGroup Group, List<string> Journal) Tabs(TestGame game, bool allowSwitchOff = false)
    {
        var journal = new List<string>();
        var bar = game.Add("Tabs", new(900, 200));
        var group = bar.AddComponent(new ToggleGroup { AllowSwitchOff = allowSwitchOff });
        group.Changed += t => journal.Add($"group {t?.Node.Name ?? "none"}");
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var node = game.Control($"Tab{i}", new(200, 200), new(-300 + 300 * i, 0), bar);
            var mark = new Node("Lit");
            node.Add(mark);
            var toggle = node.AddComponent(new Toggle { Group = group, OnMark = mark, ClickSound = null });
            var name = node.Name;
            toggle.Changed += on => journal.Add($"{name} {(on ? "on" : "off")}");
            toggles[i] = toggle;
        }
        // The step comes before the return because a group that must keep one on has lit Tab0 by
        // then, without raising an event.
        game.Step();
        return (toggles, group, journal);
    }

    [Fact]
    public void A_group_keeps_exactly_one_on_and_tells_the_old_and_the_new()
    {
        using var game = new TestGame();
        var (toggles, group, journal) = Tabs(game);
        Assert.True(toggles[0].IsOn);
        Assert.Empty(journal);

        game.Tap(new(0, 0));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // The old toggle reports first, then the group, then the new toggle.
        Assert.Equal(["Tab0 off", "group Tab1", "Tab1 on"], journal);
        Assert.Equal(1, group.ActiveIndex);
        Assert.Equal([false, true, false], toggles.Select(t => t.OnMark!.ActiveSelf));

        journal.Clear();
        // Tab1 is already lit: neither a tap nor an assignment can put it out, and the refusals
        // raise nothing.
        game.Tap(new(0, 0));
        Assert.True(toggles[1].IsOn);
        toggles[1].IsOn = false;
        Assert.True(toggles[1].IsOn);
        Assert.Empty(journal);

        // A silent set still moves the light within the group, so Tab1 goes off unreported too.
        toggles[2].SetSilently(true);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Empty(journal);

        toggles[0].IsOn = true;
        Assert.Equal(["Tab2 off", "group Tab0", "Tab0 on"], journal);
    }

    [Fact]
    public void A_group_that_allows_none_lets_the_lit_toggle_go_off()
    {
        using var game = new TestGame();
        var (toggles, group, journal) = Tabs(game, allowSwitchOff: true);
        Assert.Null(group.Active);

        game.Tap(new(300, 0));
        game.Tap(new(300, 0));

        Assert.All(toggles, t => Assert.False(t.IsOn));
        Assert.Equal(["group Tab2", "Tab2 on", "group none", "Tab2 off"], journal);
    }

    [Fact]
    public void A_lone_toggle_flips_on_taps_reports_code_changes_and_can_refuse()
    {
        using var game = new TestGame();
        var toggle = game.Control("Sound", new(200, 100)).AddComponent(new Toggle { ClickSound = null });
        var seen = new List<bool>();
        toggle.Changed += seen.Add;

        game.Tap(Vector2.Zero);
        toggle.IsOn = false;
        toggle.SetSilently(true);
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);

        // The predicate receives the wanted state. The toggle is on, so a tap asks for false and
        // is refused without an event.
        toggle.CanChange = wanted => wanted;
        game.Tap(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Bindings_replace_the_owners_own_listener_and_leave_the_others()
    {
        using var game = new TestGame();
        var toggle = game.Control("Tab", new(200, 100)).AddComponent(new Toggle { ClickSound = null });
        var seen = new List<string>();
        toggle.Changed += on => seen.Add($"other {on}");
        var bindings = new ToggleBindings();

        bindings.Bind(toggle, on => seen.Add($"first {on}"));
        // Binding the same toggle again drops "first"; Clear later drops "second", while the
        // listener added directly to Changed stays.
        bindings.Bind(toggle, on => seen.Add($"second {on}"));
        toggle.IsOn = true;
        bindings.Clear();
        toggle.IsOn = false;

        Assert.Equal(["other True", "second True", "other False"], seen);
    }
}
