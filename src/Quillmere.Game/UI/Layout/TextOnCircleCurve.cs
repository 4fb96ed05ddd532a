using System.Globalization;

namespace Quillmere.Game.UI.Layout;

/// <summary>
/// Bends the line of text of the node's label onto a circle of <see cref="radius"/> whose top point is the node's
/// pivot, each character standing upright on the arc. The label itself stops drawing while this is on; each
/// character is drawn by a label of its own on a child node, placed anew every frame.
/// </summary>
public sealed class TextOnCircleCurve : Component
{
    public float radius = 50;
    public Label? m_TextComponent;

    readonly List<Node> m_Chars = new();
    readonly List<Label> m_Labels = new();
    string? m_BuiltText;
    TextStyle? m_BuiltStyle;
    // The mapping for the last line bent; a new one only when the line's ends or the radius move.
    Line2CirArcTransformator? m_Map;
    (float Left, float Width, float Radius) m_MapFor;

    /// <summary>The nodes drawing the characters, in reading order; spaces have one too but never show.</summary>
    public IReadOnlyList<Node> Characters => m_Chars;

    protected override void OnWake() => m_TextComponent = Node.GetComponent<Label>();

    protected override void OnDisabled()
    {
        foreach (var node in m_Chars) node.SetActive(false);
        if (m_TextComponent is not null) m_TextComponent.Enabled = true;
    }

    protected override void OnFrame()
    {
        var text = m_TextComponent;
        if (text is null || text.Text.Length == 0)
        {
            foreach (var node in m_Chars) node.SetActive(false);
            if (text is not null) text.Enabled = true;
            return;
        }
        text.Enabled = false;
        if (!ReferenceEquals(m_BuiltText, text.Text) || m_BuiltStyle != text.Style) Build(text);
        Bend(text);
    }

    /// <summary>One child label per character, reusing the children made for an earlier text.</summary>
    void Build(Label text)
    {
        m_BuiltText = text.Text;
        m_BuiltStyle = text.Style;
        var style = text.Style with { Align = TextAlign.Centre, Vertical = VerticalAlign.Middle };
        var elements = StringInfo.GetTextElementEnumerator(text.Text);
        var count = 0;
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (count == m_Chars.Count)
            {
                var label = new Label { Markup = false, Wrap = false };
                var node = new Node("Char").With(label);
                Node.Add(node);
                m_Chars.Add(node);
                m_Labels.Add(label);
            }
            m_Labels[count].Text = element;
            m_Labels[count].Style = style;
            m_Chars[count].Name = "Char" + count.ToString(CultureInfo.InvariantCulture);
            count++;
        }
        for (var i = count; i < m_Chars.Count; i++) m_Labels[i].Text = "";
    }

    void Bend(Label text)
    {
        // Widths come from each character's own label, cached there until its text or style changes.
        float width = 0, height = 0;
        var count = 0;
        for (; count < m_Chars.Count && m_Labels[count].Text.Length > 0; count++)
        {
            var size = m_Labels[count].PreferredSize ?? Vector2.Zero;
            width += size.X;
            height = MathF.Max(height, size.Y);
        }
        var rect = Node.LocalRect;
        var left = text.Style.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.XMax - width,
            _ => rect.Center.X - width / 2,
        };
        var line = text.Style.Vertical switch
        {
            VerticalAlign.Top => rect.YMax - height / 2,
            VerticalAlign.Bottom => rect.Y + height / 2,
            _ => rect.Center.Y,
        };
        if (width <= 0 || radius <= 0) return;
        var centre = new Vector2(0, -radius);
        if (m_Map is null || m_MapFor != (left, width, radius))
        {
            m_Map = new Line2CirArcTransformator(new(left, 0), new(left + width, 0), centre, Vector2.Zero);
            m_MapFor = (left, width, radius);
        }
        var map = m_Map;
        var x = left;
        for (var i = 0; i < m_Chars.Count; i++)
        {
            var node = m_Chars[i];
            var label = m_Labels[i];
            if (i >= count || string.IsNullOrWhiteSpace(label.Text))
            {
                x += i < count ? (label.PreferredSize ?? Vector2.Zero).X : 0;
                node.SetActive(false);
                continue;
            }
            var size = label.PreferredSize ?? Vector2.Zero;
            var at = map.MapLinePoint(new(x + size.X / 2, line));
            x += size.X;
            node.Anchor = Node.Pivot;
            node.Pivot = new(0.5f, 0.5f);
            node.Size = size;
            node.Position = at;
            label.Color = text.Color;
            node.Rotation = MathF.Atan2(at.Y - centre.Y, at.X - centre.X) * 180 / MathF.PI - 90;
            node.SetActive(true);
        }
    }
}
