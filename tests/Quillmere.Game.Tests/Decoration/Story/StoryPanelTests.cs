/*
 * Plays the story panel in a running game and checks what the player would see. Start boots the
 * driver at the home background and fills the list it is given with zoom events, which a test can
 * then read as a history in order. Story (1, 0) is opened through StorySamples.Typing or by
 * showing the form directly, and the test waits until Panel returns something before it taps or
 * reads. Text and Visible need an open panel; Panel may also be asked after the close, where null
 * means the story has gone.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Story;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Background;

namespace Quillmere.Game.Tests.Decoration.Story;

public sealed class StoryPanelTests
{
    /// <summary>A game over the home's background that counts the zoom events it sees.</summary>
    static GameDriver Start(List<CommonEventType> zooms)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapMainBGPanel) }).Wait(0.3f);
        // The handler goes in after the opening 0.3 seconds, so the list holds only zooms sent
        // from here on. Other common events come under the same id, which is why the type is
        // tested as well.
        game.Run(() => GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) =>
        {
            if (e is CommonEventArgs { Type: CommonEventType.DecorationScaleUp or CommonEventType.DecorationScaleDown } c)
                zooms.Add(c.Type);
        }));
        return game;
    }

    /// <summary>
    /// A form that exists but whose node is inactive counts as no panel, so a wait for null ends
    /// once the story is off the screen, whether or not the form object is kept.
    /// </summary>
    static StoryPanel? Panel(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<StoryPanel>() is { Node.ActiveInHierarchy: true } p ? p : null);

    static string Text(GameDriver game) => game.Run(() => Panel(game)!.Content_Text!.Target!.Text);

    static int Visible(GameDriver game) => game.Run(() => Panel(game)!.Content_Text!.Target!.VisibleCharacters);

    [Fact]
    public void A_story_is_recorded_as_it_opens_and_the_next_button_walks_its_lines_then_closes_it()
    {
        var zooms = new List<CommonEventType>();
        using var game = Start(zooms);
        Assert.False(game.Run(() => GameManager.PlayerData.IsHaveShowStory(1, 0)));
        game.Run(StorySamples.Typing);
        game.WaitUntil(() => Panel(game) is not null, what: "the story").Step(2);
        // Recorded before a line is on screen, so a story cut short does not come back.
        Assert.True(game.Run(() => GameManager.PlayerData.IsHaveShowStory(1, 0)));
        Assert.Equal([CommonEventType.DecorationScaleUp], zooms);
        // The speaker's face comes in beside the name.
        game.Wait(0.6f);
        Assert.Equal("Home[MiaHead]", game.Run(() => Panel(game)!.Avator_Image!.Sprite?.Address));
        Assert.Equal(255, game.Run(() => Panel(game)!.Avator_Image!.Color.Alpha));

        game.WaitUntil(() => Text(game).Length > 0, 2, "the first line");
        const string first = "Larkspur House... it looks so tired after all these years.";
        Assert.Equal(first, Text(game));
        Assert.Equal("Mia", game.Run(() => Panel(game)!.Name_Text!.Target!.Text));
        // The line has 58 characters; at the 20 a second that the English case below measures, it
        // needs about 2.9 seconds, inside the limit of 4.
        game.WaitUntil(() => Visible(game) >= first.Length, 4, "the line typed out");

        // Each tap shows the next line; a tap while typing does not wait for the line to finish.
        game.Tap("Next_Btn").Wait(0.2f);
        Assert.Equal("Pip", game.Run(() => Panel(game)!.Name_Text!.Target!.Text));
        Assert.StartsWith("The door is stuck", Text(game));
        // A new line starts its count again: 0.2 seconds at 20 a second is about 4 characters, so
        // the bound of 6 leaves a little room but fails if the earlier line's count is kept.
        Assert.InRange(Visible(game), 0, 6);
        game.Tap("Next_Btn").Wait(0.2f);
        Assert.Equal("Grandpa Theo", game.Run(() => Panel(game)!.Name_Text!.Target!.Text));

        // The last tap plays the exit: the zoom goes back and the panel closes.
        game.Tap("Next_Btn").Wait(0.2f);
        Assert.Equal([CommonEventType.DecorationScaleUp, CommonEventType.DecorationScaleDown], zooms);
        game.WaitUntil(() => Panel(game) is null, 2, "the end of the story");
    }

    [Theory]
    [InlineData(Language.English, 2f)]
    [InlineData(Language.Japanese, 4f)]
    public void A_forty_character_line_types_out_in_two_seconds_and_in_four_in_the_east_asian_languages(
        Language language, float seconds)
    {
        using var game = Start([]);
        game.Run(StorySamples.Typing);
        game.WaitUntil(() => Panel(game) is not null, what: "the story");
        game.WaitUntil(() => Visible(game) > 0, 2, "the first line");
        // The line is put up in the language under test; its typing starts on the next tick and reads the length then.
        game.Run(() =>
        {
            GameManager.Localization.Language = language;
            var panel = Panel(game)!;
            panel.SetText();
            panel.Content_Text!.Target!.Text = new string('a', 40);
        });
        game.Step().Wait(seconds / 2);
        // Halfway through, 20 of the 40 characters are due in both cases: 1 second at 20 a second,
        // or 2 seconds at 10. Two either way allow for the tick on which typing starts.
        Assert.InRange(Visible(game), 18, 22);
        // The first line's typing still runs and may count past the end: the whole line shows either way.
        game.Wait(seconds / 2 + 0.05f);
        Assert.True(Visible(game) >= 40);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skip_or_the_back_key_during_the_entry_completes_it_and_closes_the_story_zooming_back_twice(bool backKey)
    {
        var zooms = new List<CommonEventType>();
        using var game = Start(zooms);
        game.Run(() => GameManager.UI.ShowUIForm<StoryPanel>(null, null, new StoryPanel.Request(1, 0)));
        game.WaitUntil(() => Panel(game) is not null, what: "the story").Step();
        // A sequence here proves that the entry is still running after the single step; without it
        // the skip would be tried on a finished entry.
        Assert.NotNull(game.Run(() => Panel(game)!.sequence));
        if (backKey) game.Key(Engine.Input.Key.Escape).Wait(0.1f);
        else game.Tap("Skip_Btn").Wait(0.1f);
        // The panel may already have gone by now, and the null-conditional lets that count as
        // having no sequence.
        Assert.Null(game.Run(() => Panel(game)?.sequence));
        Assert.Equal(
            [CommonEventType.DecorationScaleUp, CommonEventType.DecorationScaleDown, CommonEventType.DecorationScaleDown],
            zooms);
        // Skip stops listening at once: a second back key does nothing more.
        game.Key(Engine.Input.Key.Escape).Wait(0.1f);
        Assert.Equal(3, zooms.Count);
        game.WaitUntil(() => Panel(game) is null, 2, "the end of the story");
    }

    [Fact]
    public void A_next_tap_while_a_skipped_story_leaves_takes_it_off_only_once()
    {
        using var game = Start([]);
        game.Run(() => GameManager.UI.ShowUIForm<StoryPanel>(null, null, new StoryPanel.Request(1, 0)));
        game.WaitUntil(() => Panel(game) is not null, what: "the story").Wait(2);
        // A single step between the taps makes the second one land while the panel is on its way
        // out.
        game.Tap("Skip_Btn").Step().Tap("Next_Btn");
        // Nothing is asserted by hand: the test passes if the panel goes in time and no exception
        // comes up, and the extra second gives a second removal time to show itself.
        game.WaitUntil(() => Panel(game) is null, 2, "the end of the story").Wait(1);
    }

    [Theory]
    [InlineData(Language.English, TextAlign.Left, 1)]
    [InlineData(Language.Arabic, TextAlign.Right, -1)]
    public void Arabic_turns_the_text_to_the_right_and_the_arrow_to_the_left(Language language, TextAlign align, int side)
    {
        using var game = Start([]);
        game.Run(() => GameManager.Localization.Language = language);
        game.Run(() => GameManager.UI.ShowUIForm<StoryPanel>(null, null, new StoryPanel.Request(1, 0)));
        game.WaitUntil(() => Panel(game) is not null, what: "the story").Wait(2);
        Assert.Equal(align, game.Run(() => Panel(game)!.Content_Text!.Target!.Align));
        // Only the side of X = 0 is compared, so the arrow may move a little without breaking the
        // test; at exactly zero the sign is 0 and both cases fail.
        Assert.Equal(side, game.Run(() => Math.Sign(Panel(game)!.triangleMarkOnNextBtn!.WorldPosition.X)));
    }
}
