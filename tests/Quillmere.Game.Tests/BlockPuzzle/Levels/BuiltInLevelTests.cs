using Quillmere.Game.BlockPuzzle.Levels;

namespace Quillmere.Game.Tests.BlockPuzzle.Levels;

/// <summary>The shipped levels: each maps onto the level record exactly and sets a goal the board can meet.</summary>
public sealed class BuiltInLevelTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "levels", "Levels-1010");

    static List<int> Numbers() => Directory.EnumerateFiles(Folder, "*.json")
        .Select(file => int.Parse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture))
        .Order().ToList();

    public static TheoryData<int> Levels() => new(Numbers());

    [Fact]
    public void The_first_levels_are_numbered_without_gaps()
    {
        var numbers = Numbers();
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);
        Assert.True(numbers.Count >= 30);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_has_a_full_board_no_full_line_and_one_to_four_goals(int level)
    {
        var config = LevelReader.Parse(File.ReadAllText(Path.Combine(Folder, $"{level}.json")));
        Assert.InRange(config.questList!.Count, 1, 4);
        Assert.InRange(config.difficulty, 0, 2);
        if (config.questList.Any(quest => quest.type == QuestType.QUEST_SCORE)) Assert.Single(config.questList);

        var cells = config.placeList!.Split(',').Select(cell => cell.Split(':').Select(int.Parse).ToList()).ToList();
        Assert.Equal(64, cells.Count);
        // A fridge's code sits on its top-left cell and covers the 2 x 2 below and right of it.
        var filled = cells.Select(codes => codes.Any(code => code is not 0 and not 17)).ToArray();
        for (var k = 0; k < 64; k++)
        {
            if (!cells[k].Contains(18)) continue;
            Assert.True(k / 8 < 7 && k % 8 < 7, $"level {level}: a fridge at cell {k} reaches off the board");
            filled[k + 1] = filled[k + 8] = filled[k + 9] = true;
        }
        // The row and the column of a dream-gem machine never clear, so they may start full.
        var machines = Enumerable.Range(0, 64).Where(k => cells[k].Contains(38)).ToList();
        for (var line = 0; line < 8; line++)
        {
            if (!machines.Any(k => k / 8 == line))
                Assert.False(Enumerable.Range(0, 8).All(i => filled[line * 8 + i]), $"level {level}: row {line} starts full");
            if (!machines.Any(k => k % 8 == line))
                Assert.False(Enumerable.Range(0, 8).All(i => filled[i * 8 + line]), $"level {level}: column {line} starts full");
        }
    }
}
