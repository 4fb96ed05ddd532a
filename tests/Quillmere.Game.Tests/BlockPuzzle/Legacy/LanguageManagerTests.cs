/*
 * Tests the older text table together with the language saved for it. Start prepares a game with a
 * device language, an initialised save and a one-row table; LanguageManager.Init then chooses the
 * language, and GetText reads the matching column. Components on nodes pick up their text and font
 * from the manager and follow its change event.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Tests.Data.Player;
using Language = Quillmere.Game.BlockPuzzle.Legacy.Language;

namespace Quillmere.Game.Tests.BlockPuzzle.Legacy;

/// <summary>The older text table: its language chosen once from the device, its lookups and the text components.</summary>
public sealed class LanguageManagerTests
{
    /// <summary>
    /// The table is written to bytes and read back through LanguageCFG, so the tests use the real
    /// binary reader. LanguageManager.Init is left to each test, because some set the saved
    /// language themselves.
    /// </summary>
    static ModelGame Start(string device)
    {
        var game = new ModelGame();
        game.Runtime.Install(new DeviceLanguage(device));
        LocalData.Init();
        var bytes = CfgWriter.Write<LanguageVo>(
        [
            new() { Id = "TUTO_1", English_EN = "Drag", Portuguese_BR = "Arraste", Korean_KR = "끌기", French_FR = "" },
        ]);
        LanguageCFG.Instance.Read(new BinaryReader(new MemoryStream(bytes)));
        return game;
    }

    /// <summary>
    /// Chinese has no match here and falls back to English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", Language.BR)]
    [InlineData("zh-CN", Language.EN)]
    [InlineData("ko-KR", Language.KR)]
    public void The_first_start_takes_the_device_language_and_later_starts_keep_it(string device, Language chosen)
    {
        using var game = Start(device);
        LanguageManager.Instance.Init();
        Assert.Equal((int)chosen, game.Store.GetInt("LANGUAGE_CUR", -9));

        // A second Init with a French device must change nothing, since a language is already
        // saved.
        game.Runtime.Install(new DeviceLanguage("fr-FR"));
        LanguageManager.Instance.Init();
        Assert.Equal((int)chosen, LocalData.CurLanguage);
    }

    /// <summary>
    /// None reads the English column. An empty French text is returned as it is, without falling
    /// back to English, and an unknown key comes back as its own text.
    /// </summary>
    [Theory]
    [InlineData(Language.None, "TUTO_1", "Drag")]
    [InlineData(Language.BR, "TUTO_1", "Arraste")]
    [InlineData(Language.FR, "TUTO_1", "")]
    [InlineData(Language.BR, "NO_SUCH_KEY", "NO_SUCH_KEY")]
    public void A_key_reads_the_column_of_the_saved_language(Language saved, string key, string text)
    {
        using var game = Start("en-US");
        LocalData.CurLanguage = (int)saved;
        Assert.Equal(text, LanguageManager.Instance.GetText(key));
    }

    [Fact]
    public void Text_components_fill_their_text_by_key_and_follow_a_change_of_language()
    {
        using var game = Start("pt-BR");
        LanguageManager.Instance.Init();
        var keyed = new Label("template");
        var plain = new Label("template");
        // The first label has a key and gets its text; the second has none and must keep
        // "template", while UpdateFont still sets its font.
        game.Runtime.Root.Add(new Node("Keyed").With(keyed).With(new LanguageStr { StrKey = "TUTO_1" }));
        game.Runtime.Root.Add(new Node("Plain").With(plain).With(new LanguageStr()).With(new UpdateFont()));
        game.Step();
        Assert.Equal(("Arraste", "template"), (keyed.Text, plain.Text));
        Assert.Equal(Engine.Text.Fonts.GameFamily, plain.Style.Family);

        var changes = 0;
        LanguageManager.Instance.OnLanguageChange += () => changes++;
        LanguageManager.Instance.SetLanguage(Language.KR);
        // Setting the same language again must not raise the event, so the count stays at 1.
        LanguageManager.Instance.SetLanguage(Language.KR);
        Assert.Equal(1, changes);
        Assert.Equal(("끌기", "template"), (keyed.Text, plain.Text));
        Assert.Equal(FontManager.Instance.fontHanYu, keyed.Style.Family);
        Assert.Equal(FontManager.Instance.fontHanYu, plain.Style.Family);
    }
}
