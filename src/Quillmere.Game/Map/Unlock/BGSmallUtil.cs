using System.Globalization;
using Quillmere.Engine.Assets;

namespace Quillmere.Game.Map.Unlock;

/// <summary>The background thumbnails, one a background id in the atlas "BGSmall".</summary>
public static class BGSmallUtil
{
    public static string Address(int id) => string.Format(CultureInfo.InvariantCulture, "BGSmall[{0}]", id);

    /// <summary>The thumbnail of background <paramref name="index"/>, or null when it has none.</summary>
    public static Sprite? GetSprite(int index)
    {
        var address = Address(index);
        return Runtime.Current.Assets.HasArt(address) ? Runtime.Current.Assets.Sprite(address) : null;
    }
}
