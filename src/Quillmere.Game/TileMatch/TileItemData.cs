using System.Text.Json;
using Quillmere.Game.TileMatch.Widgets;

namespace Quillmere.Game.TileMatch;

/// <summary>
/// One tile on the board: its layer, place, kind and stacking direction, the overlapping tiles of lower layers that
/// it covers and those of higher layers that cover it. A tile is covered while any of the latter lists holds one.
/// </summary>
public sealed class TileItemData
{
    public int Layer;
    public int MapID;
    public int TileID;
    public TileMoveDirectionType MoveIndex;
    public Dictionary<int, List<int>>? CoverIndexs;
    public Dictionary<int, List<int>>? BeCoverIndexs;

    public TileItemData() { }

    /// <summary>Takes the two maps as they are; they are shared, not copied.</summary>
    public TileItemData(int layer, int mapIndex, int tileID, TileMoveDirectionType moveIndex,
        Dictionary<int, List<int>>? coverIndexs, Dictionary<int, List<int>>? beCoverIndexs)
    {
        Layer = layer;
        MapID = mapIndex;
        TileID = tileID;
        MoveIndex = moveIndex;
        CoverIndexs = coverIndexs;
        BeCoverIndexs = beCoverIndexs;
    }

    static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

    /// <summary>A deep copy, written out as JSON and read back.</summary>
    public static TileItemData CopyTo(TileItemData data)
        => JsonSerializer.Deserialize<TileItemData>(JsonSerializer.Serialize(data, s_Options), s_Options)!;

    /// <summary>A deep copy of a tile widget's record.</summary>
    public static TileItemData CopyTo(TileItem item) => CopyTo(item.Data!);
}
