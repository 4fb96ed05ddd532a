using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.UI.Rewards;

/// <summary>
/// Loads the pictures of the reward fly-in screen straight from the asset catalogue. A picture that loaded is kept
/// for the rest of the game; a load that failed is given back at once.
/// </summary>
public static class TextureLoader
{
    /// <summary>The picture of an item kind; a kind without one raises and loads nothing.</summary>
    public static void LoadPropImg(TotalItemType id, Action<Sprite?> succeed) => MGetPropSprite(Address(id), succeed);

    /// <summary>The address of a kind's picture; a kind without one raises.</summary>
    public static string Address(TotalItemType id) => id switch
    {
        TotalItemType.Coin => "Coin",
        TotalItemType.Prop_ChangePos => "Prop_ChangePos",
        TotalItemType.Star => "Star",
        TotalItemType.CoinMore => "Coin1",
        TotalItemType.CoinMost => "Coin3_600x399",
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No reward picture is drawn for this kind."),
    };

    /// <summary>Hands <paramref name="succeed"/> the picture at <paramref name="imageName"/>, or null when it cannot load.</summary>
    public static void MGetPropSprite(string imageName, Action<Sprite?> succeed)
    {
        var assets = Runtime.Current.Assets;
        AssetRequest request = null!;
        // The answer comes on a later update, by which time the request is known.
        request = assets.LoadLater<Sprite>(imageName, sprite =>
        {
            if (sprite is null) assets.Release(request);
            succeed(sprite);
        });
    }
}
