using System.Globalization;
using Quillmere.Dev.Screens;

namespace Quillmere.Game.Tests.Dev;

/// <summary>The screen check's test of a label's words against the texts that the localization handed out.</summary>
public sealed class WordsFromTermsTests
{
    static readonly string[] s_HandedOut = ["Level 12", "Play", "Great!", "Tap", "Coins: {0}"];

    [Theory]
    // Texts handed out, whole or among digits, signs and tags.
    [InlineData("Level 12", "")]
    [InlineData("<b>Great!</b> +30", "")]
    [InlineData("Play 9 June", "")]
    // A number's short unit or sign.
    [InlineData("6d 13h", "")]
    [InlineData("1h 30m", "")]
    [InlineData("45min", "")]
    [InlineData("x 3", "")]
    [InlineData("v 1.0.2", "")]
    [InlineData("3000M", "")]
    [InlineData("full", "")]
    // Words written into the code, alone or beside a translated text.
    [InlineData("Level 13", "Level")]
    [InlineData("Tap here", "here")]
    [InlineData("Day 3", "Day")]
    [InlineData("Version 1.0", "Version")]
    [InlineData("Coins: 40", "Coins")]
    [InlineData("Loading...0%", "Loading")]
    public void Only_the_words_that_no_term_gave_are_left(string label, string left)
        => Assert.Equal(left, new WordsFromTerms(s_HandedOut, CultureInfo.GetCultureInfo("en-GB")).Unexplained(label));

    [Theory]
    // Scripts without spaces between words: two short texts side by side are both explained.
    [InlineData("ja-JP", "今すぐ|開く", "今すぐ開く", "")]
    [InlineData("zh-CN", "开始|游戏", "开始游戏", "")]
    [InlineData("th-TH", "เกม|ดี", "เกมดี", "")]
    // Scripts with spaces still keep a short text from explaining a part of a longer word.
    [InlineData("ko-KR", "코인", "코인을 받기", "코인을 받기")]
    [InlineData("ar-SA", "لعب", "اللعبة", "اللعبة")]
    public void Short_texts_are_words_of_their_own_only_where_words_have_spaces(string culture, string handedOut,
        string label, string left)
        => Assert.Equal(left, new WordsFromTerms(handedOut.Split('|'), CultureInfo.GetCultureInfo(culture))
            .Unexplained(label));

    [Fact]
    public void The_names_of_months_and_days_come_from_the_players_language()
    {
        var german = new WordsFromTerms([], CultureInfo.GetCultureInfo("de-DE"));

        Assert.Equal("", german.Unexplained("9. Juni, Dienstag"));
        Assert.Equal("Tuesday", german.Unexplained("Tuesday, 9. Juni"));
        // And the words its date patterns put between them.
        var spanish = new WordsFromTerms([], CultureInfo.GetCultureInfo("es-ES"));
        Assert.Equal("", spanish.Unexplained("30 de mayo"));
        Assert.Equal("en", spanish.Unexplained("30 en mayo"));
        Assert.Equal("del", spanish.Unexplained("30 del mayo"));
        // A short name explains no part of a longer word: German's Wednesday "Mi" is no "min".
        Assert.Equal("", german.Unexplained("45min"));
    }
}
