/*
 * Checks how a SimpleSlider turns a count and a total, or a fill set directly, into three things:
 * the bar's fill, its own value and its text. Each test builds the slider on a WidgetGame stage
 * through AddSlider, sets it or starts a timed fill, and reads the result back from the bar and
 * the label. The timed tests let game seconds pass to look at the slider both under way and after
 * the end.
 */
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class SimpleSliderTests
{
    static SimpleSlider AddSlider(WidgetGame game, float minValue = 0.05f)
    {
        var bar = new Node("Bar") { Size = new(520, 40) }.With(new Slider());
        var text = new Node("Text").With(new Label());
        var node = new Node("Slider", bar, text);
        var simple = new SimpleSlider
        {
            slider = bar.GetComponent<Slider>(),
            sliderText = text.GetComponent<Label>(),
            minValue = minValue,
        };
        game.Stage.Add(node.With(simple));
        return simple;
    }

    /// <summary>
    /// The bar's fill and the slider's own value are read apart because they differ at both ends:
    /// 0.4 of 10 has the value 0.04 but a bar of 0.05, and 12 of 10 has the value 1.2 but a bar of
    /// 1.
    /// </summary>
    static (float Bar, float Value, string Text) Shown(SimpleSlider s)
        => (s.slider!.Value, s.Value, s.sliderText!.Text);

    /// <summary>
    /// A count of zero keeps an empty bar, as the minimum lifts just a fill above zero. A total of
    /// zero reads as full whatever the count. The text drops the count's fraction, so 0.4 shows as
    /// 0, while the total keeps its own, as in 2.5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, 0, 0, "0 / 10")]
    [InlineData(10, 0.4f, false, 0.05f, 0.04f, "0 / 10")]
    [InlineData(10, 5, false, 0.5f, 0.5f, "5 / 10")]
    [InlineData(10, 12, false, 1, 1.2f, "10 / 10")]
    [InlineData(10, 12, true, 1, 1.2f, "12 / 10")]
    [InlineData(0, 0, false, 1, 1, "0 / 0")]
    [InlineData(0, 3, true, 1, 1, "3 / 0")]
    [InlineData(2.5f, 1, false, 0.4f, 0.4f, "1 / 2.5")]
    public void A_count_shows_its_fill_raised_to_the_minimum_and_its_text_capped_unless_allowed(
        float total, float count, bool exceed, float bar, float value, string text)
    {
        using var game = new WidgetGame();
        var slider = AddSlider(game);
        slider.TotalNum = total;
        slider.AllowExceedTotalNum = exceed;
        slider.CurrentNum = count;
        var shown = Shown(slider);
        Assert.Equal(bar, shown.Bar, 4);
        Assert.Equal(value, shown.Value, 4);
        Assert.Equal(text, shown.Text);
    }

    [Fact]
    public void A_fill_past_the_end_never_shows_a_count_above_the_total()
    {
        using var game = new WidgetGame();
        var slider = AddSlider(game);
        slider.TotalNum = 10;
        slider.AllowExceedTotalNum = true;
        // Setting the fill also sets the count, 1.5 × 10 = 15, yet the text stops at the total
        // even with exceeding allowed.
        slider.Value = 1.5f;
        Assert.Equal((1f, 1.5f, "10 / 10"), Shown(slider));
        Assert.Equal(15, slider.CurrentNum);
    }

    [Fact]
    public void A_second_fill_cuts_the_first_whose_completion_never_runs()
    {
        using var game = new WidgetGame();
        var slider = AddSlider(game);
        slider.TotalNum = 10;
        slider.CurrentNum = 0;
        var done = new List<string>();

        slider.TweenValue(1, 1, () => done.Add("first"));
        game.Seconds(0.5f);
        var halfway = Shown(slider);
        // The wide range leaves room for an eased fill, which need not be at 0.5 after half the
        // time.
        Assert.InRange(halfway.Value, 0.2f, 0.99f);
        Assert.Equal($"{(int)(halfway.Value * 10)} / 10", halfway.Text);

        slider.TweenValue(0.3f, 0.5f, () => done.Add("second"));
        // Two seconds after the first fill began, its one second is long over, so its completion
        // would be in the list had it not been cut.
        game.Seconds(1.5f);
        Assert.Equal(["second"], done);
        Assert.Equal((0.3f, "3 / 10"), (slider.Value, slider.sliderText!.Text));
    }

    [Theory]
    [InlineData(false, "20 / 20")]
    [InlineData(true, "30 / 20")]
    public void A_fill_to_a_count_above_its_total_stops_at_full_and_lands_on_the_count(bool exceed, string text)
    {
        using var game = new WidgetGame();
        var slider = AddSlider(game);
        slider.AllowExceedTotalNum = exceed;
        var finished = false;
        // 30 of 20 would be a fill of 1.5. The look at 0.3 s falls inside the half second, and the
        // next 0.3 s passes its end.
        slider.TweenValue(30, 20, 0.5f, () => finished = true);
        game.Seconds(0.3f);
        Assert.True(slider.Value <= 1);
        game.Seconds(0.3f);
        Assert.True(finished);
        Assert.Equal((1f, 30f, text), (slider.slider!.Value, slider.CurrentNum, slider.sliderText!.Text));
    }
}
