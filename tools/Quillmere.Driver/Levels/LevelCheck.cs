using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;

namespace Quillmere.Driver.Levels;

/// <summary>
/// Checks an authored level without playing it: the game's own reader first, then what a level needs before it can
/// be won: goals that its board can supply, blocks that have their goals, nothing the clean-up would drop, no full
/// line at the start, and a first deal that fits on the starting board. Each problem is one sentence.
/// </summary>
public sealed class LevelCheck
{
    const int Size = 8;

    /// <summary>Codes that make a block; 32, 40, 41 and 44 on make nothing, and 42, 43 are never written.</summary>
    static readonly FrozenSet<int> s_Known = Enumerable.Range(0, 40).Where(code => code != 32).ToFrozenSet();

    /// <summary>The dealer's groups when a level leaves its weight empty.</summary>
    const string DefaultWeight = "2,3,4,5,7,8,9,10,11,12,14";

    /// <summary>Keys a level file must have even where the reader would fall back.</summary>
    static readonly string[] s_Required = ["presetShapes", "weight", "OneBlockSet", "TwoBlockSet", "ThreeBlockSet"];

    /// <summary>Goals counted on blocks of the board, and the codes that supply them (a fridge counts 4).</summary>
    static readonly FrozenDictionary<int, int[]> s_Supply = new Dictionary<int, int[]>
    {
        [7] = [14],
        [8] = [15],
        [9] = [16],
        [10] = [17],
        [11] = [18],
        [12] = [20],
        [13] = [21, 22],
        [14] = [23, 24, 25],
        [16] = [27],
        [17] = [28],
        [18] = [29],
        [20] = [31],
    }.ToFrozenDictionary();

    /// <summary>Endless goals and the block that yields them.</summary>
    static readonly FrozenDictionary<int, int> s_Source = new Dictionary<int, int>
    {
        [15] = 26,
        [19] = 30,
        [22] = 38,
        [23] = 39,
    }.ToFrozenDictionary();

    /// <summary>Blocks that leave the board, and the goal that must count them.</summary>
    static readonly FrozenDictionary<int, int> s_OwnGoal = new Dictionary<int, int>
    {
        [29] = 18,
        [30] = 19,
        [31] = 20,
    }.ToFrozenDictionary();

    readonly Dictionary<int, List<Int2>> m_Shapes;

    LevelCheck(Dictionary<int, List<Int2>> shapes) => m_Shapes = shapes;

    /// <summary>A check with the shape table of a content folder (its text/blockType.json).</summary>
    public static LevelCheck FromContent(string content) =>
        FromShapeTable(File.ReadAllText(Path.Combine(content, "text", "blockType.json")));

    /// <summary>A check that places shapes as the shape table "blockType" (its JSON text) draws them.</summary>
    public static LevelCheck FromShapeTable(string text)
    {
        var list = JsonSerializer.Deserialize<BlockTypeConfig.TypeList>(text, new JsonSerializerOptions { IncludeFields = true })
                   ?? throw new InvalidDataException("The shape table is empty.");
        var shapes = new Dictionary<int, List<Int2>>();
        foreach (var model in list.typeList)
            shapes[model.type] = model.coords.Select(c => new Int2(c.coordX, c.coordY)).ToList();
        return new LevelCheck(shapes);
    }

    /// <summary>Every problem of one level file's text, each a sentence; none for a sound level.</summary>
    public List<string> Check(string text)
    {
        var problems = new List<string>();
        LevelConfig1010 config;
        try
        {
            config = LevelReader.Parse(text);
            using var document = JsonDocument.Parse(text);
            foreach (var key in s_Required)
                if (!document.RootElement.TryGetProperty(key, out _)) problems.Add($"It has no {key}.");
        }
        catch (JsonException error)
        {
            problems.Add(error.Message);
            return problems;
        }
        try
        {
            LevelReader.CheckBoard(config);
        }
        catch (Exception error) when (error is InvalidDataException or FormatException or OverflowException)
        {
            problems.Add(error.Message);
        }
        List<List<int>>? cells = null;
        try
        {
            cells = config.placeList?.Split(',')
                .Select(cell => cell.Split(':').Select(code => int.Parse(code, CultureInfo.InvariantCulture)).ToList())
                .ToList();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // The reader has already said so.
        }
        CheckDealer(config, problems);
        CheckGoals(config, problems);
        if (cells is { Count: Size * Size }) CheckBoard(config, cells, problems);
        return problems;
    }

    static void CheckDealer(LevelConfig1010 config, List<string> problems)
    {
        if (config.eelNum < 0 || config.planeRate < 0 || config.eelNum + config.planeRate > 3)
            problems.Add($"eelNum {config.eelNum} and planeRate {config.planeRate} make more than 3 cells a deal.");
        foreach (var (name, value) in new[] { ("GroupOneAutoNum", config.GroupOneAutoNum),
                     ("GroupTwoAutoNum", config.GroupTwoAutoNum), ("GroupThreeAutoNum", config.GroupThreeAutoNum) })
            if (value is < 0 or > 3) problems.Add($"Its {name} {value} is not 0 to 3.");
        var weight = string.IsNullOrEmpty(config.weight) ? DefaultWeight : config.weight;
        foreach (var (name, groups) in new[] { ("weight", weight), ("OneBlockSet", config.OneBlockSet ?? ""),
                     ("TwoBlockSet", config.TwoBlockSet ?? ""), ("ThreeBlockSet", config.ThreeBlockSet ?? "") })
        {
            var entries = groups.Split(',').Count(entry => entry.Length > 0);
            if (groups.Length > 0 && entries < 3) problems.Add($"Its {name} has {entries} groups, not 3 or more.");
        }
    }

    static void CheckGoals(LevelConfig1010 config, List<string> problems)
    {
        var goals = config.questList ?? [];
        if (goals.Any(q => q.type == QuestType.QUEST_SCORE) && goals.Count > 1)
            problems.Add("Its score goal is not its only goal.");
        foreach (var quest in goals)
            if (quest.type is QuestType.QUEST_BLOCK or QuestType.QUEST_COLD_PASS)
                problems.Add($"Its goal {(int)quest.type} is never counted.");
        foreach (var (name, value) in new[] { ("OnePerscent", config.OnePerscent), ("TwoPerscent", config.TwoPerscent),
                     ("ThreePerscent", config.ThreePerscent) })
            if (value is < 0 or > 100) problems.Add($"Its {name} {value} is not a percentage.");
    }

    void CheckBoard(LevelConfig1010 config, List<List<int>> cells, List<string> problems)
    {
        var codes = new Dictionary<int, int>();
        var covered = new HashSet<int>();
        for (var i = 0; i < cells.Count; i++)
        {
            int row = i / Size, column = i % Size;
            var stack = cells[i];
            foreach (var code in stack)
            {
                codes[code] = codes.GetValueOrDefault(code) + 1;
                if (code is 42 or 43) problems.Add($"The cell {row},{column} holds {code}, which is never written.");
                else if (!s_Known.Contains(code)) problems.Add($"The cell {row},{column} holds {code}, which makes nothing.");
            }
            if (stack.Count > 1 && stack.Contains(0)) problems.Add($"The cell {row},{column} stacks codes on an empty square.");
            if (stack.Any(code => code is 26 or 30 or 39) && stack.Any(code => code is not (26 or 30 or 39 or 23 or 24 or 25)))
                problems.Add($"The cell {row},{column} stacks more than ice on its block.");
            if (stack.Contains(18) && row < Size - 1 && column < Size - 1)
                foreach (var cell in new[] { i + 1, i + Size, i + Size + 1 }) covered.Add(cell);
            if (stack.Contains(38))
            {
                if (row == Size - 1) problems.Add($"The dream-gem machine at {row},{column} is on the bottom row.");
                for (var r = 0; r < Size; r++)
                    if (cells[r * Size + column].Any(code => code is 18 or 20 or 29 or 31))
                        problems.Add($"The dream-gem machine at {row},{column} shares its column with a block at {r},{column} it would push.");
            }
        }
        CheckCrushers(config, cells, covered, problems);
        // A fridge or a bar that lies across a machine's column stops its feed as a block in the column would.
        foreach (var machine in Enumerable.Range(0, cells.Count).Where(cell => cells[cell].Contains(38)))
            foreach (var cell in covered.Where(cell => cell % Size == machine % Size).Order())
                problems.Add($"The dream-gem machine at {machine / Size},{machine % Size} shares its column with a block lying over {cell / Size},{cell % Size}.");
        foreach (var cell in covered)
            if (cell < cells.Count && cells[cell] is not [0])
                problems.Add($"The cell {cell / Size},{cell % Size} under a two-by-two block or an ice machine is not \"0\".");
        if (codes.ContainsKey(38) && codes.ContainsKey(39)) problems.Add("It has a dream-gem machine and dice.");
        if ((codes.ContainsKey(34) || codes.ContainsKey(35) || codes.ContainsKey(36)) && config.iceMachineStep < 1)
            problems.Add("It has an ice maker but no iceMachineStep.");
        if (codes.ContainsKey(37) && config.dreamGemStep < 1) problems.Add("It has a dream gem but no dreamGemStep.");
        CheckSupply(config, codes, problems);
        CheckMovers(cells, covered, problems);
        if ((config.questList ?? []).Any(q => q.type == QuestType.QUEST_SCORE) && (codes.ContainsKey(29) || codes.ContainsKey(31) || codes.ContainsKey(39)))
            problems.Add("Its score goal stands with blocks that move.");
        // The cells a two-by-two block or an ice machine's bar lies on take no piece either.
        var occupied = cells.Select((stack, cell) => !Free(stack) || covered.Contains(cell)).ToArray();
        var machines = Enumerable.Range(0, cells.Count).Where(cell => cells[cell].Contains(38)).ToList();
        CheckFullLines(occupied, machines, "at the start", problems);
        var fed = machines.Count > 0 ? Fed(occupied, covered, machines) : occupied;
        if (machines.Count > 0) CheckFullLines(fed, machines, "after the dream-gem machine's first feed", problems);
        // The machines feed before the first piece is dealt, and their lines never clear.
        CheckPresets(config, fed, covered, machines, problems);
    }

    /// <summary>Each ice machine has one bar entry, each entry an ice machine; a bar's cells are empty.</summary>
    static void CheckCrushers(LevelConfig1010 config, List<List<int>> cells, HashSet<int> covered, List<string> problems)
    {
        var bars = config.iceCrusherList ?? [];
        foreach (var bar in bars)
        {
            if (bar.coordX is < 0 or >= Size || bar.coordY is < 0 or >= Size || !cells[bar.coordX * Size + bar.coordY].Contains(20))
            {
                problems.Add($"Its iceCrusherList names {bar.coordX},{bar.coordY}, which holds no ice machine.");
                continue;
            }
            if (bar.length is < 1 or > 7) problems.Add($"The ice machine at {bar.coordX},{bar.coordY} has the length {bar.length}, not 1 to 7.");
            if (bar.direct is < 0 or > 3) problems.Add($"The ice machine at {bar.coordX},{bar.coordY} points {bar.direct}, not 0 to 3.");
            var (dr, dc) = bar.direct switch { 0 => (-1, 0), 1 => (0, 1), 2 => (1, 0), _ => (0, -1) };
            for (var step = 1; step <= Math.Clamp(bar.length, 0, 7); step++)
            {
                int r = bar.coordX + dr * step, c = bar.coordY + dc * step;
                if (r is >= 0 and < Size && c is >= 0 and < Size) covered.Add(r * Size + c);
            }
        }
        for (var i = 0; i < cells.Count; i++)
        {
            if (!cells[i].Contains(20)) continue;
            var entries = bars.Count(bar => bar.coordX == i / Size && bar.coordY == i % Size);
            if (entries != 1) problems.Add($"The ice machine at {i / Size},{i % Size} has {entries} iceCrusherList entries, not 1.");
        }
    }

    static void CheckSupply(LevelConfig1010 config, Dictionary<int, int> codes, List<string> problems)
    {
        var goals = config.questList ?? [];
        var types = goals.Select(q => (int)q.type).ToHashSet();
        var soap = codes.ContainsKey(28);
        var iceMaker = codes.ContainsKey(34) || codes.ContainsKey(35) || codes.ContainsKey(36);
        foreach (var quest in goals)
        {
            var type = (int)quest.type;
            if (type == 10 && soap)
            {
                if (quest.count != 0) problems.Add("Its bubble goal must start at 0 on a soap level.");
                continue;
            }
            if (type != 0 && quest.count < 1) problems.Add($"Its goal {type} asks for {quest.count}.");
            if (type is >= 2 and <= 6 && config.eelNum == 0 && quest.count > codes.GetValueOrDefault(type + 7))
                problems.Add($"Its goal {type} asks for {quest.count} gems; the board has {codes.GetValueOrDefault(type + 7)} and eelNum is 0.");
            if (type == 16 && config.planeRate == 0 && !codes.ContainsKey(19))
                problems.Add("Its crystals can only be broken by planes, and it has none.");
            if (s_Source.TryGetValue(type, out var source) && !codes.ContainsKey(source))
                problems.Add($"Its goal {type} needs a block {source} on the board.");
            if (s_Supply.TryGetValue(type, out var supplies) && !(type == 14 && iceMaker))
            {
                var supply = supplies.Sum(code => codes.GetValueOrDefault(code)) * (type == 11 ? 4 : 1);
                if (quest.count > supply) problems.Add($"Its goal {type} asks for {quest.count}; the board has {supply}.");
            }
        }
        foreach (var (block, goal) in s_OwnGoal)
            if (codes.ContainsKey(block) && !types.Contains(goal)) problems.Add($"Its block {block} needs the goal {goal}.");
        if (soap)
        {
            if (!types.Contains(17) || !types.Contains(10)) problems.Add("Its soap bubbles need the goals 17 and 10.");
            if (codes.ContainsKey(17)) problems.Add("It is a soap level with bubbles on the board.");
        }
    }

    /// <summary>
    /// A penguin slides down and a balloon rises as soon as the next square is free, and leaves from the edge row: one
    /// that can go at the start collects itself before the player's first move. Ice over it holds it.
    /// </summary>
    static void CheckMovers(List<List<int>> cells, HashSet<int> covered, List<string> problems)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var stack = cells[i];
            var mover = stack.LastOrDefault(code => code is 29 or 31 or 23 or 24 or 25);
            if (mover is not (29 or 31)) continue;
            var next = i + (mover == 29 ? Size : -Size);
            var name = mover == 29 ? "penguin" : "balloon";
            if (next < 0 || next >= cells.Count) problems.Add($"The {name} at {i / Size},{i % Size} starts on the edge it leaves from.");
            else if (Free(cells[next]) && !covered.Contains(next))
                problems.Add($"The {name} at {i / Size},{i % Size} can move before the first drop.");
        }
    }

    /// <summary>A cell is free when it holds nothing but a side-slot bubble.</summary>
    static bool Free(List<int> stack) => stack.All(code => code is 0 or 17);

    /// <summary>Full rows and columns; a line through a dream-gem machine never clears, so it may be full.</summary>
    static void CheckFullLines(bool[] occupied, List<int> machines, string when, List<string> problems)
    {
        for (var line = 0; line < Size; line++)
        {
            if (!machines.Any(cell => cell / Size == line) && Enumerable.Range(0, Size).All(c => occupied[line * Size + c]))
                problems.Add($"Its row {line} is full {when}.");
            if (!machines.Any(cell => cell % Size == line) && Enumerable.Range(0, Size).All(r => occupied[r * Size + line]))
                problems.Add($"Its column {line} is full {when}.");
        }
    }

    /// <summary>
    /// The board once each dream-gem machine has filled the free squares below it, down to the first square that a
    /// two-by-two block or an ice machine's bar lies on.
    /// </summary>
    static bool[] Fed(bool[] occupied, HashSet<int> covered, List<int> machines)
    {
        var fed = (bool[])occupied.Clone();
        foreach (var machine in machines)
            for (var cell = machine + Size; cell < Size * Size; cell += Size)
            {
                if (covered.Contains(cell)) break;
                fed[cell] = true;
            }
        return fed;
    }

    /// <summary>The first deal is never repaired: its (up to three) presets must all go on the board in some order.</summary>
    void CheckPresets(LevelConfig1010 config, bool[] occupied, HashSet<int> covered, List<int> machines, List<string> problems)
    {
        var ids = new List<int>();
        foreach (var entry in (config.presetShapes ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                problems.Add($"Its presetShapes entry \"{entry}\" is not \"shape:number\".");
                continue;
            }
            if (id is > 51 or 43 or 44) problems.Add($"Its presetShapes names the shape {id}, not 0 to 51 without 43 and 44.");
            else if (!m_Shapes.ContainsKey(BlockTypeConfig.ResolveAlias(id))) problems.Add($"Its presetShapes names the shape {id}, which the shape table lacks.");
            else ids.Add(id);
        }
        if (ids.Count == 0) return;
        var deal = ids.Take(3).Select(id => m_Shapes[BlockTypeConfig.ResolveAlias(id)]).ToList();
        if (!FitsAll(occupied, deal, covered, machines)) problems.Add($"Its first presets {string.Join(",", ids.Take(3))} do not all fit on the starting board.");
    }

    /// <summary>Whether the shapes go on the board one after another in some order, full lines clearing between.</summary>
    static bool FitsAll(bool[] board, List<List<Int2>> shapes, HashSet<int> covered, List<int> machines)
    {
        if (shapes.Count == 0) return true;
        for (var pick = 0; pick < shapes.Count; pick++)
        {
            var rest = shapes.Where((_, index) => index != pick).ToList();
            for (var anchor = 0; anchor < Size * Size; anchor++)
            {
                // A machine fills its column again once a drop has cleared part of it.
                if (Place(board, shapes[pick], anchor / Size, anchor % Size, machines) is { } next
                    && FitsAll(machines.Count > 0 ? Fed(next, covered, machines) : next, rest, covered, machines)) return true;
            }
        }
        return false;
    }

    static bool[]? Place(bool[] board, List<Int2> shape, int row, int column, List<int> machines)
    {
        var next = (bool[])board.Clone();
        foreach (var cell in shape)
        {
            int r = row + cell.X, c = column + cell.Y;
            if (r is < 0 or >= Size || c is < 0 or >= Size || next[r * Size + c]) return null;
            next[r * Size + c] = true;
        }
        var full = new List<int>();
        for (var line = 0; line < Size; line++)
        {
            if (!machines.Any(cell => cell / Size == line) && Enumerable.Range(0, Size).All(c => next[line * Size + c]))
                full.AddRange(Enumerable.Range(0, Size).Select(c => line * Size + c));
            if (!machines.Any(cell => cell % Size == line) && Enumerable.Range(0, Size).All(r => next[r * Size + line]))
                full.AddRange(Enumerable.Range(0, Size).Select(r => r * Size + line));
        }
        foreach (var cell in full) next[cell] = false;
        return next;
    }
}
