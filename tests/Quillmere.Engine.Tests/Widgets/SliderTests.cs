/*
 * Checks that a slider turns presses and drags on its track into values and passes them on to its
 * fill picture and handle. Make builds a track 1000 long, centred on the screen, so a press at x
 * lies at (x + 500) / 1000 of the way along it. The tests then compare the value, the fill amount
 * and the handle's anchor, which all express that same share.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Widgets;

namespace Quillmere.Engine.Tests.Widgets;

public class SliderTests
{
    static (Slider Slider, Picture Fill, Node Handle) Make(TestGame game, Slider slider)
    {
        var track = game.Control("Track", slider.Vertical ? new(100, 1000) : new(1000, 100));
        var fill = new Node("Fill").With(new Picture { Mode = PictureMode.Filled }).Fill();
        var handle = new Node("Handle") { Size = new(80) }.With(new Box { HitTarget = true });
        track.Add(fill).Add(handle);
        // Both parts are handed over before the slider joins the track, and the step lets it place
        // them before a test looks.
        slider.Fill = fill.GetComponent<Picture>();
        slider.Handle = handle;
        track.AddComponent(slider);
        game.Step();
        return (slider, slider.Fill!, handle);
    }

    [Fact]
    public void Pressing_and_dragging_maps_the_track_to_whole_values_and_clamps_at_the_ends()
    {
        using var game = new TestGame();
        var (slider, fill, handle) = Make(game, new Slider { Min = 0, Max = 10, WholeNumbers = true });
        var seen = new List<float>();
        slider.Changed += seen.Add;

        // Both moves of the drag end beyond the track, yet 10 is reported once: Changed is raised
        // when the value changes, not for each move. The pointer goes on steering the slider
        // outside the track.
        game.Drag(new(-250, 0), new(3000, 0), steps: 2, release: false);
        Assert.Equal(10, slider.Value);
        game.Runtime.Input.Move(new(-3000, 300));
        game.Step();
        game.Runtime.Input.Release(new(-3000, 300));
        game.Step();

        // A press at a quarter of the track gives 2.5, rounded half away from zero.
        Assert.Equal([3f, 10f, 0f], seen);
        Assert.Equal(0, slider.Value);
        Assert.Equal(0, fill.FillAmount);
        Assert.Equal(new Vector2(0, 0.5f), handle.AnchorMin);
    }

    [Fact]
    public void A_press_on_the_handle_keeps_it_under_the_finger_and_silent_sets_say_nothing()
    {
        using var game = new TestGame();
        var (slider, fill, handle) = Make(game, new Slider { Min = 100, Max = 200 });
        slider.SetSilently(150);
        var seen = new List<float>();
        slider.Changed += seen.Add;

        game.Drag(new(20, 0), new(120, 0), steps: 1);

        // The handle is centred at 0 and pressed 20 off its centre. That offset is kept, so the
        // finger at 120 puts the handle at 100, which is 0.6 of the track; jumping to the finger
        // would give 162.
        Assert.Equal(160, slider.Value, 3);
        Assert.Equal([160f], seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(0.6f, fill.FillAmount, 3);
        Assert.Equal(new Vector2(0.6f, 0.5f), handle.AnchorMin);
    }

    /// <summary>
    /// A tap at 250 lies three quarters along the track from the left or the bottom, and one
    /// quarter when reversed. The slider itself sets the fill's method and direction to match.
    /// </summary>
    [Theory]
    [InlineData(false, false, 250, 0, 0.75f)]
    [InlineData(false, true, 250, 0, 0.25f)]
    [InlineData(true, false, 0, 250, 0.75f)]
    [InlineData(true, true, 0, 250, 0.25f)]
    public void Vertical_and_reversed_tracks_measure_from_their_low_end(
        bool vertical, bool reversed, float x, float y, float expected)
    {
        using var game = new TestGame();
        var (slider, fill, _) = Make(game, new Slider { Vertical = vertical, Reversed = reversed });

        game.Tap(new(x, y));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(vertical ? FillMethod.Vertical : FillMethod.Horizontal, fill.FillMethod);
        Assert.Equal(reversed, fill.FillReversed);
    }
}
