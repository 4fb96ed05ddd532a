/*
 * Checks the binary config tables in both directions and then as the game ships them. CfgWriter
 * turns rows into bytes, and a table's Read fills its static items, keyed by the row's Id as text.
 * Hand-made bytes cover input that must be refused, and the last test starts the real game and
 * looks at what its start-up loaded.
 */
using System.Text;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>The old binary tables: the writer's bytes, the reader's rows and its bounds, and the shipped tables.</summary>
public sealed class ConfigTableTests
{
    static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes), Encoding.UTF8);

    [Fact]
    public void The_reader_reads_what_the_writer_writes_with_lengths_in_utf8_bytes()
    {
        using var game = new ModelGame();
        var long200 = new string('a', 200);
        var bytes = CfgWriter.Write<WeeklyPointVo>(
        [
            new() { Id = 1, Reward_1 = long200, Condition = 500 },
            new() { Id = 2, Reward_1 = "é", Condition = -3 },
        ]);

        // Count, then Id, the text's length (200 = 0xC8 0x01) and its bytes, then the condition.
        Assert.Equal(new byte[] { 2, 0, 0, 0, 1, 0, 0, 0, 0xC8, 0x01 }, bytes[..10]);
        // Where the second row starts: 4 bytes of count, then 4 of Id, 2 of length, 200 of text
        // and 4 of condition, which makes 214.
        var second = 4 + 4 + 2 + 200 + 4;
        // "é" is one character but two bytes in UTF-8, so its length is 2. The number -3 is stored
        // low byte first.
        Assert.Equal(new byte[] { 2, 0, 0, 0, 2, 0xC3, 0xA9, 0xFD, 0xFF, 0xFF, 0xFF }, bytes[second..]);

        // Bytes after the last row are ignored.
        WeeklyPointCFG.Instance.Read(Reader([.. bytes, 9, 9, 9]));
        Assert.Equal((long200, 500), (WeeklyPointCFG.items["1"].Reward_1, WeeklyPointCFG.items["1"].Condition));
        Assert.Equal(("é", -3), (WeeklyPointCFG.items["2"].Reward_1, WeeklyPointCFG.items["2"].Condition));
    }

    /// <summary>
    /// A count of zero is valid and leaves the table empty. The other rows must fail with an error
    /// that tells the cause, and 0x7FFFFFFF rows are refused by comparing the count with the bytes
    /// left.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0 }, null)]
    [InlineData(new byte[] { 1, 0, 0, 0, 7, 0, 0, 0, 0 }, "Unable to read beyond")] // ends inside a row
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 1, 0, 0, 0 }, "promises")] // more rows than bytes
    [InlineData(new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 0x7F, 65 }, "longer than")] // a text past the end
    public void A_table_that_its_bytes_cannot_hold_is_refused(byte[] bytes, string? error)
    {
        using var game = new ModelGame();
        var read = Record.Exception(() => ActivityCFG.Instance.Read(Reader(bytes)));
        if (error is null)
        {
            Assert.Null(read);
            Assert.Empty(ActivityCFG.items);
        }
        else Assert.Contains(error, read!.Message);
    }

    [Fact]
    public void A_key_met_twice_is_an_error()
    {
        using var game = new ModelGame();
        // The second row has other data but the same Id. The read throws and names the key instead
        // of letting one row win.
        var bytes = CfgWriter.Write<SpinRewardVo>([new() { Id = 4 }, new() { Id = 4, RewardNum = 2 }]);
        var error = Assert.Throws<InvalidDataException>(() => SpinRewardCFG.Instance.Read(Reader(bytes)));
        Assert.Contains("'4'", error.Message);
    }

    [Fact]
    public void The_start_up_reads_the_six_shipped_tables_and_the_texts_the_game_looks_up_are_in_every_language()
    {
        using var game = GameDriver.Start();
        game.Step().WaitUntil(() => LanguageCFG.items.Count > 0, 30, "the config tables");
        // Both collections are copied to arrays inside Run, so the checks work on a snapshot.
        var (names, rows) = game.Run(() => (CfgFiles.files.Keys.ToArray(), LanguageCFG.items.Values.ToArray()));
        Assert.Equal(["Activity", "CardReward", "Language", "SpinReward", "TaskReward", "WeeklyPoint"], names);
        foreach (var key in (string[])["TUTO_1", "TUTO_2", "TUTO_3", "TUTO_4", "TUTO_5", "SCORE_TO_STAR", "SCORE_TIP_THANKS"])
        {
            var row = Assert.Single(rows, r => r.Id == key);
            string[] texts = [row.English_EN, row.Spanish_ES, row.Portuguese_BR, row.Japanese_JP, row.German_DE,
                row.Korean_KR, row.Russian_RU, row.French_FR];
            Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text), key));
            // Eight different texts are required, so a translation left equal to another
            // language's text fails.
            Assert.Equal(8, texts.Distinct().Count());
        }
    }
}
