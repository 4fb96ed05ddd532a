/*
 * Checks how terms become texts: the lookup order, plural sections, filled-in values, the launch
 * language, and the loading of fonts and presets. Each test works on a fresh LocalizationGame with
 * its small table in English, German and Arabic, started in English. Switch changes the language
 * and steps three frames; tests that set Language directly do so to see the state before anything
 * has loaded. Failures are read from the fixture's lists of unknown and untranslated terms and
 * from the log, since bad input is reported there instead of thrown.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Data.Localization;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xunit creates the class anew for each test case, so the lists of reported terms start empty
    /// every time.
    /// </summary>
    readonly LocalizationGame _game = new();

    public void Dispose() => _game.Dispose();

    LocalizationComponent L => _game.Localization;

    [Theory]
    [InlineData(Language.English, "Common.Play", "Play")]
    [InlineData(Language.German, "Common.Play", "Spielen")]
    // German lacks the term, or has it empty: English stands in.
    [InlineData(Language.German, "Common.Hello {0}", "Hello {0}")]
    [InlineData(Language.German, "Common.Unset", "Common.Unset")]
    // "---" is the empty text, in the language's own column.
    [InlineData(Language.English, "Common.Quiet", "")]
    [InlineData(Language.German, "Common.Quiet", "Leise")]
    // A language without a file of its own shows English.
    [InlineData(Language.French, "Common.Play", "Play")]
    // No text in any column: the term itself.
    [InlineData(Language.English, "Common.OK", "Common.OK")]
    public void A_term_shows_its_language_then_English_then_itself(Language language, string term, string shown)
    {
        // Without values the text is not formatted, which is why "Hello {0}" is expected with its
        // marker.
        _game.Switch(language);
        Assert.Equal(shown, L.GetString(term));
    }

    /// <summary>
    /// Reports are remembered by language and term together. German asks twice for the same term,
    /// with and without values, and is listed once; French asking for it is a new entry.
    /// "Common.Play" has German text and adds nothing.
    /// </summary>
    [Fact]
    public void English_standing_in_for_a_language_is_reported_once_a_language()
    {
        _game.Switch(Language.German);
        L.GetString("Common.Hello {0}");
        L.GetString("Common.Hello {0}", ["x"]);
        L.GetString("Common.Play");
        _game.Switch(Language.French);
        L.GetString("Common.Hello {0}");
        Assert.Equal(["German Common.Hello {0}", "French Common.Hello {0}"], _game.Untranslated);
        Assert.Empty(_game.UnknownTerms);
    }

    /// <summary>
    /// A missing text is returned as the bare term and not formatted: with the value "3" the answer
    /// keeps its "{0}" and does not become "Common.Saved 3". The second lookup adds no second
    /// report.
    /// </summary>
    [Fact]
    public void A_term_without_any_text_shows_raw_even_with_values_and_is_reported_once()
    {
        Assert.Equal("Common.Saved {0}", L.GetString("Common.Saved {0}", ["3"]));
        L.GetString("Common.Saved {0}");
        Assert.Equal(["Common.Saved {0}"], _game.UnknownTerms);
    }

    /// <summary>
    /// The table holds "---" for this term. No values, an empty array and one value all have to
    /// give the empty string, not the dashes.
    /// </summary>
    [Fact]
    public void The_empty_text_is_empty_with_or_without_values()
    {
        Assert.Equal("", L.GetString("Common.Quiet"));
        Assert.Equal("", L.GetString("Common.Quiet", []));
        Assert.Equal("", L.GetString("Common.Quiet", ["1"]));
    }

    /// <summary>
    /// Broken.json stops in the middle of an object, and the Klingon folder names no member of
    /// Language. The table is copied before they are added, because LocalizationGame.Table is
    /// static and shared by the tests.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_read_is_logged_and_left_out_and_the_others_still_count()
    {
        using var game = new LocalizationGame(Language.German, new Dictionary<string, string>(LocalizationGame.Table)
        {
            ["text/DefaultLanguageData/German/Broken.json"] = "{ \"Common.Play\": ",
            ["text/DefaultLanguageData/Klingon/Common.json"] = "{ \"Common.Play\": \"Qapla\" }",
        });
        Assert.Equal("Spielen", game.Localization.GetString("Common.Play"));
        Assert.Contains(game.Framework.Log.Errors,
            e => e.Contains("Texts 'DefaultLanguageData/German/Broken.json' cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_term_is_logged_and_shows_empty()
    {
        Assert.Equal("", L.GetString(""));
        Assert.Contains(_game.Framework.Log.Errors, e => e.EndsWith("Key is invalid.", StringComparison.Ordinal));
    }

    [Theory]
    // Positional values in order; a first value that is no number takes the text whole.
    [InlineData("Common.Gift", new[] { "Ana", "a star" }, "Ana gives a star")]
    [InlineData("Common.Hello {0}", new[] { "Ana" }, "Hello Ana")]
    // A number picks the section; named markers become the values in turn.
    [InlineData("Common.Coins", new[] { "0" }, "No coins")]
    [InlineData("Common.Coins", new[] { "1" }, "One coin")]
    [InlineData("Common.Coins", new[] { " 25 " }, " 25  coins")]
    // Without a Zero section, 0 takes the first section: empty when the text begins with a tag ...
    [InlineData("Common.Lives", new[] { "0" }, "")]
    [InlineData("Common.Lives", new[] { "1" }, "1 life")]
    [InlineData("Common.Lives", new[] { "-3" }, "-3 lives")]
    // ... and the text before the first tag when it has one.
    [InlineData("Common.Stars", new[] { "0" }, "0 stars")]
    [InlineData("Common.Stars", new[] { "1" }, "1 star")]
    public void Values_fill_the_text_and_a_number_picks_its_plural_section(string term, string[] args, string shown)
        => Assert.Equal(shown, L.GetString(term, args));

    /// <summary>
    /// Two ways for formatting to fail. "many" is no number, so the whole text is taken and its
    /// "{[count]}" was never numbered; "Common.Gift" gets one value and has none for "{1}". The
    /// error text begins with the term, and only that beginning is compared.
    /// </summary>
    [Fact]
    public void A_named_marker_without_a_number_first_and_a_missing_value_show_an_error_text_instead_of_throwing()
    {
        Assert.StartsWith("<Error>Common.Coins,", L.GetString("Common.Coins", ["many"]), StringComparison.Ordinal);
        Assert.StartsWith("<Error>Common.Gift,{0} gives {1},", L.GetString("Common.Gift", ["Ana"]),
            StringComparison.Ordinal);
    }

    /// <summary>
    /// These texts have no section tags, so the whole text comes back and only the numbering shows.
    /// A repeated name keeps its first number: in the second case a is 0, b is 1, and the later a
    /// is 0 again. A marker that is never closed is left as it stands.
    /// </summary>
    [Theory]
    [InlineData("{[count]} coins", "{0} coins")]
    [InlineData("{[a]} and {[b]}, {[a]} again", "{0} and {1}, {0} again")]
    // A long marker before a short one: numbering goes on right after the first number, so the second is found.
    [InlineData("{[playerName]} sent {[n]}", "{0} sent {1}")]
    [InlineData("{[aVeryLongMarkerName]}{[x]} and {[y]}", "{0}{1} and {2}")]
    // A closing pair before any marker is not cut as one.
    [InlineData("a]} b {[n]}", "a]} b {0}")]
    [InlineData("{[open only", "{[open only")]
    public void Named_markers_are_numbered_in_order_of_first_appearance(string text, string numbered)
        => Assert.Equal(numbered, LocalizationManager.GetPluralTranslation("Plural", text));

    /// <summary>
    /// A section runs from its tag to the next tag or the end of the text. "One" finds
    /// "[PLURAL_one]" and stops before "[plural_Few]"; "Many" has no section and gets "first", the
    /// text before any tag.
    /// </summary>
    [Fact]
    public void Sections_are_found_in_any_letter_case_and_the_last_runs_to_the_end()
    {
        const string text = "first[PLURAL_one]one[plural_Few]few";
        Assert.Equal("one", LocalizationManager.GetPluralTranslation("One", text));
        Assert.Equal("few", LocalizationManager.GetPluralTranslation("Few", text));
        Assert.Equal("first", LocalizationManager.GetPluralTranslation("Many", text));
    }

    /// <summary>
    /// Russian goes by the last digits: 21 is One and 22 is Few, but 11, 12, 14 and 111 are Plural.
    /// Arabic goes by the whole number: 11 and 100 are Many, while 101 and 111 are Plural.
    /// Indonesian and Hindi have one form, even for 0.
    /// </summary>
    [Theory]
    [InlineData(Language.English, new[] { 0, 1, 2, 11, 101 }, new[] { "Zero", "One", "Plural", "Plural", "Plural" })]
    [InlineData(Language.Arabic, new[] { 0, 1, 2, 3, 10, 11, 100, 101, 111, -1 },
        new[] { "Zero", "One", "Two", "Few", "Few", "Many", "Many", "Plural", "Plural", "Plural" })]
    [InlineData(Language.Russian, new[] { 0, 1, 11, 21, 22, 12, 14, 25, 111 },
        new[] { "Zero", "One", "Plural", "One", "Few", "Plural", "Plural", "Plural", "Plural" })]
    [InlineData(Language.Indonesian, new[] { 0, 1, 2 }, new[] { "Plural", "Plural", "Plural" })]
    [InlineData(Language.Hindi, new[] { 0, 1, 2 }, new[] { "Plural", "Plural", "Plural" })]
    public void Each_language_sorts_numbers_into_its_plural_categories(Language language, int[] numbers, string[] types)
    {
        // GetPluralType takes no language and answers for the current one, so the switch has to
        // come first.
        _game.Switch(language);
        var manager = FrameworkEntry.GetModule<ILocalizationManager>() as LocalizationManager;
        Assert.Equal(types, numbers.Select(n => manager!.GetPluralType(n)));
    }

    /// <summary>
    /// The number "14" is a case of its own because .NET's enum parsing accepts numeric strings.
    /// Null and "" both count as nothing saved. The region is ignored in de-AT but decides between
    /// the two Chinese scripts: zh-Hant-TW is traditional, zh-CN simplified.
    /// </summary>
    [Theory]
    // A saved name that is no member, or a language the game cannot show, starts in English.
    [InlineData("Klingon", "de-DE", Language.English)]
    [InlineData("14", "de-DE", Language.English)]
    [InlineData("english", "de-DE", Language.English)]
    [InlineData("PortugueseBrazil", "de-DE", Language.English)]
    [InlineData("Arabic", "de-DE", Language.Arabic)]
    // Nothing saved: the device's language, where the game has it.
    [InlineData(null, "de-AT", Language.German)]
    [InlineData("", "pt-BR", Language.PortuguesePortugal)]
    [InlineData(null, "zh-Hant-TW", Language.ChineseTraditional)]
    [InlineData(null, "zh-CN", Language.ChineseSimplified)]
    [InlineData(null, "hi-IN", Language.English)]
    [InlineData(null, "nl-NL", Language.English)]
    [InlineData(null, "", Language.English)]
    public void A_launch_starts_in_the_saved_language_else_the_devices_and_falls_back_to_English(
        string? saved, string device, Language started)
    {
        // Installed after the game has started, so the device's language has to be read when the
        // choice is made.
        _game.Runtime.Install(new DeviceLanguage(device));
        Assert.Equal(started, L.ChooseLaunchLanguage(saved));
    }

    [Fact]
    public void Setting_the_same_language_reloads_nothing_and_Unspecified_is_refused()
    {
        Assert.True(L.CheckInitComplete());
        L.Language = Language.English;
        // A real change turns this false at once, before any frame, so staying true shows that no
        // load was begun.
        Assert.True(L.CheckInitComplete());
        L.Language = Language.Unspecified;
        // Unspecified is logged as an error, and the language in use stays.
        Assert.Equal(Language.English, L.Language);
        Assert.Contains(_game.Framework.Log.Errors, e => e.EndsWith("Language is invalid.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_change_loads_the_new_font_and_then_starts_the_UI_again_once()
    {
        // The UI's start opens the mask; counting its builds counts the starts.
        var masks = 0;
        // Replaces the mask's template with one that counts. It has to be registered before the
        // language changes, or the first build would be missed.
        _game.Runtime.Assets.RegisterTemplate(nameof(GlobalMaskPanel), () =>
        {
            masks++;
            return GlobalMaskPanel.Create();
        });
        L.Language = Language.Japanese;
        // No frame has run yet: the old font is already given up and the new one has not arrived,
        // so CurrentFont is null in between.
        Assert.False(L.CheckInitComplete());
        Assert.Null(L.CurrentFont);
        _game.Step(10);
        Assert.True(L.CheckInitComplete());
        Assert.Equal("JapaneseFont", L.CurrentFont!.Address);
        Assert.True(L.RecentLanguageIsEastAsianLanguage());
        Assert.Equal(1, masks);
        // The mask is only open during the start, and has to be gone again after it.
        Assert.False(GameManager.UI.HasUIForm<GlobalMaskPanel>());

        L.Language = Language.Japanese;
        _game.Step(10);
        Assert.Equal(1, masks);
    }

    /// <summary>
    /// The short overload uses the current font, which in English is "DefaultFont", so both
    /// requests name the same preset. The first needs frames to load; the second is answered before
    /// any further step, which shows that it comes from the cache.
    /// </summary>
    [Fact]
    public void Presets_are_addressed_by_font_and_name_and_cached()
    {
        TextPreset? first = null, second = null;
        L.GetPresetMaterialAsync(nameof(MaterialPresetName.Title_Red), p => first = p);
        _game.Step(3);
        L.GetPresetMaterialAsync(nameof(MaterialPresetName.Title_Red), "DefaultFont", p => second = p);
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.True(_game.Runtime.Assets.HasObject("ThaiFont - Btn_White"));
        // Every preset name except None needs an object called "font - preset", here 46 for the
        // Arabic font. A new member of MaterialPresetName needs its object and a new count here.
        Assert.Equal(46, Enum.GetValues<MaterialPresetName>().Count(p => p != MaterialPresetName.None
            && _game.Runtime.Assets.HasObject("ArabicFont - " + p)));
        L.GetPresetMaterialAsync("", p => first = null);
        Assert.Contains(_game.Framework.Log.Errors,
            e => e.EndsWith("PresetMaterial name is invalid", StringComparison.Ordinal));
    }

    [Fact]
    public void Cultures_follow_the_table_and_Unspecified_is_invariant()
    {
        Assert.Equal("pt-BR", L.GetCultureInfoFromLanguage(Language.PortugueseBrazil).Name);
        Assert.Equal("ar-SA", L.GetCultureInfoFromLanguage(Language.Arabic).Name);
        Assert.Same(System.Globalization.CultureInfo.InvariantCulture, L.GetCultureInfoFromLanguage(Language.Unspecified));
        // Counts over the whole enum, so making a language supported, or dropping one, changes
        // this number.
        Assert.Equal(18, Enum.GetValues<Language>().Count(L.CheckLanguageSupport));
    }
}
