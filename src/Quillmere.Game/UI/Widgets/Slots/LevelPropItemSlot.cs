using System.Globalization;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets.Slots;

/// <summary>
/// A reward of the level start card: the item's picture, its count and, on hard levels, the multiplier badge.
/// </summary>
public sealed class LevelPropItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Label? itemNumText { get; set; }

    /// <summary>The multiplier badge; hidden on the template, shown only on hard levels.</summary>
    public Node? doubleNode { get; set; }

    public Label? doubleText { get; set; }

    /// <summary>
    /// The item's picture at its kind's size, its count (the duration for endless lives) and, once the picture has
    /// arrived, the multiplier of a hard (x3) or super hard (x5) level on every kind but coins.
    /// </summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        var kind = type.TotalItemType;
        var size = kind == TotalItemType.Star ? new Vector2(350, 350) : PictureSizeOf(kind);
        LoadSizedPicture(itemImage, EngineUtility.GetRewardSpriteKey(type, num), size, () =>
        {
            var difficulty = LevelReader.Instance.Config?.difficulty ?? 0;
            if (kind == TotalItemType.Coin || difficulty <= 0) return;
            if (doubleText is not null)
                doubleText.Text = "x" + (2 * difficulty + 1).ToString(CultureInfo.InvariantCulture);
            doubleNode?.SetActive(true);
        });
        if (itemNumText is not null) itemNumText.Text = EngineExtension.ItemText(num, type);
    }

    /// <summary>The kit's cell with a red multiplier badge on its upper right corner, hidden until a hard level.</summary>
    public static Node Create(string name = "LevelPropItemSlot")
    {
        var node = Cell(name, out var icon, out var count);
        var badge = Kit.Badge("x3", "Double");
        badge.Anchor = new(1, 1);
        badge.Position = new(-14, -14);
        badge.SetActive(false);
        node.Add(badge);
        return node.With(new LevelPropItemSlot
        {
            maxPictureSize = CellPictureSize,
            itemImage = icon,
            itemNumText = count,
            doubleNode = badge,
            doubleText = badge.Find("Value")?.GetComponent<Label>(),
        });
    }
}
