using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Tests.Data.Localization;

/// <summary>
/// The game's root object (without the start-up flow) over a small translation table in English, German and
/// Arabic, started in a language; terms without any text are collected.
/// </summary>
public sealed class LocalizationGame : IDisposable
{
    public static readonly Dictionary<string, string> Table = new()
    {
        ["text/DefaultLanguageData/English/Common.json"] = """
            {
              "Common.Play": "Play",
              "Common.Coins": "[plural_Zero]No coins[plural_One]One coin[plural_Plural]{[count]} coins",
              "Common.Lives": "[plural_One]{0} life[plural_Plural]{0} lives",
              "Common.Stars": "{0} stars[plural_One]{0} star",
              "Common.Hello {0}": "Hello {0}",
              "Common.Quiet": "---",
              "Common.Unset": "",
              "Common.Gift": "{0} gives {1}"
            }
            """,
        ["text/DefaultLanguageData/German/Common.json"] = """
            { "Common.Play": "Spielen", "Common.Unset": "", "Common.Quiet": "Leise" }
            """,
        ["text/DefaultLanguageData/Arabic/Common.json"] = """
            { "Common.Play": "العب", "Common.Hello {0}": "مرحبا {0}" }
            """,
    };

    public LocalizationGame(Language language = Language.English, IReadOnlyDictionary<string, string>? content = null)
    {
        Framework = new FrameworkGame(content ?? Table);
        var unknown = new Texts.UnknownTerms();
        unknown.Found += UnknownTerms.Add;
        unknown.Untranslated += (term, language) => Untranslated.Add(language + " " + term);
        Runtime.Install(unknown);
        Runtime.Root.Add(GameRoot.Create(runProcedures: false));
        Localization.Language = language;
        Localization.Init();
        Step(3);
    }

    public FrameworkGame Framework { get; }
    public Runtime Runtime => Framework.Runtime;
    public LocalizationComponent Localization => GameManager.Localization;
    public List<string> UnknownTerms { get; } = [];

    /// <summary>The terms shown in English because the current language lacks them, as "German Common.X".</summary>
    public List<string> Untranslated { get; } = [];

    public void Step(int frames = 1) => Framework.Step(frames);

    /// <summary>A label with a localized text under the scene's root, live.</summary>
    public LocalizedText Text(string term, string material = "")
    {
        var node = new Node("Text") { Size = new(600, 100) }.With(new Label("", Styles.Body));
        var text = node.AddComponent(new LocalizedText { m_Term = term, m_MaterialName = material });
        Runtime.Root.Add(node);
        return text;
    }

    /// <summary>Changes the language and lets the new font arrive.</summary>
    public void Switch(Language language)
    {
        Localization.Language = language;
        Step(3);
    }

    public void Dispose() => Framework.Dispose();
}
