using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Map.Unlock;

/// <summary>
/// The background thumbnails, one a background id in the atlas "BGSmall": the themed ones from 1, the story ones
/// from 1001 and the event ones from 2001. The atlas is read once a run; each range is read up to its first missing
/// thumbnail, so a gap in the numbering hides every thumbnail after it.
/// </summary>
public static class BGSmallUtil
{
    public const string AtlasName = "BGSmall";

    /// <summary>The first id of each range of thumbnails, each range at most 100 long.</summary>
    static readonly ImmutableArray<int> RangeStarts = [1, 1001, 2001];
    const int RangeLength = 100;

    /// <summary>What this run has read of the atlas: its thumbnails by id, each load held for the run.</summary>
    sealed class Thumbnails
    {
        public readonly Dictionary<int, Sprite> Sprites = Read();
    }

    public static string Address(int id) => string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", AtlasName, id);

    /// <summary>The thumbnail of background <paramref name="index"/>, or null when it has none.</summary>
    public static Sprite? GetSprite(int index)
        => Runtime.Current.ServiceOrNew<Thumbnails>().Sprites.GetValueOrDefault(index);

    /// <summary>The thumbnails stay for the whole run; there is nothing to give back early.</summary>
    public static void ClearRes() { }

    static Dictionary<int, Sprite> Read()
    {
        var sprites = new Dictionary<int, Sprite>();
        foreach (var start in RangeStarts)
            for (var id = start; id < start + RangeLength; id++)
            {
                var address = Address(id);
                if (!Runtime.Current.Assets.HasArt(address)) break;
                // A thumbnail that cannot be read is logged by the load and left out; the range goes on.
                if (AssetAddressUtils.LoadAsset<Sprite>(address) is { } sprite) sprites[id] = sprite;
            }
        return sprites;
    }
}
