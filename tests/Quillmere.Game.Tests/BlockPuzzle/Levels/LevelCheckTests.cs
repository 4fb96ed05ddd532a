/*
 * Runs the level check on the shipped levels and on a small level built in code, then spoils that
 * level in one way at a time and looks for the matching message. Sound gives a fresh level,
 * SetCells, Goals and Bar change or build parts of it, and the breach name picks the change in a
 * switch. The changed level goes to the check as JSON text, as a file's content would. A breach
 * therefore needs an entry in Breaches and a case in the switch under the same name.
 */
using System.Text.Json.Nodes;
using Quillmere.Driver.Levels;

namespace Quillmere.Game.Tests.BlockPuzzle.Levels;

/// <summary>The level check: the shipped levels pass, and each small breach is caught by its own rule.</summary>
public sealed class LevelCheckTests
{
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    static readonly LevelCheck Check = LevelCheck.FromContent(Content);

    /// <summary>A sound level: four jars on an open board, a bar of tiles in row 4, three small pieces first.</summary>
    static JsonObject Sound()
    {
        // Cells run row by row, so the index is row * 8 + column: the jars at 18, 21, 41 and 46
        // lie at 2,2, 2,5, 5,1 and 5,6. The bar fills 32 to 37 and leaves 38 and 39 open, so row 4
        // is not full. Several breaches count on these places.
        var cells = Enumerable.Repeat("0", 64).ToArray();
        foreach (var cell in new[] { 18, 21, 41, 46 }) cells[cell] = "14";
        for (var column = 0; column < 6; column++) cells[32 + column] = "1";
        return new JsonObject
        {
            ["boardType"] = 0,
            ["difficulty"] = 0,
            ["guideType"] = 0,
            ["questList"] = new JsonArray(new JsonObject { ["type"] = 7, ["count"] = 4 }),
            ["presetShapes"] = "2:1,2:1,9:1",
            ["weight"] = "1,2,3,4,5",
            ["planeRate"] = 0,
            ["eelNum"] = 0,
            ["placeList"] = string.Join(",", cells),
            ["iceCrusherList"] = new JsonArray(),
            ["IsSelectClearAi"] = false,
            ["IsSelectTwoPut"] = false,
            ["IsSelectThreePut"] = false,
            ["IsSelectTwoAuto"] = false,
            ["IsSelectOneAuto"] = false,
            ["IsSelectThreeAuto"] = false,
            ["OnePerscent"] = 0,
            ["TwoPerscent"] = 0,
            ["ThreePerscent"] = 0,
            ["InterValGroupOneAuto"] = 0,
            ["InterValGroupTwoAuto"] = 0,
            ["InterValGroupThreeAuto"] = 0,
            ["GroupOneAutoNum"] = 0,
            ["GroupTwoAutoNum"] = 0,
            ["GroupThreeAutoNum"] = 0,
            ["OneBlockSet"] = "",
            ["TwoBlockSet"] = "",
            ["ThreeBlockSet"] = "",
            ["dreamGemRate"] = 0,
            ["dreamGemStep"] = 0,
            ["iceMachineStep"] = 0,
        };
    }

    /// <summary>
    /// Replaces the whole text of a cell, whatever stood there, so a change on a jar's cell also
    /// leaves one jar fewer for the goal.
    /// </summary>
    static void SetCells(JsonObject level, params (int Cell, string Codes)[] changes)
    {
        var cells = level["placeList"]!.GetValue<string>().Split(',');
        foreach (var (cell, codes) in changes) cells[cell] = codes;
        level["placeList"] = string.Join(",", cells);
    }

    /// <summary>
    /// Puts a new list in place of the old goals, so a case that still wants the four jars has to
    /// name (7, 4) again.
    /// </summary>
    static void Goals(JsonObject level, params (int Type, int Count)[] goals)
        => level["questList"] = new JsonArray(goals.Select(g => (JsonNode)new JsonObject { ["type"] = g.Type, ["count"] = g.Count }).ToArray());

    [Fact]
    public void The_shipped_levels_and_the_sample_pass()
    {
        // The sample must pass first: if it had problems of its own, a breach could seem caught
        // without its change.
        Assert.Empty(Check.Check(Sound().ToJsonString()));
        var folder = Path.Combine(Content, "levels", "Levels-1010");
        var problems = Directory.EnumerateFiles(folder, "*.json")
            .SelectMany(file => Check.Check(File.ReadAllText(file)).Select(problem => $"{Path.GetFileName(file)}: {problem}"))
            .ToList();
        Assert.Empty(problems);
    }

    /// <summary>
    /// The second text is only a piece of the expected message. A name without a case in the switch
    /// leaves the level unspoilt, and its test then fails for want of a message.
    /// </summary>
    public static TheoryData<string, string> Breaches() => new()
    {
        { "key", "'colour' could not be mapped" },
        { "no set", "no TwoBlockSet" },
        { "cells", "63 cells" },
        { "wind", "never written" },
        { "code 32", "makes nothing" },
        { "shape 43", "the shape 43" },
        { "shape entry", "is not \"shape:number\"" },
        { "two groups", "has 2 groups" },
        { "group 18", "does not exist" },
        { "difficulty", "difficulty 3" },
        { "no goals", "0 goals" },
        { "five goals", "5 goals" },
        { "dealt cells", "more than 3 cells" },
        { "auto", "GroupTwoAutoNum 4" },
        { "fridge edge", "leaves the board" },
        { "fridge cover", "is not \"0\"" },
        { "crusher entry", "0 iceCrusherList entries" },
        { "crusher stray", "holds no ice machine" },
        { "crusher length", "length 8" },
        { "ice maker step", "no iceMachineStep" },
        { "dream gem step", "no dreamGemStep" },
        { "score with more", "score goal is not its only" },
        { "cold pass", "never counted" },
        { "too many jars", "asks for 5; the board has 4" },
        { "gems", "eelNum is 0" },
        { "crystal", "only be broken by planes" },
        { "barrel", "needs a block 26" },
        { "penguin", "needs the goal 18" },
        { "soap", "goals 17 and 10" },
        { "soap start", "must start at 0" },
        { "soap bubble", "bubbles on the board" },
        { "stacked", "stacks more than ice" },
        { "full row", "row 4 is full" },
        { "fridge fills", "row 1 is full" },
        { "machine low", "on the bottom row" },
        { "machine column", "shares its column" },
        { "machine under a fridge", "with a block lying over 2,3" },
        { "ice on nothing", "stacks codes on an empty square" },
        { "score with dice", "score goal stands with blocks that move" },
        { "percent", "TwoPerscent 120 is not a percentage" },
        { "penguin free", "penguin at 2,2 can move before the first drop" },
        { "balloon edge", "balloon at 0,2 starts on the edge" },
        { "machine dice", "dream-gem machine and dice" },
        { "machine feed", "row 5 is full after the dream-gem machine's first feed" },
        { "presets", "do not all fit" },
        { "presets after the feed", "first presets 10 do not all fit" },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_breach_is_reported_by_its_rule(string breach, string expected)
    {
        var level = Sound();
        switch (breach)
        {
            case "key": level["colour"] = 1; break;
            case "no set": level.Remove("TwoBlockSet"); break;
            case "cells": level["placeList"] = string.Join(",", Enumerable.Repeat("0", 63)); break;
            case "wind": SetCells(level, (0, "42")); break;
            case "code 32": SetCells(level, (0, "1:32")); break;
            case "shape 43": level["presetShapes"] = "43:1"; break;
            case "shape entry": level["presetShapes"] = "2"; break;
            case "two groups": level["OneBlockSet"] = "1,2"; break;
            case "group 18": level["weight"] = "1,2,18"; break;
            case "difficulty": level["difficulty"] = 3; break;
            case "no goals": Goals(level); break;
            case "five goals": Goals(level, (7, 1), (7, 1), (7, 1), (7, 1), (7, 1)); break;
            // Each number is small alone; it is their sum, 2 + 2 = 4, that passes the limit of 3.
            case "dealt cells": level["eelNum"] = 2; level["planeRate"] = 2; break;
            case "auto": level["GroupTwoAutoNum"] = 4; break;
            // Cell 7 is the last of row 0, so the fridge's right half would need a column 8.
            case "fridge edge": SetCells(level, (7, "18")); break;
            // A fridge at 0 covers 1, 8 and 9 too, and those must hold "0"; here 9 holds a tile.
            case "fridge cover": SetCells(level, (0, "18"), (9, "1")); break;
            case "crusher entry": SetCells(level, (0, "20")); break;
            case "crusher stray": level["iceCrusherList"] = new JsonArray(Bar(0, 0, 2, 1)); break;
            // The block at cell 7 matches the bar's 0,7, which leaves the length as the point in
            // question.
            case "crusher length":
                SetCells(level, (7, "20"));
                level["iceCrusherList"] = new JsonArray(Bar(0, 7, 3, 8));
                break;
            case "ice maker step": SetCells(level, (0, "36")); break;
            case "dream gem step": SetCells(level, (0, "37")); break;
            case "score with more": Goals(level, (0, 500), (7, 4)); break;
            case "cold pass": Goals(level, (7, 4), (21, 1)); break;
            case "too many jars": Goals(level, (7, 5)); break;
            case "gems": Goals(level, (7, 4), (2, 3)); break;
            case "crystal": SetCells(level, (0, "27")); Goals(level, (7, 4), (16, 1)); break;
            case "barrel": Goals(level, (7, 4), (15, 5)); break;
            case "penguin": SetCells(level, (0, "29")); break;
            case "soap": SetCells(level, (0, "28")); break;
            case "soap start": SetCells(level, (0, "28")); Goals(level, (7, 4), (17, 1), (10, 3)); break;
            // The goals are right this time, with 10 starting at 0, so the bubble on cell 1 is
            // what breaks the rule.
            case "soap bubble": SetCells(level, (0, "28"), (1, "17")); Goals(level, (7, 4), (17, 1), (10, 0)); break;
            case "stacked": SetCells(level, (0, "1:26")); Goals(level, (7, 4), (15, 3)); break;
            // Closes the two gaps the sample leaves at the end of row 4.
            case "full row": SetCells(level, (38, "1"), (39, "1")); break;
            // The fridges at 8, 10 and 14 cover 8 to 11 and 14 to 15 of row 1, and tiles fill 12
            // and 13, so the row is full only if covered squares count. The second fridge also
            // lies over 18, where a jar stood; that cell is emptied and the jar goal drops to 3.
            case "fridge fills":
                SetCells(level, (8, "18"), (10, "18"), (12, "1"), (13, "1"), (14, "18"), (18, "0"));
                Goals(level, (7, 3));
                break;
            case "machine low": SetCells(level, (56, "38")); Goals(level, (7, 4), (22, 3)); break;
            // Cells 0 and 8 are 0,0 and 1,0, one above the other in column 0.
            case "machine column": SetCells(level, (0, "38"), (8, "31")); Goals(level, (7, 4), (22, 3), (20, 1)); break;
            case "ice on nothing": SetCells(level, (20, "0:23")); break;
            // The score goal stands alone here, so the rule about a score goal with others beside
            // it stays out of play.
            case "score with dice": SetCells(level, (20, "39")); Goals(level, (0, 300)); break;
            case "percent": level["TwoPerscent"] = 120; break;
            case "penguin free": SetCells(level, (18, "29")); Goals(level, (7, 4), (18, 1)); break;
            case "balloon edge": SetCells(level, (2, "31"), (10, "1")); Goals(level, (7, 4), (20, 1)); break;
            // The fridge at 18 covers 18, 19, 26 and 27; cell 19 is 2,3, in the column of the
            // machine at 0,3. Its own code is in column 2, so the check has to look at covered
            // squares.
            case "machine under a fridge": SetCells(level, (3, "38"), (18, "18")); Goals(level, (7, 4), (22, 3), (11, 4)); break;
            case "machine dice":
                SetCells(level, (0, "38"), (7, "39"));
                Goals(level, (7, 4), (22, 3), (23, 3));
                break;
            // Row 5 runs from 40 to 47. The five tiles and the jars at 41 and 46 leave only 43
            // free, and that lies in the machine's column 3, so the first feed fills the row.
            case "machine feed":
                SetCells(level, (3, "38"), (40, "1"), (42, "1"), (44, "1"), (45, "1"), (47, "1"));
                Goals(level, (7, 4), (22, 3));
                break;
            case "presets after the feed":
                // The machines fill the two middle columns before the first deal: no row keeps four free squares.
                SetCells(level, (3, "38"), (4, "38"));
                Goals(level, (7, 4), (22, 3));
                // With columns 3 and 4 taken, a row has only the runs 0 to 2 and 5 to 7 left,
                // three squares each.
                level["presetShapes"] = "10:1";
                break;
            // Jars go on 1, 3, 5 and 7, which are odd squares of the top row, so the goal of four
            // jars can still be met.
            case "presets":
                // A chequered board: no line is full, and no two free cells touch, so no domino goes on.
                level["placeList"] = string.Join(",", Enumerable.Range(0, 64)
                    .Select(cell => (cell / 8 + cell % 8) % 2 == 0 ? "0" : cell is 1 or 3 or 5 or 7 ? "14" : "1"));
                level["presetShapes"] = "1:1";
                break;
        }
        // One change may break several rules, so the expected message only has to be among the
        // problems. The case "penguin free", for one, takes a jar's cell and leaves three jars for
        // a goal of four.
        var problems = Check.Check(level.ToJsonString());
        Assert.Contains(problems, problem => problem.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The names run against habit: coordX holds the row and coordY the column.
    /// </summary>
    static JsonObject Bar(int row, int column, int direct, int length)
        => new() { ["coordX"] = row, ["coordY"] = column, ["direct"] = direct, ["length"] = length };
}
