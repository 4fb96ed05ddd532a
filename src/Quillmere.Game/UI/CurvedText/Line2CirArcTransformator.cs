namespace Quillmere.Game.UI.CurvedText;

/// <summary>
/// Bends a straight segment onto an arc of a circle exactly as long as the segment, and any point of the plane with
/// it: a similarity carries the segment onto the arc's chord, then an inversion in a circle through both arc ends
/// carries the chord onto the arc. The segment's start goes to <see cref="B1"/>, its end to <see cref="B"/>.
/// </summary>
public sealed class Line2CirArcTransformator
{
    /// <summary>An arc centred on <paramref name="MapMidPoint"/> of the circle round <paramref name="O"/>.</summary>
    public Line2CirArcTransformator(Vector2 A, Vector2 A1, Vector2 O, Vector2 MapMidPoint)
    {
        double r = Vector2.Distance(O, MapMidPoint), length = Vector2.Distance(A, A1);
        Radius = r;
        var theta = Math.Atan2(MapMidPoint.Y - O.Y, MapMidPoint.X - O.X);
        var delta = length / 2 / r;
        B = VectorAsComplex(O) + r * new Complex(Math.Cos(theta - delta), Math.Sin(theta - delta));
        B1 = VectorAsComplex(O) + r * new Complex(Math.Cos(theta + delta), Math.Sin(theta + delta));
        Initialize(A, A1, O, length > r * MathF.PI);
    }

    /// <summary>An arc between given ends, its centre on the right of the way from <paramref name="B"/>.</summary>
    public Line2CirArcTransformator(Vector2 A, Vector2 A1, Vector2 B, Vector2 B1, double Radius, bool isMajorArc)
    {
        this.Radius = Radius;
        this.B = VectorAsComplex(B);
        this.B1 = VectorAsComplex(B1);
        double hx = (B1.X - B.X) / 2.0, hy = (B1.Y - B.Y) / 2.0;
        var c = Math.Sqrt(hx * hx + hy * hy);
        var h = Math.Sqrt(Radius * Radius - c * c);
        var centre = (this.B + this.B1) / 2 + new Complex(hy * h / c, -hx * h / c);
        Initialize(A, A1, new Vector2((float)centre.Real, (float)centre.Imaginary), isMajorArc);
    }

    /// <summary>The segment's start: the first point handed to <see cref="Initialize"/>.</summary>
    public Complex A1 { get; set; }
    /// <summary>The segment's end: the second point handed to <see cref="Initialize"/>.</summary>
    public Complex A { get; set; }
    public Complex LineMidPoint { get; set; }
    /// <summary>The arc's clockwise end.</summary>
    public Complex B { get; set; }
    /// <summary>The arc's counterclockwise end.</summary>
    public Complex B1 { get; set; }
    public Complex BBMidPoint { get; set; }
    public Complex O { get; set; }
    public double Radius { get; set; }
    /// <summary>The inversion's centre, a point of the circle.</summary>
    public Complex N { get; set; }
    public double InversionCircleRadius { get; set; }
    public Complex FactorForP { get; set; }

    /// <summary>Works out the mapping from the arc ends already stored.</summary>
    public void Initialize(Vector2 A, Vector2 A1, Vector2 O, bool isMajorArc)
    {
        this.A1 = VectorAsComplex(A);
        this.A = VectorAsComplex(A1);
        this.O = VectorAsComplex(O);
        LineMidPoint = (this.A1 + this.A) / 2;
        BBMidPoint = (B + B1) / 2;
        var chord = Complex.Abs(B - B1);
        // The inversion centre lies on the circle opposite the chord for a minor arc, on the chord's side otherwise.
        var k = Radius * (isMajorArc ? 2 : -2) / Math.Sqrt(4 * Radius * Radius - chord * chord);
        N = this.O + k * (BBMidPoint - this.O);
        InversionCircleRadius = Complex.Abs(B - N);
        FactorForP = (B1 - B) / (this.A1 - this.A);
    }

    /// <summary>The image of any point of the plane.</summary>
    public Vector2 MapLinePoint(Vector2 point)
    {
        var q = BBMidPoint + FactorForP * (VectorAsComplex(point) - LineMidPoint);
        var r = InversionCircleRadius;
        var image = N + r * r / (Complex.Conjugate(q) - Complex.Conjugate(N));
        return new((float)image.Real, (float)image.Imaginary);
    }

    public static Complex VectorAsComplex(Vector2 vector) => new(vector.X, vector.Y);
}
