/*
 * Checks how a label counts, wraps, shrinks, measures and draws its text. A test builds a
 * LabelScene, sets the label up through the callback or resizes its node afterwards, then reads
 * the label's layout properties or the pixels of a drawn screen. The wrapping tests take their box
 * widths from LabelWidth, which measures a sample text in the same plain style, so the expected
 * line counts do not rest on fixed letter widths. Overflows lays a text out again at a given size
 * to cross-check what shrinking found.
 */
using Quillmere.Engine.Layout;
using Quillmere.Engine.Text;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Text;

public class LabelTests
{
    /// <summary>
    /// The size is the upper limit in the shrinking tests, and the rim of 8 and shadow of 6 are the
    /// numbers the preferred size test adds up, so a change here must be carried over there.
    /// </summary>
    static readonly TextStyle Rimmed = new()
    {
        Size = 72,
        Bold = true,
        Color = SKColors.White,
        OutlineColor = new SKColor(0x27, 0x89, 0x3A),
        OutlineWidth = 8,
        ShadowColor = new SKColor(0x27, 0x89, 0x3A),
        ShadowOffset = 6,
    };

    /// <summary>
    /// The count goes by grapheme cluster, not by char or code point: the Thai word has six code
    /// points, but two are vowel signs that join the letter before them, which leaves 4. Tags count
    /// for nothing.
    /// </summary>
    [Theory]
    [InlineData("สวัสดี", 4)]
    [InlineData("e\u0301te\u0301", 3)]
    [InlineData("👍🏽 ok", 4)]
    [InlineData("👨‍👩‍👧", 1)]
    [InlineData("<b>नमस्ते</b>", 3)]
    [InlineData("", 0)]
    public void Characters_are_counted_as_a_reader_counts_them(string text, int count)
    {
        using var scene = new LabelScene(text);
        Assert.Equal(count, scene.Label.CharacterCount);
    }

    [Theory]
    [InlineData("สวัสดี", 2, "สวั")]
    [InlineData("👍🏽 ok", 1, "👍🏽")]
    [InlineData("<color=#FF0000>ab</color>cd", 3, "<color=#FF0000>ab</color>c")]
    // Cut inside a Korean word and just where a Thai word ends, beside the marks the line breaker is given.
    [InlineData("가나다 라마", 2, "가나")]
    [InlineData("สวัสดีขอบคุณ", 4, "สวัสดี")]
    public void Visible_characters_show_whole_clusters(string text, int visible, string shown)
    {
        // The two pictures can be compared pixel by pixel because the partly shown text and the
        // bare prefix start at the same left edge.
        using var typed = new LabelScene(text, setup: l => l.VisibleCharacters = visible);
        using var prefix = new LabelScene(shown);

        Assert.Equal(0, Pixels.Differences(typed.Draw(), prefix.Draw()));
        // A value of -1 lifts the limit. The pictures must now differ, which proves that the first
        // comparison did not pass merely because both were empty.
        typed.Label.VisibleCharacters = -1;
        Assert.NotEqual(0, Pixels.Differences(typed.Draw(), prefix.Draw()));
    }

    [Fact]
    public void Lines_break_where_the_words_end_not_as_they_appear()
    {
        // The third word does not fit on the first line once all of it is there: it starts the second line at once.
        using var scene = new LabelScene("word word longerword", setup: l => l.VisibleCharacters = 11);
        // The eleven visible characters are "word word " and the first "l" of the last word. That
        // one letter has to stand on line two, because the width leaves only 10 more than the
        // first two words measure.
        scene.Node.Size = new(LabelWidth("word word ") + 10, 200);
        Assert.Equal(2, scene.Label.LineCount);
    }

    /// <summary>
    /// Measures in the default Plain style, which the labels compared with it must use too.
    /// </summary>
    static float LabelWidth(string text)
    {
        using var scene = new LabelScene(text);
        return scene.Label.PreferredSize!.Value.X;
    }

    /// <summary>
    /// "fits" is the longest text meant for one line. With two words to a line, 4 words fill 2
    /// lines and the fifth opens a third; with five kana to a line, 10 fill 2 lines and the
    /// eleventh opens a third.
    /// </summary>
    [Theory]
    [InlineData("word", "word word", 4, 2)]
    [InlineData("word", "word word", 5, 3)]
    [InlineData("あ", "あいうえお", 10, 2)]
    [InlineData("あ", "あいうえお", 11, 3)]
    [InlineData("สวัสดี", "สวัสดีสวัสดี", 3, 2)]
    public void Wrapped_lines_fill_the_width(string unit, string fits, int units, int lines)
    {
        var separator = unit == "word" ? " " : "";
        var text = string.Join(separator, Enumerable.Repeat(unit, units));
        using var scene = new LabelScene(text);
        // The 2 extra pixels keep a line that fits exactly from breaking early, yet are too few
        // for another unit.
        scene.Node.Size = new(LabelWidth(fits) + 2, 400);

        Assert.Equal(lines, scene.Label.LineCount);
        Assert.False(scene.Label.Overflows);
    }

    [Fact]
    public void Thai_breaks_between_words_not_inside_them()
    {
        // Three words, and room for a little less than two: a break inside a word would fit five clusters a line.
        using var scene = new LabelScene("สวัสดีขอบคุณลาก่อน");
        // At nine tenths of their joint width the first two words cannot share a line, so the
        // second has to move down whole.
        scene.Node.Size = new(LabelWidth("สวัสดีขอบคุณ") * 0.9f, 400);

        Assert.Equal(3, scene.Label.LineCount);
    }

    [Theory]
    [InlineData("Play", false, 400, 150)]
    [InlineData("A very long button caption", false, 480, 120)]
    [InlineData("Заберите награду за вход", false, 300, 120)]
    [InlineData("Shrinks, wrapped, to fit this box nicely", true, 480, 140)]
    [InlineData("ภาษาไทยไม่มีการเว้นวรรคระหว่างคำ", true, 300, 200)]
    public void Shrinking_finds_the_largest_size_that_fits(string text, bool wrap, float width, float height)
    {
        var box = new Vector2(width, height);
        using var scene = new LabelScene(text, Rimmed, box, l => { l.Wrap = wrap; l.ShrinkToFit = true; });
        var size = scene.Label.FittedSize;

        Assert.False(scene.Label.Overflows);
        Assert.InRange(size, scene.Label.MinSize, Rimmed.Size);
        // A one-line label that cannot fit on one line even at the smallest size breaks its lines instead.
        wrap |= scene.Label.LineCount > 1;
        // The fitted size is checked from both sides: the text must fit at that size and must not
        // fit at one 5% larger, for example 42 when 40 was found. The second check is left out at
        // the full 72, since shrinking never goes above the style's own size.
        Assert.False(Overflows(text, Rimmed with { Size = size }, box, wrap));
        if (size < Rimmed.Size) Assert.True(Overflows(text, Rimmed with { Size = size * 1.05f }, box, wrap));
    }

    static bool Overflows(string text, TextStyle style, Vector2 box, bool wrap)
    {
        // The rim and shadow shrink with the letters, so a smaller style has them in proportion.
        var scale = style.Size / Rimmed.Size;
        // At size 36 the scale is 0.5, giving a rim of 4 and a shadow of 3. With the full rim the
        // text would take more room than the shrunk label does, and the comparison would fail.
        style = style with { OutlineWidth = Rimmed.OutlineWidth * scale, ShadowOffset = Rimmed.ShadowOffset * scale };
        using var scene = new LabelScene(text, style, box, l => l.Wrap = wrap);
        return scene.Label.Overflows;
    }

    [Fact]
    public void Text_too_long_for_the_smallest_size_is_cut_and_says_so()
    {
        const string text = "This caption goes on and on and on and will never fit a box of this size at all";
        using var scene = new LabelScene(text, Rimmed, new Vector2(400, 100), l =>
        {
            l.Wrap = false;
            l.ShrinkToFit = true;
        });

        Assert.Equal(scene.Label.MinSize, scene.Label.FittedSize);
        Assert.True(scene.Label.Overflows);
        // Wrapping is off, yet there are two lines: at the smallest size the label falls back to
        // breaking. What still does not fit is cut, so the ink stays inside the node while
        // Overflows remains true.
        Assert.Equal(2, scene.Label.LineCount);
        var ink = Pixels.Bounds(scene.Draw(), Pixels.Inked);
        Assert.True(scene.PixelRect.Contains(ink), $"{ink} leaves {scene.PixelRect}");
    }

    [Fact]
    public void Text_that_does_not_shrink_overflows_its_box_and_says_so()
    {
        using var scene = new LabelScene("One two three four five six seven", size: new Vector2(200, 60));
        Assert.True(scene.Label.Overflows);
        // Only the node changes, and nothing is drawn in between: reading Overflows has to take
        // the new size into account by itself.
        scene.Node.Size = new(2000, 60);
        Assert.False(scene.Label.Overflows);
    }

    [Fact]
    public void Preferred_size_grows_with_the_text_and_holds_rim_and_shadow()
    {
        using var scene = new LabelScene("Level 1", Rimmed with { OutlineWidth = 0, ShadowOffset = 0 });
        var bare = scene.Label.PreferredSize!.Value;
        // The same label is changed twice, so a preferred size kept from before the new text or
        // style would show up here.
        scene.Label.Text = "Level 12";
        var longer = scene.Label.PreferredSize!.Value;
        scene.Label.Style = Rimmed;
        var rimmed = scene.Label.PreferredSize!.Value;

        Assert.True(longer.X > bare.X);
        Assert.Equal(bare.Y, longer.Y);
        // The rim adds 8 on both sides of both axes, while the shadow adds its 6 to the height
        // alone: 16 wider and 22 higher.
        Assert.Equal(longer + new Vector2(2 * 8, 2 * 8 + 6), rimmed);
    }

    [Fact]
    public void A_label_sized_to_its_text_draws_rim_and_shadow_inside_its_node()
    {
        using var scene = new LabelScene("WAVY Ag", Rimmed);
        scene.Node.AddComponent(new SizeFit());
        // The picture is taken before the rectangle is read, so that the rectangle is the one the
        // node has after drawing.
        var ink = Pixels.Bounds(scene.Draw(), Pixels.Inked);
        var rect = scene.PixelRect;

        Assert.True(rect.Contains(ink), $"{ink} leaves {rect}");
        // The rim reaches the sides, so the box is not larger than it needs to be.
        Assert.InRange(ink.Left - rect.Left, 0, 3);
        Assert.InRange(rect.Right - ink.Right, 0, 3);
    }

    [Fact]
    public void A_still_label_draws_without_allocating()
    {
        using var scene = new LabelScene("1250 <b>coins</b> สวัสดี", Rimmed);
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        var rect = new SKRect(0, 0, 600, 200);
        // One draw with each of the two last arguments used below comes before the measurement, so
        // that one-time work is not counted against the loop.
        scene.Label.Draw(surface.Canvas, rect, 1);
        scene.Label.Draw(surface.Canvas, rect, 0.5f);

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) scene.Label.Draw(surface.Canvas, rect, i % 2 == 0 ? 1 : 0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
