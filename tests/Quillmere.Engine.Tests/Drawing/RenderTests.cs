/*
 * Checks the picture the renderer produces: drawing order, alpha, clipping, sliced and filled
 * pictures, and the fit to different screen shapes. Tests build a small scene in a TestGame, draw
 * it into a bitmap and read single pixels. Design space is 1080 by 1920 with the origin in the
 * middle and y up, so a 108 by 192 bitmap shows it at a tenth and its centre is pixel (54, 96).
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Drawing;

public class RenderTests
{
    /// <summary>
    /// Draws with force, so a picture comes out even if nothing has changed since the last draw.
    /// The caller disposes the bitmap.
    /// </summary>
    static SKBitmap Render(TestGame game, int width = 108, int height = 192)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        game.Runtime.Draw(canvas, new SKSizeI(width, height), force: true);
        return bitmap;
    }

    /// <summary>
    /// Adds a coloured box that also takes hits, so one scene can test both what is seen and what
    /// is touched.
    /// </summary>
    static Node Square(TestGame game, string name, SKColor color, Vector2 at, Vector2 size, Node? parent = null)
    {
        var node = game.Add(name, size, parent);
        node.Position = at;
        node.AddComponent(new Box { Color = color, HitTarget = true });
        return node;
    }

    [Fact]
    public void Later_siblings_draw_on_top_unless_a_sorting_order_lifts_a_subtree()
    {
        using var game = new TestGame();
        var lifted = Square(game, "Lifted", SKColors.Red, Vector2.Zero, new(400));
        Square(game, "Cover", SKColors.Blue, Vector2.Zero, new(400));
        using (var plain = Render(game)) Assert.Equal(SKColors.Blue, plain.GetPixel(54, 96));

        lifted.SortingOrder = 5;
        using var sorted = Render(game);
        Assert.Equal(SKColors.Red, sorted.GetPixel(54, 96));
        // Hit testing must follow the same order as drawing, so the lifted square is also the one
        // found under the pointer.
        Assert.Same(lifted, game.Runtime.Renderer.HitTest(Vector2.Zero)?.Node);
    }

    [Fact]
    public void Group_alpha_multiplies_down_and_clipping_cuts_children()
    {
        using var game = new TestGame();
        var group = game.Add("Group", new(1080, 1920));
        group.Alpha = 0.5f;
        // The square itself is opaque; the half comes from its group. White contributes about 127
        // and the dark background the rest, hence a range around 140.
        Square(game, "Half", SKColors.White, Vector2.Zero, new(1080, 1920), group);
        var window = game.Add("Window", new(200, 200));
        window.ClipChildren = true;
        // The window is 200 units wide, which is pixels 44 to 64, while its child would reach from
        // 4 to 104. Pixel 90 lies in the part that must be cut off.
        Square(game, "Wide", SKColors.Black, Vector2.Zero, new(1000, 200), window);

        using var bitmap = Render(game);
        // Half white over the dark letterbox colour.
        var faded = bitmap.GetPixel(5, 5);
        Assert.InRange(faded.Red, (byte)135, (byte)145);
        Assert.Equal(SKColors.Black, bitmap.GetPixel(54, 96));
        Assert.NotEqual(SKColors.Black, bitmap.GetPixel(90, 96));
    }

    [Fact]
    public void A_still_scene_is_not_drawn_again()
    {
        using var game = new TestGame();
        var node = Square(game, "Square", SKColors.Red, Vector2.Zero, new(100));
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        // Draw returns whether it drew. The first call does, steps without a change give false,
        // and moving a node makes it draw again.
        Assert.True(game.Runtime.Draw(canvas, new(108, 192)));
        game.Step(3);
        Assert.False(game.Runtime.Draw(canvas, new(108, 192)));
        node.Position = new(10, 0);
        Assert.True(game.Runtime.Draw(canvas, new(108, 192)));
    }

    /// <summary>
    /// A green square with a yellow middle from 20 to 80. The slice of 20 matches the green border,
    /// so any stretching of the border shows as a wrong colour.
    /// </summary>
    static Sprite Checker()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 100, 100));
        using var paint = new SKPaint { Color = SKColors.Green };
        canvas.DrawRect(0, 0, 100, 100, paint);
        paint.Color = SKColors.Yellow;
        canvas.DrawRect(20, 20, 60, 60, paint);
        return Sprite.FromPicture("Checker", recorder.EndRecording(), slice: new(20));
    }

    [Fact]
    public void Sliced_pictures_keep_their_borders_and_filled_ones_show_a_share()
    {
        using var game = new TestGame();
        var sprite = Checker();
        // The bitmap has one pixel per unit, so a node 1000 wide starts at pixel 540 - 500 = 40.
        // Plain stretching by ten would make the border 200 pixels wide and leave the pixel at 40
        // + 30 green.
        var wide = game.Add("Wide", new(1000, 200));
        wide.Position = new(0, 500);
        wide.AddComponent(new Picture(sprite) { Mode = PictureMode.Sliced });
        var bar = game.Add("Bar", new(1000, 200));
        bar.Position = new(0, -500);
        // A quarter of 1000 is 250, so the bar shows from pixel 40 to 290: 100 is inside and 600
        // is not.
        bar.AddComponent(new Picture(sprite) { Mode = PictureMode.Filled, FillAmount = 0.25f });

        using var bitmap = Render(game, 1080, 1920);
        // Border 20 design px wide stays 20 px however wide the picture is stretched.
        Assert.Equal(SKColors.Green, bitmap.GetPixel(40 + 10, 960 - 500));
        Assert.Equal(SKColors.Yellow, bitmap.GetPixel(40 + 30, 960 - 500));
        Assert.Equal(SKColors.Yellow, bitmap.GetPixel(540, 960 - 500));
        // A quarter fill shows only the left quarter.
        var empty = bitmap.GetPixel(5, 5);
        Assert.NotEqual(empty, bitmap.GetPixel(100, 960 + 500));
        Assert.Equal(empty, bitmap.GetPixel(600, 960 + 500));
    }
}

/// <summary>
/// Covers a child that is sorted on its own: it leaves the normal drawing order but has to keep the
/// clip of its parent.
/// </summary>
public class LayerClipTests
{
    [Fact]
    public void A_sorted_layer_inside_a_clipping_parent_stays_inside_it_and_off_centre_pivots_clip_right()
    {
        using var game = new TestGame();
        var window = game.Add("Window", new(200, 200));
        // With the pivot in a corner the window extends right and up from its position, so a clip
        // that assumed a centred pivot would cut in the wrong place.
        window.Pivot = new(0, 0);
        window.ClipChildren = true;
        var spill = game.Add("Spill", new(1000, 200), window);
        spill.AddComponent(new Box { Color = SKColors.Red });
        spill.SortingOrder = 3;

        using var bitmap = new SKBitmap(1080, 1920);
        using var canvas = new SKCanvas(bitmap);
        game.Runtime.Draw(canvas, new(1080, 1920), force: true);

        // The window covers design x 0..200 and y 0..200 (pixels 540..740 across, 760..960 down).
        Assert.Equal(SKColors.Red, bitmap.GetPixel(640, 860));
        // Pixel 900 is design x 360, which the 1000 wide child covers, so without the clip it
        // would be red.
        Assert.NotEqual(SKColors.Red, bitmap.GetPixel(900, 860));
        Assert.NotEqual(SKColors.Red, bitmap.GetPixel(640, 1000));
    }
}

/// <summary>
/// Covers how the root's size follows the shape of the screen, and how pixels map back to design
/// units.
/// </summary>
public class ScreenShapeTests
{
    [Theory]
    [InlineData(144, 192, 1440, 1920)] // 3:4: the root widens to the screen, at the design height
    [InlineData(108, 192, 1080, 1920)] // the design's own shape
    [InlineData(108, 240, 1080, 1920)] // taller: the design size, with bands above and below
    public void The_root_widens_on_a_wide_screen_and_what_fills_it_reaches_the_sides(int width, int height,
        float rootWidth, float rootHeight)
    {
        using var game = new TestGame();
        var backdrop = game.Add("Backdrop").Fill().With(new Box { Color = SKColors.Red });
        var changes = 0;
        // Subscribed before the first draw, because that draw is what tells the runtime its screen
        // size. It counts as one change even for the design's own shape.
        game.Runtime.ScreenChanged += () => changes++;

        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap)) game.Runtime.Draw(canvas, new SKSizeI(width, height), force: true);

        // At 144 by 192 the scale is a tenth, so the root becomes 1440 wide. At 108 by 240 it
        // keeps 1920 units, or 192 pixels, which leaves bands of 24 pixels above and below; the
        // pixel at y 1 falls in the upper one.
        Assert.Equal(new Vector2(rootWidth, rootHeight), game.Root.Size);
        Assert.Equal(rootWidth, backdrop.RectSize.X);
        Assert.Equal(new SKSizeI(width, height), game.Runtime.ScreenPixels);
        Assert.Equal(1, changes);
        // The root reaches the sides of a wide screen; a tall one shows a band along its top.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(1, height / 2));
        Assert.Equal(height == 240, bitmap.GetPixel(width / 2, 1) != SKColors.Red);
        Assert.Equal(new Vector2(-rootWidth / 2, 0), game.Runtime.Renderer.ToDesign(new Vector2(0, height / 2f)));
    }
}
