/*
 * Builds one background cell with the parts for its states all present at once, and returns it
 * with a BGImageCell holding them. Nothing here depends on a particular background: Init later
 * binds the toggle and calls ForceRefresh, which fills in the picture and price and switches the
 * parts on or off.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Appearance;

public sealed partial class BGImageCell
{
    /// <summary>
    /// A thumbnail in its frame, the golden frame and tick while chosen, the padlock while locked, and under the
    /// thumbnail the coin price or the advert badge while it is for sale.
    /// </summary>
    public static Node Create(ToggleGroup? group)
    {
        var cell = new Node("BGImageCell") { Size = AppearanceLook.CellSize };
        // The toggle sits on the cell itself, and the frames laid over it go through Unhit so that
        // their own pictures do not take the taps.
        var toggle = AppearanceLook.Face(cell, group);
        var plain = AppearanceLook.PlainFrame();
        var player = AppearanceLook.Chosen();
        var thumb = AppearanceLook.Thumbnail("BgImage");
        var padlock = AppearanceLook.Padlock("LockObj");

        var gold = AppearanceLook.Unhit(Kit.Frame("goldNode", "Appearance[PriceTag]", new(164, 60)));
        // With a thumbnail 287 high this is -143.5 + 36 = -107.5, so the 60-high tag lies over the
        // thumbnail's lower end.
        gold.Position = new(0, -AppearanceLook.ThumbSize.Y / 2 + 36);
        var coin = Kit.Picture("TotalItemAtlas[Coin]", new(52), "Coin");
        coin.Position = new(-50, 2);
        var price = Kit.PlainText("0", Styles.Counter with { Size = 36 }, new(104, 50), "NeedCoin_Num");
        // A long price is made smaller to stay within its 104-wide box beside the coin.
        price.GetComponent<Label>()!.ShrinkToFit = true;
        price.Position = new(22, 2);
        gold.Add(coin).Add(price);

        var ad = AppearanceLook.Unhit(Kit.Frame("adNode", "Appearance[PriceTag]", new(120, 60)));
        // Both tags can share a place because ForceRefresh shows the coin tag for pricing unit 0
        // and the advert tag for unit 1.
        ad.Position = gold.Position;
        ad.Add(Kit.Picture("Icons[Advert]", new(64), "Advert"));

        // The order is the layering: the thumbnail covers the plain frame, the padlock and tags
        // lie over it, and the chosen look comes last.
        cell.Add(plain).Add(thumb).Add(padlock).Add(gold).Add(ad).Add(player.Node);
        return cell.With(new BGImageCell
        {
            BgImage = thumb.GetComponent<Picture>(),
            LockObj = padlock,
            NeedCoin_Num = price.GetComponent<Label>(),
            goldNode = gold,
            adNode = ad,
            Toggle = toggle,
            Norm_F = plain,
            Ok_Anim = player,
        });
    }
}
