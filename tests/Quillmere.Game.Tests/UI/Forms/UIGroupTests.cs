/*
 * Checks how a UI group orders, covers, pauses, updates and lays out its forms. Tracer records the
 * hooks a group calls on it, so the tests compare exact call lists after AddUIForm, RemoveUIForm,
 * Refresh or a change of Pause. Forms are put on nodes with ui.Place and then added to the group
 * by hand, which keeps the manager's loading out of the picture. The order of adding matters
 * throughout, since it decides depth, which form is current and which one is covered.
 */
using Quillmere.Game.Map.Groups;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.UI.Forms;

public class UIGroupTests
{
    /// <summary>A form that notes its depths, covers, reveals, pauses and resumes, and counts its updates.</summary>
    public class Tracer : UIForm
    {
        public readonly List<string> Calls = [];
        public int Updates;
        /// <summary>
        /// Runs inside the form's own update, so a test can change the group while the group is
        /// still walking its forms.
        /// </summary>
        public Action? OnEachUpdate;

        public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
        {
            Calls.Add($"depth {uiGroupDepth},{depthInUIGroup}");
            base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        }

        public override void OnCover() { Calls.Add("cover"); base.OnCover(); }
        public override void OnReveal() { Calls.Add("reveal"); base.OnReveal(); }
        public override void OnPause() { Calls.Add("pause"); base.OnPause(); }
        public override void OnResume() { Calls.Add("resume"); base.OnResume(); }

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            Updates++;
            OnEachUpdate?.Invoke();
            base.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    public sealed class DerivedTracer : Tracer;

    /// <summary>
    /// Adds the forms oldest first, refreshes once and then clears their records, so a test sees
    /// only the calls its own steps cause. In a dynamic group the last form is left revealed and
    /// the others covered.
    /// </summary>
    static (UIGroup Group, Tracer[] Forms) Fill(UIGame ui, string groupName, int count)
    {
        var group = ui.UI.GetUIGroup(groupName)!;
        var forms = new Tracer[count];
        for (var i = 0; i < count; i++)
        {
            forms[i] = ui.Place(new Tracer(), groupName);
            group.AddUIForm(forms[i]);
        }
        group.Refresh();
        foreach (var form in forms) form.Calls.Clear();
        return (group, forms);
    }

    [Fact]
    public void A_static_group_numbers_depths_from_the_top_and_keeps_every_form_revealed()
    {
        using var ui = new UIGame();
        var group = ui.UI.GetUIGroup("GeneralUI")!;
        var forms = new[] { new Tracer(), new Tracer(), new Tracer() };
        foreach (var form in forms) group.AddUIForm(ui.Place(form, "GeneralUI"));
        group.Refresh();

        // The first number is how many forms the group holds and the second is the form's place
        // counted from the oldest. With three forms the newest gets 3,2, becomes current and has
        // the highest sibling index, while GetAllUIForms lists it first.
        Assert.Equal(["depth 3,0", "reveal"], forms[0].Calls);
        Assert.Equal(["depth 3,1", "reveal"], forms[1].Calls);
        Assert.Equal(["depth 3,2", "reveal"], forms[2].Calls);
        Assert.Same(forms[2], group.CurrentUIForm);
        Assert.Equal(2, forms[2].Node.SiblingIndex);
        Assert.Equal([forms[2], forms[1], forms[0]], group.GetAllUIForms());
    }

    [Fact]
    public void A_dynamic_group_reveals_its_newest_form_and_covers_the_rest()
    {
        using var ui = new UIGame();
        var (group, forms) = Fill(ui, "CenterUI", 2);
        var third = ui.Place(new Tracer(), "CenterUI");
        group.AddUIForm(third);
        group.Refresh();
        Assert.Equal(["depth 3,2", "reveal"], third.Calls);
        Assert.Equal(["depth 3,1", "cover"], forms[1].Calls);
        // The oldest form was already covered when Fill refreshed, so it gets its new depth but no
        // second cover.
        Assert.Equal(["depth 3,0"], forms[0].Calls);

        forms[1].Calls.Clear();
        // Removal itself covers and pauses the leaving form. The one below is revealed only by the
        // Refresh that follows, now with depth 2,1.
        Assert.True(group.RemoveUIForm(third));
        Assert.Equal(["depth 3,2", "reveal", "cover", "pause"], third.Calls);
        group.Refresh();
        Assert.Equal(["depth 2,1", "reveal"], forms[1].Calls);
    }

    [Fact]
    public void Pausing_a_dynamic_group_covers_and_stops_every_form_and_an_unchanged_flag_does_nothing()
    {
        using var ui = new UIGame();
        var (group, forms) = Fill(ui, "GuideUI", 2);
        // The flag is already false, so setting it again must not refresh the group.
        group.Pause = false;
        Assert.Empty(forms[1].Calls);

        // The change takes effect without a call to Refresh. The newest form is covered and then
        // paused; the older one was covered before, so it is only paused. Neither gets an update
        // over the next three steps.
        group.Pause = true;
        Assert.Equal(["depth 2,1", "cover", "pause"], forms[1].Calls);
        Assert.Equal(["depth 2,0", "pause"], forms[0].Calls);
        var updates = forms[1].Updates + forms[0].Updates;
        ui.Step(3);
        Assert.Equal(updates, forms[1].Updates + forms[0].Updates);
    }

    [Fact]
    public void A_form_hidden_during_the_update_walk_is_skipped_without_breaking_it()
    {
        using var ui = new UIGame();
        var (group, forms) = Fill(ui, "GeneralUI", 3);
        // The newest form updates first, so it removes the middle one before that one's turn. The
        // oldest must still get exactly one update from this walk.
        forms[2].OnEachUpdate = () => group.RemoveUIForm(forms[1]);
        var before = (forms[1].Updates, forms[0].Updates);
        group.OnUpdate(0, 0);
        Assert.Equal(before.Item1, forms[1].Updates);
        Assert.Equal(before.Item2 + 1, forms[0].Updates);
    }

    [Fact]
    public void Lookups_match_the_exact_class_but_destroying_by_class_takes_subclasses_too()
    {
        using var ui = new UIGame();
        var group = ui.UI.GetUIGroup("GeneralUI")!;
        var derived = ui.Place(new DerivedTracer(), "GeneralUI");
        group.AddUIForm(derived);
        // Adding the same form again is ignored, so the count stays at 1.
        group.AddUIForm(derived);
        Assert.Equal(1, group.UIFormCount);
        Assert.Null(group.GetUIForm<Tracer>());
        Assert.Same(derived, group.GetUIForm<DerivedTracer>());

        // The lookup by Tracer found nothing because the form is a DerivedTracer, but destroying
        // by Tracer takes it and destroys its node.
        group.DestroyUI<Tracer>();
        Assert.Equal(0, group.UIFormCount);
        Assert.True(derived.Node.IsDestroyed);
    }

    [Fact]
    public void Removing_a_form_the_group_does_not_hold_is_refused_and_logged()
    {
        using var ui = new UIGame();
        var stranger = ui.Place(new Tracer(), "GeneralUI");
        // Sitting under the group's node is not membership; only AddUIForm gives that. The refusal
        // returns false and logs, whereas a null result list throws.
        Assert.False(ui.UI.GetUIGroup("GeneralUI")!.RemoveUIForm(stranger));
        Assert.Equal(["Error   Can not find UI form info Tracer"], ui.Errors);
        var failure = Assert.ThrowsAny<Exception>(() => ui.UI.GetUIGroup("GeneralUI")!.GetAllUIForms(null));
        Assert.Equal("Results is invalid.", failure.Message);
    }

    [Fact]
    public void Of_two_groups_with_one_name_the_first_in_the_hierarchy_is_registered()
    {
        // Extra groups are placed after the fifteen standard ones, so MapTopUIManager is met first
        // and keeps the name TopUI. The later group is left out of the count, and adding one by
        // hand is refused too.
        using var ui = new UIGame(new TopUIManager());
        Assert.Equal(15, ui.UI.UIGroupCount);
        Assert.IsType<MapTopUIManager>(ui.UI.GetUIGroup("TopUI"));
        Assert.False(ui.UI.AddUIGroup(new TopUIManager()));
    }

    /// <summary>
    /// At 1080 by 1920 four forms stand 229 apart at full size, while a fifth narrows the step to
    /// 215 and the scale to 0.95. The taller 2400 screen has room for five without shrinking.
    /// </summary>
    [Theory]
    [InlineData(4, 1080, 1920, 229, 1)]
    [InlineData(5, 1080, 1920, 215, 0.95)]
    [InlineData(5, 1080, 2400, 229, 1)]
    public void An_entrance_column_stacks_its_forms_oldest_on_top_closing_up_past_five(int count, int width,
        int height, float step, float scale)
    {
        using var ui = new UIGame();
        ui.Game.Runtime.Renderer.Fit(new SKSizeI(width, height));
        var group = ui.UI.GetUIGroup("LeftUI")!;
        var forms = new Tracer[count];
        for (var i = 0; i < count; i++)
        {
            forms[i] = ui.Place(new Tracer(), "LeftUI");
            // The numbers run from count down to 1, against the order of adding, so the form given
            // 1 is added last and must stand on top. With a step of 215 the fifth form lies at
            // -580 - 4 * 215 = -1440.
            forms[i].OnCreate(count - i);
            group.AddUIForm(forms[i]);
        }
        group.Refresh();
        for (var k = 0; k < count; k++)
        {
            var form = forms[count - 1 - k];
            Assert.Equal(new Vector2(72.4f, -580 - k * step), form.Node.Position);
            Assert.Equal(scale, form.Node.Scale.X, 3);
        }
    }

    [Fact]
    public void The_slider_group_slides_away_even_when_told_to_skip_the_motion()
    {
        using var ui = new UIGame();
        var slider = ui.UI.GetUIGroup("SliderUI")!;
        // Despite skipAnim the group has not moved right after the call; it reaches 600 only after
        // further updates.
        slider.OnHide(skipAnim: true);
        Assert.Equal(Vector2.Zero, slider.Node.Position);
        ui.Step(13);
        Assert.Equal(new Vector2(0, 600), slider.Node.Position);
    }
}
