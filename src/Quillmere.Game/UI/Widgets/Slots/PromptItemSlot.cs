using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets.Slots;

/// <summary>The slot of the item prompt box: the item's picture, sized for its kind, over its count.</summary>
public sealed class PromptItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? infiniteImage { get; set; }

    public Label? itemNumText { get; set; }

    /// <summary>
    /// The item's icon, at 350 × 300 for lives and endless lives, 350 × 350 for backgrounds and tile skins and at
    /// its own size otherwise, over its count (the duration for endless lives).
    /// </summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        Show(EngineUtility.GetRewardSpriteKey(type, num), PictureSizeOf(type.TotalItemType),
            EngineExtension.ItemText(num, type));
    }

    /// <summary>
    /// What filling the slot does once the item is known: its icon key, the size its picture takes (its own size
    /// when none), and its count as written. The picture loads only for a key other than the one shown.
    /// </summary>
    internal void Show(string spriteKey, Vector2? pictureSize, string countText)
    {
        LoadSizedPicture(itemImage, spriteKey, pictureSize);
        infiniteImage?.SetActive(false);
        if (itemNumText is not null) itemNumText.Text = countText;
    }

    /// <summary>The template "PromptItemSlot": the kit's cell with the slot on it.</summary>
    public static Node Create()
    {
        var node = Cell("PromptItemSlot", out var icon, out var count);
        return node.With(new PromptItemSlot { maxPictureSize = CellPictureSize, itemImage = icon, itemNumText = count });
    }
}
