namespace Quillmere.Game.TileMatch;

/// <summary>
/// The board of the tile-match mode: where a tile of a layer stands, how a pile fans out, which tiles of other
/// layers overlap a tile (the cover rule), the tile pictures of the player's skin and the random deal of a level.
/// A layer is a half-step grid of 15 × 15 places, row 0 at the top; a place's map index is row × 16 + column, so
/// the neighbours of a place never wrap onto a used place of another row (column 15 stays empty).
/// </summary>
public static partial class TileMatchUtil
{
    /// <summary>Pixels per grid step across.</summary>
    public const int EachWidth = 67;

    /// <summary>Pixels per grid step down.</summary>
    public const int EachHeight = 68;

    /// <summary>The smallest board scale a level is fitted with.</summary>
    public const float ChangeScale = 0.875f;

    /// <summary>The gap between the tiles of one pile, in pixels.</summary>
    const float PileStep = 12;

    /// <summary>A board scale for the game screen to use; kept per game.</summary>
    public static float NewChangeScale
    {
        get => Runtime.Current.ServiceOrNew<TileSprites>().NewChangeScale;
        set => Runtime.Current.ServiceOrNew<TileSprites>().NewChangeScale = value;
    }

    /// <summary>The tile's local position on the board: its place, shifted by the fan-out of its pile.</summary>
    public static Vector3 GetTilePos(int layer, int mapIndex, int moveIndex,
        Dictionary<int, Dictionary<int, TileMoveDirectionType>> mapDict)
    {
        var offset = GetTileMove(layer, mapIndex, moveIndex, mapDict);
        var column = mapIndex % 16;
        var row = mapIndex / 16;
        // Both axes start from 7 widths, so the centre place stands 7 pixels below the middle.
        return new Vector3(offset.X + column * EachWidth - 7 * EachWidth, offset.Y - row * EachHeight + 7 * EachWidth,
            offset.Z);
    }

    /// <summary>
    /// How far a tile sits from its place: 12 pixels in its direction for every tile right below it, at the same
    /// place, that fans out the same way.
    /// </summary>
    public static Vector3 GetTileMove(int layer, int mapIndex, int moveIndex,
        Dictionary<int, Dictionary<int, TileMoveDirectionType>> mapDict)
    {
        var unit = (TileMoveDirectionType)moveIndex switch
        {
            TileMoveDirectionType.Up => new Vector3(0, 1, 0),
            TileMoveDirectionType.Down => new Vector3(0, -1, 0),
            TileMoveDirectionType.Left => new Vector3(-1, 0, 0),
            TileMoveDirectionType.Right => new Vector3(1, 0, 0),
            _ => Vector3.Zero,
        };
        if (unit == Vector3.Zero) return Vector3.Zero;
        var below = 0;
        for (var l = layer - 1; l >= 1; l--)
        {
            if (!mapDict.TryGetValue(l, out var directions) || !directions.TryGetValue(mapIndex, out var direction)
                || (int)direction != moveIndex) break;
            below++;
        }
        return unit * PileStep * below;
    }

    /// <summary>The place itself and its eight neighbours: [m, m−1, m+1, m+15, m−15, m+16, m−16, m+17, m−17].</summary>
    public static List<int> GetLinkTileIndex(int mapIndex) =>
    [
        mapIndex, mapIndex - 1, mapIndex + 1, mapIndex + 15, mapIndex - 15, mapIndex + 16, mapIndex - 16,
        mapIndex + 17, mapIndex - 17,
    ];

    /// <summary>For every layer above <paramref name="curLayer"/>, the tiles of that layer that overlap the place.</summary>
    public static Dictionary<int, List<int>> GetLinkTileIndexByLayer(int curLayer, int mapIndex,
        Dictionary<int, Dictionary<int, int>> mapDict)
    {
        var higher = new Dictionary<int, List<int>>();
        foreach (var (layer, tiles) in mapDict)
            if (layer > curLayer) higher[layer] = Overlaps(mapIndex, tiles);
        return higher;
    }

    /// <summary>
    /// The overlapping tiles of the lower layers (those the tile covers) and of the higher layers (those that
    /// cover it), layer by layer; the tile's own layer is in neither.
    /// </summary>
    public static (Dictionary<int, List<int>> Lower, Dictionary<int, List<int>> Higher) GetLinkMaskByLayer(
        int curLayer, int mapIndex, Dictionary<int, Dictionary<int, int>> mapDict)
    {
        var lower = new Dictionary<int, List<int>>();
        var higher = new Dictionary<int, List<int>>();
        foreach (var (layer, tiles) in mapDict)
        {
            if (layer == curLayer) continue;
            (layer < curLayer ? lower : higher)[layer] = Overlaps(mapIndex, tiles);
        }
        return (lower, higher);
    }

    static List<int> Overlaps(int mapIndex, Dictionary<int, int> tiles)
    {
        var found = new List<int>();
        foreach (var linked in GetLinkTileIndex(mapIndex))
            if (tiles.ContainsKey(linked) && !found.Contains(linked)) found.Add(linked);
        return found;
    }

    /// <summary>
    /// The numbers 1..count in a random order in which none stands at its own place (1-based); null below 2.
    /// </summary>
    public static List<int>? GetRandmonList(int count)
    {
        if (count < 2) return null;
        var left = Enumerable.Range(1, count).ToList();
        var result = new List<int>(count);
        while (left.Count > 0)
        {
            var pick = left[Engine.Timing.RulesRandom.Next(left.Count)];
            var position = result.Count + 1;
            if (pick == position)
            {
                if (left.Count > 1) continue;
                // The last number would stand at its own place: it swaps with an earlier one.
                var swap = Engine.Timing.RulesRandom.Next(result.Count);
                result.Add(result[swap]);
                result[swap] = pick;
            }
            else result.Add(pick);
            left.Remove(pick);
        }
        return result;
    }

    /// <summary>The array without the first occurrence of the value; the array itself when it has none.</summary>
    public static int[]? ArrayRemove(int[]? array, int value)
    {
        if (array is null) return array;
        var at = Array.IndexOf(array, value);
        if (at < 0) return array;
        return [.. array[..at], .. array[(at + 1)..]];
    }
}
