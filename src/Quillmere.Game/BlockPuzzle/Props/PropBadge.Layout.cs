/*
 * Builds the node tree of a prop badge in code and attaches the badge component to it. Create
 * makes the icon, count and price nodes and hands them to a new TBadge, whose base class later
 * switches and fills them. The two panels differ here just in their node name and icon.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Props;

/// <summary>The look of the prop badges: the prop's icon, and in its corner the count or the coin price.</summary>
static class PropBadgeLayout
{
    internal static Node Create<TBadge>(string name, string icon, out TBadge badge) where TBadge : PropBadge, new()
    {
        var root = new Node(name) { Size = new(150, 150) };
        root.BlocksInput = false;
        var iconNode = Kit.Picture(icon, new Vector2(96), "Icon");
        iconNode.Position = new(0, 6);

        // The texts "0" and "200" stay until RefreshPropCount writes the real count and price.
        var count = Kit.Badge("0", "PropNum");
        count.Position = new(50, 50);
        var price = Kit.Counter("BlockPuzzle[CoinSmall]", "200", "GoldNode", 150);
        price.Scale = new Vector2(0.8f);
        price.Position = new(0, -62);
        foreach (var picture in price.GetComponentsInChildren<Picture>()) picture.HitTarget = false;
        count.GetComponent<Picture>()!.HitTarget = false;

        root.Add(iconNode).Add(price).Add(count);
        // The fields are filled before the component joins the node, because PropBadge uses them
        // without null checks.
        badge = new TBadge
        {
            goldNode = price,
            propNode = count,
            RotateIcon = iconNode,
            goldNum = price.Find("Value")!.GetComponent<Label>()!,
            propNum = count.Find("Value")!.GetComponent<Label>()!,
        };
        root.AddComponent(badge);
        return root;
    }
}

public sealed partial class RotatePanel
{
    public static Node Create() => PropBadgeLayout.Create<RotatePanel>(nameof(RotatePanel), "TotalItemAtlas[Prop_ChangePos]", out _);
}

public sealed partial class ChangeGroupPanel
{
    public static Node Create()
        => PropBadgeLayout.Create<ChangeGroupPanel>(nameof(ChangeGroupPanel), "TotalItemAtlas[Prop_ChangeGroup]", out _);
}
