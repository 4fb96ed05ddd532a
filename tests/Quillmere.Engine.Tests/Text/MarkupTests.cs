/*
 * Checks how markup becomes plain text with styled runs, and what that does to a label. The
 * parsing test calls MarkedText.Parse directly and compares the runs in the short notation
 * Describe writes; the others go through LabelScene and compare character counts, widths and
 * colours.
 */
using Quillmere.Engine.Text;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Text;

public class MarkupTests
{
    /// <summary>
    /// Runs are start+length in the plain text, so "red" in the first case is 9+3. A closing colour
    /// tag brings back the outer colour. A recognised tag splits a run even when the style stays
    /// the same, as in the nested bold case, and a stray closing tag is dropped. Empty text still
    /// gives one run, 0+0.
    /// </summary>
    [Theory]
    [InlineData("<b>Bold</b> and <color=#F2484F>red</color>", "Bold and red", "0+4 b|4+5|9+3 #F2484F")]
    [InlineData("<B>x</B><COLOR=#00ff0080>y</Color>", "xy", "0+1 b|1+1 #00FF0080")]
    [InlineData("<color=#0000FF>a<color=#FF0000>b</color>c</color>d", "abcd",
        "0+1 #0000FF|1+1 #FF0000|2+1 #0000FF|3+1")]
    [InlineData("<b><b>a</b>b</b>c", "abc", "0+1 b|1+1 b|2+1")]
    [InlineData("</b></color>a", "a", "0+1")]
    [InlineData("<i>x</i> <color=#12>y</color> <color=red>z", "<i>x</i> <color=#12>y <color=red>z",
        "0+21|21+13")]
    [InlineData("a < b > c <b", "a < b > c <b", "0+12")]
    [InlineData("<b></b>", "", "0+0")]
    public void Tags_are_read_and_anything_else_stays_text(string text, string plain, string runs)
    {
        var marked = MarkedText.Parse(text, markup: true);

        Assert.Equal(plain, marked.Plain);
        Assert.Equal(runs, string.Join("|", marked.Runs.Select(Describe)));
    }

    static string Describe(MarkedText.Run run)
    {
        var text = $"{run.Start}+{run.Length}{(run.Bold ? " b" : "")}";
        if (run.Color is not { } c) return text;
        // Alpha is written only when below 255, so an opaque colour has six digits and the
        // half-clear green eight.
        return text + $" #{c.Red:X2}{c.Green:X2}{c.Blue:X2}" + (c.Alpha < 255 ? c.Alpha.ToString("X2") : "");
    }

    [Fact]
    public void With_markup_off_the_tags_are_shown_as_typed()
    {
        const string typed = "<b>Bold</b> <color=#F2484F>red</color>";
        using var on = new LabelScene(typed);
        using var off = new LabelScene(typed, setup: l => l.Markup = false);

        Assert.Equal("Bold red".Length, on.Label.CharacterCount);
        Assert.Equal(typed.Length, off.Label.CharacterCount);
        Assert.True(off.Label.PreferredSize!.Value.X > on.Label.PreferredSize!.Value.X * 2);

        // Switching markup on later must parse the text again and give the same size as a label
        // that had it from the start.
        off.Label.Markup = true;
        Assert.Equal(on.Label.PreferredSize, off.Label.PreferredSize);
    }

    [Fact]
    public void Bold_and_colour_tags_change_the_letters()
    {
        using var plain = new LabelScene("Words here");
        using var bold = new LabelScene("<b>Words</b> here");
        using var red = new LabelScene("<color=#FF0000>Words</color> here");

        Assert.True(bold.Label.PreferredSize!.Value.X > plain.Label.PreferredSize!.Value.X);
        // The limits leave room for softened letter edges, while black letters and the dark
        // background stay well outside them.
        static bool IsRed(SKColor c) => c.Red > 180 && c.Green < 60 && c.Blue < 60;
        Assert.True(float.IsNaN(Pixels.MeanColumn(plain.Draw(), IsRed)));
        Assert.False(float.IsNaN(Pixels.MeanColumn(red.Draw(), IsRed)));
    }
}
