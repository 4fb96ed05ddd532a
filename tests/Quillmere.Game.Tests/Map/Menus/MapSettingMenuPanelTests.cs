using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Engine.Platform;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Background;
using Quillmere.Game.Map.Menus;
using Quillmere.Services.Ads;

namespace Quillmere.Game.Tests.Map.Menus;

public sealed class MapSettingMenuPanelTests
{
    /// <summary>
    /// The half second after the panel appears gives it time to settle before anything is tapped.
    /// </summary>
    static GameDriver Open(GameDriver game)
        => game.WaitUntil(() => game.IsShown(nameof(MapSettingMenuPanel)), what: "the settings").Wait(0.5f);

    static MapSettingMenuPanel Menu(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<MapSettingMenuPanel>()!);

    /// <summary>
    /// The tap focuses the field, the old text is cleared silently so that only the new text
    /// remains, and Enter commits it. The final step lets the game handle the key before the caller
    /// reads the result.
    /// </summary>
    static GameDriver TypeName(GameDriver game, string text)
    {
        game.Tap("PlayerName_Input");
        var input = game.Run(() => Menu(game).PlayerName_Input!);
        game.Run(() => input.SetSilently(""));
        game.Run(() => input.OnText(text));
        return game.Key(Key.Enter).Step();
    }

    [Fact]
    public void The_name_and_muted_music_survive_a_restart_and_the_switch_shows_it_at_once()
    {
        using var game = Open(GameDriver.Start(new DriverOptions { Screen = nameof(MapSettingMenuPanel) }));
        Assert.True(game.Run(() => Menu(game).Music_Btn!.IsOn));
        game.Tap("Music_Btn");
        // Shown at once, with no slide.
        Assert.False(game.Run(() => Menu(game).Music_Btn!.IsOn));
        Assert.True(game.Run(() => GameManager.PlayerData.MusicMuted));
        TypeName(game, "Marigold");
        Assert.Equal("Marigold", game.Run(() => GameManager.PlayerData.PlayerName));

        // After the restart the panel and the player data have to come from what was saved. The
        // sound switch is checked too, to show that muting music leaves it alone.
        Open(game.Restart());
        Assert.True(game.Run(() => GameManager.PlayerData.MusicMuted));
        Assert.False(game.Run(() => Menu(game).Music_Btn!.IsOn));
        Assert.True(game.Run(() => Menu(game).Audio_Btn!.IsOn));
        Assert.Equal("Marigold", game.Run(() => Menu(game).PlayerName_Input!.Text));
        Assert.True(game.Run(() => GameManager.PlayerData.RecordSetPlayerName));
    }

    [Fact]
    public void Muting_music_stops_the_track_at_once_and_unmuting_starts_the_chosen_one_again()
    {
        // Reads the mute flag and the playing track together, because muting has to end the track
        // and not just silence its group.
        using var game = Open(GameDriver.Start(new DriverOptions { Screen = nameof(MapSettingMenuPanel) }));
        (bool Muted, bool Playing) Music() => game.Run(() =>
            (GameManager.Sound!.GetSoundGroup("Music")!.Mute, FrameworkState.Current.MusicSerialId is not null));
        // Starts a track explicitly, so that the tap below has something to stop.
        game.Run(() => GameManager.Sound!.PlayMusic(GameManager.PlayerData.BGMusicName));
        Assert.Equal((false, true), Music());
        game.Tap("Music_Btn");
        Assert.Equal((true, false), Music());
        game.Tap("Music_Btn");
        Assert.Equal((false, true), Music());
    }

    [Fact]
    public void An_empty_name_gives_the_saved_one_back_and_a_name_stops_at_twelve_characters()
    {
        using var game = Open(GameDriver.Start(new DriverOptions { Screen = nameof(MapSettingMenuPanel) }));
        var saved = game.Run(() => GameManager.PlayerData.PlayerName);
        TypeName(game, "");
        Assert.Equal(saved, game.Run(() => Menu(game).PlayerName_Input!.Text));
        // Giving the saved name back must not count as the player having chosen a name.
        Assert.False(game.Run(() => GameManager.PlayerData.RecordSetPlayerName));

        // The text has thirteen characters: eleven letters, a space and the Q. The cut at twelve
        // drops the Q and keeps the trailing space.
        TypeName(game, "Bartholomew Q");
        Assert.Equal("Bartholomew ", game.Run(() => GameManager.PlayerData.PlayerName));
    }

    [Fact]
    public void A_button_whose_address_is_empty_is_hidden_and_a_link_goes_to_the_opener_whole()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-settings-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        // The policy address is left out on purpose, so one start shows both the offered and the
        // hidden buttons. The file must be written before the game starts in this folder.
        File.WriteAllText(Path.Combine(folder, "settings.json"),
            """{ "termsPage": "https://example.org/terms?a=1&b=2", "supportMail": "help@example.org" }""");
        try
        {
            // The driver is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it runs in.
            using var game = Open(GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(MapSettingMenuPanel) }));
            Assert.True(game.IsShown("Service_Btn"));
            Assert.True(game.IsShown("Email_Btn"));
            Assert.False(game.IsShown("Policy_Btn"));

            game.Tap("Service_Btn").Wait(0.3f).Tap("Email_Btn").Wait(0.3f);
            var asked = game.Run(() => ((RecordingLinkOpener)Runtime.Current.Service<ILinkOpener>()).Asked.ToList());
            Assert.Equal(2, asked.Count);
            // The second query parameter must arrive too; an address cut or escaped at the
            // ampersand would fail here.
            Assert.Equal("https://example.org/terms?a=1&b=2", asked[0]);
            Assert.StartsWith("mailto:help@example.org?subject=Quillmere%20Support%20Request&body=", asked[1]);
            // The body is filled in by the game, so the test checks its escaping rather than its
            // words: neither a raw space nor a plus sign may remain.
            Assert.DoesNotContain(" ", asked[1], StringComparison.Ordinal);
            Assert.DoesNotContain("+", asked[1], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Form encoding writes a space as a plus sign, which a mail program may show literally. Here a
    /// space becomes %20 and a real plus %2B, so the two stay distinct; a line feed becomes %0A.
    /// </summary>
    [Theory]
    [InlineData("Quillmere Support Request", "Quillmere%20Support%20Request")]
    [InlineData("Linux 6.1+deb12", "Linux%206.1%2Bdeb12")]
    [InlineData("a&b=c\n", "a%26b%3Dc%0A")]
    public void Escaping_writes_spaces_as_percent_twenty_and_keeps_a_plus_sign_a_plus_sign(string text, string escaped)
        => Assert.Equal(escaped, SupportMail.MyEscapeURL(text));

    [Fact]
    public void Every_build_without_addresses_offers_no_link_and_the_quit_button_asks_first()
    {
        using var game = Open(GameDriver.Start(new DriverOptions { Screen = nameof(MapSettingMenuPanel) }));
        Assert.False(game.IsShown("Links"));
        game.Tap("Quit_Btn").Wait(0.5f);
        Assert.True(game.IsShown(nameof(SureQuitPanel)));
        Assert.False(game.Runtime.HasQuit);
    }

    /// <summary>A network that asks for consent and can show the player's choices again.</summary>
    sealed class ConsentNetwork(IAdNetwork inner) : IAdNetwork
    {
        /// <summary>
        /// Counts the calls to ShowPrivacyOptions, so the test can tell that one tap asks exactly
        /// once.
        /// </summary>
        public int Shown;

        public void RequestConsent(IReadOnlyList<string> testDevices, Action<string?> done)
            => inner.RequestConsent(testDevices, done);

        public void Start(Action<bool> done) => inner.Start(done);
        public void SetChildDirected(bool on) => inner.SetChildDirected(on);
        public void SetAudio(bool muted, float volume) => inner.SetAudio(muted, volume);
        public void Load(AdFormat format, string unitId, Action<IAd?, string?> answer) => inner.Load(format, unitId, answer);
        /// <summary>
        /// Reports consent as required whatever the inner network says, while loading, starting and
        /// sound settings are passed through to it.
        /// </summary>
        public bool PrivacyOptionsRequired => true;
        public bool ConsentFormAvailable => true;
        public string ConsentStatus => "Obtained";

        /// <summary>
        /// Answers at once with null, so the caller's callback has run before this method returns.
        /// </summary>
        public void ShowPrivacyOptions(Action<string?> dismissed)
        {
            Shown++;
            dismissed(null);
        }
    }

    [Fact]
    public void Privacy_options_are_offered_only_where_the_network_asks_for_consent()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(DefaultMapBg) }).Wait(0.5f);
        game.Run(() => GameManager.UI.ShowUIForm<MapSettingMenuPanel>());
        Open(game);
        Assert.False(game.IsShown("gdprButton"));
        game.Tap("Close_Btn").Wait(0.5f);

        // Wraps the network already in use, so everything but the consent answers behaves as
        // before.
        var network = game.Run(() => new ConsentNetwork(GameServices.Current.Ads));
        game.Run(() => GameServices.Current.Ads = network);
        // The panel was closed above and is shown again here, so that it decides about the button
        // with the new network in place.
        game.Run(() => GameManager.UI.ShowUIForm<MapSettingMenuPanel>());
        Open(game);
        game.Tap("gdprButton").Wait(0.3f);
        Assert.Equal(1, network.Shown);
    }
}
