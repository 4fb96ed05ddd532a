/*
 * Checks the helpers of the old meta game, most of them by plain calls on fixed values. The tests
 * that touch saved state build a ModelGame and call LocalData.Init first, since card boxes and
 * weekly points are kept there. The weekly goals also read WeeklyPointCFG, which the test fills
 * from bytes it writes itself.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>The old meta game's small operations: dates, texts, item strings, card boxes and the weekly goals.</summary>
public sealed class GameUitlOldTests
{
    [Fact]
    public void Dates_and_durations()
    {
        // The end of week 0 is the first moment of week 1, so it is an exclusive bound.
        Assert.Equal(new DateTime(2023, 10, 1), GameUitl.GetFinishDateTimeByWeek(0));
        // Three parts give a date and six add the time; two parts are refused.
        Assert.Equal(new DateTime(2024, 2, 29), GameUitl.GetDateTimeFromStr("2024-2-29", '-'));
        Assert.Equal(new DateTime(2024, 2, 29, 13, 5, 9), GameUitl.GetDateTimeFromStr("2024/02/29/13/05/09", '/'));
        Assert.Throws<FormatException>(() => GameUitl.GetDateTimeFromStr("2024-02", '-'));
        // 3665 seconds are 1 hour, 1 minute and 5 seconds, and the text holds only the minutes and
        // seconds.
        Assert.Equal("01:05", GameUitl.GetTimeStrBySecond(3665));
        // From a day up the text gives days and hours only; below a day it gives the full clock
        // time.
        Assert.Equal("2D 3H", GameUitl.GetDateStr(new TimeSpan(2, 3, 4, 5)));
        Assert.Equal("23:04:05", GameUitl.GetDateStr(new TimeSpan(23, 4, 5)));
        Assert.True(GameUitl.IsSameDay(new DateTime(2024, 1, 1, 0, 1, 0), new DateTime(2024, 1, 1, 23, 0, 0)));
    }

    /// <summary>
    /// The chance is 30 up to and including 400, 20 up to and including 1000, and 15 above that.
    /// The index has other bounds: it is 2 on both sides of 400 and 4 on both sides of 1000.
    /// </summary>
    [Theory]
    [InlineData(400, 30, 2)]
    [InlineData(401, 20, 2)]
    [InlineData(1000, 20, 4)]
    [InlineData(1001, 15, 4)]
    [InlineData(99, 30, 1)]
    [InlineData(1800, 15, 6)]
    public void Score_steps(int score, int chance, int index)
        => Assert.Equal((chance, index), (GameUitl.Gailv(score), GameUitl.GetScoreIndex(score)));

    [Fact]
    public void Item_strings_split_double_skip_pieces_and_merge_into_a_list()
    {
        // Each entry is an id and a number. Item 4 counts as a piece and is dropped, and the
        // others are doubled: 50 to 100 and 3 to 6.
        var items = GameUitl.GetItemDatasByProductStr("0_50|4_2|1_3", isDouble: true, withOutPiece: true);
        Assert.Equal([(0, 100), (1, 6)], items.Select(i => (i.itemId, i.itemNum)));
        // Item 1 is in the list already, so 6 + 4 = 10; item 2 is not, so it is added at the end.
        GameUitl.AddItemToList(1, 4, items);
        GameUitl.AddItemToList(2, 1, items);
        Assert.Equal([(0, 100), (1, 10), (2, 1)], items.Select(i => (i.itemId, i.itemNum)));
        Assert.Equal("cba", GameUitl.BinaryReverse("abc"));
    }

    [Fact]
    public void Shuffling_keeps_the_values_and_card_boxes_are_bits()
    {
        using var game = new ModelGame();
        LocalData.Init();
        int[] values = [1, 2, 3, 4, 5, 6, 7, 8];
        // The array is shuffled in place and the returned text lists the new order, so both must
        // agree.
        var text = GameUitl.Shuffle(values);
        Assert.Equal(string.Join(",", values), text);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], values.Order());

        // Box n is bit n: boxes 0 and 3 give 1 + 8 = 9.
        GameUitl.OpenCardBox(0);
        GameUitl.OpenCardBox(3);
        Assert.Equal(9, LocalData.CardBoxState);
        Assert.Equal([true, false, false, true], Enumerable.Range(0, 4).Select(GameUitl.HasCardBoxOpen));
    }

    [Fact]
    public void A_weekly_goal_is_due_when_it_lies_above_the_last_reward_and_within_the_points()
    {
        using var game = new ModelGame();
        LocalData.Init();
        var bytes = CfgWriter.Write<WeeklyPointVo>([new() { Id = 1, Condition = 0 }, new() { Id = 2, Condition = 500 }]);
        WeeklyPointCFG.Instance.Read(new BinaryReader(new MemoryStream(bytes)));
        // Only 0 can be stored as weekly points: the goal at 0 is due only while the last reward lies below it.
        Assert.False(GameUitl.IsWeeklyRewardEnable());
        // Now 0 lies above -1 and within the 0 points held, so the goal is due. The goal at 500 is
        // out of reach in both cases.
        LocalData.LastWeeklyPoint = -1;
        Assert.True(GameUitl.IsWeeklyRewardEnable());
        GameUitl.ResetWeeklyData();
        Assert.Equal((0, 0), (LocalData.WeeklyPoint, LocalData.LastWeeklyPoint));
    }

    [Fact]
    public void Greying_reaches_every_picture_under_the_object_and_comes_off_again()
    {
        // The model game gets the real shader file as its content, because greying takes its
        // matrix from there.
        var grey = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "Shader", "Grey.json"));
        using var game = new ModelGame(content: new Dictionary<string, string> { ["config/Shader/Grey.json"] = grey });
        var top = new Picture();
        var deep = new Picture();
        var root = new Node("Card").With(top).Add(new Node("Face").Add(new Node("Icon").With(deep)));
        game.Runtime.Root.Add(root);
        // One picture sits on the root and one two levels down, so the call has to walk the whole
        // tree.
        GameUitl.GreyShow(root, true);
        Assert.NotNull(top.ColorMatrix);
        Assert.NotNull(deep.ColorMatrix);
        GameUitl.GreyShow(root, false);
        Assert.Null(deep.ColorMatrix);
    }
}
