/*
 * Checks which language a first launch picks, and that a language chosen or saved later outlives a
 * restart. Apart from the desktop test, which asks a LocalizationGame directly under a set
 * culture, the tests launch a game with GameDriver, mostly through StartIn. They read and change
 * its state inside game.Run and let time pass with Step, Wait or WaitUntil. The current language
 * lives in two places, the localization service and the player's saved data, and several tests
 * check that both agree.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Tests.Data.Localization;

public sealed class LaunchLanguageTests
{
    /// <summary>
    /// Steps until the splash form exists, at most 60 times, and returns the game even if it never
    /// came, so a test that reads the form fails there. The caller owns the game and has to dispose
    /// it.
    /// </summary>
    static GameDriver StartIn(string language)
    {
        var game = GameDriver.Start(new DriverOptions { Language = language, Profile = Profile.Advanced });
        for (var i = 0; i < 60 && game.Run(() => GameManager.UI.GetUIForm<SplashLoadingMenuManager>()) is null; i++)
            game.Step();
        return game;
    }

    [Theory]
    [InlineData("ar", Language.Arabic, true)]
    [InlineData("Japanese", Language.Japanese, false)]
    [InlineData("pt", Language.PortuguesePortugal, false)]
    public void The_first_launch_starts_in_the_devices_language_and_the_splash_shows_once_it_is_ready(
        string device, Language started, bool rightToLeft)
    {
        using var game = StartIn(device);
        // The language is already settled while the splash is only just open; the ten further
        // steps below are for the texts and the label to be ready.
        Assert.Equal(started, game.Run(() => GameManager.Localization.Language));
        Assert.Equal(nameof(ProcedureMenu), game.Run(() => GameManager.Procedure.CurrentProcedure?.ProcedureName));
        game.Step(10);
        var text = game.Run(() => GameManager.UI.GetUIForm<SplashLoadingMenuManager>()!.loadingText!);
        Assert.True(game.Run(() => GameManager.Localization.CheckInitComplete()));
        Assert.True(text.Target!.Node.ActiveSelf);
        // The splash's loading line, in the language started in.
        var loading = game.Run(() => GameManager.Localization.GetString("Common.Loading {0}%", ["{0}"]));
        // An English text standing in would contain "Loading", so this shows that the language has
        // a line of its own.
        Assert.DoesNotContain("Loading", loading, StringComparison.Ordinal);
        // The value passed in was "{0}" itself, so the marker is still in the text. Only the part
        // before it is compared, because the percentage on screen changes.
        Assert.StartsWith(loading[..loading.IndexOf("{0}", StringComparison.Ordinal)], text.Target.Text, StringComparison.Ordinal);
        Assert.Equal(rightToLeft, text.Target.RightToLeft);
    }

    [Theory]
    [InlineData("de-DE", Language.German)]
    [InlineData("tr-TR", Language.Turkish)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("pt-BR", Language.PortuguesePortugal)]
    // A device in Hindi gives no language the game starts in, nor does the invariant culture.
    [InlineData("hi-IN", Language.English)]
    [InlineData("", Language.English)]
    public void On_the_desktop_a_first_launch_takes_the_system_s_language(string culture, Language started)
    {
        // The desktop hands in no device language: the system's own culture stands for the device.
        using var _ = new CultureScope(culture);
        // Built after the culture is set and disposed before it is put back, since using variables
        // are released in reverse order.
        using var game = new LocalizationGame();
        Assert.Equal(started, game.Localization.ChooseLaunchLanguage(null));
    }

    [Fact]
    public void The_driver_refuses_a_language_the_game_cannot_show_and_reports_a_term_without_text()
    {
        // Start itself throws, so no game is left to dispose. PortugueseBrazil is refused although
        // it is a member of Language.
        Assert.Throws<ArgumentException>(() => GameDriver.Start(new DriverOptions { Language = "Klingon" }));
        Assert.Throws<ArgumentException>(() => GameDriver.Start(new DriverOptions { Language = "PortugueseBrazil" }));
        // No device starts the game in Hindi: the driver shows it as the player's own saved choice.
        using (var hindi = StartIn("Hindi"))
        {
            Assert.Equal(Language.Hindi, hindi.Run(() => GameManager.Localization.Language));
            Assert.Equal(nameof(Language.Hindi), hindi.Run(() => GameManager.PlayerData.Language));
        }

        using var game = StartIn(GameDriver.DefaultLanguage);
        // The lookup returns the raw term without throwing; the problem surfaces at the next Step,
        // so the two calls must stay in this order.
        Assert.Equal("Common.Nowhere", game.Run(() => Texts.Resolve("Common.Nowhere")));
        var problem = Assert.Throws<GameProblemException>(() => game.Step());
        Assert.Contains("Unknown term 'Common.Nowhere'", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_change_of_language_reaches_the_open_screen_and_survives_a_restart()
    {
        using var game = StartIn(GameDriver.DefaultLanguage);
        // The label read below belongs to the map's top panel, so the map has to be reached first.
        game.WaitUntil(() => game.Run(() => GameManager.Procedure.CurrentProcedure) is ProcedureMap, 20, "the map");
        // The label of the map's classic button.
        LocalizedText Loading() => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Classic_Btn!.Node
            .Find("Label")!.GetComponent<LocalizedText>()!);
        Assert.False(Loading().Target!.RightToLeft);

        // What the language menu does: switch the service and save the choice.
        game.Run(() =>
        {
            // Both writes are needed: the service changes what is on screen, the saved name is
            // what the next launch goes by.
            GameManager.Localization.Language = Language.Arabic;
            GameManager.PlayerData.Language = nameof(Language.Arabic);
        });
        game.Wait(1);
        Assert.True(Loading().Target!.RightToLeft);

        game.Restart();
        game.Step(2);
        Assert.Equal(Language.Arabic, game.Run(() => GameManager.Localization.Language));
        Assert.Equal(nameof(Language.Arabic), game.Run(() => GameManager.PlayerData.Language));
    }

    [Fact]
    public void A_saved_language_that_is_no_language_starts_the_game_in_English_and_saves_English()
    {
        using var game = StartIn(GameDriver.DefaultLanguage);
        // Only the saved name is changed, not the running language, so the restart is what has to
        // cope with it.
        game.Run(() => GameManager.PlayerData.Language = "Klingon");
        game.Step().Restart();
        game.Step(2);
        Assert.Equal(Language.English, game.Run(() => GameManager.Localization.Language));
        // The unusable name is replaced in the saved data too, not just passed over for this
        // launch.
        Assert.Equal(nameof(Language.English), game.Run(() => GameManager.PlayerData.Language));
    }
}
