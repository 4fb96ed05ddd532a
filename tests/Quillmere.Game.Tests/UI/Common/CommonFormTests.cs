/*
 * Tests the forms shared across the game, the toast, the tap mask, the splash bar and the loading
 * spinner, along with the rule for screens wider than the design. The constructor builds a game
 * with three English texts and the root object but without the startup procedures, and the test
 * framework makes a new instance for each test, so no form or language carries over. Tests open a
 * form, advance time in fixed steps with Seconds, and read the form's fields directly.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using UIGame = Quillmere.Game.Tests.UI.Forms.UIGame;

namespace Quillmere.Game.Tests.UI.Common;

/// <summary>The shared forms on the game's root object, opened as the game opens them.</summary>
public sealed class CommonFormTests : IDisposable
{
    readonly FrameworkGame _game = new(new Dictionary<string, string>
    {
        ["text/DefaultLanguageData/English/Common.json"] =
            """{ "Common.Saved {0} of {1}": "Saved {0} of {1}", "Common.Loading {0}%": "Loading {0}%", "Common.Second": "Second" }""",
    });

    /// <summary>
    /// The order matters: the form templates are registered before the root and its managers exist,
    /// and the language is chosen before Init loads the texts for it.
    /// </summary>
    public CommonFormTests()
    {
        FormTemplates.Register(_game.Runtime.Assets);
        _game.Runtime.Root.Add(GameRoot.Create(runProcedures: false));
        GameManager.Localization.Language = Language.English;
        GameManager.Localization.Init();
        _game.Step(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sixty steps make a second, rounded to whole steps: 1.3 s is 78 steps and 0.1 s is 6.
    /// </summary>
    void Seconds(float seconds) => _game.Step((int)Math.Round(seconds * 60));

    T Open<T>() where T : UIForm => UIGame.Open<T>(_game);

    [Fact]
    public void A_toast_pops_at_the_asked_height_rises_80_and_is_gone_after_135_s_and_a_second_replaces_it()
    {
        // A world point 460 below the centre is seen 500 above the bottom edge.
        GameManager.UI.ShowWeakHint("Common.Saved {0} of {1}", new Vector3(300, -460, 0), ["2", "3"]);
        _game.Step(3);
        var hint = GameManager.UI.GetUIForm<WeakHintMenu>()!;
        Assert.Equal("Saved 2 of 3", hint.weakHintText!.Text);
        // Whatever the x of the start point, the toast stands in the middle.
        Assert.Equal(new Vector2(0, 500), hint.root!.Position);

        // With the three steps above this is 1.35 s in all, at the very end of the rise from 500
        // to 580. Six more steps must hide the toast.
        Seconds(1.3f);
        Assert.True(hint.root.ActiveSelf);
        Assert.InRange(hint.root.Position.Y, 570, 580);
        Seconds(0.1f);
        Assert.False(hint.root.ActiveSelf);
        Assert.False(hint.Node.ActiveSelf);

        GameManager.UI.ShowWeakHint("Common.First", []);
        _game.Step(3);
        Seconds(0.5f);
        // The second toast starts about 0.55 s into the first. The check after another 1.25 s is
        // past the first one's end, so a leftover timer would already have hidden the form, which
        // both toasts share.
        GameManager.UI.ShowWeakHint("Common.Second", []);
        _game.Step(3);
        Assert.Equal("Second", hint.weakHintText.Text);
        Seconds(1.2f);
        Assert.True(hint.root.ActiveSelf);
        Seconds(0.2f);
        Assert.False(hint.root.ActiveSelf);
    }

    /// <summary>
    /// Taps at 4, 4.1 and 4.2 s hide the mask. Starting at 2 s they fall within the first 3 s and
    /// do not count, and a gap of 1.6 s breaks the run.
    /// </summary>
    [Theory]
    [InlineData(4f, new float[] { 0, 0.1f, 0.1f }, true)]
    [InlineData(2f, new float[] { 0, 0.1f, 0.1f }, false)]
    [InlineData(4f, new float[] { 0, 0.1f, 1.6f }, false)]
    public void Three_quick_taps_after_its_first_3_s_take_the_mask_away(float after, float[] gaps, bool hidden)
    {
        var mask = Open<GlobalMaskPanel>();
        Seconds(after);
        foreach (var gap in gaps)
        {
            Seconds(gap);
            mask.blackBG!.Click();
        }
        _game.Step(2);
        Assert.Equal(hidden, !mask.Node.ActiveSelf);
    }

    [Fact]
    public void The_splash_bar_eases_to_each_target_shows_at_most_95_and_refuses_a_target_it_has_reached()
    {
        var splash = Open<SplashLoadingMenuManager>();
        foreach (var target in new[] { 0.25f, 0.5f, 1f })
        {
            splash.SetTargetValue(target);
            // The limit of 600 steps, ten seconds, ends the loop if the bar stalls, and the range
            // check below then fails instead of the test hanging.
            for (var i = 0; i < 600 && splash.slider!.Value < target; i++)
            {
                _game.Step();
                // The number is the last word of the text, without its percent sign. It stops at
                // 95 even when the bar itself is full.
                var percent = int.Parse(splash.loadingText!.Target!.Text.Split(' ')[^1].TrimEnd('%'),
                    System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(percent, 0, 95);
            }
            // The bar may pass a target by less than a step; only the full bar is sure to match its target.
            Assert.InRange(splash.slider!.Value, target, target + 0.005f);
        }
        Assert.True(splash.CheckSliderAnimComplete());
        Assert.Equal("Loading 95%", splash.loadingText!.Target!.Text);

        var errors = 0;
        // Only messages with this phrase are counted, so an unrelated problem in the log does not
        // upset the result.
        _game.Log.Problem += (_, message) => errors += message.Contains("invalid target value") ? 1 : 0;
        splash.SetTargetValue(1);
        Assert.Equal(1, errors);
        Assert.Equal(1, splash.targetValue);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(3.5f, false)]
    public void The_spinner_closes_on_a_tap_only_once_it_has_shown_for_3_s(float after, bool stillShown)
    {
        var spinner = Open<LoadingMenu>();
        Seconds(after);
        spinner.blackBG!.Click();
        _game.Step(2);
        Assert.Equal(stillShown, spinner.Node.ActiveSelf);
    }

    /// <summary>
    /// The design's proportion is 1080 to 1920, or 0.5625. 1080 by 1800 is 0.6 and so wider, 1080
    /// by 2400 is 0.45 and narrower, and an equal proportion does not count as wider.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 1800, true)]
    [InlineData(1440, 1920, true)]
    public void The_margins_belong_to_screens_wider_than_the_design(int width, int height, bool wider)
        => Assert.Equal(wider, FuzzyBoundary.IsWiderThanDesign(width, height));
}
