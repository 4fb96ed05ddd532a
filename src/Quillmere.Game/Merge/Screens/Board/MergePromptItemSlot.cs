using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// One reward of the merge event's lists: the item's picture over its count, in a roomy or a tight arrangement.
/// Stars show large, coins smaller and everything else smaller still, as their pictures are drawn at different sizes.
/// </summary>
public sealed class MergePromptItemSlot : ItemSlot
{
    public const string TemplateName = "MergePromptItemSlot";

    /// <summary>
    /// The cell's width as the contents box counts it: the cells stand a fixed step apart and their pictures spill
    /// past this, so that a row of four fits the widest box.
    /// </summary>
    public const float LayoutWidth = 40;

    public const float LayoutHeight = 190;

    public Picture? itemImage { get; set; }

    public Label? itemNumText { get; set; }

    /// <summary>Set by the owner before filling: the picture and count stand closer together.</summary>
    public bool isShowSlotTight;

    public override void OnInit(TotalItemData item, int count)
    {
        base.OnInit(item, count);
        var key = EngineUtility.GetRewardSpriteKey(item, count);
        var kind = item.TotalItemTypeInt;
        LoadRewardSpriteCached(key, sprite =>
        {
            if (itemImage is null || sprite is null) return;
            itemImage.Sprite = sprite;
            itemImage.Node.Size = PictureSize(kind) ?? FitToCell(sprite.NativeSize, itemImage.Node.Scale.X);
        });
        SetItemText(count, item, true);
        if (itemImage is not null)
        {
            itemImage.Node.Position = new(0, isShowSlotTight ? 10.5f : 27.5f);
            itemImage.Node.Scale = new(IconScale(item));
        }
        if (itemNumText is not null) itemNumText.Node.Position = new(0, isShowSlotTight ? -30.4f : -45.4f);
    }

    /// <summary>The count, or for endless lives the time they last ("1h 30m", "45min").</summary>
    public void SetItemText(int count, TotalItemData item, bool tight)
    {
        if (itemNumText is not null) itemNumText.Text = EngineExtension.ItemText(count, item);
    }

    /// <summary>The scale of the picture: the star's is drawn small, the coins' and the rest larger.</summary>
    public static float IconScale(TotalItemData item)
        => item.Equals(TotalItemData.Star) ? 0.8f : item.Equals(TotalItemData.Coin) ? 0.4f : 0.3f;

    /// <summary>The size a picture of this kind takes; null for its own size.</summary>
    public static Vector2? PictureSize(int kind) => kind switch
    {
        5 or 6 => new Vector2(350, 300),
        8 or 9 => new Vector2(350, 350),
        1 => new Vector2(300, 300),
        _ => null,
    };

    /// <summary>The largest a picture of its own size is shown, after its scale.</summary>
    public const float ShownPictureSize = 130;

    /// <summary>
    /// A picture of its own size, grown or shrunk to fill the cell's picture box once scaled: the pictures of the
    /// item atlas are drawn at different sizes, and the scales above were chosen for large ones.
    /// </summary>
    public static Vector2 FitToCell(Vector2 native, float scale)
    {
        var longest = MathF.Max(native.X, native.Y);
        if (longest <= 0 || scale <= 0) return native;
        return native * (ShownPictureSize / scale / longest);
    }

    /// <summary>The template: a point-wide cell whose picture and count stand centred on it.</summary>
    public static Node Create()
    {
        var node = new Node(TemplateName) { Size = new(LayoutWidth, LayoutHeight) };
        var icon = new Picture { PreserveAspect = true };
        var iconNode = new Node("Icon") { Size = new(300) }.With(icon);
        var count = new Label("", Styles.OnScene(46)) { Wrap = false, ShrinkToFit = true };
        var countNode = new Node("Num") { Size = new(170, 60) }.With(count);
        node.Add(iconNode).Add(countNode);
        return node.With(new MergePromptItemSlot { itemImage = icon, itemNumText = count });
    }
}
