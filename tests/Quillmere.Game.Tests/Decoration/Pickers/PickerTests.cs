/*
 * Walks through the avatar, language and music pickers in a running game and checks what a choice
 * saves, shows, plays and logs. xUnit makes a new instance for each test, so each has its own
 * temporary folder, deleted in Dispose. Start opens a game in that folder with analytics up, and
 * Opened waits for a picker to appear. Events reads the log from the same folder, so tests that
 * use it close their game first by ending its using block.
 */
using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Pickers;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.Decoration.Pickers;

public sealed class PickerTests : IDisposable
{
    /// <summary>
    /// Twelve random hex digits keep the saves and logs of different tests apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-pickers-" + Guid.NewGuid().ToString("N")[..12]);

    public PickerTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the game that worked in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A game opened at a screen, with the analytics service up so that its events reach the local log.</summary>
    GameDriver Start(string screen)
    {
        var game = GameDriver.StartIn(folder, new DriverOptions { Screen = screen });
        var analytics = game.Run(() => GameManager.Analytics);
        // The service is not taken to be up when this call returns; the flag is polled, so that a
        // test does not act before its events can be logged.
        game.Run(analytics.InitAnalyticsApp);
        return game.WaitUntil(() => game.Run(() => analytics.IsInitAnalyticsApp), 1, "the analytics service").Wait(0.5f);
    }

    /// <summary>The events logged so far, as (name, whole line), once the game is gone.</summary>
    List<(string Name, string Line)> Events(string name) => File.ReadAllLines(Path.Combine(folder, "events.jsonl"))
        .Select(l => (JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!, l))
        .Where(e => e.Item1 == name).ToList();

    /// <summary>
    /// Without a sound manager the list is empty, so Playing reports silence instead of failing.
    /// </summary>
    static List<SoundSource> Sources() => GameManager.Sound?.Node.GetComponentsInChildren<SoundSource>(true) ?? [];

    static List<string> Playing(GameDriver game)
        => game.Run(() => Sources().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToList());

    static GameDriver Opened(GameDriver game, string form)
        => game.WaitUntil(() => game.IsShown(form), what: form).Wait(0.5f);

    [Fact]
    public void A_tapped_avatar_is_saved_shown_on_the_map_and_counted_as_an_edit_only_when_it_changed()
    {
        int first, other;
        using (var game = Start(nameof(MapTopPanelManager)))
        {
            var hud = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!);
            // The saved flag and the visible dot are both set by hand, so the checks after opening
            // show that the picker clears each of them.
            game.Run(() => GameManager.PlayerData.IsShowHeadPortraitRedPoint = true);
            game.Run(() => hud.HeadPortraitRedPoint_Obj!.SetActive(true));
            Opened(game.Tap("ChangeHeadPortrait_Btn"), nameof(HeadPortraitPanel));
            Assert.False(game.IsShown("HeadPortraitRedPoint_Obj"));
            Assert.False(game.Run(() => GameManager.PlayerData.IsShowHeadPortraitRedPoint));

            first = game.Run(() => GameManager.PlayerData.HeadPortrait);
            // Picks the next avatar and wraps at the end: 4 gives 5 and 9 gives 1, so the result
            // stays within 1 to 9 and differs from the first.
            other = first % 9 + 1;
            var panel = game.Run(() => GameManager.UI.GetUIForm<HeadPortraitPanel>()!);
            // Avatars 1 to 9 are offered with their pictures, the player's own lit.
            Assert.False(game.IsShown("HeadPortrait0"));
            Assert.Equal([first], game.Run(() => Enumerable.Range(1, 9)
                .Where(i => panel.HeadPortrait_Parent!.GetChild(i).GetComponent<UICommonController>()!
                    .Toggle!.IsOn).ToList()));
            Assert.Equal((9, 9), game.Run(() => (panel.defaultSprites.Count, panel.chooseSprites.Count)));
            Assert.Equal($"HeadPortrait_{other}", game.Run(() => panel.defaultSprites[other].Address));
            // The address of a lit picture repeats the number: avatar 5 has HeadPortrait_5 as its
            // plain picture and HeadPortrait_5_5 as its lit one. The map shows the lit one too.
            Assert.Equal($"HeadPortrait_{other}_{other}", game.Run(() => panel.chooseSprites[other].Address));

            // Tapping the lit avatar again keeps it; a round trip back to the first counts as no edit.
            game.Tap($"HeadPortrait{first}").Tap($"HeadPortrait{other}").Wait(0.2f);
            Assert.Equal(other, game.Run(() => GameManager.PlayerData.HeadPortrait));
            // The picker is still open here, so the map's picture must follow the tap itself and
            // not the closing.
            Assert.EndsWith($"HeadPortrait_{other}_{other}", game.Run(() => hud.Player_Image!.Sprite!.Address));
            game.Tap($"HeadPortrait{first}").Wait(0.2f).Tap("Close_Btn").Wait(0.5f);
            Assert.False(game.IsShown(nameof(HeadPortraitPanel)));
            Assert.EndsWith($"HeadPortrait_{first}_{first}", game.Run(() => hud.Player_Image!.Sprite!.Address));

            // The back key closes the picker as its close button does.
            Opened(game.Tap("ChangeHeadPortrait_Btn"), nameof(HeadPortraitPanel));
            game.Tap($"HeadPortrait{other}").Wait(0.2f).Key(Engine.Input.Key.Escape).Wait(0.5f);
            Assert.False(game.IsShown(nameof(HeadPortraitPanel)));
        }
        // The first visit ended on the avatar it began with and the second on another, so a single
        // event shows that visits are counted by their outcome and not by their taps.
        Assert.Single(Events("Edit_Avatar_Count"));
        // A second game started in the same folder has just the saved data to go by, which proves
        // that the choice outlived the first game.
        using var again = GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(MapTopPanelManager) });
        Assert.Equal(other, again.Run(() => GameManager.PlayerData.HeadPortrait));
    }

    [Fact]
    public void Closing_the_avatar_picker_gives_back_every_picture_it_loaded_and_keeps_the_maps()
    {
        using var game = Start(nameof(MapTopPanelManager));
        var assets = game.Runtime.Assets;
        var own = game.Run(() => GameManager.PlayerData.HeadPortrait);
        var address = $"HeadPortrait_{own}_{own}";
        // The map holds the player's picture as well, so the count is compared with this starting
        // value and not with zero.
        var before = game.Run(() => assets.ReferenceCount(address));
        Opened(game.Tap("ChangeHeadPortrait_Btn"), nameof(HeadPortraitPanel));
        Assert.Equal(before + 1, game.Run(() => assets.ReferenceCount(address)));
        game.Tap("Close_Btn").Wait(1);
        Assert.Equal(before, game.Run(() => assets.ReferenceCount(address)));
        // The neighbouring avatar is not on the map, so once the picker has closed nothing may
        // hold its picture.
        Assert.Equal(0, game.Run(() => assets.ReferenceCount($"HeadPortrait_{own % 9 + 1}")));
        Assert.NotNull(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Player_Image!.Sprite));
    }

    [Fact]
    public void A_chosen_language_takes_effect_at_once_and_is_saved_by_name_and_the_current_one_changes_nothing()
    {
        using var game = Start("MapSettingMenuPanel");
        game.Run(() => GameManager.PlayerData.Language = nameof(Language.English));
        Opened(game.Tap("Language_Btn"), nameof(LanguageMenu));
        var menu = game.Run(() => GameManager.UI.GetUIForm<LanguageMenu>()!);
        Assert.Equal(18, menu.LanguageItems.Length);
        Assert.True(game.Run(() => menu.LanguageItems.All(i => LanguageTable.IsSupported(i.language))));
        Assert.Equal(18, menu.LanguageItems.Select(i => i.language).Distinct().Count());
        Assert.Equal([Language.English],
            game.Run(() => menu.LanguageItems.Where(i => i.Toggle!.IsOn).Select(i => i.language).ToList()));

        // Tapping the language already in use must neither change it nor put out its toggle.
        game.Tap(nameof(Language.English)).Wait(0.5f);
        Assert.Equal(Language.English, game.Run(() => GameManager.Localization.Language));
        Assert.True(game.Run(() => menu.LanguageItems[0].Toggle!.IsOn));

        game.Tap(nameof(Language.French)).Wait(1);
        Assert.Equal(Language.French, game.Run(() => GameManager.Localization.Language));
        Assert.Equal(nameof(Language.French), game.Run(() => GameManager.PlayerData.Language));
    }

    [Fact]
    public void The_list_opens_scrolled_to_the_current_language()
    {
        using var game = Start("MapSettingMenuPanel");
        // The language is set directly and given a second to take effect before the menu opens,
        // since this test is about where the list opens.
        game.Run(() => GameManager.Localization.Language = Language.Italian);
        game.Wait(1);
        game.Run(() => GameManager.UI.ShowUIForm<LanguageMenu>());
        Opened(game, nameof(LanguageMenu));
        var menu = game.Run(() => GameManager.UI.GetUIForm<LanguageMenu>()!);
        Assert.Equal(4, Array.FindIndex(menu.LanguageItems, i => i.language == Language.Italian));
        // Italian has four items above it, so the expected position is (18 - 4) / 18, about 0.778,
        // checked to three decimals.
        Assert.Equal(14f / 18, game.Run(() => menu.ScrollRect!.VerticalPosition), 3);
    }

    [Fact]
    public void A_chosen_track_is_saved_logged_and_playing_at_once()
    {
        using (var game = Start("MapSettingMenuPanel"))
        {
            Opened(game.Tap("ChangeMusic_Btn"), nameof(ChangeMusicPanel));
            // Terms are compared instead of displayed text, so the check covers the order of the
            // tracks and holds in any language.
            var names = game.Run(() => GameManager.UI.GetUIForm<ChangeMusicPanel>()!.Music_Parent!.Children
                .Select(c => c.GetComponentInChildren<LocalizedText>()!.Term).ToList());
            Assert.Equal(["Setting.Morning Bliss", "Setting.Joyful Moment", "Setting.Breeze Serenade",
                "Setting.Hide and Seek"], names);

            // The track is looked up under its own parent because a bare number is a weak name to
            // search the whole screen for.
            var third = game.Run(() => game.Get("Music_Parent").Find("3")!);
            game.TapAt(game.CentreOf(third)).Wait(0.5f);
            Assert.Equal(3, game.Run(() => GameManager.PlayerData.Music));
            // The track is made the first time it plays, on a worker: it starts once that is done.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!Playing(game).Contains("Music 03") && clock.Elapsed < TimeSpan.FromSeconds(30)) game.Step();
            // The loop above is limited by real time, as the worker does not run in step with the
            // game; if the time runs out, this check fails.
            Assert.Contains("Music 03", Playing(game));
            // The new track must replace the old one, not play over it.
            Assert.DoesNotContain("Music 01", Playing(game));
            // Closing the picker shows the settings it was opened from again.
            game.Tap("Close_Btn").Wait(0.5f);
            Assert.False(game.IsShown(nameof(ChangeMusicPanel)));
            Assert.True(game.IsShown("MapSettingMenuPanel"));
        }
        var logged = Assert.Single(Events("Change_Music"));
        // This matches the raw line, so it relies on the log writing no space after the colon.
        Assert.Contains("\"Music\":3", logged.Line);
    }
}
