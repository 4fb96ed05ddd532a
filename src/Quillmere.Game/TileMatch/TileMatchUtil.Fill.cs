using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;

namespace Quillmere.Game.TileMatch;

public static partial class TileMatchUtil
{
    /// <summary>
    /// Deals a level whose tiles are placeholders: every tile gets a kind, three tiles of each kind dealt, at
    /// least <see cref="TileMatch_LevelData.TotalItemNum"/> kinds, and <paramref name="moveDict"/> becomes the
    /// stacking direction each placeholder stood for. A level without placeholders is returned as it is. A level
    /// that cannot be dealt (none given, placeholders mixed with fixed kinds, or an atlas with too few kinds) is
    /// reported and left untouched.
    /// </summary>
    public static TileMatch_LevelData? GetNewData(TileMatch_LevelData? data,
        ref Dictionary<int, Dictionary<int, TileMoveDirectionType>> moveDict)
    {
        if (data is null)
        {
            Log.Warning("No tile-match level to deal.");
            return null;
        }
        var random = new Random(unchecked((int)Clock.Now.Ticks));
        var tally = new Dictionary<int, List<(int Layer, int MapIndex)>>();
        foreach (var (layer, tiles) in data.AllLayerTileDict)
            foreach (var (mapIndex, tileId) in tiles)
            {
                if (!tally.TryGetValue(tileId, out var list)) tally[tileId] = list = [];
                list.Add((layer, mapIndex));
            }
        if (!IsNeedRandom(tally)) return data;

        var kinds = tally.Keys.Where(id => id >= FirstKindTileId).ToList();
        if (kinds.Count > 0)
        {
            // Dealing replaces every tile, so the fixed kinds would be lost and the deal run short.
            Log.Warning("Tile-match level mixes fixed kinds with placeholders; it is left as it is.");
            return data;
        }
        foreach (var id in data.TileItemArray ?? [])
            if (id >= FirstKindTileId && !kinds.Contains(id)) kinds.Add(id);

        var target = Math.Max(data.TotalItemNum, 1);
        var remaining = NeedRandomTotalNum(tally);
        var deck = new List<int>(kinds);
        var pool = new List<int>();
        var atlasKinds = TileMatchSprites.Keys.ToList();
        while (remaining > 0 || kinds.Count < target)
        {
            int kind;
            if (kinds.Count < target)
            {
                var fresh = atlasKinds.Where(id => !kinds.Contains(id)).ToList();
                if (fresh.Count == 0)
                {
                    Log.Warning("The tile atlas has {0} kinds, fewer than the {1} the level deals; it is left as it is.",
                        atlasKinds.Count, target);
                    return data;
                }
                kind = fresh[random.Next(fresh.Count)];
            }
            else
            {
                if (deck.Count == 0) deck.AddRange(kinds);
                kind = deck[random.Next(deck.Count)];
                deck.Remove(kind);
            }
            remaining -= 3;
            kinds.Add(kind);
            pool.Add(kind);
            pool.Add(kind);
            pool.Add(kind);
        }

        moveDict = [];
        foreach (var (layer, tiles) in data.AllLayerTileDict)
        {
            var directions = moveDict[layer] = [];
            foreach (var mapIndex in tiles.Keys.ToList())
            {
                directions[mapIndex] = (TileMoveDirectionType)tiles[mapIndex];
                var dealt = pool[random.Next(pool.Count)];
                tiles[mapIndex] = dealt;
                pool.Remove(dealt);
            }
        }
        return data;
    }

    /// <summary>Whether the tally (tile id to its tiles) holds a placeholder id, −3 to 1.</summary>
    public static bool IsNeedRandom<T>(Dictionary<int, T> tally)
    {
        for (var id = FirstEditorTileId; id < FirstKindTileId; id++)
            if (tally.ContainsKey(id)) return true;
        return false;
    }

    /// <summary>Whether a tile is dealt anew: every tile of a level that holds placeholders is.</summary>
    public static bool IsNeedRandom(int tileID) => true;

    /// <summary>How many tiles of the tally are placeholders.</summary>
    public static int NeedRandomTotalNum<T>(Dictionary<int, List<T>> tally)
    {
        var total = 0;
        for (var id = FirstEditorTileId; id < FirstKindTileId; id++)
            if (tally.TryGetValue(id, out var tiles)) total += tiles.Count;
        return total;
    }
}
