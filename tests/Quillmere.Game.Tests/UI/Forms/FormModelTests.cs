/*
 * Checks how a single form behaves: when it shows, how it reports completion, how a popup
 * animates, and what is given back with it. Most tests register a template and call ui.Open, which
 * steps the game until the show callback has run. Others use ui.Place, which puts the form under a
 * group's node outside the manager's bookkeeping, so the test drives OnInit, OnShow or OnUpdate
 * itself. Each test owns one UIGame, and results that need time are read only after explicit
 * steps.
 */
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.UI.Forms;

public class FormModelTests
{
    [Fact]
    public void A_form_shows_in_a_later_update_never_inside_the_call_that_opens_it()
    {
        using var ui = new UIGame();
        ui.Template<SlowScreen>();
        SlowScreen? shown = null;
        ui.UI.ShowUIForm<SlowScreen>(form => shown = (SlowScreen)form);
        Assert.True(ui.UI.IsLoadingUIForm("SlowScreen"));
        ui.Step(3);
        var form = ui.UI.GetUIForm<SlowScreen>()!;
        Assert.Null(shown);
        Assert.False(form.Node.ActiveSelf);
        Assert.False(ui.UI.IsAsyncLoading);

        // The form is already loaded but stays dark, because SlowScreen returns this flag from
        // CheckInitComplete. Setting it runs nothing by itself; the callback comes in the next
        // update.
        form.Ready = true;
        Assert.Null(shown);
        ui.Step();
        Assert.Same(form, shown);
        Assert.True(form.Node.ActiveSelf);
        Assert.True(form.IsAvailable);
        Assert.Equal(1, form.SerialId);
        Assert.Equal("SlowScreen", form.UIFormName);
        Assert.Same(ui.UI.GetUIGroup("CenterUI"), form.UIGroup);
    }

    [Fact]
    public void Init_keeps_a_stored_completion_when_given_none_and_reset_drops_it()
    {
        using var ui = new UIGame();
        var form = ui.Place(new SlowScreen(), "CenterUI");
        var completions = 0;
        form.OnInit(null, () => completions++, null);
        // Passing null must not wipe the completion stored by the call before. The two updates
        // that follow still count only one completion, so it is also used up when it fires.
        form.OnInit(null, null, null);
        form.Ready = true;
        form.OnUpdate(0, 0);
        form.OnUpdate(0, 0);
        Assert.Equal(1, completions);

        form.Ready = false;
        form.OnInit(null, () => completions++, null);
        // The reset falls between storing the completion and becoming ready, so the count stays at
        // 1 instead of reaching 2.
        form.OnReset();
        form.Ready = true;
        form.OnUpdate(0, 0);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_centre_screen_is_shown_and_hidden_twice_and_counts_as_hidden_while_covered()
    {
        using var ui = new UIGame();
        ui.Template<LedgerScreen>();
        ui.Template<OtherScreen>();
        var ledger = ui.Open<LedgerScreen>();
        // One opening shows the form twice, first bare and then with the callback from ui.Open, so
        // an OnShow override has to bear running twice.
        Assert.Equal(["show", "show+callback"], ledger.Calls);

        ledger.Calls.Clear();
        var hideCompleted = 0;
        ledger.onHideCompleteAction = () => hideCompleted++;
        // Being covered reaches the ledger as one bare hide. It goes dark and unavailable, yet its
        // hide-complete action still runs.
        var other = ui.Open<OtherScreen>();
        Assert.Equal(["hide"], ledger.Calls);
        Assert.False(ledger.IsAvailable);
        Assert.False(ledger.Node.ActiveSelf);
        Assert.Equal(1, hideCompleted);

        ledger.Calls.Clear();
        ui.UI.HideUIForm(other);
        Assert.Equal(["show"], ledger.Calls);
        Assert.True(ledger.Node.ActiveSelf);

        ledger.Calls.Clear();
        // Closing mirrors opening: a bare hide comes first, then the one that carries the caller's
        // callback.
        ui.UI.HideUIForm(ledger, () => { });
        Assert.Equal(["hide", "hide+callback"], ledger.Calls);
        Assert.False(ledger.Node.ActiveSelf);
    }

    [Fact]
    public void A_popup_pops_in_from_dark_while_its_caller_hears_at_once()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        var popup = ui.Open<LowerPopup>();
        var panel = popup.cachedTransform!;
        Assert.True(popup.IsAvailable);
        Assert.True(popup.Node.ActiveSelf);
        // Open has already returned, so the caller heard before the motion was over. Seven updates
        // later the panel is still slightly larger than full size, and it settles at 1 afterwards.
        ui.Step(7);
        Assert.InRange(panel.Scale.X, 1.001f, 1.03f);
        ui.Step(30);
        Assert.Equal(1f, panel.Scale.X, 3);
    }

    [Fact]
    public void A_popup_shown_from_dark_becomes_available_only_when_its_pop_in_ends()
    {
        using var ui = new UIGame();
        var popup = ui.Place(new LowerPopup(), "PopupUI");
        // Starting from a dark node makes availability wait for the motion: not yet after 12
        // updates, but reached by 22.
        popup.Node.SetActive(false);
        popup.OnShow(null, null);
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(popup.IsAvailable);
        ui.Step(12);
        Assert.False(popup.IsAvailable);
        ui.Step(10);
        Assert.True(popup.IsAvailable);
    }

    [Fact]
    public void A_covering_popup_hides_the_one_below_but_the_loading_spinner_does_not()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        ui.Template<UpperPopup>();
        ui.Template<LoadingMenu>();
        var lower = ui.Open<LowerPopup>();
        // LoadingMenu and UpperPopup add nothing to TestPopup, so only the class of the covering
        // form can explain the two outcomes.
        ui.Open<LoadingMenu>();
        Assert.True(lower.Node.ActiveSelf);
        ui.UI.HideUIForm<LoadingMenu>();
        ui.Open<UpperPopup>();
        Assert.False(lower.Node.ActiveSelf);
    }

    [Fact]
    public void Release_runs_the_openers_follow_up_once_even_when_it_fails()
    {
        using var ui = new UIGame();
        ui.Template<LowerPopup>();
        var popup = ui.Open<LowerPopup>();
        var calls = 0;
        // The exception must not escape the hide or the release, and the failed action must not be
        // run again by the second of them.
        popup.processFinishAction = () =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        };
        ui.UI.HideUIForm(popup);
        popup.OnRelease();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_form_forwards_its_hooks_to_the_child_forms_active_when_it_woke()
    {
        using var ui = new UIGame();
        var child = new LedgerScreen();
        var late = new LedgerScreen();
        var parent = new Node("Parent", new Node("Child").With(child));
        ui.UI.GetUIGroup("GeneralUI")!.Node.Add(parent.With(new KeptPanel()));
        var form = parent.GetComponent<KeptPanel>()!;
        // This child joins after the parent has entered the tree and woken, so the parent's OnShow
        // does not reach it.
        parent.Add(new Node("Late").With(late));

        form.OnShow(null, null);
        Assert.Equal(["show"], child.Calls);
        Assert.Empty(late.Calls);
    }

    [Fact]
    public void What_a_form_loads_goes_with_its_release_and_a_late_arrival_is_given_back_unseen()
    {
        using var ui = new UIGame();
        var assets = ui.Game.Runtime.Assets;
        assets.RegisterTemplate("Card", () => new Node("Card"));
        ui.Template<LowerPopup>();
        var popup = ui.Open<LowerPopup>();
        var made = new List<Node>();
        popup.InstantiateAsync("Card", popup.Node, made.Add);
        ui.Step(5);
        var card = Assert.Single(made);
        Assert.Same(popup.Node, card.Parent);

        // This second load is still under way when the popup is hidden. Its result must never
        // reach made, and the reference count of 0 shows that both instances were given back.
        popup.InstantiateAsync("Card", popup.Node, made.Add);
        ui.UI.HideUIForm(popup);
        Assert.True(card.IsDestroyed);
        ui.Step(5);
        Assert.Single(made);
        Assert.Equal(0, assets.ReferenceCount("Card"));
        popup.OnRelease();
        Assert.Empty(ui.Errors);
    }
}
