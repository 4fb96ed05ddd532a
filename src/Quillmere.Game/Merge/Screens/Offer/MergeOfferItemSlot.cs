using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>
/// One reward of a rung: the item's icon at its own size, scaled by its kind, over its count (endless lives as a
/// duration). The icon loads only when the item's key changes.
/// </summary>
public sealed class MergeOfferItemSlot : ItemSlot
{
    public const string TemplateName = nameof(MergeOfferItemSlot);

    /// <summary>
    /// The icon's parent enlarges it: the kinds' scales below are those of an icon drawn at roughly twice the size
    /// of ours.
    /// </summary>
    public const float HolderScale = 2.3f;

    /// <summary>The largest an icon may be drawn in the cell, after every scale.</summary>
    const float LargestIcon = 170;

    public Picture? itemImage { get; set; }

    public Label? itemNumText { get; set; }

    /// <summary>The icon's scale for an item: boxes 0.6, coins 0.5, lives and endless lives 1, the rest 0.35.</summary>
    public static float IconScale(TotalItemData item) => item.TotalItemType switch
    {
        TotalItemType.MergeEnergyBox => 0.6f,
        TotalItemType.Coin => 0.5f,
        TotalItemType.Prop_AddOneStep or TotalItemType.Prop_Grab => 1f,
        _ => 0.35f,
    };

    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        var scale = IconScale(type);
        // A big coin pile is drawn large; the cell keeps it inside its tile.
        maxPictureSize = new Vector2(LargestIcon / (scale * HolderScale));
        LoadSizedPicture(itemImage, EngineUtility.GetRewardSpriteKey(type, num), size: null);
        if (itemImage is not null) itemImage.Node.Scale = new(scale);
        SetItemText(num, type, true);
    }

    /// <summary>The count in decimal; endless lives as hours and minutes, or minutes below an hour.</summary>
    public void SetItemText(int count, TotalItemData item, bool tight) => itemNumText?.SetItemText(count, item, tight);

    public override void OnReset()
    {
        currentRewardSpriteKey = null;
        base.OnReset();
    }

    /// <summary>The template: the icon over a soft glow, the count below it in white with a dark outline.</summary>
    public static Node Create()
    {
        var node = new Node(TemplateName) { Size = new(200, 220) };
        var glow = Kit.Picture("MergeOffer[CellGlow]", new(200, 200), "Glow");
        glow.BlocksInput = false;
        glow.Position = new(0, 16);
        var holder = new Node("IconHolder") { Position = new(0, 22), Scale = new(HolderScale) };
        var icon = new Node("Icon").With(new Picture { PreserveAspect = true, HitTarget = false });
        holder.Add(icon);
        var count = new Node("Num") { Size = new(200, 64), Position = new(0, -74) }
            .With(new Label("", Styles.OnScene(52)) { Wrap = false, ShrinkToFit = true });
        node.Add(glow).Add(holder).Add(count);
        return node.With(new MergeOfferItemSlot
        {
            itemImage = icon.GetComponent<Picture>(),
            itemNumText = count.GetComponent<Label>(),
        });
    }
}
