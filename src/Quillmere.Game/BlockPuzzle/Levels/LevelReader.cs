using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Game.BlockPuzzle.Levels;

/// <summary>
/// Loads an authored level by number. A file "Levels-1010/n.json" in the player's data folder takes the place of
/// the built-in level n; one that cannot be read as a level, or that the game cannot play, is logged and the
/// built-in level is used instead.
/// </summary>
public sealed class LevelReader
{
    public const string Folder = "Levels-1010/";

    static readonly JsonSerializerOptions s_Read = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public int levelID;
    public LevelConfig1010? Config;

    public static LevelReader instance => Runtime.Current.ServiceOrNew<LevelReader>();
    public static LevelReader Instance => instance;

    /// <summary>Cells per board line.</summary>
    public int LineCount => 8;

    public void LoadLevel(int level)
    {
        levelID = level;
        Config = ReadOverride(level) ?? ReadBuiltIn(level);
    }

    /// <summary>The level's text as a record; a text that does not map exactly onto one is an error.</summary>
    public static LevelConfig1010 Parse(string text)
        => JsonSerializer.Deserialize<LevelConfig1010>(text, s_Read)
           ?? throw new JsonException("A level file holds null.");

    static LevelConfig1010? ReadBuiltIn(int level)
    {
        var assets = Runtime.Current.Assets;
        var address = Folder + level.ToString(CultureInfo.InvariantCulture);
        return assets.HasText(address) ? Parse(assets.Text(address)!) : null;
    }

    static LevelConfig1010? ReadOverride(int level)
    {
        if (Runtime.Current.Options.DataFolder is not { } folder) return null;
        // The name is the level's number, so the path cannot leave the folder.
        var file = Path.Combine(folder, "Levels-1010", level.ToString(CultureInfo.InvariantCulture) + ".json");
        if (!File.Exists(file)) return null;
        try
        {
            var config = Parse(File.ReadAllText(file));
            CheckBoard(config);
            CheckPresetsKnown(config);
            return config;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or IOException
                                          or UnauthorizedAccessException or InvalidDataException)
        {
            Runtime.Current.Log.Error($"The level file {Folder}{level}.json in the data folder is not used: {error.Message}");
            return null;
        }
    }

    /// <summary>The most goals a level shows: the goal panel has this many places.</summary>
    public const int MaxGoals = 4;

    /// <summary>The dealer's shape groups are numbered 0 to this.</summary>
    public const int LastGroup = 17;

    /// <summary>A turn-step countdown shows two digits at most.</summary>
    public const int MaxStep = 99;

    const int CansCode = 18, IceMachineCode = 20;

    /// <summary>
    /// What a replacement level must be before the game plays it: a board of 64 cells of integer codes whose
    /// covering blocks stay on the board, a known difficulty, one to <see cref="MaxGoals"/> goals of known kinds,
    /// dealer groups that exist, and countdowns that fit two digits.
    /// </summary>
    internal static void CheckBoard(LevelConfig1010 config)
    {
        if (config.placeList is null) throw new InvalidDataException("It has no placeList.");
        if (config.presetShapes is null) throw new InvalidDataException("It has no presetShapes.");
        var cells = ParseCells(config.placeList);
        if (cells.Count != 64) throw new InvalidDataException($"Its board has {cells.Count} cells, not 64.");
        if (config.difficulty is < 0 or > 2) throw new InvalidDataException($"Its difficulty {config.difficulty} is not 0, 1 or 2.");
        var goals = config.questList?.Count ?? 0;
        if (goals is < 1 or > MaxGoals) throw new InvalidDataException($"It has {goals} goals, not 1 to {MaxGoals}.");
        foreach (var quest in config.questList!)
            if (!Enum.IsDefined(quest.type)) throw new InvalidDataException($"Its goal kind {(int)quest.type} is unknown.");
        foreach (var (name, value) in new[] { ("iceMachineStep", config.iceMachineStep), ("dreamGemStep", config.dreamGemStep) })
            if (value is < 0 or > MaxStep) throw new InvalidDataException($"Its {name} {value} is not 0 to {MaxStep}.");
        CheckPresets(config.presetShapes!);
        foreach (var (name, groups) in new[] { ("weight", config.weight), ("OneBlockSet", config.OneBlockSet),
                     ("TwoBlockSet", config.TwoBlockSet), ("ThreeBlockSet", config.ThreeBlockSet) })
            CheckGroups(name, groups);
        for (var i = 0; i < cells.Count; i++)
        {
            int row = i / 8, column = i % 8;
            if (cells[i].Contains(CansCode) && (row == 7 || column == 7))
                throw new InvalidDataException($"The two-by-two block at {row},{column} leaves the board.");
            if (cells[i].Contains(IceMachineCode)) CheckIceMachine(config, row, column);
        }
    }

    /// <summary>Group numbers separated by ","; an entry may carry a weight after ":", and empty entries are skipped.</summary>
    static void CheckGroups(string name, string? groups)
    {
        if (string.IsNullOrEmpty(groups)) return;
        foreach (var entry in groups.Split(','))
        {
            if (entry.Length == 0) continue;
            var group = entry.Split(':')[0];
            if (!int.TryParse(group, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id is < 0 or > LastGroup)
                throw new InvalidDataException($"Its {name} names the group \"{group}\", which does not exist.");
        }
    }

    /// <summary>The first deal's shapes: "shape:number" entries separated by ","; one of another form is skipped.</summary>
    static IEnumerable<string> PresetEntries(string presets)
        => presets.Length == 0 ? [] : presets.Split(',').Select(e => e.Split(':')).Where(p => p.Length == 2).Select(p => p[0]);

    /// <summary>Every shape of the first deal is a number.</summary>
    static void CheckPresets(string presets)
    {
        foreach (var shape in PresetEntries(presets))
            if (!int.TryParse(shape, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                throw new InvalidDataException($"Its presetShapes names the shape \"{shape}\", which is no number.");
    }

    /// <summary>Every shape of the first deal is one the running game's shape table has.</summary>
    static void CheckPresetsKnown(LevelConfig1010 config)
    {
        var table = Shapes.BlockTypeConfig.Instance();
        // The start reads the table before any level can open; a game without it builds no piece at all.
        if (table.dataList.Count == 0) return;
        foreach (var shape in PresetEntries(config.presetShapes!).Select(s => int.Parse(s, CultureInfo.InvariantCulture)))
            if (table.GetTypeData(shape) is null)
                throw new InvalidDataException($"Its presetShapes names the shape {shape}, which does not exist.");
    }

    /// <summary>The bar of an ice machine, as many cells as its length in its direction, stays on the board.</summary>
    static void CheckIceMachine(LevelConfig1010 config, int row, int column)
    {
        var bar = config.iceCrusherList?.FirstOrDefault(m => m.coordX == row && m.coordY == column) ?? default;
        if (bar.length <= 0 || bar.direct is < 0 or > 3) return;
        var (endRow, endColumn) = bar.direct switch
        {
            0 => (row - bar.length, column),
            1 => (row, column + bar.length),
            2 => (row + bar.length, column),
            _ => (row, column - bar.length),
        };
        if (endRow is < 0 or > 7 || endColumn is < 0 or > 7)
            throw new InvalidDataException($"The ice machine at {row},{column} reaches past the board.");
    }

    static List<List<int>> ParseCells(string placeList)
        => placeList.Split(',')
            .Select(cell => cell.Split(':').Select(code => int.Parse(code, CultureInfo.InvariantCulture)).ToList())
            .ToList();

    /// <summary>The board's preset content, one list of codes per cell, row by row from the top left.</summary>
    public List<List<int>> GetPresetBlocks() => ParseCells(Config!.placeList!);

    /// <summary>The shapes dealt first, in order; entries that are not "shape:number" are skipped.</summary>
    public List<int> GetPresetShapes()
        => [.. PresetEntries(Config!.presetShapes!).Select(s => int.Parse(s, CultureInfo.InvariantCulture))];

    /// <summary>The older weights "group:weight,...", repeated groups summed; unreadable parts count as 0.</summary>
    public Dictionary<int, float> GetWeightDic()
    {
        var weights = new Dictionary<int, float>();
        if (Config is null || string.IsNullOrEmpty(Config.weight)) return weights;
        foreach (var entry in Config.weight.Split(','))
        {
            var parts = entry.Split(':');
            var key = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) ? k : 0;
            var value = parts.Length > 1
                        && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
            weights[key] = weights.GetValueOrDefault(key) + value;
        }
        return weights;
    }
}
