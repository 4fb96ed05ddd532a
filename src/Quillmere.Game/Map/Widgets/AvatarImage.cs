using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Map.Widgets;

/// <summary>The player's avatar in a picture of a screen: the settings' and the map's, each with a load of its own.</summary>
public static class AvatarImage
{
    /// <summary>The avatar's picture, "HeadPortrait_{n}_{n}" for avatar number n.</summary>
    public static string Address(int headPortrait)
    {
        var number = headPortrait.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}_{1}", number, number);
    }

    /// <summary>
    /// Shows the player's avatar in <paramref name="image"/>. When it already shows it, nothing happens and the
    /// held load is kept; otherwise the held load is given back, the picture hides until the new one has loaded,
    /// and the new load is returned for the screen to give back.
    /// </summary>
    public static AssetHandle Show(Picture image, AssetHandle held)
    {
        var address = Address(GameManager.PlayerData.HeadPortrait);
        if (image.Sprite is { } shown && (shown.Address == address || shown.Address.EndsWith("[" + address + "]",
                StringComparison.Ordinal))) return held;
        if (held.IsValid()) GameManager.Resource.Release(held);
        image.Node.SetActive(false);
        return GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (image.IsDestroyed) return;
            image.Node.SetActive(true);
            image.Sprite = null;
            image.Sprite = asset as Sprite;
        });
    }
}
