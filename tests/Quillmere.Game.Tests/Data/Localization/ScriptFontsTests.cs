using Quillmere.Driver;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Pickers;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Data.Localization;

/// <summary>The languages whose script needs a system font, and a player whose system lacks it.</summary>
public sealed class ScriptFontsTests
{
    /// <summary>A lookup that finds no installed font for anything, as on a system with none for these scripts.</summary>
    static readonly ScriptFonts NoneInstalled = new() { Missing = static text => [text] };

    [Theory]
    [InlineData(Language.Arabic, "No installed font draws Arabic: install fonts-noto-core")]
    [InlineData(Language.Hindi, "No installed font draws Devanagari: install fonts-noto-core")]
    [InlineData(Language.Thai, "No installed font draws Thai: install fonts-noto-core")]
    [InlineData(Language.Japanese, "No installed font draws Japanese: install fonts-noto-cjk")]
    [InlineData(Language.Korean, "No installed font draws Korean: install fonts-noto-cjk")]
    [InlineData(Language.ChineseSimplified, "No installed font draws Chinese: install fonts-noto-cjk")]
    [InlineData(Language.ChineseTraditional, "No installed font draws Chinese: install fonts-noto-cjk")]
    [InlineData(Language.English, null)]
    [InlineData(Language.Russian, null)]
    [InlineData(Language.Vietnamese, null)]
    public void A_script_without_an_installed_font_names_the_package_that_brings_one(Language language,
        string? warning)
        => Assert.Equal(warning, NoneInstalled.WarningFor(language));

    [Fact]
    public void Without_a_Thai_font_the_log_says_so_once_and_the_picker_still_leads_back_to_english()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "MapSettingMenuPanel" });
        game.Wait(0.5f);
        // The fonts that the project's checks install draw every script the game speaks.
        Assert.Empty(game.Run(() => LanguageTable.Supported.Select(new ScriptFonts().WarningFor).OfType<string>().ToList()));
        game.Runtime.Install(NoneInstalled);
        var warnings = new List<string>();
        game.Runtime.Log.Message += (level, message, _) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        game.Tap("Language_Btn").WaitUntil(() => game.IsShown(nameof(LanguageMenu)), what: "the language list");

        Choose(game, Language.Thai);
        Assert.Equal(["No installed font draws Thai: install fonts-noto-core"], warnings);

        // Every row in the game's own scripts is drawn by its typeface alone, and the close button is a picture.
        var menu = Menu(game);
        var typeface = Fonts.For(game.Options.ContentRoot);
        var own = game.Run(() => menu.LanguageItems
            .Where(item => NoneInstalled.WarningFor(item.language) is null)
            .SelectMany(item => item.Node.GetComponentsInChildren<Label>(true))
            .Select(label => (label.Text, label.Style.Family, label.Bold)).ToList());
        Assert.Equal(11 * 2, own.Count);
        foreach (var (text, family, bold) in own)
        {
            Assert.Null(family);
            using var font = new SKFont(typeface.Typeface(bold));
            Assert.All(text.EnumerateRunes(), rune => Assert.NotEqual(0, font.GetGlyph(rune.Value)));
        }
        Assert.Empty(game.Run(() => game.Get("Close_Btn").GetComponentsInChildren<Label>(true)));

        Choose(game, Language.English);
        Choose(game, Language.Thai);
        Assert.Single(warnings);
        game.Tap("Close_Btn").WaitUntil(() => !game.IsShown(nameof(LanguageMenu)), what: "the list to close");
    }

    static LanguageMenu Menu(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<LanguageMenu>()!);

    /// <summary>Taps a language's row once it is scrolled into view, and waits for the game to speak it.</summary>
    static void Choose(GameDriver game, Language language)
    {
        var menu = Menu(game);
        var index = Array.FindIndex(menu.LanguageItems, item => item.language == language);
        game.Run(() => menu.ScrollRect!.VerticalPosition = (float)(menu.LanguageItems.Length - index) / menu.LanguageItems.Length);
        game.Step().Tap(language.ToString()).Wait(1);
        Assert.Equal(language, game.Run(() => GameManager.Localization.Language));
    }
}
