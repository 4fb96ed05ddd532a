/*
 * Holds hand-drawn levels as data and turns them into the text of level files. Each Intro keeps
 * its board as eight strings, and Json flattens them and adds the goals and settings; the tests
 * write the result to a numbered file in a Levels-1010 folder before starting the game.
 * BlockLevelBotTests takes the levels from All by name and has the bot win each, while
 * LastLevelTests uses IceCrusher, and a copy of it with Guide at 0, for quick rounds.
 */
using System.Text.Json.Nodes;

namespace Quillmere.Game.Tests.Driver;

/// <summary>
/// Small introduction levels, one for each block family that moves, makes or breaks other blocks: the block with
/// its own goal and guide, an easy deal and a board drawn around it. Boards are eight rows of eight cells; "." is an
/// empty cell, and a cell's codes are joined by ":", bottom first.
/// </summary>
public static class BlockLevels
{
    /// <summary>The easy deal of an introduction: small pieces, a few bars.</summary>
    const string EasyDeal = "1,2,2,3,3,4,4,5,9,10,0";

    /// <summary>
    /// The first goal has to be the block's own, as the bot test follows Goals[0] down from its
    /// count to zero. A Guide of 0 means none; a level listed in All needs a value that
    /// LevelGameScene.GuideRange knows.
    /// </summary>
    public sealed record Intro(string Name, string[] Rows, int Guide, (int Type, int Count)[] Goals)
    {
        public int EelNum { get; init; }
        public int PlaneRate { get; init; }
        public int IceMachineStep { get; init; }
        public int DreamGemRate { get; init; }
        public int DreamGemStep { get; init; }
        public string Presets { get; init; } = "";
        public (int Row, int Column, int Direct, int Length)[] Crushers { get; init; } = [];

        public override string ToString() => Name;

        /// <summary>The level file's text, with every key of the format.</summary>
        public string Json()
        {
            // Cells are read row by row, so the cell at row r and column c lands at index 8r + c:
            // the 36 of IceMaker at row 3, column 3 becomes entry 27. A stack such as 1:33 goes
            // through unchanged.
            var cells = Rows.SelectMany(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(cell => cell == "." ? "0" : cell).ToArray();
            // The total is what is counted, 8 x 8 = 64. Keep each row at eight cells as well,
            // since a cell's place follows from its index alone.
            if (cells.Length != 64) throw new InvalidOperationException($"{Name}: {cells.Length} cells, not 64.");
            var goals = new JsonArray();
            foreach (var (type, count) in Goals) goals.Add(new JsonObject { ["type"] = type, ["count"] = count });
            var crushers = new JsonArray();
            // The row goes into coordX and the column into coordY, both counted from 0, so (7, 0)
            // is the first cell of the last row.
            foreach (var (row, column, direct, length) in Crushers)
                crushers.Add(new JsonObject { ["coordX"] = row, ["coordY"] = column, ["direct"] = direct, ["length"] = length });
            return new JsonObject
            {
                ["boardType"] = 0,
                ["difficulty"] = 0,
                ["guideType"] = Guide,
                ["questList"] = goals,
                ["presetShapes"] = Presets,
                ["weight"] = EasyDeal,
                ["planeRate"] = PlaneRate,
                ["eelNum"] = EelNum,
                ["placeList"] = string.Join(",", cells),
                ["iceCrusherList"] = crushers,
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
                ["dreamGemRate"] = DreamGemRate,
                ["dreamGemStep"] = DreamGemStep,
                ["iceMachineStep"] = IceMachineStep,
            }.ToJsonString();
        }
    }

    /// <summary>
    /// The two crushers have the coordinates of the two 20 cells, columns 0 and 7 of the last row;
    /// if a cell moves, its entry in Crushers has to move too.
    /// </summary>
    public static readonly Intro IceCrusher = new("ice crusher", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . 1 1 . . .",
        ". . 1 . . 1 . .",
        ". . . . . . . .",
        ". . . . . . . .",
        "20 . . . . . . 20",
    ], 14, [(12, 2)])
    { Crushers = [(7, 0, 0, 3), (7, 7, 0, 3)] };

    /// <summary>
    /// Eight are asked for with four 26 cells on the board, which makes two for each.
    /// </summary>
    public static readonly Intro FishBarrel = new("fish barrel", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . 26 . . 26 . .",
        ". . . 1 1 . . .",
        ". . . 1 1 . . .",
        ". . 26 . . 26 . .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 17, [(15, 8)]);

    public static readonly Intro Crystal = new("crystal", [
        ". . . . . . . .",
        ". 27 . . . . 27 .",
        ". . . . . . . .",
        ". . . 1 1 . . .",
        ". . . 1 1 . . .",
        ". . . . . . . .",
        ". 27 . . . . 27 .",
        ". . . . . . . .",
    ], 18, [(16, 4)])
    { PlaneRate = 1 };

    /// <summary>
    /// The order of the goals matters: the bot test follows type 17, and type 10 stands second with
    /// a count of 0.
    /// </summary>
    public static readonly Intro SoapBubble = new("soap bubble", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . 1 28 . . . .",
        ". . 1 . . . . .",
        ". . . . . 1 . .",
        ". . . . 28 1 . .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 19, [(17, 2), (10, 0)]);

    public static readonly Intro Penguin = new("penguin", [
        ". . . . . . . .",
        ". . 29 . . 29 . .",
        ". . 1 . . 1 . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 20, [(18, 2)]);

    public static readonly Intro MusicBox = new("music box", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . 30 . . 30 . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". 1:33 . . . . 1:33 .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 21, [(19, 5)]);

    public static readonly Intro Balloon = new("balloon", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . 1 . . 1 . .",
        ". . 31 . . 31 . .",
        ". . . . . . . .",
    ], 22, [(20, 2)]);

    /// <summary>
    /// IceMachineStep is set for this board alone; the other levels write it as 0.
    /// </summary>
    public static readonly Intro IceMaker = new("ice maker", [
        ". . . . . . . .",
        ". 1:23 . . . . 1:23 .",
        ". . . . . . . .",
        ". . . 36 . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". 1:23 . . . . 1:23 .",
        ". . . . . . . .",
    ], 24, [(14, 6)])
    { IceMachineStep = 3 };

    public static readonly Intro DreamGem = new("dream gem", [
        ". . . 38 . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". 37 . . . . 37 .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 25, [(22, 3)])
    { DreamGemRate = 40, DreamGemStep = 4 };

    public static readonly Intro Dice = new("dice", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . 39 . . . .",
        ". . . . 39 . . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 26, [(23, 12)]);

    /// <summary>
    /// Type 2 is asked for eight times with four 9 cells drawn, twice their number. EelNum is 1
    /// here and 0 in the other levels.
    /// </summary>
    public static readonly Intro DealtGems = new("dealt gems", [
        ". . . . . . . .",
        ". . . . . . . .",
        ". . 9 . . 9 . .",
        ". . . . . . . .",
        ". . . . . . . .",
        ". . 9 . . 9 . .",
        ". . . . . . . .",
        ". . . . . . . .",
    ], 7, [(2, 8)])
    { EelNum = 1 };

    /// <summary>
    /// Has to stay below the levels: static fields are set in the order they are written, so above
    /// them it would collect nulls. The bot test plays what is listed here and picks by name with
    /// Single, so a new level needs an entry and a name of its own.
    /// </summary>
    public static readonly IReadOnlyList<Intro> All =
        [IceCrusher, FishBarrel, Crystal, SoapBubble, Penguin, MusicBox, Balloon, IceMaker, DreamGem, Dice, DealtGems];
}
