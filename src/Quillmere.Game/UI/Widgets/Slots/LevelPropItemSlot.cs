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
