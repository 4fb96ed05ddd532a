using System.Collections.Frozen;
using System.Text.Json;

namespace Quillmere.Game.BlockPuzzle.Shapes;

/// <summary>
/// The piece shapes of both puzzle modes, read once from the text resource "blockType". A shape's cells are
/// (row offset, column offset) from its anchor cell; the head offset places the anchor's centre relative to the
/// piece's centre, in cells, x to the right and y up. The table lives on the running game.
/// </summary>
public sealed class BlockTypeConfig
{
    public const string ResourceName = "blockType";

    /// <summary>Level shape ids that borrow another shape's cells (id, then the shape it uses), resolved in one step.</summary>
    static readonly FrozenDictionary<int, int> s_Aliases = Pairs(
    [
        112, 92, 125, 73, 142, 103, 147, 104, 149, 57, 158, 80, 160, 76, 162, 73, 163, 61, 178, 86, 180, 54,
        188, 82, 192, 177, 220, 108, 222, 117, 223, 153, 231, 178, 232, 124, 233, 130, 240, 122, 241, 152, 242, 179,
    ]);

    static FrozenDictionary<int, int> Pairs(int[] idThenShape)
    {
        var map = new Dictionary<int, int>();
        for (var i = 0; i < idThenShape.Length; i += 2) map[idThenShape[i]] = idThenShape[i + 1];
        return map.ToFrozenDictionary();
    }

    static readonly JsonSerializerOptions s_Read = new() { IncludeFields = true };

    /// <summary>The shapes in file order.</summary>
    public readonly List<TypeData> dataList = [];

    /// <summary>The game's shape table, empty until <see cref="ParseType"/> has run.</summary>
    public static BlockTypeConfig Instance() => Runtime.Current.ServiceOrNew<BlockTypeConfig>();

    /// <summary>The shape id whose cells an id uses: an alias's target, else the id itself.</summary>
    public static int ResolveAlias(int type) => s_Aliases.TryGetValue(type, out var shape) ? shape : type;

    /// <summary>
    /// Reads "blockType" and appends its shapes in file order. A missing or malformed resource raises an error.
    /// </summary>
    public void ParseType()
    {
        var text = Runtime.Current.Assets.Text(ResourceName)
            ?? throw new InvalidDataException($"The shape table \"{ResourceName}\" is missing.");
        var list = JsonSerializer.Deserialize<TypeList>(text, s_Read)
            ?? throw new InvalidDataException($"The shape table \"{ResourceName}\" is empty.");
        if (list.typeList is null) throw new InvalidDataException($"The shape table \"{ResourceName}\" has no typeList.");
        foreach (var model in list.typeList)
        {
            if (model?.coords is null) throw new InvalidDataException($"A shape of \"{ResourceName}\" has no coords.");
            var coords = new List<Vector2>(model.coords.Count);
            foreach (var cell in model.coords) coords.Add(new Vector2(cell.coordX, cell.coordY));
            dataList.Add(new TypeData(model.type, model.headPosX, model.headPosY, coords));
        }
    }

    /// <summary>The shape of an id (aliases resolved once), or null when the table has none.</summary>
    public TypeData? GetTypeData(int type)
    {
        var shape = ResolveAlias(type);
        foreach (var data in dataList)
            if (data.type == shape) return data;
        return null;
    }

    /// <summary>The file's root record.</summary>
    public sealed class TypeList
    {
        public List<TypeModel> typeList = [];
    }

    /// <summary>One shape as written in the file.</summary>
    public sealed class TypeModel
    {
        public int type;
        public float headPosX;
        public float headPosY;
        public List<CoordModel> coords = [];
    }

    /// <summary>One cell as written in the file: row offset and column offset.</summary>
    public sealed class CoordModel
    {
        public int coordX;
        public int coordY;
    }
}

/// <summary>A shape: its id, the head offset of its anchor cell and its cells (row offset, column offset).</summary>
public readonly record struct TypeData(int type, float headPosX, float headPosY, IReadOnlyList<Vector2> coords)
{
    /// <summary>The cells as integer (row, column) offsets, in the shape's order.</summary>
    public List<Int2> Cells()
    {
        var cells = new List<Int2>(coords.Count);
        foreach (var c in coords) cells.Add(new Int2((int)c.X, (int)c.Y));
        return cells;
    }
}
