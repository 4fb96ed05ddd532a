/*
 * Checks gradient components by painting a stage into a bitmap and comparing sampled pixels with
 * expected colours. A test builds a game, adds a white square or a label that carries the effect,
 * and calls Draw, which steps the game once and paints it. At turns design points into pixels and
 * Near compares them within a tolerance, while Strokes reduces a row of text to one mean colour
 * per stem. The effect must be on the stage before Draw, and a later change to it shows only in a
 * newly drawn bitmap.
 */
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

/// <summary>The colour ramps as drawn: the tests read the pixels of a frame, at one pixel per design pixel.</summary>
public sealed class ColourRampTests
{
    /// <summary>
    /// White leaves a colour multiplied onto it unchanged, so the pixels read back show the ramp or
    /// the tint alone.
    /// </summary>
    const string WhiteSvg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">"""
        + """<rect width="8" height="8" fill="#FFF"/></svg>""";
    static readonly SKColor Red = new(255, 0, 0), Blue = new(0, 0, 255), Green = new(0, 255, 0);

    /// <summary>
    /// The square asks for this picture as Kit[White], so the path here and that address must stay
    /// in step.
    /// </summary>
    static WidgetGame Game()
        => new(sound: false, content: new Dictionary<string, string> { ["art/Kit/White.svg"] = WhiteSvg });

    static SKBitmap Draw(WidgetGame game)
    {
        game.Step();
        var bitmap = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        game.Runtime.Draw(canvas, new SKSizeI(1080, 1920), force: true);
        return bitmap;
    }

    /// <summary>The pixel at a design point (y up from the centre).</summary>
    static SKColor At(SKBitmap bitmap, float x, float y) => bitmap.GetPixel((int)(540 + x), (int)(960 - y));

    /// <summary>
    /// Takes the largest difference in any one channel and ignores alpha. Against pure red, (245,
    /// 8, 0) is off by 10 and passes at 12.
    /// </summary>
    static void Near(SKColor expected, SKColor actual, int within = 12)
    {
        var off = Math.Max(Math.Abs(expected.Red - actual.Red),
            Math.Max(Math.Abs(expected.Green - actual.Green), Math.Abs(expected.Blue - actual.Blue)));
        Assert.True(off <= within, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The square is centred on the stage with edges at -200 and 200, so sample points up to 198
    /// fall inside it.
    /// </summary>
    static Node Square(WidgetGame game, Component effect, SKColor? tint = null)
    {
        var picture = new Picture { Address = "Kit[White]", Color = tint ?? SKColors.White };
        var node = new Node("Square") { Size = new(400, 400) }.With(picture).With(effect);
        game.Stage.Add(node);
        return node;
    }

    // Corners of the 400 px square, 10 px inside: top left, top right, bottom left, bottom right.
    public static TheoryData<GradientFont.GradientType, SKColor[]> Types => new()
    {
        { GradientFont.GradientType.TopToDown, [Red, Red, Blue, Blue] },
        { GradientFont.GradientType.DownToTop, [Blue, Blue, Red, Red] },
        { GradientFont.GradientType.LeftToRight, [Red, Blue, Red, Blue] },
        { GradientFont.GradientType.RightToLeft, [Blue, Red, Blue, Red] },
        { GradientFont.GradientType.LeftSlope, [Red, Mix(0.5f), Mix(0.5f), Blue] },
        { GradientFont.GradientType.RightSlope, [Mix(0.5f), Red, Blue, Mix(0.5f)] },
    };

    /// <summary>
    /// A slope runs from corner to corner, so the two corners off its diagonal lie halfway along it
    /// and expect Mix(0.5f), as the centre does for each type listed.
    /// </summary>
    static SKColor Mix(float f) => ColorMath.Lerp(Red, Blue, f);

    [Theory]
    [MemberData(nameof(Types))]
    public void A_gradient_puts_its_first_colour_where_its_type_says_and_the_second_across_from_it(
        GradientFont.GradientType type, SKColor[] corners)
    {
        using var game = Game();
        Square(game, new GradientFont
        {
            OneColor = Red,
            TwoColor = Blue,
            m_GradientType = type,
            m_Whole = GradientFont.Mode.Whole,
        });
        var frame = Draw(game);
        // Ten pixels inside the edge, an even ramp has already gone 10/400 of its way, about 6 of
        // 255 levels, so the tolerance is wider than the default.
        Near(corners[0], At(frame, -190, 190), 20);
        Near(corners[1], At(frame, 190, 190), 20);
        Near(corners[2], At(frame, -190, -190), 20);
        Near(corners[3], At(frame, 190, -190), 20);
        Near(Mix(0.5f), At(frame, 0, 0), 20);
    }

    [Fact]
    public void Bands_put_the_first_and_last_keys_on_the_edges_whatever_their_times_and_come_off_with_the_component()
    {
        using var game = Game();
        var bands = new UIImageGradient { gradientColor = [new(0.2f, Red), new(0.5f, Green), new(0.9f, Blue)] };
        Square(game, bands);
        var frame = Draw(game);
        // Each half of the ramp spans 200 px, so 2 px inside the edge the colour has moved by
        // about 1%, under 3 levels.
        Near(Red, At(frame, 0, 198));
        Near(Green, At(frame, 0, 0), 16);
        Near(Blue, At(frame, 0, -198));
        // Across: the same colour from side to side.
        Near(At(frame, 0, 100), At(frame, -190, 100), 4);

        // The earlier bitmap keeps its pixels, so a second drawing is needed to see the plain
        // picture come back.
        bands.Enabled = false;
        Near(SKColors.White, At(Draw(game), 0, 0), 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bands_tint_the_picture_s_own_colour_only_when_asked(bool multiply)
    {
        using var game = Game();
        // Both keys are white, so the ramp adds no colour of its own: multiplied it leaves the
        // tint (255, 200, 0), otherwise it covers the tint with white.
        var bands = new UIImageGradient
        {
            gradientColor = [new(0, SKColors.White), new(1, SKColors.White)],
            isVertical = false,
            isMultiplyTextColor = multiply,
        };
        Square(game, bands, tint: new SKColor(255, 200, 0));
        Near(multiply ? new SKColor(255, 200, 0) : SKColors.White, At(Draw(game), 0, 0), 2);
    }

    /// <summary>The mean colour of each run of ink along a row of a text "HH", from left to right.</summary>
    static List<SKColor> Strokes(SKBitmap frame, float y)
    {
        var strokes = new List<SKColor>();
        int r = 0, b = 0, n = 0;
        for (var x = -540; x < 540; x++)
        {
            // Red and blue add up to about 255 anywhere on an even ramp, so solid ink clears the
            // limit while faint edge pixels are left out of the mean.
            var c = At(frame, x, y);
            // Ink is red, blue or between; the stage behind is the dark letterbox.
            var ink = c.Red + c.Blue > 180;
            if (ink)
            {
                r += c.Red;
                b += c.Blue;
                n++;
            }
            else if (n > 0)
            {
                // The n > 0 test above keeps this from dividing by zero and from adding empty runs
                // between letters. Green is set to zero because neither end of the ramp has any.
                strokes.Add(new SKColor((byte)(r / n), 0, (byte)(b / n)));
                r = b = n = 0;
            }
        }
        // Nothing closes a run that reaches the last column, so the text must end before it; the
        // 1000 px node leaves 40 px on each side.
        return strokes;
    }

    [Theory]
    [InlineData(GradientFont.Mode.Every)]
    [InlineData(GradientFont.Mode.Whole)]
    public void Each_character_gets_a_ramp_of_its_own_or_the_text_one_across_it(GradientFont.Mode mode)
    {
        using var game = Game();
        var label = new Label("HH", new TextStyle { Size = 300, Bold = true }) { Wrap = false };
        game.Stage.Add(new Node("Text") { Size = new(1000, 400) }.With(label).With(new GradientFont
        {
            OneColor = Red,
            TwoColor = Blue,
            m_GradientType = GradientFont.GradientType.LeftToRight,
            m_Whole = mode,
        }));
        // Above the crossbars, a row crosses the four stems.
        var stems = Strokes(Draw(game), 60);
        Assert.True(stems.Count == 4, $"stems: {string.Join(" ", stems)}");
        // Blue's share of the ink, from 0 for pure red to 1 for pure blue: (64, 0, 191) gives
        // about 0.75. A share does not depend on how dark a stem came out.
        var blue = stems.Select(c => c.Blue / (float)(c.Red + c.Blue)).ToArray();
        if (mode == GradientFont.Mode.Every)
        {
            // Red to blue within each letter, and again within the next.
            Assert.True(blue[0] < 0.5f && blue[1] > 0.5f && blue[2] < 0.5f && blue[3] > 0.5f, string.Join(" ", blue));
        }
        else
        {
            // Red to blue once, across both letters.
            Assert.True(blue[0] < blue[1] && blue[1] < blue[2] && blue[2] < blue[3], string.Join(" ", blue));
            // The third stem opens the second letter, so a share above half there shows that the
            // ramp did not start again.
            Assert.True(blue[0] < 0.5f && blue[2] > 0.5f, string.Join(" ", blue));
        }
    }
}
