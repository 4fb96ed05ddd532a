using System.Globalization;

namespace Quillmere.Game.UI.CurvedText;

/// <summary>
/// A text broken into one centred label per character, on child nodes of <paramref name="parent"/> that are kept
/// for the next text, with where each character's centre stands when the text lies straight in the parent's
/// rectangle as its label would lay it out. Spaces have a label too, but never show.
/// </summary>
public sealed class CharacterLabels(Node parent)
{
    readonly List<Node> m_Chars = [];
    readonly List<Label> m_Labels = [];
    readonly List<Vector2> m_Centres = [];
    string? m_BuiltText;
    TextStyle? m_BuiltStyle;

    /// <summary>Every child made so far, in reading order; those past <see cref="Count"/> hold no text.</summary>
    public IReadOnlyList<Node> Nodes => m_Chars;

    public int Count { get; private set; }

    /// <summary>The straight line's left end and width, after <see cref="Lay"/>.</summary>
    public float Left { get; private set; }
    public float Width { get; private set; }

    public Label Label(int i) => m_Labels[i];

    /// <summary>Where character i's centre stands on the straight line, after <see cref="Lay"/>.</summary>
    public Vector2 Centre(int i) => m_Centres[i];

    /// <summary>Whether character i is drawn: a character that is not white space.</summary>
    public bool Shows(int i) => i < Count && !string.IsNullOrWhiteSpace(m_Labels[i].Text);

    public void HideAll()
    {
        foreach (var node in m_Chars) node.SetActive(false);
    }

    /// <summary>Breaks the text again when it or its style changed, then lays the characters on the line.</summary>
    public void Lay(Label text)
    {
        if (!ReferenceEquals(m_BuiltText, text.Text) || m_BuiltStyle != text.Style) Build(text);
        // Widths come from each character's own label, cached there until its text or style changes.
        float width = 0, height = 0;
        for (var i = 0; i < Count; i++)
        {
            var size = m_Labels[i].PreferredSize ?? Vector2.Zero;
            width += size.X;
            height = MathF.Max(height, size.Y);
        }
        var rect = parent.LocalRect;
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
        Left = left;
        Width = width;
        m_Centres.Clear();
        var x = left;
        for (var i = 0; i < Count; i++)
        {
            var w = (m_Labels[i].PreferredSize ?? Vector2.Zero).X;
            m_Centres.Add(new(x + w / 2, line));
            x += w;
        }
    }

    /// <summary>Stands character i upright at <paramref name="at"/>, turned by <paramref name="degrees"/>.</summary>
    public void Place(int i, Vector2 at, float degrees, SKColor tint)
    {
        var node = m_Chars[i];
        var label = m_Labels[i];
        node.Anchor = parent.Pivot;
        node.Pivot = new(0.5f, 0.5f);
        node.Size = label.PreferredSize ?? Vector2.Zero;
        node.Position = at;
        node.Rotation = degrees;
        label.Color = tint;
        node.SetActive(true);
    }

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
                parent.Add(node);
                m_Chars.Add(node);
                m_Labels.Add(label);
            }
            m_Labels[count].Text = element;
            m_Labels[count].Style = style;
            m_Chars[count].Name = "Char" + count.ToString(CultureInfo.InvariantCulture);
            count++;
        }
        for (var i = count; i < m_Chars.Count; i++) m_Labels[i].Text = "";
        Count = count;
    }
}
