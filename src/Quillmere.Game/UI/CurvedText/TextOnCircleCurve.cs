namespace Quillmere.Game.UI.CurvedText;

/// <summary>
/// Bends the line of text of the node's label onto a circle of <see cref="radius"/> whose top point is the node's
/// pivot, each character standing upright on the arc. The label itself stops drawing while this is on; each
/// character is drawn by a label of its own on a child node, placed anew every frame.
/// </summary>
public sealed class TextOnCircleCurve : Component
{
    public float radius = 50;
    public Label? m_TextComponent;

    CharacterLabels? m_Chars;
    // The mapping for the last line bent; a new one only when the line's ends or the radius move.
    Line2CirArcTransformator? m_Map;
    (float Left, float Width, float Radius) m_MapFor;

    /// <summary>The nodes drawing the characters, in reading order; spaces have one too but never show.</summary>
    public IReadOnlyList<Node> Characters => Chars.Nodes;

    CharacterLabels Chars => m_Chars ??= new CharacterLabels(Node);

    protected override void OnWake() => m_TextComponent = Node.GetComponent<Label>();

    protected override void OnDisabled()
    {
        Chars.HideAll();
        if (m_TextComponent is not null) m_TextComponent.Enabled = true;
    }

    protected override void OnFrame()
    {
        var text = m_TextComponent;
        if (text is null || text.Text.Length == 0)
        {
            Chars.HideAll();
            if (text is not null) text.Enabled = true;
            return;
        }
        text.Enabled = false;
        Bend(text);
    }

    void Bend(Label text)
    {
        var chars = Chars;
        chars.Lay(text);
        if (chars.Width <= 0 || radius <= 0) return;
        var centre = new Vector2(0, -radius);
        if (m_Map is null || m_MapFor != (chars.Left, chars.Width, radius))
        {
            m_Map = new Line2CirArcTransformator(new(chars.Left, 0), new(chars.Left + chars.Width, 0), centre,
                Vector2.Zero);
            m_MapFor = (chars.Left, chars.Width, radius);
        }
        for (var i = 0; i < chars.Nodes.Count; i++)
        {
            if (!chars.Shows(i))
            {
                chars.Nodes[i].SetActive(false);
                continue;
            }
            var at = m_Map.MapLinePoint(chars.Centre(i));
            chars.Place(i, at, MathF.Atan2(at.Y - centre.Y, at.X - centre.X) * 180 / MathF.PI - 90, text.Color);
        }
    }
}
