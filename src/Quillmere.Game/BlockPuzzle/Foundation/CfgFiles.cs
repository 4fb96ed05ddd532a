using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Text;
using System.Text.Json;

namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>The old meta game's binary tables by name, read at the start of the block puzzle.</summary>
public static class CfgFiles
{
    /// <summary>Each table's name, the type of its rows and its instance on the running game, in reading order.</summary>
    internal static readonly ImmutableArray<(string Name, Type RowType, Func<BaseCFG> Table)> Tables =
    [
        ("Activity", typeof(ActivityVo), () => ActivityCFG.Instance),
        ("CardReward", typeof(CardRewardVo), () => CardRewardCFG.Instance),
        ("Language", typeof(LanguageVo), () => LanguageCFG.Instance),
        ("SpinReward", typeof(SpinRewardVo), () => SpinRewardCFG.Instance),
        ("TaskReward", typeof(TaskRewardVo), () => TaskRewardCFG.Instance),
        ("WeeklyPoint", typeof(WeeklyPointVo), () => WeeklyPointCFG.Instance),
    ];

    /// <summary>The tables' names in the order they are registered and read.</summary>
    public static readonly ImmutableArray<string> Names = [.. Tables.Select(t => t.Name)];

    sealed class Registry
    {
        public readonly Dictionary<string, BaseCFG> files = new(StringComparer.Ordinal);
    }

    public static Dictionary<string, BaseCFG> files => Runtime.Current.ServiceOrNew<Registry>().files;

    public static void Init()
    {
        foreach (var (name, _, table) in Tables) files[name] = table();
    }

    /// <summary>Registers the tables and reads each from its resource, in order; the first that fails stops it.</summary>
    public static void LoadAll()
    {
        Init();
        foreach (var (name, table) in files)
        {
            var bytes = CfgWriter.Resource(name)
                ?? throw new InvalidDataException($"The config table 'Config/{name}' is missing.");
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            table.Read(reader);
        }
    }
}

/// <summary>
/// Makes a table's binary form from its readable source, a JSON array of rows named by their fields; the fields
/// are written in the order the row declares them.
/// </summary>
public static class CfgWriter
{
    static readonly JsonSerializerOptions s_Read = new() { IncludeFields = true };

    static readonly FrozenDictionary<string, Type> s_RowTypes =
        CfgFiles.Tables.ToFrozenDictionary(t => t.Name, t => t.RowType, StringComparer.Ordinal);

    /// <summary>The binary form of the built-in table "Config/" + name, or null when the game has none.</summary>
    public static byte[]? Resource(string name)
    {
        var address = "Config/" + name + ".json";
        var assets = Runtime.Current.Assets;
        if (!assets.HasText(address) || !s_RowTypes.TryGetValue(name, out var rowType)) return null;
        return FromJson(rowType, assets.Text(address)!);
    }

    public static byte[] FromJson(Type rowType, string json)
    {
        var listType = typeof(List<>).MakeGenericType(rowType);
        var rows = (System.Collections.IList?)JsonSerializer.Deserialize(json, listType, s_Read)
            ?? throw new InvalidDataException("A config table's source is not a list of rows.");
        return Write(rowType, rows.Cast<object>());
    }

    public static byte[] Write<TRow>(IEnumerable<TRow> rows) where TRow : class
        => Write(typeof(TRow), rows);

    static byte[] Write(Type rowType, IEnumerable<object> rows)
    {
        var fields = rowType.GetFields().OrderBy(f => f.MetadataToken).ToArray();
        var list = rows.ToList();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(list.Count);
            foreach (var row in list)
                foreach (var field in fields)
                {
                    if (field.FieldType == typeof(int)) writer.Write((int)field.GetValue(row)!);
                    else writer.Write((string?)field.GetValue(row) ?? "");
                }
        }
        return stream.ToArray();
    }
}
