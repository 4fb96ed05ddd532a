using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.TileMatch;

public static partial class TileMatchUtil
{
    /// <summary>The first placeholder id; the editor's pictures start here, the game's kinds at 2.</summary>
    public const int FirstEditorTileId = -3;

    /// <summary>The first id of a real kind.</summary>
    public const int FirstKindTileId = 2;

    /// <summary>The tile skin the player chose, or 1 without player data.</summary>
    public static int CurTileImageIndex
        => GameManager.GetGameComponent<PlayerDataComponent>() is { } player ? player.TileImageIndex : 1;

    /// <summary>
    /// The pictures of the tile atlas of a skin, by tile id: from −3 for the editor, from 2 for a game, each up to
    /// the first missing one. A set is kept once built; when the editor asks for a set that was built without the
    /// placeholder pictures, they are added to it.
    /// </summary>
    public static Dictionary<int, Sprite> AllTileMatchSprites(int tileImageIndex, bool isEditor)
    {
        var cache = Cache;
        if (cache.Sets.TryGetValue(tileImageIndex, out var set))
        {
            if (isEditor && !set.ContainsKey(FirstEditorTileId) && cache.Atlases.TryGetValue(tileImageIndex, out var held))
                Refill(set, held, FirstEditorTileId);
            return set;
        }
        if (cache.Atlases.Remove(tileImageIndex, out var older)) older.Release();
        var atlas = TileAtlas.Load(tileImageIndex);
        set = [];
        if (atlas is not null)
        {
            cache.Atlases[tileImageIndex] = atlas;
            Refill(set, atlas, isEditor ? FirstEditorTileId : FirstKindTileId);
        }
        cache.Sets[tileImageIndex] = set;
        return set;
    }

    /// <summary>Fills the set afresh from <paramref name="first"/> upward, in id order, keeping the same map.</summary>
    static void Refill(Dictionary<int, Sprite> set, TileAtlas atlas, int first)
    {
        // The earlier requests go back once the new ones hold the pictures, so no picture is held twice and none is
        // freed while the set still shows it.
        var earlier = atlas.RequestCount;
        set.Clear();
        for (var id = first; atlas.GetSprite(id) is { } sprite; id++) set[id] = sprite;
        atlas.ReleaseEarliest(earlier);
    }

    /// <summary>The kinds of the current skin's atlas (ids of 2 and more); rebuilt when the skin changes.</summary>
    public static Dictionary<int, Sprite> TileMatchSprites
    {
        get
        {
            var cache = Cache;
            var current = CurTileImageIndex;
            if (cache.GameSet is null || cache.GameSetIndex != current)
            {
                cache.GameSet = AllTileMatchSprites(current, false).Where(pair => pair.Key > 1)
                    .ToDictionary(pair => pair.Key, pair => pair.Value);
                cache.GameSetIndex = current;
            }
            return cache.GameSet;
        }
    }

    /// <summary>The picture of a tile id in the player's skin; an id the set lacks raises a missing-key error.</summary>
    public static Sprite GetTileSprite(int tileID, bool isEditor) => AllTileMatchSprites(CurTileImageIndex, isEditor)[tileID];

    /// <summary>The picture of a kind in a given skin.</summary>
    public static Sprite GetTileSprite(int tileImageIndex, int tileID) => AllTileMatchSprites(tileImageIndex, false)[tileID];

    /// <summary>Gives back the pictures of every skin but the current one.</summary>
    public static void ClearTileSprite()
    {
        var cache = Cache;
        var current = CurTileImageIndex;
        if (cache.GameSetIndex != current)
        {
            cache.GameSet = null;
            cache.GameSetIndex = 0;
        }
        foreach (var index in cache.Sets.Keys.Where(index => index != current).ToList()) cache.Sets.Remove(index);
        foreach (var index in cache.Atlases.Keys.Where(index => index != current).ToList())
            if (cache.Atlases.Remove(index, out var atlas)) atlas.Release();
    }

    /// <summary>Gives back every picture set and atlas.</summary>
    public static void ClearAllTileSprite()
    {
        var cache = Cache;
        cache.GameSet = null;
        cache.GameSetIndex = 0;
        cache.Sets.Clear();
        foreach (var atlas in cache.Atlases.Values) atlas.Release();
        cache.Atlases.Clear();
    }

    static TileSprites Cache => Runtime.Current.ServiceOrNew<TileSprites>();
}

/// <summary>The tile pictures one game has loaded: sets by skin, the atlases they came from, and the game set.</summary>
sealed class TileSprites
{
    public readonly Dictionary<int, Dictionary<int, Sprite>> Sets = [];
    public readonly Dictionary<int, TileAtlas> Atlases = [];
    public Dictionary<int, Sprite>? GameSet;
    public int GameSetIndex;
    public float NewChangeScale = 1;
}

/// <summary>
/// The tile atlas of one skin, the art folder "TileIcons{n}" whose pictures are named by tile id. It holds each
/// picture it hands out until it is given back.
/// </summary>
sealed class TileAtlas
{
    readonly string name;
    readonly List<AssetRequest> requests = [];

    TileAtlas(string name) => this.name = name;

    public static string Name(int tileImageIndex)
        => string.Format(CultureInfo.InvariantCulture, "TileIcons{0}", tileImageIndex);

    /// <summary>The atlas of a skin, or null (reported) when the skin has none.</summary>
    public static TileAtlas? Load(int tileImageIndex)
    {
        var name = Name(tileImageIndex);
        var prefix = name + "[";
        if (Runtime.Current.Assets.ArtAddresses.Any(address => address.StartsWith(prefix, StringComparison.Ordinal)))
            return new TileAtlas(name);
        Log.Warning("The tile atlas '{0}' has no pictures.", name);
        return null;
    }

    /// <summary>The picture of a tile id, or null when the atlas has none of that name.</summary>
    public Sprite? GetSprite(int tileId)
    {
        var address = string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", name, tileId);
        var assets = Runtime.Current.Assets;
        if (!assets.HasArt(address)) return null;
        var sprite = assets.Load<Sprite>(address, out var request);
        requests.Add(request);
        return sprite;
    }

    public int RequestCount => requests.Count;

    public void Release() => ReleaseEarliest(requests.Count);

    /// <summary>Gives back the first <paramref name="count"/> pictures it handed out.</summary>
    public void ReleaseEarliest(int count)
    {
        foreach (var request in requests.Take(count)) Runtime.Current.Assets.Release(request);
        requests.RemoveRange(0, count);
    }
}
