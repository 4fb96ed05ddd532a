/*
 * Checks the manager's whole cycle for forms: load, show, hide, recycle, reuse and timed release,
 * along with the back key and the errors for misuse. Calls go mainly through the UI component,
 * while ui.Manager gives access to the recycled count and the release interval. A hidden form
 * moves to the recycled set and comes back from there when opened again, until a release destroys
 * it. Loading and releasing take updates, so the tests step the game before they look.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.UI.Forms;

public class UIManagerTests
{
    [Fact]
    public void Two_opens_in_one_update_load_the_form_once_and_only_the_first_hears_back()
    {
        using var ui = new UIGame();
        var builds = 0;
        ui.Game.Runtime.Assets.RegisterTemplate("LowerPopup", () =>
        {
            builds++;
            return new Node("LowerPopup").With(new LowerPopup());
        });
        var heard = new List<string>();
        ui.UI.ShowUIForm<LowerPopup>(_ => heard.Add("first"), () => heard.Add("first failed"));
        // The form is still loading from the call above. This request adds no second build, and
        // neither its success nor its failure callback runs.
        ui.UI.ShowUIForm<LowerPopup>(_ => heard.Add("second"), () => heard.Add("second failed"));
        ui.Step(3);
        Assert.Equal(1, builds);
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void Reopening_a_hidden_form_reuses_the_instance_and_runs_its_steps_again()
    {
        using var ui = new UIGame();
        ui.Template<LedgerScreen>();
        var first = ui.Open<LedgerScreen>();
        // Hiding keeps the instance: it counts as recycled but lookups no longer find it. The next
        // opening takes it out again with its old serial number and goes through both show calls
        // anew.
        ui.UI.HideUIForm(first);
        Assert.Equal(1, ui.Manager.RecycledCount);
        Assert.Null(ui.UI.GetUIForm<LedgerScreen>());
        first.Calls.Clear();

        var second = ui.Open<LedgerScreen>();
        Assert.Same(first, second);
        Assert.Equal(1, second.SerialId);
        Assert.Equal(0, ui.Manager.RecycledCount);
        Assert.Equal(["show", "show+callback"], second.Calls);
    }

    [Fact]
    public void Hidden_forms_are_released_oldest_first_one_per_interval_but_a_kept_one_waits_for_release_all()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        ui.Template<UpperPopup>();
        ui.Template<KeptPanel>();
        // The interval that weaker machines have; a strong one waits 3 s.
        ui.Manager.AutoReleaseInterval = 1;
        var kept = ui.Open<KeptPanel>();
        var older = ui.Open<LowerPopup>();
        var newer = ui.Open<UpperPopup>();
        // The order of hiding sets the order of release. The kept panel is hidden first, so it
        // would be the first to go if IsAutoRelease did not hold it back.
        ui.UI.HideUIForm(kept);
        ui.UI.HideUIForm(older);
        ui.UI.HideUIForm(newer);

        // One second of fixed steps fills the interval; the update after it releases.
        ui.Step(62);
        Assert.True(older.Node.IsDestroyed);
        Assert.False(newer.Node.IsDestroyed);
        ui.Step(62);
        Assert.True(newer.Node.IsDestroyed);
        ui.Step(200);
        Assert.False(kept.Node.IsDestroyed);
        Assert.Equal(1, ui.Manager.RecycledCount);

        // The list names forms to spare. With an empty list even a form that refuses timed release
        // is destroyed.
        ui.UI.ReleaseAllUIForm(["KeptPanel"]);
        Assert.False(kept.Node.IsDestroyed);
        ui.UI.ReleaseAllUIForm([]);
        Assert.True(kept.Node.IsDestroyed);
        Assert.Equal(0, ui.Manager.RecycledCount);
    }

    [Fact]
    public void Hiding_everything_leaves_the_edge_panels_and_the_listed_forms()
    {
        using var ui = new UIGame();
        ui.Template<FuzzyBoundary>();
        ui.Template<KeptPanel>();
        ui.Template<LowerPopup>();
        ui.Open<FuzzyBoundary>();
        ui.Open<KeptPanel>();
        ui.Open<LowerPopup>();
        // The edge panel survives without being listed and KeptPanel because it is listed, so only
        // the popup goes.
        ui.UI.HideAllUIForm(["KeptPanel"]);
        Assert.True(ui.UI.HasUIForm<FuzzyBoundary>());
        Assert.True(ui.UI.HasUIForm<KeptPanel>());
        Assert.False(ui.UI.HasUIForm<LowerPopup>());
    }

    [Fact]
    public void Hiding_what_is_not_open_still_calls_back_and_a_second_hide_does_not_recycle_twice()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        var calls = 0;
        // Nothing has been opened yet, but the callback still runs, so a caller waiting on the
        // hide is not left hanging.
        ui.UI.HideUIForm<LowerPopup>(() => calls++);
        Assert.Equal(1, calls);

        var popup = ui.Open<LowerPopup>();
        ui.UI.HideUIForm(popup);
        // The popup has already left its group, so this hide logs the group's refusal and then the
        // manager's. The callback runs all the same, and the recycled count stays at 1.
        ui.UI.HideUIForm(popup, () => calls++);
        Assert.Equal(2, calls);
        Assert.Equal(1, ui.Manager.RecycledCount);
        Assert.Equal(
            ["Error   Can not find UI form info LowerPopup", "Error   UI group RemoveUI Fail is invalid.LowerPopup"],
            ui.Errors);
    }

    [Fact]
    public void A_form_without_a_template_fails_with_word_and_can_be_asked_for_again()
    {
        using var ui = new UIGame();
        var failures = 0;
        // With no template the request still starts as a normal load, and the failure is reported
        // in a later update.
        ui.UI.ShowUIForm<OtherScreen>(null, () => failures++);
        Assert.True(ui.UI.IsAsyncLoading);
        ui.Step(5);
        Assert.Equal(1, failures);
        Assert.False(ui.UI.IsLoadingUIForm("OtherScreen"));
        Assert.False(ui.UI.IsAsyncLoading);
        Assert.StartsWith("Error   Create UI form OtherScreen fail.Message: ", Assert.Single(ui.Errors));

        // The failed load has to clear its loading mark, otherwise this second request would be
        // taken for a duplicate and never call back.
        ui.Template<OtherScreen>();
        Assert.IsType<OtherScreen>(ui.Open<OtherScreen>());
    }

    [Fact]
    public void Misuse_raises_the_manager_messages()
    {
        using var ui = new UIGame();
        var manager = ui.Manager;
        // The texts are compared exactly, including the group-name message that HasUIForm gives
        // for an empty form name, so rewording one breaks this test.
        var cases = new (Action Call, string Message)[]
        {
            (() => manager.SetUIFormHelper(null), "UI form helper is invalid."),
            (() => manager.HasUIGroup(""), "UI group name is invalid."),
            (() => manager.GetUIGroup((string?)null), "UI group name is invalid."),
            (() => manager.HasUIForm<LowerPopup>(""), "UI group name is invalid."),
            (() => manager.GetUIForm(manager.GetUIGroup("PopupUI"), ""), "uiFormName is invalid"),
            (() => manager.IsLoadingUIForm(""), "UI form name is invalid."),
            (() => manager.GetAllUIGroups(null), "Results is invalid."),
            (() => manager.GetAllLoadedUIForms(null), "Results is invalid."),
        };
        foreach (var (call, message) in cases) Assert.Equal(message, Assert.ThrowsAny<Exception>(call).Message);

        // A null group is logged and answered with null instead of an exception. Likewise the
        // component logs a null result list where the manager's own method throws.
        Assert.Null(manager.GetUIForm(null, "LowerPopup"));
        ui.UI.GetAllLoadedUIForms(null);
        Assert.Equal(["Error   UI group is null", "Error   Results is invalid."], ui.Errors);
    }

    [Fact]
    public void Two_popups_stack_escape_closes_the_top_and_the_lower_pops_in_again_but_not_under_a_guide()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        ui.Template<UpperPopup>();
        ui.Template<GuideOverlay>();
        var lower = ui.Open<LowerPopup>();
        var upper = ui.Open<UpperPopup>();
        Assert.False(lower.Node.ActiveSelf);

        // Closing the upper popup uncovers the lower one within the same update. One update later
        // its panel is above full size, which shows that the pop-in runs again and is not skipped.
        ui.Escape();
        Assert.False(upper.Node.ActiveSelf);
        Assert.False(ui.UI.HasUIForm<UpperPopup>());
        Assert.True(lower.Node.ActiveSelf);
        ui.Step();
        Assert.InRange(lower.cachedTransform!.Scale.X, 1.001f, 1.03f);

        // While the guide is open the back key must close nothing, not even the popup beneath it.
        ui.Open<GuideOverlay>();
        ui.Escape();
        Assert.True(lower.Node.ActiveSelf);
        Assert.True(ui.UI.HasUIForm<LowerPopup>());
        Assert.Empty(ui.Errors);
    }

    [Fact]
    public void Escape_closes_a_centre_screen_but_waits_while_the_loading_spinner_shows()
    {
        using var ui = new UIGame();
        ui.Template<LedgerScreen>();
        ui.Template<LoadingMenu>();
        ui.Open<LedgerScreen>();
        var loading = ui.Open<LoadingMenu>();
        // The spinner itself must not be closed by the key. Once it is hidden, the same key closes
        // the centre screen.
        ui.Escape();
        Assert.True(loading.Node.ActiveSelf);

        ui.UI.HideUIForm(loading);
        ui.Escape();
        Assert.False(ui.UI.HasUIForm<LedgerScreen>());
    }

    [Fact]
    public void A_load_whose_result_is_dropped_with_the_timers_fails_and_frees_the_form_to_load_again()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        var failures = 0;
        ui.UI.ShowUIForm<LowerPopup>(null, () => failures++);
        var assets = ui.Game.Runtime.Assets;
        // With time stopped the instance is made but its delivery timer cannot run out.
        ui.Game.Runtime.Time.Scale = 0;
        ui.Step(5);
        // The instance exists and holds a reference, but the manager does not yet know the form,
        // so it is caught between being made and being delivered.
        Assert.Equal(1, assets.ReferenceCount("LowerPopup"));
        Assert.False(ui.UI.HasUIForm<LowerPopup>());

        // Dropping the timer has to fail the load on the spot: the callback runs, both loading
        // marks clear and the reference is returned, all without another update.
        GameManager.Task.ClearAllDelayTriggerTasks();
        Assert.Equal(1, failures);
        Assert.False(ui.UI.IsLoadingUIForm("LowerPopup"));
        Assert.False(ui.UI.IsAsyncLoading);
        Assert.Equal(0, assets.ReferenceCount("LowerPopup"));
        // Time must run again before reopening, because delivery depends on a timer.
        ui.Game.Runtime.Time.Scale = 1;
        Assert.IsType<LowerPopup>(ui.Open<LowerPopup>());
    }
}
