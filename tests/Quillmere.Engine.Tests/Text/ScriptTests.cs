using Quillmere.Engine.Text;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Text;

public class ScriptTests
{
    static Fonts GameFonts => Fonts.For(Path.Combine(AppContext.BaseDirectory, "content"));

    public static TheoryData<string> Languages =>
    [
        "Играть сейчас, ёжик",
        "العب الآن واربح ١٢٣",
        "เล่นเลย ขอบคุณที่เล่นเกมของเรา",
        "अभी खेलें, धन्यवाद",
        "今すぐプレイ、ありがとう",
        "지금 플레이하세요, 감사합니다",
        "Chơi ngay, cảm ơn bạn rất nhiều: Ở đâu ngưỡng",
        "简体中文 繁體中文",
        "שלום עולם",
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_of_the_game_draws_on_this_machine(string text)
    {
        Assert.True(GameFonts.HasGameTypeface);
        Assert.Empty(Fonts.MissingGlyphs(text, GameFonts));
        Assert.Empty(Fonts.MissingGlyphs("<b>" + text + "</b>", GameFonts));
    }

    [Theory]
    [InlineData("Hello \uE000 world", "\uE000")]
    [InlineData("\U000F0000\U000F0001 and \U000F0000", "\U000F0000|\U000F0001")]
    [InlineData("Thai \u0E01\uE123", "\uE123")]
    public void Characters_no_font_has_are_reported_once(string text, string missing)
    {
        Assert.Equal(missing, string.Join("|", Fonts.MissingGlyphs(text, GameFonts)));
        using var scene = new LabelScene(text);
        Assert.Equal(missing, string.Join("|", scene.Label.MissingGlyphs));
    }

    [Theory]
    [InlineData("นมัสเต", "Noto Sans Thai")]
    [InlineData("नमस्ते", "Noto Sans Devanagari")]
    [InlineData("こんにちは", "Noto Sans CJK")]
    [InlineData("안녕하세요", "Noto Sans CJK")]
    [InlineData("مرحبا", "Noto Sans Arabic")]
    public void Scripts_the_game_typeface_lacks_fall_back_to_a_face_made_for_them(string text, string family)
    {
        var block = new Topten.RichTextKit.TextBlock { FontMapper = GameFonts };
        block.AddText(text, new Topten.RichTextKit.Style { FontFamily = Fonts.GameFamily, FontSize = 40 });
        Assert.All(block.FontRuns, run => Assert.StartsWith(family, run.Typeface.FamilyName));
    }

    [Theory]
    [InlineData("zh-CN", "Noto Sans CJK SC")]
    [InlineData("zh-TW", "Noto Sans CJK TC")]
    [InlineData("ja-JP", "Noto Sans CJK JP")]
    [InlineData("ko-KR", "Noto Sans CJK KR")]
    public void Han_letters_take_the_forms_of_the_language_they_are_written_in(string language, string family)
    {
        var layout = new TextLayout(GameFonts);
        layout.SetContent(MarkedText.Parse("Level 12：直角，说。", markup: false), new TextStyle(), false, language);
        layout.Preferred();
        var runs = layout.FontRuns;
        Assert.Equal("Open Sans", runs[0].Typeface.FamilyName);
        Assert.All(runs.Skip(1), run => Assert.Equal(family, run.Typeface.FamilyName));
        // The lines stand as far apart as when the system picks the face: a box made for one fits the other.
        var height = layout.Height;
        layout.SetContent(MarkedText.Parse("Level 12：直角，说。", markup: false), new TextStyle(), false);
        layout.Preferred();
        Assert.Equal(layout.Height, height, 1f);
        // Without a language the game's face draws what it can, and the system the rest.
        layout.SetContent(MarkedText.Parse("Level 12", markup: false), new TextStyle(), false, "de-DE");
        layout.Preferred();
        Assert.All(layout.FontRuns, run => Assert.Equal("Open Sans", run.Typeface.FamilyName));
    }

    [Theory]
    // Korean is written with spaces and breaks between its words; Japanese between any two letters.
    [InlineData("가나다 라마바사", "가나다|라마바사")]
    [InlineData("あいう えおかき", "あいうえお|かき")]
    // A tag inside a word, a number before its counter word, a line break of the text's own.
    [InlineData("<b>가나</b>다 <color=#FF0000>라마</color>바사", "가나다|라마바사")]
    [InlineData("3개 코인을 얻었습니다!", "3개코인을|얻었습니다!")]
    [InlineData("가나\n다라마", "가나|다라마")]
    public void Korean_lines_break_between_words(string text, string lines)
    {
        var layout = new TextLayout(GameFonts);
        // Room for five and a half of the text's own full-width letters.
        layout.SetContent(MarkedText.Parse(text.First(c => c >= '\u3040').ToString(), markup: false), new TextStyle(),
            false);
        var letter = layout.Preferred().X;
        layout.SetContent(MarkedText.Parse(text, markup: true), new TextStyle(), false);
        layout.Fit(new(letter * 5.5f, 1000), wrap: true, shrink: false, minSize: 48);
        var shown = layout.FontRuns.GroupBy(run => run.Line).Select(line => string.Concat(line.Select(run =>
            string.Concat(run.CodePoints.ToArray().Where(c => !Fonts.IsInvisible(c)).Select(char.ConvertFromUtf32)))));
        Assert.Equal(lines, string.Join("|", shown));
    }

    [Theory]
    // A syllable written as its jamo is still one letter.
    [InlineData("가나다라마", "가")]
    [InlineData("\u1100\u1161\u1102\u1161\u1103\u1161\u1105\u1161\u1106\u1161", "가")]
    public void A_Korean_word_is_drawn_whole(string word, string syllable)
    {
        static int InkWidth(string text)
        {
            using var scene = new LabelScene(text);
            using var bitmap = scene.Draw();
            var rect = scene.PixelRect;
            int left = int.MaxValue, right = -1;
            for (var y = rect.Top; y < rect.Bottom; y++)
                for (var x = rect.Left; x < rect.Right; x++)
                    if (Pixels.Inked(bitmap.GetPixel(x, y))) { left = Math.Min(left, x); right = Math.Max(right, x); }
            return right - left;
        }
        // The joiners that keep a word together take no place and hide no letter.
        Assert.InRange(InkWidth(word), 4.5 * InkWidth(syllable), 6 * InkWidth(syllable));
    }

    [Theory]
    [InlineData("가", 5)]
    [InlineData("สวัสดี", 3)]
    public void Letter_spacing_widens_a_word_by_its_letters_alone(string word, int times)
    {
        // The marks that keep a Korean word together or break Thai words apart are no letters to be spaced.
        float Widening(string text)
        {
            var layout = new TextLayout(GameFonts);
            layout.SetContent(MarkedText.Parse(text, markup: false), new TextStyle(), false);
            var plain = layout.Preferred().X;
            layout.SetContent(MarkedText.Parse(text, markup: false), new TextStyle { LetterSpacing = 10 }, false);
            return layout.Preferred().X - plain;
        }
        Assert.Equal(times * Widening(word), Widening(string.Concat(Enumerable.Repeat(word, times))), 1f);
    }

    [Theory]
    [InlineData("Hello", false)]
    [InlineData("مرحبا", true)]
    [InlineData("שלום", true)]
    [InlineData("123, مرحبا", true)]
    [InlineData("«Play» مرحبا", false)]
    [InlineData("\u200Fabc", true)]
    [InlineData("(١٢٣) Level", false)]
    [InlineData("", false)]
    [InlineData("  ...  ", false)]
    public void The_first_letter_with_a_direction_sets_the_direction(string text, bool rightToLeft)
        => Assert.Equal(rightToLeft, Label.IsRightToLeft(text));

    static bool IsRed(SKColor c) => c.Red > 180 && c.Green < 70 && c.Blue < 70;
    static bool IsGreen(SKColor c) => c.Green > 180 && c.Red < 70 && c.Blue < 70;

    [Theory]
    // Left to right: the number inside the Arabic stretch reads with it, so it stands left of the Arabic word.
    [InlineData("Score <color=#00FF00>مرحبا</color> <color=#FF0000>123</color> Level", null, true)]
    [InlineData("<color=#FF0000>Level</color> 12 <color=#00FF00>مرحبا</color>", null, true)]
    // Right to left: the first word is rightmost.
    [InlineData("<color=#00FF00>مرحبا</color> <color=#FF0000>Level 12</color>", null, true)]
    [InlineData("<color=#FF0000>Hello</color> <color=#00FF00>مرحبا</color>", true, false)]
    [InlineData("<color=#00FF00>مرحبا</color> <color=#FF0000>Hello</color>", false, false)]
    public void Mixed_directions_stand_in_reading_order(string text, bool? rightToLeft, bool redLeftOfGreen)
    {
        using var scene = new LabelScene(text, setup: l => l.RightToLeft = rightToLeft);
        var picture = scene.Draw();
        var red = Pixels.MeanColumn(picture, IsRed);
        var green = Pixels.MeanColumn(picture, IsGreen);

        Assert.Equal(redLeftOfGreen, red < green);
    }
}
