namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A number whose changed digits pop in: each new or different character of the next number lands as a copy of
/// <see cref="charText"/> that grows from <see cref="maxSize"/> and fades in over the hidden layout copy
/// <see cref="markText"/>, and the shown text switches as they land. Digit copies are kept for reuse.
/// </summary>
public sealed class CounterBloom : Component
{
    public Label? outputText { get; set; }

    /// <summary>A hidden copy of the output, laid out alike, that tells where each character sits.</summary>
    public Label? markText { get; set; }

    public Label? charText { get; set; }
    public Vector2 maxSize { get; set; } = new(2);
    public float punchTime { get; set; } = 0.2f;
    public Ease scaleEase { get; set; } = Ease.OutBack;
    public int nowNum { get; private set; }
    public Queue<Node> charTextClones { get; private set; } = new();

    protected override void OnCopied() => charTextClones = new();

    public void OnInit(int startNum)
    {
        nowNum = startNum;
        var text = startNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (outputText is not null) outputText.Text = text;
        if (markText is not null) markText.Text = text;
    }

    public void TextNumChange(int targetNum)
    {
        if (targetNum == nowNum) return;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var old = nowNum.ToString(culture);
        var next = targetNum.ToString(culture);
        if (markText is not null && charText is not null)
        {
            var centres = CharacterCentres(markText, next);
            for (var i = 0; i < next.Length; i++)
            {
                if (i < old.Length && old[i] == next[i]) continue;
                PopIn(next[i], centres[i]);
            }
        }
        nowNum = targetNum;
        this.After(MathF.Max(0, punchTime - 0.1f), RefreshOutputText);
    }

    public void RefreshOutputText()
    {
        if (outputText is null) return;
        outputText.Text = nowNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Hides a digit copy and keeps it for the next change.</summary>
    public void ResetCharTextClone(Node charTextClone)
    {
        charTextClone.SetActive(false);
        charTextClones.Enqueue(charTextClone);
    }

    void PopIn(char character, float x)
    {
        var clone = charTextClones.Count > 0 ? charTextClones.Dequeue() : NewClone();
        var label = clone.GetComponent<Label>()!;
        label.Text = character.ToString();
        label.TextColor = SKColors.White.WithAlpha(0);
        clone.Position = new Vector2(x, 0);
        clone.Scale = maxSize;
        clone.SetActive(true);
        Tweens.To(() => label.TextColor.Alpha / 255f, a => label.TextColor = SKColors.White.WithAlpha(
            (byte)MathF.Round(a * 255)), 1, MathF.Max(0, punchTime - 0.05f), clone);
        clone.ScaleTo(1, punchTime).SetEase(scaleEase).OnComplete(() => ResetCharTextClone(clone));
    }

    Node NewClone()
    {
        var clone = charText!.Node.Copy();
        clone.Name = "Digit";
        Node.Add(clone);
        return clone;
    }

    /// <summary>
    /// The x of each character's centre in this counter's space, measured by laying out every prefix of the
    /// text in the mark copy, which is left showing the whole text.
    /// </summary>
    float[] CharacterCentres(Label mark, string text)
    {
        var edges = new float[text.Length + 1];
        for (var i = 1; i <= text.Length; i++)
        {
            mark.Text = text[..i];
            edges[i] = mark.PreferredSize?.X ?? 0;
        }
        mark.Text = text;
        var total = edges[text.Length];
        var width = mark.Node.Size.X;
        var left = mark.Align switch
        {
            TextAlign.Left => -width / 2,
            TextAlign.Right => width / 2 - total,
            _ => -total / 2,
        };
        var centres = new float[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var local = new Vector2(left + (edges[i] + edges[i + 1]) / 2, 0);
            centres[i] = Node.ToLocal(mark.Node.ToWorld(local)).X;
        }
        return centres;
    }
}
