using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The league's pictures by address, each image holding one load: the earlier load is given back before the next
/// starts, and a load that is no longer the image's own never paints it.
/// </summary>
static class LeaderBoardSprites
{
    /// <summary>The emblem of a tier, "LeaderBoard[1]" for the lowest.</summary>
    public static string Emblem(LeaderBoardLevel level)
        => string.Format(CultureInfo.InvariantCulture, "LeaderBoard[{0}]", (int)level + 1);

    /// <summary>A player's portrait by its id, as the player's own rows and the overview show it.</summary>
    public static string PlayerPortrait(int id) => string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}_{1}", id, id);

    /// <summary>An opponent's avatar by its id; id 0 has only the paired picture.</summary>
    public static string OpponentPortrait(int id)
        => id == 0 ? "HeadPortrait_0_0" : string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}", id);

    /// <summary>
    /// Gives back <paramref name="held"/> and loads <paramref name="address"/> into <paramref name="image"/>; the
    /// new load is painted only while <paramref name="current"/> still answers it. Returns the new load.
    /// </summary>
    public static AssetHandle Load(Picture? image, AssetHandle held, string address, Func<AssetHandle> current,
        Action? loaded = null)
    {
        Release(held);
        if (image is null) return default;
        var handle = default(AssetHandle);
        handle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (image.IsDestroyed || !current().Equals(handle)) return;
            image.Sprite = asset as Sprite;
            loaded?.Invoke();
        });
        return handle;
    }

    public static void Release(AssetHandle held)
    {
        if (held.IsValid()) GameManager.Resource.Release(held);
    }
}
