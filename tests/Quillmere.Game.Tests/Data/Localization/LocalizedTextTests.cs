/*
 * Checks the component that keeps a label's text in step with the current language.
 * LocalizationGame.Text puts a label with a term under the live scene root; Switch, SetTerm or
 * SetParameterValue then makes the component translate again, and the tests read the result from
 * its Target label. Further tests cover writing direction, the extra cover label some scripts get,
 * colour presets, line breaks and shrinking to fit. A language missing from the fixture's table
 * shows English, so the Hindi test expects "Play".
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.Data.Localization;

public sealed class LocalizedTextTests : IDisposable
{
    readonly LocalizationGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A hidden text ignores the change and still holds "Play". Activating its node translates it
    /// at once, without another frame.
    /// </summary>
    [Fact]
    public void An_open_text_follows_a_change_of_language_and_a_hidden_one_catches_up_when_shown()
    {
        var shown = _game.Text("Common.Play");
        var hidden = _game.Text("Common.Play");
        Assert.Equal("Play", shown.Target!.Text);
        hidden.Node.SetActive(false);

        _game.Switch(Language.German);
        Assert.Equal("Spielen", shown.Target.Text);
        Assert.Equal("Play", hidden.Target!.Text);
        hidden.Node.SetActive(true);
        Assert.Equal("Spielen", hidden.Target.Text);
    }

    [Fact]
    public void The_kits_texts_carry_their_term_and_follow_the_language()
    {
        var node = Kit.Text("Common.Play", Styles.Body, new(400, 80));
        _game.Runtime.Root.Add(node);
        _game.Switch(Language.German);
        Assert.Equal("Spielen", node.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The spaces around the label's text are trimmed before it is used as the term.
    /// </summary>
    [Fact]
    public void Without_a_configured_term_the_labels_own_text_is_the_term()
    {
        var node = new Node("Text") { Size = new(600, 100) }.With(new Label("  Common.Play ", Styles.Body));
        var text = node.AddComponent<LocalizedText>();
        _game.Runtime.Root.Add(node);
        Assert.Equal("Common.Play", text.FinalTerm);
        Assert.Equal("Play", text.MainTranslation);
    }

    [Fact]
    public void An_empty_term_keeps_the_old_one_and_translates_again_even_when_hidden()
    {
        var text = _game.Text("Common.Play");
        text.Node.SetActive(false);
        // Set directly and not through Switch, so no frame runs: the German text below can only
        // come from SetTerm.
        _game.Localization.Language = Language.German;
        text.SetTerm("");
        Assert.Equal("Common.Play", text.Term);
        Assert.Equal("Spielen", text.Target!.Text);
    }

    /// <summary>
    /// Values go to markers by position, not by name: who fills "{0}" and what fills "{1}". Setting
    /// who again keeps its first place, or the sentence would turn around. For the coins the first
    /// parameter is also the number that picks the plural section.
    /// </summary>
    [Fact]
    public void Parameters_keep_the_order_they_were_first_set_in_and_a_name_set_again_replaces_its_value()
    {
        var text = _game.Text("Common.Gift");
        text.SetParameterValue("who", "Ana");
        text.SetParameterValue("what", "a star");
        text.SetParameterValue("who", "Bo");
        Assert.Equal(["who", "what"], text.Params.Select(p => p.Name));
        Assert.Equal("Bo gives a star", text.Target!.Text);

        var coins = _game.Text("Common.Coins");
        coins.SetParameterValue("count", "0");
        Assert.Equal("No coins", coins.Target!.Text);
        coins.SetParameterValue("count", "7");
        Assert.Equal("7 coins", coins.Target.Text);
    }

    [Fact]
    public void Arabic_runs_right_to_left_as_translated_and_English_again_left_to_right()
    {
        var text = _game.Text("Common.Hello {0}", nameof(MaterialPresetName.Btn_Green));
        // The parameter's name matters to nothing here; being the first, it fills "{0}".
        text.SetParameterValue("name", "12");
        _game.Switch(Language.Arabic);
        var label = text.Target!;
        // The engine shapes and orders the letters; the text is written as translated, not turned around.
        Assert.Equal("مرحبا 12", label.Text);
        Assert.True(label.RightToLeft);
        // The cover is a child label with the same text and direction but no outline, while the
        // label beneath keeps its own.
        var cover = text.textOutlineCover!;
        Assert.Equal(LocalizedText.CoverName, cover.Node.Name);
        Assert.Same(text.Node, cover.Node.Parent);
        Assert.Equal("مرحبا 12", cover.Text);
        Assert.True(cover.RightToLeft);
        Assert.Equal(0, cover.Style.OutlineWidth);
        Assert.True(label.Style.OutlineWidth > 0);
        Assert.Empty(label.MissingGlyphs);

        _game.Switch(Language.English);
        Assert.Equal("Hello 12", label.Text);
        Assert.False(label.RightToLeft);
        // Back in English the cover is switched off and not removed, so the reference taken above
        // still holds.
        Assert.False(cover.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("Btn_Red", true)]
    [InlineData("", false)]
    public void Hindi_gets_a_cover_only_for_a_text_with_a_preset_and_a_curved_text_s_cover_is_curved_alike(
        string material, bool covered)
    {
        var text = _game.Text("Common.Play", material);
        // Added before the switch, because the cover made for Hindi takes over the curve's radius.
        text.Node.AddComponent(new CircleTextMesh { radius = 420 });
        _game.Switch(Language.Hindi);
        Assert.Equal(covered, text.textOutlineCover is not null);
        if (covered) Assert.Equal(420, text.textOutlineCover!.Node.GetComponent<CircleTextMesh>()!.radius);
        Assert.False(text.Target!.RightToLeft);
        Assert.Equal("Play", text.Target.Text);
    }

    /// <summary>
    /// The preset has to load, hence the steps before the colours are read. It changes colour and
    /// outline but not the font size, and None leaves the last preset in place.
    /// </summary>
    [Fact]
    public void A_preset_colours_the_text_and_keeps_its_size()
    {
        var text = _game.Text("Common.Play");
        var size = text.Target!.FontSize;
        text.SetMaterialPreset(MaterialPresetName.Title_Blue);
        _game.Step(3);
        Assert.Equal(nameof(MaterialPresetName.Title_Blue), text.m_MaterialName);
        Assert.Equal(SKColors.White, text.Target.TextColor);
        Assert.Equal(Palette.Dark(Tone.Blue), text.Target.Style.OutlineColor);
        Assert.Equal(size, text.Target.FontSize);
        text.SetMaterialPreset(MaterialPresetName.None);
        Assert.Equal(nameof(MaterialPresetName.Title_Blue), text.m_MaterialName);
    }

    /// <summary>
    /// The order of the lines stays; only the letters within each are turned, so "ab\ncd" gives
    /// "ba\ndc".
    /// </summary>
    [Theory]
    [InlineData("ab\ncd", "ba\ndc")]
    [InlineData("abc", "cba")]
    [InlineData("", "")]
    public void Reversing_turns_each_line_around_in_place(string text, string reversed)
        => Assert.Equal(reversed, LocalizedText.ReverseString(text));

    /// <summary>
    /// The fixture's label is 600 wide. The short text fits and keeps its comma as it is; the long
    /// one gets a line break after all three of its commas. Chinese breaks after its full-width
    /// comma, and in Arabic even the long text is left alone.
    /// </summary>
    [Fact]
    public void A_wrapping_text_breaks_after_its_commas_and_one_that_fits_is_kept()
    {
        var text = _game.Text("Common.Play");
        text.autoLineFeed = true;
        Assert.Equal("Red, blue", text.FitTextLine("Red, blue"));
        const string longText = "Red and orange, yellow and green, blue and purple, and every colour between them";
        Assert.Equal(longText.Replace(",", ",\n", StringComparison.Ordinal), text.FitTextLine(longText));
        _game.Switch(Language.ChineseSimplified);
        const string chinese = "红色和橙色，黄色和绿色，蓝色和紫色，还有它们之间的每一种颜色，红色和橙色，黄色和绿色";
        Assert.Equal(chinese.Replace("，", "，\n", StringComparison.Ordinal), text.FitTextLine(chinese));
        _game.Switch(Language.Arabic);
        Assert.Equal(longText, text.FitTextLine(longText));
    }

    [Fact]
    public void Fitting_the_width_shrinks_the_letters_by_the_share_the_text_overflows()
    {
        var text = _game.Text("Common.Play");
        var label = text.Target!;
        // Half the width the text needs, so the font has to shrink to half. The height of 400 is
        // ample, so fitting the height afterwards changes nothing and does not grow the letters
        // back.
        label.Node.Size = new(label.PreferredSize!.Value.X / 2, 400);
        var size = label.FontSize;
        text.FitFontSize(bestFitWidth: true, bestFitHeight: false);
        Assert.Equal(size / 2, label.FontSize, 0.01f);
        text.FitFontSize(bestFitWidth: false, bestFitHeight: true);
        Assert.Equal(size / 2, label.FontSize, 0.01f);
    }
}
