using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Data.Localization;

/// <summary>A named parameter of a localized text; the values fill the text's "{0}", "{1}", ... in list order.</summary>
public sealed class ParamValue(string name, string value)
{
    public string Name { get; } = name;
    public string Value { get; set; } = value;
}

/// <summary>
/// Puts the translation of a term into the label on the same node, in the player's language, with that
/// language's font and an optional text preset; it translates again whenever the language changes. Arabic runs
/// right to left; the engine shapes and orders it, so the text is written as translated. For Arabic and Hindi, a
/// text with a preset gets a plain copy over it (the cover) so that the letters stay clean inside the rim.
/// </summary>
public sealed class LocalizedText : Component
{
    public const string CoverName = "TextOutlineCover";

    public string FinalTerm = "";
    /// <summary>The configured term; empty takes the label's own text as the term.</summary>
    public string m_Term = "";
    /// <summary>The name of a <see cref="MaterialPresetName"/>; empty for none.</summary>
    public string m_MaterialName = "";
    /// <summary>
    /// The label shows what its owner writes into it, such as a number, and only takes the language's font and the
    /// preset from here: its text is never read as a term, nor replaced by a translation when it shows again.
    /// </summary>
    public bool keepsOwnText;
    public bool m_BestFitWidth;
    public bool m_BestFitHeight;
    public bool m_BestFitWidthAndHeight;
    public bool autoLineFeed;
    public bool isTextOutlineCover = true;
    public Label? m_Target;
    public string MainTranslation { get; private set; } = "";
    public Label? textOutlineCover;
    readonly List<ParamValue> _Params = [];

    Framework.Event.EventHandler<GameEventArgs>? m_Handler;

    public string Term
    {
        get => m_Term;
        set => SetTerm(value);
    }

    public Label? Target => m_Target;

    /// <summary>The parameters in the order they were first set.</summary>
    public IReadOnlyList<ParamValue> Params => _Params;

    static LocalizationComponent? Localization => FrameworkState.Existing?.Localization;

    static Language CurrentLanguage => Localization?.Language ?? Language.English;

    public void SetTerm(string? term)
    {
        if (!string.IsNullOrEmpty(term))
        {
            m_Term = term;
            FinalTerm = term;
        }
        OnLocalize(true);
    }

    public void SetParameterValue(string name, string value, bool localize = true)
    {
        var existing = _Params.Find(p => string.Equals(p.Name, name, StringComparison.Ordinal));
        if (existing is not null) existing.Value = value;
        else _Params.Add(new ParamValue(name, value));
        if (localize) OnLocalize(false);
    }

    public void SetMaterialPreset(MaterialPresetName preset)
    {
        if (preset == MaterialPresetName.None) return;
        m_MaterialName = preset.ToString();
        Refresh();
    }

    /// <summary>Puts the language's font on the label, and then the preset, when it arrives.</summary>
    public void Refresh()
    {
        if (!IsValid()) return;
        var localization = Localization;
        if (localization?.CurrentFont is { } font) SetFamily(font.Family);
        if (string.IsNullOrEmpty(m_MaterialName) || localization is null) return;
        localization.GetPresetMaterialAsync(m_MaterialName, preset =>
        {
            if (m_Target is not { } target || IsDestroyed) return;
            target.Style = preset.ApplyTo(target.Style);
            // The cover draws the preset's fill without its rim, so the letters stay clean inside it.
            if (textOutlineCover is { } cover) cover.Style = Plain(target.Style);
        });
    }

    void SetFamily(string? family)
    {
        if (m_Target is { } target && target.Style.Family != family) target.Style = target.Style with { Family = family };
    }

    public bool IsValid()
    {
        m_Target ??= Node?.GetComponent<Label>();
        return m_Target is not null;
    }

    public string GetFinalTerms()
    {
        var term = !string.IsNullOrEmpty(m_Term) ? m_Term : IsValid() ? m_Target!.Text : "";
        return term.Trim();
    }

    public void OnLocalize(bool force = false)
    {
        if (keepsOwnText) return;
        if (!force && (Node is null || !IsActiveAndEnabled)) return;
        if (string.IsNullOrEmpty(FinalTerm)) FinalTerm = GetFinalTerms();
        if (string.IsNullOrEmpty(FinalTerm)) return;

        MainTranslation = Translate();
        if (!IsValid()) return;
        var target = m_Target!;
        MainTranslation = FitTextLine(MainTranslation);
        target.Text = MainTranslation;

        var language = CurrentLanguage;
        if (language is not (Language.Arabic or Language.Hindi))
        {
            textOutlineCover?.Node.SetActive(false);
            target.RightToLeft = false;
            return;
        }
        // The engine shapes Arabic and orders it right to left itself, so the text needs no turning around.
        var arabic = language == Language.Arabic;
        target.RightToLeft = arabic;
        var text = target.Text;

        if (!isTextOutlineCover || string.IsNullOrEmpty(m_MaterialName)) return;
        if (textOutlineCover is { } cover)
        {
            cover.Node.SetActive(true);
            cover.Style = Plain(target.Style);
            cover.RightToLeft = arabic;
            cover.Text = text;
            return;
        }
        var node = new Node(CoverName).Fill();
        node.Pivot = Node.Pivot;
        textOutlineCover = new Label(text, Plain(target.Style))
        {
            Wrap = target.Wrap,
            ShrinkToFit = target.ShrinkToFit,
            MinSize = target.MinSize,
            Markup = target.Markup,
            RightToLeft = arabic,
        };
        node.With(textOutlineCover);
        // A curved text keeps its cover on the same circle.
        if (Node.GetComponent<CircleTextMesh>() is { } curve) node.With(new CircleTextMesh { radius = curve.radius });
        Node.Add(node);
    }

    /// <summary>The label's look without its rim and shadow: the cover's.</summary>
    static TextStyle Plain(TextStyle style) => style with
    {
        OutlineWidth = 0,
        OutlineColor = SKColors.Transparent,
        ShadowOffset = 0,
        ShadowColor = SKColors.Transparent,
    };

    string Translate()
    {
        var values = _Params.Select(p => p.Value).ToArray();
        if (Localization is { } localization)
            return values.Length > 0 ? localization.GetString(FinalTerm, values) : localization.GetString(FinalTerm);
        // A game without the service (a kit screen alone) shows the term's English with its values put in.
        var text = Texts.Resolve(FinalTerm);
        for (var i = 0; i < values.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", values[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>Breaks a text that wraps after each comma (a full-width one in Chinese); Arabic stays as it is.</summary>
    public string FitTextLine(string text)
    {
        if (!autoLineFeed || !IsValid()) return text;
        try
        {
            var target = m_Target!;
            var before = target.Text;
            target.Text = text;
            var lines = target.LineCount;
            target.Text = before;
            if (lines <= 1) return text;
            return CurrentLanguage switch
            {
                Language.ChineseSimplified or Language.ChineseTraditional
                    => text.Replace("，", "，\n", StringComparison.Ordinal),
                Language.Arabic => text,
                _ => text.Replace(",", ",\n", StringComparison.Ordinal),
            };
        }
        catch (Exception error)
        {
            Log.Error("FitTextLine: {0}", error.Message);
            return text;
        }
    }

    /// <summary>Each line turned around character by character, the lines kept in order.</summary>
    public static string ReverseString(string text) => string.Join('\n', text.Split('\n').Select(Reverse));

    static string Reverse(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>Makes the letters smaller by the share that the text overflows its rectangle in each direction asked.</summary>
    public void FitFontSize(bool bestFitWidth, bool bestFitHeight, bool refresh = false)
    {
        if (!IsValid() || string.IsNullOrEmpty(m_Target!.Text)) return;
        var target = m_Target;
        var rect = target.Node.RectSize;
        var preferred = target.PreferredSize ?? Vector2.Zero;
        var size = target.FontSize;
        if (bestFitWidth && rect.X > 0 && rect.X < preferred.X) size /= preferred.X / rect.X;
        if (bestFitHeight && rect.Y > 0 && rect.Y < preferred.Y) size /= preferred.Y / rect.Y;
        target.FontSize = size;
        if (textOutlineCover is { } cover) cover.FontSize = target.FontSize;
    }

    /// <summary>Has the target and the cover lay their text out again now.</summary>
    public void ForceMeshUpdate()
    {
        _ = m_Target?.LineCount;
        _ = textOutlineCover?.LineCount;
    }

    /// <summary>Puts a text in place of "{0}" in the cover; in Arabic the cover is emptied.</summary>
    public void SetCoverLineReplaceText(string text)
    {
        if (textOutlineCover is not { } cover) return;
        cover.Text = CurrentLanguage == Language.Arabic ? "" : cover.Text.Replace("{0}", text, StringComparison.Ordinal);
    }

    protected override void OnEnabled()
    {
        if (FrameworkState.Existing?.Event is { } events)
        {
            m_Handler ??= OnLanguageChange;
            events.Subscribe(LanguageChangeEventArgs.EventId, m_Handler);
        }
        Show();
    }

    protected override void OnDisabled()
    {
        if (m_Handler is not null && FrameworkState.Existing?.Event is { } events)
            events.Unsubscribe(LanguageChangeEventArgs.EventId, m_Handler);
    }

    void OnLanguageChange(object? sender, GameEventArgs e) => Show();

    void Show()
    {
        OnLocalize(false);
        Refresh();
        if (m_BestFitWidth || m_BestFitHeight || m_BestFitWidthAndHeight) FitFontSize(m_BestFitWidth, m_BestFitHeight);
    }
}
