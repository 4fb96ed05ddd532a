/*
 * Checks a text field through the input it gets from a TestGame: taps, keys, typed text, pastes
 * and an input method's composition. Field puts the component on a node at the centre of the
 * screen, and Type and Keys step the game after each input so that it has been handled before the
 * next one. The tests compare the field's own text with what its child label shows, since the two
 * differ while a composition is open.
 */
using Quillmere.Engine.Input;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Text;
using Quillmere.Engine.Widgets;

namespace Quillmere.Engine.Tests.Widgets;

public class TextFieldTests
{
    /// <summary>
    /// Keeps the text in memory, so that a paste does not depend on the machine's clipboard.
    /// </summary>
    sealed class Clipboard(string? text) : IClipboard
    {
        public string? GetText() => text;
        public void SetText(string value) => text = value;
    }

    static TextField Field(TestGame game, TextField field)
    {
        game.Control("Name", new(700, 120)).AddComponent(field);
        game.Step();
        return field;
    }

    /// <summary>
    /// The whole string arrives as one event, so typing "Hello" raises Changed once.
    /// </summary>
    static void Type(TestGame game, string text)
    {
        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Text: text));
        game.Step();
    }

    static void Keys(TestGame game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Runtime.Input.Key(key);
            game.Step();
        }
    }

    static string Shown(TextField field) => field.Node.Find("Text")!.GetComponent<Label>()!.Text;

    [Fact]
    public void A_tap_focuses_typing_edits_at_the_caret_and_enter_submits()
    {
        using var game = new TestGame();
        var field = Field(game, new TextField { Placeholder = "Your name" });
        var changes = new List<string>();
        var submitted = new List<string>();
        field.Changed += changes.Add;
        field.Submitted += submitted.Add;
        Assert.True(field.Node.Find("Placeholder")!.ActiveSelf);

        game.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        Assert.Same(field, game.Runtime.Input.Focus);
        Type(game, "Hello");
        Assert.False(field.Node.Find("Placeholder")!.ActiveSelf);
        // Two steps left put the caret after "Hel", and Backspace leaves "Helo". Home and Delete
        // take the "H", giving "elo". Right at the end of the text does nothing, and moving the
        // caret raises no change.
        Keys(game, Key.Left, Key.Left, Key.Backspace, Key.Home, Key.Delete, Key.End, Key.Right);
        Type(game, "!");

        Assert.Equal("elo!", field.Text);
        Assert.Equal(["Hello", "Helo", "elo", "elo!"], changes);
        Keys(game, Key.Enter);
        Assert.Equal(["elo!"], submitted);
        Assert.False(field.IsFocused);
        Assert.Null(game.Runtime.Input.Focus);

        // Text typed by a person is never read as markup.
        field.Text = "<b>x</b>";
        Assert.False(field.Node.Find("Text")!.GetComponent<Label>()!.Markup);
        Assert.Equal("<b>x</b>", Shown(field));
    }

    [Fact]
    public void The_input_methods_composition_shows_at_the_caret_until_committed()
    {
        using var game = new TestGame();
        var field = Field(game, new TextField());
        field.Focus();
        Type(game, "ab");
        Keys(game, Key.Left);
        var caretBefore = field.CaretRect.X;

        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Composition, Text: "ni", Cursor: 2));
        game.Step();
        // While a composition is open the key belongs to the input method: neither the text nor
        // the composition loses a letter.
        Keys(game, Key.Backspace);
        Assert.Equal("ab", field.Text);
        Assert.Equal("ni", field.Composition);
        Assert.Equal("anib", Shown(field));
        Assert.True(field.Node.Find("Composition")!.ActiveSelf);
        Assert.True(field.CaretRect.X > caretBefore);

        // Committed text replaces the composition at the caret, between "a" and "b", and the caret
        // moves behind it to 2.
        Type(game, "你");
        Assert.Equal("a你b", field.Text);
        Assert.Equal("", field.Composition);
        Assert.Equal(2, field.CaretIndex);
        Assert.False(field.Node.Find("Composition")!.ActiveSelf);

        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Composition, Text: "zz", Cursor: 1));
        game.Step();
        // The tap lands outside the field, which is only 120 high. Losing the focus throws the
        // open composition away instead of committing it.
        game.Tap(new(0, 500));
        Assert.False(field.IsFocused);
        Assert.Equal("a你b", Shown(field));
    }

    [Fact]
    public void The_limit_counts_letters_as_read_and_a_paste_loses_its_line_breaks()
    {
        using var game = new TestGame();
        game.Runtime.Install<IClipboard>(new Clipboard("1\n2345"));
        var field = Field(game, new TextField { CharacterLimit = 6 });
        field.Focus();

        Type(game, "a👍🏽bc");
        // Two steps right pass "a" and the whole emoji, and one Backspace removes the emoji with
        // its skin tone, leaving the caret after "a".
        Keys(game, Key.Home, Key.Right, Key.Right, Key.Backspace);
        Assert.Equal("abc", field.Text);
        Keys(game, Key.Paste);
        // Without its line break the paste is "12345". Three letters of six are in use, so only
        // "123" goes in, and what stood behind the caret is kept.
        Assert.Equal("a123bc", field.Text);
        Type(game, "zzz");
        Assert.Equal("a123bc", field.Text);

        field.CharacterLimit = 3;
        // Lowering the limit cuts text that is already there, from its end.
        Assert.Equal("a12", field.Text);
    }

    [Fact]
    public void The_caret_blinks_while_focused_and_long_text_scrolls_to_keep_it_in_view()
    {
        using var game = new TestGame();
        var field = Field(game, new TextField());
        Assert.False(field.CaretVisible);
        field.Focus();
        var seen = new HashSet<bool>();
        // The 70 steps must be enough to see the caret both on and off.
        for (var i = 0; i < 70; i++)
        {
            game.Step();
            seen.Add(field.CaretVisible);
        }
        // False sorts before true, so the reversed order is true, false whichever was seen first.
        Assert.Equal([true, false], seen.Order().Reverse());

        Type(game, new string('W', 60));
        var window = field.Node.WorldRect;
        Assert.InRange(field.CaretRect.Center.X, window.X, window.XMax);
        Keys(game, Key.Home);
        Assert.InRange(field.CaretRect.Center.X, window.X, window.XMax);
        // Home has to scroll the text back, so that its left edge is again within 30 of the
        // field's.
        Assert.InRange(field.Node.Find("Text")!.WorldRect.X, window.X, window.X + 30);
    }
}
