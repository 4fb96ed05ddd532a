/*
 * Gathers one level in memory and writes it out as the text of a level file. LevelGenerator sets
 * the role, motif and settings, then changes the cells and goals in place. PlaceList and ToJson
 * read that state afresh on each call and check nothing, so text taken before the last change
 * lacks it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillmere.Driver.Levels;

/// <summary>A goal of a draft level: its type and count.</summary>
public sealed record DraftGoal(int Type, int Count);

/// <summary>A level being drawn: its board as stacks of codes, its goals and the rest of its file.</summary>
sealed class LevelDraft
{
    const int Side = LevelPlan.Side;

    public required LevelGenerator.Role Role { get; init; }
    public required string Motif { get; init; }
    public List<BlockKind> Kinds { get; } = [];
    /// <summary>
    /// Squares run row by row, so row 2, column 5 is index 21. Each needs its own list, because
    /// painting writes into a stack in place; one shared list would change the whole board.
    /// </summary>
    public List<int>[] Cells { get; } = Enumerable.Range(0, Side * Side).Select(_ => new List<int> { 0 }).ToArray();
    public List<(int Row, int Column, int Direct, int Length)> Crushers { get; } = [];
    public List<DraftGoal> Goals { get; } = [];
    public int Difficulty { get; set; }
    public int Guide { get; set; }
    public string Presets { get; set; } = "";
    public string Weight { get; set; } = "";
    /// <summary>
    /// LevelCheck reports a level where this or EelNum is negative, or where the two add up to more
    /// than 3.
    /// </summary>
    public int PlaneRate { get; set; }
    public int EelNum { get; set; }
    public int DreamGemRate { get; set; }
    public int DreamGemStep { get; set; }
    public int IceMachineStep { get; set; }

    /// <summary>
    /// Commas part squares and colons part the codes stacked on one: [0], [1], [26, 23] gives
    /// "0,1,26:23".
    /// </summary>
    public string PlaceList => string.Join(",", Cells.Select(stack => string.Join(":", stack)));

    /// <summary>Adds to a goal, or starts it, keeping the order goals were first named in.</summary>
    public void AddGoal(int type, int count)
    {
        // With goals (7, 2) and (9, 1), adding 3 to type 7 gives (7, 5), still in first place.
        var index = Goals.FindIndex(goal => goal.Type == type);
        if (index < 0) Goals.Add(new DraftGoal(type, count));
        else Goals[index] = Goals[index] with { Count = Goals[index].Count + count };
    }

    /// <summary>The level file, with every one of its 31 keys in the order the game's files keep them.</summary>
    public string ToJson()
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so the text must be read only after
        // this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("boardType", 0);
            json.WriteNumber("difficulty", Difficulty);
            json.WriteNumber("guideType", Guide);
            json.WriteStartArray("questList");
            foreach (var goal in Goals)
            {
                json.WriteStartObject();
                json.WriteNumber("type", goal.Type);
                json.WriteNumber("count", goal.Count);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteString("presetShapes", Presets);
            json.WriteString("weight", Weight);
            json.WriteNumber("planeRate", PlaneRate);
            json.WriteNumber("eelNum", EelNum);
            json.WriteString("placeList", PlaceList);
            json.WriteStartArray("iceCrusherList");
            foreach (var bar in Crushers)
            {
                json.WriteStartObject();
                // coordX takes the row and coordY the column, as LevelCheck reads them; swapped, a
                // bar would name another square.
                json.WriteNumber("coordX", bar.Row);
                json.WriteNumber("coordY", bar.Column);
                json.WriteNumber("direct", bar.Direct);
                json.WriteNumber("length", bar.Length);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            foreach (var flag in new[] { "IsSelectClearAi", "IsSelectTwoPut", "IsSelectThreePut", "IsSelectTwoAuto",
                         "IsSelectOneAuto", "IsSelectThreeAuto" })
                json.WriteBoolean(flag, false);
            foreach (var number in new[] { "OnePerscent", "TwoPerscent", "ThreePerscent", "InterValGroupOneAuto",
                         "InterValGroupTwoAuto", "InterValGroupThreeAuto", "GroupOneAutoNum", "GroupTwoAutoNum",
                         "GroupThreeAutoNum" })
                json.WriteNumber(number, 0);
            // LevelCheck reports these keys when absent but accepts them empty, so they must still
            // be written.
            foreach (var set in new[] { "OneBlockSet", "TwoBlockSet", "ThreeBlockSet" }) json.WriteString(set, "");
            json.WriteNumber("dreamGemRate", DreamGemRate);
            json.WriteNumber("dreamGemStep", DreamGemStep);
            json.WriteNumber("iceMachineStep", IceMachineStep);
            json.WriteEndObject();
        }
        // Indented output may use the platform's line ending; replacing it keeps the file the same
        // on every system.
        return Encoding.UTF8.GetString(buffer.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Role} {Motif} {PlaceList}");
}
