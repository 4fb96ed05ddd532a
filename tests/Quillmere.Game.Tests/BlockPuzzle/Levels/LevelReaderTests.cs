/*
 * Loads levels by number through the shared LevelReader and checks what ends up in its Config,
 * whether from the built-in content or from a replacement in the data folder. Game supplies the
 * built-in levels 7 and 8, and Override writes a replacement, which must happen before LoadLevel
 * reads it. A replacement that can't be read or played is logged by name and the built-in level is
 * used. The tests of the text forms skip loading and put a parsed level straight into Config,
 * which the getters read.
 */
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Levels;

/// <summary>Levels by number: built in, replaced from the data folder, and the three parsed forms of their texts.</summary>
public sealed class LevelReaderTests
{
    static string Board(string first = "1:20") => string.Join(",", [first, .. Enumerable.Repeat("0", 63)]);

    /// <summary>
    /// The difficulty doubles as a mark of origin: 1 is the built-in level 7, 0 the built-in level
    /// 8, and the tests give a replacement 2. In this kind of string only doubled braces are filled
    /// in, so the single ones stay as JSON.
    /// </summary>
    static string Level(int difficulty, string presetShapes = "12:3,5:1", string? board = null, string weight = "")
        => $$"""
             { "difficulty": {{difficulty}}, "guideType": 0, "placeList": "{{board ?? Board()}}",
               "presetShapes": "{{presetShapes}}", "weight": "{{weight}}",
               "questList": [ { "type": 0, "count": 800 }, { "type": 14, "count": 6 } ],
               "iceCrusherList": [ { "coordX": 2, "coordY": 3, "direct": 1, "length": 4 } ], "IsSelectClearAi": true }
             """;

    static FrameworkGame Game() => new(new Dictionary<string, string>
    {
        ["levels/Levels-1010/7.json"] = Level(1),
        ["levels/Levels-1010/8.json"] = Level(0),
    }, dataFolder: true);

    static void Override(FrameworkGame game, int level, string text)
    {
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "Levels-1010"));
        File.WriteAllText(Path.Combine(game.DataFolder, "Levels-1010", $"{level}.json"), text);
    }

    [Fact]
    public void A_built_in_level_maps_every_field_and_its_board_and_first_shapes()
    {
        using var game = Game();
        var reader = LevelReader.Instance;
        reader.LoadLevel(7);
        var config = reader.Config!;
        Assert.Equal((7, 1, true), (reader.levelID, config.difficulty, config.IsSelectClearAi));
        Assert.Equal([new() { type = QuestType.QUEST_SCORE, count = 800 }, new() { type = QuestType.QUEST_ICE, count = 6 }],
            config.questList!);
        Assert.Equal(new IceMachineConfig { coordX = 2, coordY = 3, direct = 1, length = 4 }, config.iceCrusherList![0]);
        var cells = reader.GetPresetBlocks();
        Assert.Equal(64, cells.Count);
        Assert.Equal([1, 20], cells[0]);
        Assert.Equal([0], cells[63]);
        // Only the number before each colon is returned: "12:3,5:1" gives 12 and 5.
        Assert.Equal([12, 5], reader.GetPresetShapes());
        Assert.Empty(reader.GetWeightDic());

        // There is no level 9 in either place. Config must become null and not keep level 7, and
        // the weights must still come back empty.
        reader.LoadLevel(9);
        Assert.Null(reader.Config);
        Assert.Empty(reader.GetWeightDic());
    }

    [Theory]
    [InlineData("12:3,5:1", new[] { 12, 5 })]
    [InlineData("12:3,5,7:2", new[] { 12, 7 })]
    [InlineData("", new int[0])]
    public void Preset_shapes_skip_entries_that_are_not_two_numbers(string text, int[] shapes)
    {
        using var game = Game();
        LevelReader.Instance.Config = LevelReader.Parse(Level(0, text));
        Assert.Equal(shapes, LevelReader.Instance.GetPresetShapes());
    }

    [Fact]
    public void The_older_weights_sum_repeated_groups_and_count_what_does_not_parse_as_0()
    {
        using var game = Game();
        // Group 3 gets 1 + 2 = 3. The x does not parse and counts as group 0, which receives the
        // weight 1.
        LevelReader.Instance.Config = LevelReader.Parse(Level(0, weight: "3:1,3:2,x:1"));
        Assert.Equal(new Dictionary<int, float> { [3] = 3, [0] = 1 }, LevelReader.Instance.GetWeightDic());
    }

    [Fact]
    public void A_level_in_the_data_folder_replaces_that_level_only()
    {
        using var game = Game();
        Override(game, 7, Level(2, "40:1"));
        var reader = LevelReader.Instance;
        reader.LoadLevel(7);
        Assert.Equal(2, reader.Config!.difficulty);
        Assert.Equal([40], reader.GetPresetShapes());
        reader.LoadLevel(8);
        Assert.Equal(0, reader.Config!.difficulty);
    }

    /// <summary>
    /// These texts fail at different points: as JSON, in the board text, or on a key the record
    /// lacks. None sets a difficulty, so the 1 checked below can only come from the built-in level.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "placeList": "1,2", "presetShapes": "" }""")] // a board of two cells
    [InlineData("""{ "placeList": "1,,2", "presetShapes": "" }""")] // a cell without a code
    [InlineData("""{ "presetShapes": "" }""")] // no board
    [InlineData("""{ "placeList": "99999999999", "presetShapes": "" }""")] // a code past the integers
    [InlineData("""{ "placeList": "PLACE", "presetShapes": "", "$type": "System.IO.FileInfo" }""")] // unknown key
    public void A_level_file_that_is_no_level_is_logged_and_the_built_in_one_is_used(string text)
    {
        using var game = Game();
        var logged = new List<string>();
        game.Log.Problem += (_, message) => logged.Add(message);
        // PLACE becomes a full board of 64 cells, so that in the last case the unknown key alone
        // is reason to refuse the file.
        Override(game, 7, text.Replace("PLACE", Board()));
        LevelReader.Instance.LoadLevel(7);
        Assert.Equal(1, LevelReader.Instance.Config!.difficulty);
        Assert.Contains(logged, m => m.Contains("Levels-1010/7.json"));
    }

    /// <summary>
    /// Parse throws where LoadLevel on a replacement would log and fall back. ThrowsAny is needed
    /// to accept exceptions derived from JsonException as well.
    /// </summary>
    [Fact]
    public void A_built_in_level_with_a_key_the_record_lacks_is_an_error()
        => Assert.ThrowsAny<System.Text.Json.JsonException>(() => LevelReader.Parse("""{ "difficulty": 1, "speed": 3 }"""));

    /// <summary>
    /// The defaults make a level that can be played, so a caller spoils just the part it names. An
    /// empty board text stands for the plain board, since a default value must be a constant and
    /// can't call Board. The empty presetShapes tells this level from the built-in one.
    /// </summary>
    static string Checked(string board = "", int difficulty = 1, string goals = """[ { "type": 7, "count": 3 } ]""",
        string groups = "2,3,14", int steps = 12, string bar = """{ "coordX": 2, "coordY": 3, "direct": 1, "length": 4 }""")
        => $$"""
             { "difficulty": {{difficulty}}, "placeList": "{{(board.Length > 0 ? board : Board("1"))}}", "presetShapes": "",
               "questList": {{goals}}, "weight": "{{groups}}", "TwoBlockSet": "5,,9", "iceMachineStep": {{steps}},
               "dreamGemStep": 3, "iceCrusherList": [ {{bar}} ] }
             """;

    static string Cell(params (int Row, int Column, string Code)[] codes)
    {
        var cells = Enumerable.Repeat("0", 64).ToArray();
        foreach (var (row, column, code) in codes) cells[row * 8 + column] = code;
        return string.Join(",", cells);
    }

    /// <summary>
    /// Each level breaks one limit, named by the second text. The fridge at 7,2 would need a row 8
    /// and the one at 3,7 a column 8, even when its code is stacked on another. The bar from column
    /// 3 with length 5 reaches 3 + 5 = 8, past the last column 7.
    /// </summary>
    public static TheoryData<string, string> Unplayable() => new()
    {
        { Checked(difficulty: 3), "difficulty" },
        { Checked(difficulty: -1), "difficulty" },
        { Checked(goals: "[]"), "goals" },
        { Checked(goals: """[ {"type":7,"count":1}, {"type":8,"count":1}, {"type":9,"count":1}, {"type":10,"count":1}, {"type":11,"count":1} ]"""), "goals" },
        { Checked(goals: """[ { "type": 40, "count": 3 } ]"""), "goal kind" },
        { Checked(groups: "2,18"), "group" },
        { Checked(groups: "2,x:1"), "group" },
        { Checked(steps: 100), "iceMachineStep" },
        { Checked(board: Cell((7, 2, "18"))), "leaves the board" },
        { Checked(board: Cell((3, 7, "1:18"))), "leaves the board" },
        { Checked(board: Cell((2, 3, "20")), bar: """{ "coordX": 2, "coordY": 3, "direct": 1, "length": 5 }"""), "past the board" },
        { Checked(board: Cell((1, 0, "20")), bar: """{ "coordX": 1, "coordY": 0, "direct": 0, "length": 2 }"""), "past the board" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_replacement_level_the_game_cannot_play_is_refused_for_the_built_in_one(string text, string reason)
    {
        using var game = Game();
        var logged = new List<string>();
        game.Log.Problem += (_, message) => logged.Add(message);
        Override(game, 7, text);
        LevelReader.Instance.LoadLevel(7);
        // Difficulty can't tell the levels apart here, as most of these texts share the built-in
        // level's 1; the preset shapes can, being empty in the replacement.
        Assert.Equal("12:3,5:1", LevelReader.Instance.Config!.presetShapes);
        Assert.Contains(logged, m => m.Contains("Levels-1010/7.json") && m.Contains(reason));
    }

    /// <summary>
    /// Sits just inside the limits refused above: 99 steps against 100, four goals against five, a
    /// fridge at 6,6 that covers the last two rows and columns, and a bar that ends at 0 + 7 = 7.
    /// The built-in level would give (1, 2) and not (2, 4), so a wrong refusal shows.
    /// </summary>
    [Fact]
    public void A_replacement_level_at_the_limits_is_played()
    {
        using var game = Game();
        Override(game, 7, Checked(board: Cell((6, 6, "18"), (0, 0, "20")),
            difficulty: 2, steps: 99, goals: """[ {"type":7,"count":1}, {"type":8,"count":1}, {"type":9,"count":1}, {"type":23,"count":1} ]""",
            bar: """{ "coordX": 0, "coordY": 0, "direct": 1, "length": 7 }"""));
        LevelReader.Instance.LoadLevel(7);
        Assert.Equal((2, 4), (LevelReader.Instance.Config!.difficulty, LevelReader.Instance.Config.questList!.Count));
    }
}
