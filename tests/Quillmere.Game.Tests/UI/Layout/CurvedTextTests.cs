/*
 * Checks how a straight line of text is bent onto a circle, first as bare geometry and then on a
 * label in a running game. The geometry tests send points through MapLinePoint and compare them
 * with positions worked out by hand or measured from the centre. The label tests start from
 * AddText and read the curve's character nodes. Each change to the text or the curve is followed
 * by game.Step before the asserts, so that the curve has a frame in which to react.
 */
using Quillmere.Game.Tests.UI.Widgets;
using Quillmere.Game.UI.CurvedText;

namespace Quillmere.Game.Tests.UI.Layout;

public sealed class CurvedTextTests
{
    /// <summary>
    /// Atan2 measures from the positive x axis, so taking off 90 makes the top of the circle zero,
    /// with points just left of it positive and just right of it negative. From centre (0, -50),
    /// the point (-46.6, -31.9) gives about 158.8 - 90 = 68.8.
    /// </summary>
    static float AngleFrom(Vector2 centre, Vector2 at)
        => MathF.Atan2(at.Y - centre.Y, at.X - centre.X) * 180 / MathF.PI - 90;

    static void Near(Vector2 expected, Vector2 actual, float within = 0.05f)
        => Assert.True(Vector2.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");

    [Fact]
    public void A_line_bends_onto_the_circle_below_its_middle_with_its_ends_turned_outwards()
    {
        var centre = new Vector2(0, -50);
        var map = new Line2CirArcTransformator(new(-60, 0), new(60, 0), centre, Vector2.Zero);
        var left = map.MapLinePoint(new(-60, 0));
        var right = map.MapLinePoint(new(60, 0));

        // Half the line is 60 long on a radius of 50, which is 1.2 radians or about 68.8 degrees,
        // so the end lies at x = -50 sin 1.2 = -46.6 and y = -50 + 50 cos 1.2 = -31.9.
        Near(new(-46.6f, -31.9f), left);
        Near(Vector2.Zero, map.MapLinePoint(Vector2.Zero), 1e-4f);
        Near(new(46.6f, -31.9f), right);
        Assert.Equal(68.8f, AngleFrom(centre, left), 1);
        Assert.Equal(-68.8f, AngleFrom(centre, right), 1);
        Assert.Equal(left.X, (float)map.B1.Real, 3);
        Assert.Equal(right.X, (float)map.B.Real, 3);
    }

    /// <summary>
    /// The arc is major when length / radius is more than pi: 200 / 50 = 4 is, while 120 / 50 = 2.4
    /// and 300 / 1000 = 0.3 are not.
    /// </summary>
    [Theory]
    [InlineData(120, 50, false)]
    [InlineData(200, 50, true)]
    [InlineData(300, 1000, false)]
    public void Every_point_of_the_line_lands_on_the_circle_as_far_along_the_arc_as_along_the_line(
        float length, float radius, bool major)
    {
        var centre = new Vector2(0, -radius);
        var map = new Line2CirArcTransformator(new(-length / 2, 0), new(length / 2, 0), centre, Vector2.Zero);
        // The inversion centre is the point of the circle opposite the arc's middle: across the centre from the
        // chord for a minor arc, on the chord's side for a major one.
        Near(new(0, -2 * radius), new((float)map.N.Real, (float)map.N.Imaginary), 0.01f);
        // The product is positive when N and the middle of the chord lie on the same side of the
        // centre O.
        Assert.Equal(major, (map.N.Imaginary - map.O.Imaginary) * (map.BBMidPoint.Imaginary - map.O.Imaginary) > 0);
        Near(new((float)map.B1.Real, (float)map.B1.Imaginary), map.MapLinePoint(new(-length / 2, 0)), 0.01f);
        Near(new((float)map.B.Real, (float)map.B.Imaginary), map.MapLinePoint(new(length / 2, 0)), 0.01f);

        var previous = map.MapLinePoint(new(-length / 2, 0));
        double travelled = 0;
        for (var i = 1; i <= 40; i++)
        {
            var at = map.MapLinePoint(new(-length / 2 + length * i / 40, 0));
            Assert.Equal(radius, Vector2.Distance(centre, at), 2);
            // Short steps: the chord between neighbours is nearly the arc between them.
            travelled += 2 * radius * Math.Asin(Vector2.Distance(previous, at) / (2 * radius));
            previous = at;
        }
        // The sum also shows which way round the arc goes: the short way in the major case would
        // give 314.2 - 200 = 114.2.
        Assert.Equal(length, travelled, 1);
    }

    [Fact]
    public void Points_above_the_line_land_inside_the_circle_and_points_below_it_outside()
    {
        var centre = new Vector2(0, -50);
        var map = new Line2CirArcTransformator(new(-60, 0), new(60, 0), centre, Vector2.Zero);
        foreach (var x in new[] { -50f, -10f, 0f, 30f })
        {
            Assert.InRange(Vector2.Distance(centre, map.MapLinePoint(new(x, 5))), 0, 49.9f);
            Assert.InRange(Vector2.Distance(centre, map.MapLinePoint(new(x, -5))), 50.1f, 100);
        }
    }

    [Fact]
    public void Given_ends_put_the_centre_on_the_right_of_the_way_between_them()
    {
        // The third argument is where the line's right end lands and the fourth where its left end
        // does. Going from (50, 0) to (-50, 0) the right-hand side is up, so the centre has a
        // positive y of about 86.6.
        var map = new Line2CirArcTransformator(new(-40, 0), new(40, 0), new(50, 0), new(-50, 0), 100, false);
        Assert.Equal(0, map.O.Real, 4);
        Assert.Equal(Math.Sqrt(100 * 100 - 50 * 50), map.O.Imaginary, 4);
        Near(new(-50, 0), map.MapLinePoint(new(-40, 0)), 0.01f);
        Near(new(50, 0), map.MapLinePoint(new(40, 0)), 0.01f);
        var centre = new Vector2((float)map.O.Real, (float)map.O.Imaginary);
        Assert.Equal(100, Vector2.Distance(centre, map.MapLinePoint(new(10, 0))), 2);
    }

    static (TextOnCircleCurve Curve, Label Text) AddText(WidgetGame game, string text, float radius)
    {
        var label = new Label(text);
        var curve = new TextOnCircleCurve { radius = radius };
        game.Stage.Add(new Node("Title") { Size = new(600, 100) }.With(label).With(curve));
        game.Step();
        return (curve, label);
    }

    [Fact]
    public void Each_visible_character_stands_on_the_arc_in_reading_order_and_the_label_stops_drawing()
    {
        using var game = new WidgetGame();
        var (curve, label) = AddText(game, "AB BA", 200);
        var chars = curve.Characters;
        Assert.False(label.Enabled);
        Assert.Equal(5, chars.Count);
        // The space keeps its place in the list but is inactive, so a character's index is also
        // its index in the text.
        Assert.Equal([true, true, false, true, true], chars.Select(c => c.ActiveSelf));

        var centre = new Vector2(0, -200);
        var shown = chars.Where(c => c.ActiveSelf).ToList();
        foreach (var c in shown)
        {
            Assert.Equal(200, Vector2.Distance(centre, c.Position), 1);
            Assert.Equal(AngleFrom(centre, c.Position), c.Rotation, 2);
        }
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.First.Position.X < p.Second.Position.X));
        Assert.True(shown[0].Rotation > 0 && shown[^1].Rotation < 0);
        // A text that reads the same both ways bends the same both ways.
        Assert.Equal(shown[0].Rotation, -shown[^1].Rotation, 2);
        Assert.Equal(shown[0].Position.Y, shown[^1].Position.Y, 2);
    }

    [Fact]
    public void A_new_text_reuses_the_characters_and_an_empty_one_or_switching_off_gives_the_label_back()
    {
        using var game = new WidgetGame();
        var (curve, label) = AddText(game, "WIDE TEXT", 300);
        label.Text = "OK";
        game.Step();
        // The nine nodes made for the longer text stay in the list, and the seven that "OK" does
        // not need are only inactive.
        Assert.Equal(9, curve.Characters.Count);
        Assert.Equal(2, curve.Characters.Count(c => c.ActiveSelf));
        Assert.Equal("Char1", curve.Characters[1].Name);

        label.Text = "";
        game.Step();
        Assert.True(label.Enabled);
        Assert.DoesNotContain(curve.Characters, c => c.ActiveSelf);

        label.Text = "GO";
        game.Step();
        Assert.False(label.Enabled);
        curve.Enabled = false;
        game.Step();
        Assert.True(label.Enabled);
        Assert.DoesNotContain(curve.Characters, c => c.ActiveSelf);
    }
}
