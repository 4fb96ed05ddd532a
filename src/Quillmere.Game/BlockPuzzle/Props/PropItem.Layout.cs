/*
 * Builds the node tree for one prop view and hands its parts to a new PropItem component. Glow,
 * icon and count all hang under the inner node "Root", which becomes rootNode, so
 * PropItem.SetScale resizes them together while the outer node keeps its own scale.
 */
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Props;

public sealed partial class PropItem
{
    /// <summary>A soft glow behind the item's icon, and its count below.</summary>
    public static Node Create()
    {
        var root = new Node(nameof(PropItem)) { Size = new(180, 200) };
        root.BlocksInput = false;
        var scaled = new Node("Root") { Size = new(180, 200) };
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new Vector2(220), "BgParticle");
        glow.Position = new(0, 20);
        var iconParent = new Node("IconParent") { Size = new(130, 130), Position = new(0, 20) };
        var icon = new Picture { PreserveAspect = true, HitTarget = false };
        // Fill stretches the icon to its 130 by 130 parent, and PreserveAspect keeps sprites of
        // other proportions undistorted inside it.
        iconParent.Add(new Node("Icon").With(icon).Fill());
        var count = new Node("Num") { Size = new(220, 110), Position = new(0, -70) };
        var label = new Label("", Styles.Gold(56)) { Wrap = false };
        count.With(label);
        scaled.Add(glow).Add(iconParent).Add(count);
        root.Add(scaled);

        var assets = Runtime.Current.Assets;
        // PropItem.OnEnabled looks for the GroupOpacity on this same node, so both components
        // belong on root.
        root.With(new GroupOpacity()).With(new PropItem
        {
            rootNode = scaled,
            bgParticle = glow,
            iconImage = icon,
            iconParent = iconParent,
            numText = label,
            coinSpr = assets.Sprite("BlockPuzzle[CoinSmall]"),
            starSpr = assets.Sprite("BlockPuzzle[GoldStar]"),
            coinSpr2 = assets.Sprite("BlockPuzzle[CoinBig]"),
        });
        return root;
    }
}
