using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Rewards.Turntable;

/// <summary>
/// A prize on the wheel's disc: the item's picture fitted into the sector, whatever its drawn size, and its gain
/// under it.
/// </summary>
public sealed class TurntableItemSlot : ItemSlot
{
    /// <summary>The box a prize's picture fills, keeping its proportions.</summary>
    public static readonly Vector2 PictureBox = new(150, 120);

    public Picture? itemImage { get; set; }

    public Label? itemNumText { get; set; }

    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        var image = itemImage;
        var key = EngineUtility.GetRewardSpriteKey(type, num);
        LoadRewardSpriteCached(key, sprite =>
        {
            if (image is null) return;
            image.Sprite = sprite;
            var size = sprite?.NativeSize ?? PictureBox;
            var ratio = size.X > 0 && size.Y > 0 ? MathF.Min(PictureBox.X / size.X, PictureBox.Y / size.Y) : 1;
            image.Node.Size = size * ratio;
        });
        itemNumText?.SetItemAddText(num, type, tight: true);
    }

    /// <summary>A sector's slot: the picture "Icon" over the count "Num", reading outwards from the centre.</summary>
    public static Node Create(string name)
    {
        var node = new Node(name) { Size = new(190, 200) };
        var icon = new Picture { PreserveAspect = true };
        var iconNode = new Node("Icon") { Size = PictureBox, Position = new(0, 30) }.With(icon);
        var count = new Label("", Styles.OnScene(50)) { Wrap = false, ShrinkToFit = true };
        var countNode = new Node("Num") { Size = new(180, 64), Position = new(0, -62) }.With(count);
        node.Add(iconNode).Add(countNode);
        return node.With(new TurntableItemSlot { itemImage = icon, itemNumText = count });
    }
}
