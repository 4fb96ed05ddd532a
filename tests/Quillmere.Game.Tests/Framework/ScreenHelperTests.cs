/*
 * Checks the helpers on EngineUtility that screens share: sprite names, loading and copying
 * assets, binding buttons, laying out rows, dates and small display rules. Pure calculations are
 * called directly, while anything that touches assets, nodes, the log or the clock runs inside a
 * FrameworkGame or WidgetGame. Asynchronous helpers return a request at once and call back after a
 * Step, and the tests then read reference counts to see that everything was given back.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Tests.UI.Widgets;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.Framework;

public sealed class ScreenHelperTests
{
    const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\">"
        + "<rect width=\"10\" height=\"10\"/></svg>";

    [Theory]
    [InlineData("Coin", "TotalItemAtlas", "Coin")]
    [InlineData("Coin", "MenuAtlas", "MenuAtlas[Coin]")]
    [InlineData("Star", "Decoration", "Decoration[Star]")]
    public void A_sprite_key_is_bare_only_in_the_item_atlas(string key, string atlas, string expected)
    {
        Assert.Equal(expected, EngineUtility.GetSpriteKey(key, atlas));
        // This helper writes the atlas form for TotalItemAtlas too, where GetSpriteKey gives the
        // bare key.
        Assert.Equal($"{atlas}[{key}]", EngineUtility.GetAltasSpriteName(key, atlas));
    }

    [Fact]
    public void Coin_piles_and_task_icons_are_named_by_their_bounds_and_exceptions()
    {
        // The amounts sit on both sides of each bound: 9999 is still the small pile, 10000 opens
        // the middle one, and 50000 opens the large one.
        string[] piles = [.. new[] { 9999, 10000, 49999, 50000 }.Select(EngineUtility.GetCoinSpriteKey)];
        Assert.Equal(["Coin1_275x271", "Coin2_486x353", "Coin2_486x353", "Coin3_600x399"], piles);
        Assert.Equal("LevelPassTaskIcon", EngineUtility.GetTaskObjectSpriteName(TaskTarget.LevelPass));
        // These two targets use pictures that do not carry the target's name, unlike LevelPass
        // above.
        Assert.Equal("DropTaskIcon", EngineUtility.GetTaskObjectSpriteName(TaskTarget.FallBalls));
        Assert.Equal("PinataTaskIcon", EngineUtility.GetTaskObjectSpriteName(TaskTarget.CollectCandies));
    }

    [Fact]
    public void An_item_sprite_loads_from_the_item_atlas_on_a_later_update_and_is_given_back_once()
    {
        // The folder and file name together make the address: art/TotalItemAtlas/Coin.svg is
        // loaded as TotalItemAtlas[Coin].
        using var game = new FrameworkGame(new Dictionary<string, string> { ["art/TotalItemAtlas/Coin.svg"] = Square });
        Sprite? loaded = null;
        var calls = 0;
        var request = EngineUtility.LoadGeneralSpriteAsync("Coin", sprite => { loaded = sprite; calls++; });
        Assert.Equal("TotalItemAtlas[Coin]", request.Address);
        // The callback must not run inside the call, so a caller can store the returned request
        // before hearing the result.
        Assert.Equal(0, calls);

        game.Step();
        Assert.Equal(1, calls);
        Assert.NotNull(loaded);
        Assert.Equal(1, game.Runtime.Assets.ReferenceCount("TotalItemAtlas[Coin]"));
        EngineUtility.UnloadAssetAsync(request);
        // Giving the same request back twice must release only once, so the count ends at 0.
        EngineUtility.UnloadAssetAsync(request);
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("TotalItemAtlas[Coin]"));
    }

    [Fact]
    public void A_copy_is_made_under_its_parent_in_its_own_place_and_given_back_by_handle_or_by_itself()
    {
        using var game = new FrameworkGame();
        game.Runtime.Assets.RegisterTemplate("Thing", () => new Node("Thing") { Position = new(30, 40) });
        var parent = new Node("Parent") { Position = new(500, 0) };
        game.Runtime.Root.Add(parent);
        var made = new List<Node?>();

        var byHandle = EngineUtility.InstantiateAsync("Thing", parent, made.Add);
        EngineUtility.InstantiateAsync("Thing", parent, made.Add);
        game.Step();
        Assert.Equal(2, made.Count);
        Assert.All(made, node => Assert.Same(parent, node!.Parent));
        // The template's (30, 40) is kept relative to the parent, so the parent standing at (500,
        // 0) does not show in it.
        Assert.Equal(new Vector2(30, 40), made[0]!.Position);
        Assert.Equal(2, game.Runtime.Assets.ReferenceCount("Thing"));

        EngineUtility.UnloadInstance(byHandle);
        EngineUtility.UnloadInstance(made[1]);
        Assert.True(made[0]!.IsDestroyed && made[1]!.IsDestroyed);
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("Thing"));
        // The node behind this handle is already destroyed; giving it back again must do nothing
        // and not throw.
        EngineUtility.UnloadInstance(byHandle);
    }

    [Fact]
    public void A_failed_copy_is_logged_and_still_reported_with_nothing()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var reported = new List<Node?>();
        EngineUtility.InstantiateAsync("Nope", new Vector2(1, 2), 0, null, reported.Add);
        game.Step();
        // The callback runs once with null, so callers that wait for it are not left hanging but
        // must check what they receive.
        Assert.Equal([null], reported);
        Assert.Contains(game.Log.Errors,
            line => line.EndsWith("Instantiate Nope Object fail", StringComparison.Ordinal));
    }

    [Fact]
    public void Binding_replaces_a_buttons_listeners_and_adds_a_toggles_callback_only_once()
    {
        using var game = new FrameworkGame();
        var node = new Node("Btn").With(new Button()).With(new Toggle());
        game.Runtime.Root.Add(node);
        var button = node.GetComponent<Button>()!;
        var toggle = node.GetComponent<Toggle>()!;
        var calls = new List<string>();

        // Each call replaces the button's earlier listeners, so one click is answered by "second"
        // alone.
        EngineUtility.SetBtnEvent(button, () => calls.Add("first"));
        EngineUtility.SetBtnEvent(button, () => calls.Add("second"));
        button.Click();
        // A named local function is passed twice, so both delegates compare equal and the second
        // can be recognised as a repeat. Two separate lambdas would not compare equal.
        void OnChanged(bool on) => calls.Add($"toggle {on}");
        EngineUtility.SetBtnEvent(toggle, OnChanged);
        EngineUtility.SetBtnEvent(toggle, OnChanged);
        toggle.IsOn = !toggle.IsOn;

        Assert.Equal(["second", $"toggle {toggle.IsOn}"], calls);
    }

    [Fact]
    public void Safe_invocation_logs_the_error_and_form_names_drop_the_namespace()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        // The exception must end up in the log and not reach the caller, and a null action is
        // simply ignored.
        EngineUtility.InvokeSafely(() => throw new InvalidOperationException("boom"));
        EngineUtility.InvokeSafely(null);
        Assert.Contains(game.Log.Errors, line => line.EndsWith("boom", StringComparison.Ordinal));
        Assert.Equal("DelayButton", EngineUtility.GetTypeName(typeof(DelayButton)));
    }

    [Fact]
    public void A_row_of_positions_is_centred_with_the_step_between_neighbours()
    {
        var step = new Vector2(100, 0);
        var centre = new Vector2(10, 5);
        // Places lie at i - (n - 1) / 2 steps from the centre. Three give -1, 0 and 1, so x is
        // -90, 10 and 110; two give minus and plus one half, so x is -40 and 60.
        Assert.Equal([centre - step, centre, centre + step], EngineUtility.GetAveragePosition(centre, step, 3));
        Assert.Equal([centre - step / 2, centre + step / 2], EngineUtility.GetAveragePosition(centre, step, 2));
        // A count of zero still yields one position, the centre, so callers never receive an empty
        // row here.
        Assert.Equal([centre], EngineUtility.GetAveragePosition(centre, step, 0));
    }

    /// <summary>
    /// Megabytes are divided by 1024, not 1000: 1536 gives 1.5, and 3000 gives 2.9297, which rounds
    /// to 2.93.
    /// </summary>
    [Theory]
    [InlineData(1536, 1.5f)]
    [InlineData(3000, 2.93f)]
    [InlineData(2176, 2.12f)] // 2.125 exactly: ties go to the even place
    public void Memory_is_reported_in_gigabytes_to_two_places(int megabytes, float gigabytes)
        => Assert.Equal(gigabytes, EngineUtility.MemoryInGigabytes(megabytes));

    [Fact]
    public void The_target_weekday_ends_at_the_midnight_closing_it_and_an_empty_list_raises()
    {
        // 4 March 2026 is a Wednesday.
        using var game = new WidgetGame(now: new DateTime(2026, 3, 4, 10, 0, 0));
        // Today counts as the target day until it is over, so the answer is the midnight that
        // begins the 5th.
        Assert.Equal(new DateTime(2026, 3, 5), EngineUtility.GetTargetDateEndTime([DayOfWeek.Wednesday]));
        // Tuesday was yesterday, so the next one is the 10th and it closes at the start of the
        // 11th.
        Assert.Equal(new DateTime(2026, 3, 11), EngineUtility.GetTargetDateEndTime([DayOfWeek.Tuesday]));
        // With several days the nearest one ahead wins, whatever the order of the list: Friday the
        // 6th comes before Monday the 9th.
        Assert.Equal(new DateTime(2026, 3, 7),
            EngineUtility.GetTargetDateEndTime([DayOfWeek.Monday, DayOfWeek.Friday]));
        var error = Assert.Throws<ArgumentException>(() => EngineUtility.GetTargetDateEndTime([]));
        // The message is compared whole, so the exception must carry no parameter name, which .NET
        // would append to the text.
        Assert.Equal("Target Date can't be null", error.Message);
    }

    [Fact]
    public void Badges_anchor_points_and_clearing_children_behave_as_screens_expect()
    {
        using var game = new FrameworkGame();
        var badge = new Label();
        badge.SetRedNumSignText(9);
        Assert.Equal(("9", 54f), (badge.Text, badge.FontSize));
        // A second digit shrinks the font from 54 to 44.
        badge.SetRedNumSignText(10);
        Assert.Equal(("10", 44f), (badge.Text, badge.FontSize));

        var parent = new Node("Parent");
        var rect = new Node("Rect") { Size = new(200, 100), Position = new(10, 20) };
        var hidden = new Node("Hidden");
        hidden.SetActive(false);
        parent.Add(rect).Add(hidden);
        game.Runtime.Root.Add(parent);
        // The anchor (1, 1) is the far corner, half the size away from the position: (10 + 100, 20
        // + 50) = (110, 70).
        Assert.Equal(new Vector2(110, 70), EngineUtility.GetNewAnchorPosition(rect, Vector2.One));

        EngineUtility.DestroyAllChild(parent);
        Assert.True(rect.IsDestroyed);
        // Only active children are destroyed; the hidden one stays under the parent, as a screen
        // that keeps an inactive node to copy from would need.
        Assert.False(hidden.IsDestroyed || parent.IsDestroyed);
    }
}
