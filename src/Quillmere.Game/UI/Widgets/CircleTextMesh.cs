using Quillmere.Game.UI.CurvedText;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Wraps its node's text round a circle of <see cref="radius"/> whose top passes through the middle of the text:
/// a character x along the line goes x of arc round the circle, clockwise for positive x, and keeps its height
/// above the line as height above the circle. The characters are drawn by labels of their own, placed before
/// each draw; the node's label stands aside meanwhile.
/// </summary>
public sealed class CircleTextMesh : Component
{
    public float radius { get; set; } = 300;
    public bool registeredEvent { get; private set; }

    CharacterLabels? chars;

    /// <summary>The nodes drawing the characters, in reading order.</summary>
    public IReadOnlyList<Node> Characters => chars?.Nodes ?? [];

    protected override void OnStart()
    {
        if (registeredEvent) return;
        registeredEvent = true;
        chars = new CharacterLabels(Node);
    }

    protected override void OnDisabled()
    {
        chars?.HideAll();
        if (GetComponent<Label>() is { } text) text.Enabled = true;
    }

    /// <summary>Bends the text after every update, so that what is drawn follows its latest change.</summary>
    protected override void OnEndOfFrame()
    {
        if (chars is null || GetComponent<Label>() is not { } text) return;
        if (text.Text.Length == 0 || radius <= 0)
        {
            chars.HideAll();
            text.Enabled = true;
            return;
        }
        text.Enabled = false;
        chars.Lay(text);
        var centroid = Vector2.Zero;
        var shown = 0;
        for (var i = 0; i < chars.Count; i++)
        {
            if (!chars.Shows(i)) continue;
            centroid += chars.Centre(i);
            shown++;
        }
        if (shown == 0) return;
        centroid /= shown;
        var cy = centroid.Y - radius;
        for (var i = 0; i < chars.Nodes.Count; i++)
        {
            if (!chars.Shows(i))
            {
                chars.Nodes[i].SetActive(false);
                continue;
            }
            var (at, degrees) = Bend(chars.Centre(i), new(centroid.X, cy), radius);
            chars.Place(i, at, degrees, text.Color);
        }
    }

    /// <summary>
    /// Where a point of the straight line goes on a circle round <paramref name="centre"/>, and the turn of a
    /// character standing there, in degrees counterclockwise.
    /// </summary>
    public static (Vector2 At, float Degrees) Bend(Vector2 point, Vector2 centre, float radius)
    {
        var degrees = point.X / (2 * MathF.PI * radius) * 360 % 360;
        var angle = degrees * MathF.PI / 180;
        var distance = point.Y - centre.Y;
        return (centre + distance * new Vector2(MathF.Sin(angle), MathF.Cos(angle)), -degrees);
    }
}
