using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>The eight languages of the block puzzle's older text table.</summary>
public enum Language
{
    None = -1,
    EN = 0,
    ES = 1,
    BR = 2,
    JP = 3,
    DE = 4,
    KR = 5,
    RU = 6,
    FR = 7,
}

/// <summary>The keys of the older text table that the block puzzle looks up.</summary>
public static class LanguageKey
{
    public const string TUTO_1 = "TUTO_1";
    public const string TUTO_2 = "TUTO_2";
    public const string TUTO_3 = "TUTO_3";
    public const string TUTO_4 = "TUTO_4";
    public const string TUTO_5 = "TUTO_5";
    public const string SCORE_TO_STAR = "SCORE_TO_STAR";
    public const string SCORE_TIP_THANKS = "SCORE_TIP_THANKS";
}

/// <summary>
/// The block puzzle's older text table in eight languages. Its language is chosen once, from the device, and kept
/// in the block puzzle's save.
/// </summary>
public sealed class LanguageManager
{
    public static LanguageManager Instance => Runtime.Current.ServiceOrNew<LanguageManager>();

    public event Action? OnLanguageChange;

    /// <summary>Chooses the language from the device's on the first start; a saved choice stays.</summary>
    public void Init()
    {
        if (LocalData.CurLanguage >= 0) return;
        var device = LanguageTable.FromDevice(DeviceLanguage.Current.CultureName);
        LocalData.CurLanguage = (int)FromDevice(device);
    }

    public static Language FromDevice(Data.Localization.Language device) => device switch
    {
        Data.Localization.Language.Spanish => Language.ES,
        Data.Localization.Language.PortugueseBrazil or Data.Localization.Language.PortuguesePortugal => Language.BR,
        Data.Localization.Language.Japanese => Language.JP,
        Data.Localization.Language.German => Language.DE,
        Data.Localization.Language.Korean => Language.KR,
        Data.Localization.Language.Russian => Language.RU,
        Data.Localization.Language.French => Language.FR,
        _ => Language.EN,
    };

    /// <summary>The text of a key in the saved language; a key the table lacks is its own text.</summary>
    public string GetText(string key)
    {
        if (!LanguageCFG.items.TryGetValue(key, out var row)) return key;
        return UI.Look.Texts.ReportHandedOut((Language)LocalData.CurLanguage switch
        {
            Language.ES => row.Spanish_ES,
            Language.BR => row.Portuguese_BR,
            Language.JP => row.Japanese_JP,
            Language.DE => row.German_DE,
            Language.KR => row.Korean_KR,
            Language.RU => row.Russian_RU,
            Language.FR => row.French_FR,
            _ => row.English_EN,
        });
    }

    public void SetLanguage(Language newLanguage)
    {
        if ((int)newLanguage == LocalData.CurLanguage) return;
        LocalData.CurLanguage = (int)newLanguage;
        OnLanguageChange?.Invoke();
    }
}

/// <summary>
/// The two faces of the older texts: the game's own, and one that carries Korean. One per game; a second one
/// removes its own object.
/// </summary>
public sealed class FontManager : Component
{
    sealed class Registration
    {
        public FontManager? Fonts;
    }

    public string fontCommond = Engine.Text.Fonts.GameFamily;
    public string fontHanYu = "Noto Sans CJK KR";

    /// <summary>The game's one font choice, made on first use when no template brought one.</summary>
    public static FontManager Instance
    {
        get
        {
            var held = Runtime.Current.ServiceOrNew<Registration>();
            if (held.Fonts is { IsDestroyed: false } fonts) return fonts;
            Runtime.Current.Root.Add(new Node(nameof(FontManager)).With(new FontManager()));
            return held.Fonts!;
        }
    }

    protected override void OnWake()
    {
        var held = Runtime.ServiceOrNew<Registration>();
        if (held.Fonts is { IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        held.Fonts = this;
    }

    /// <summary>Gives a text the face of the saved language.</summary>
    public void SetFontByLanguage(Label text)
        => text.Style = text.Style with { Family = FamilyFor((Language)LocalData.CurLanguage) };

    public string FamilyFor(Language language) => language == Language.KR ? fontHanYu : fontCommond;
}

/// <summary>Keeps the text on its object in the face of the older texts' language.</summary>
public sealed class UpdateFont : Component
{
    public Label? mTextComponent;

    protected override void OnWake()
    {
        mTextComponent = GetComponent<Label>();
        if (mTextComponent is null) return;
        Apply();
        LanguageManager.Instance.OnLanguageChange += Apply;
    }

    protected override void OnDestroyed()
    {
        if (mTextComponent is not null) LanguageManager.Instance.OnLanguageChange -= Apply;
    }

    void Apply()
    {
        if (mTextComponent is not null) FontManager.Instance.SetFontByLanguage(mTextComponent);
    }
}

/// <summary>Fills the text on its object from the older text table by key, and again when the language changes.</summary>
public sealed class LanguageStr : Component
{
    public string StrKey = "";
    public Label? mTextComponent;

    protected override void OnWake()
    {
        if (string.IsNullOrEmpty(StrKey)) return;
        mTextComponent ??= GetComponent<Label>();
        LanguageManager.Instance.OnLanguageChange += UpdateText;
    }

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(StrKey)) UpdateText();
    }

    protected override void OnDestroyed()
    {
        if (!string.IsNullOrEmpty(StrKey)) LanguageManager.Instance.OnLanguageChange -= UpdateText;
    }

    public void UpdateText()
    {
        if (string.IsNullOrEmpty(StrKey) || mTextComponent is null) return;
        mTextComponent.Text = LanguageManager.Instance.GetText(StrKey);
        FontManager.Instance.SetFontByLanguage(mTextComponent);
    }
}
