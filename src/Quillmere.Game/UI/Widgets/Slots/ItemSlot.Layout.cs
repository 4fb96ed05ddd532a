using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets.Slots;

public abstract partial class ItemSlot
{
    /// <summary>Side of the kit's slot tile.</summary>
    public const float TileSize = 170;

    /// <summary>
    /// The cell's height: its tile and a margin below, since the prompt box stacks rows by the slot's height alone.
    /// </summary>
    public const float CellHeight = 196;

    /// <summary>How much of its own size an item's picture takes in a cell.</summary>
    const float IconScale = 0.75f;

    /// <summary>The largest picture a cell holds, before the icon's scale: it stays inside the tile.</summary>
    public static readonly Vector2 CellPictureSize = new((TileSize - 20) / IconScale, (TileSize - 56) / IconScale);

    /// <summary>
    /// The kit's slot cell: a sand "Tile" at the top, "Icon" for the item's picture on it and "Num" for its count
    /// over the tile's lower edge.
    /// </summary>
    protected static Node Cell(string name, out Picture icon, out Label count)
    {
        var node = new Node(name) { Size = new(TileSize, CellHeight) };
        var tile = new Node("Tile") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), Size = new(TileSize) }
            .With(new Picture { Address = "Widgets[ItemSlot]", Mode = PictureMode.Sliced });
        icon = new Picture { PreserveAspect = true };
        var iconNode = new Node("Icon") { Position = new(0, 14), Scale = new(IconScale) }.With(icon);
        count = new Label("", Styles.OnScene(46)) { Wrap = false, ShrinkToFit = true };
        var countNode = new Node("Num") { Anchor = new(0.5f, 0), Size = new(TileSize - 16, 60), Position = new(0, 6) }
            .With(count);
        tile.Add(iconNode).Add(countNode);
        node.Add(tile);
        return node;
    }
}
