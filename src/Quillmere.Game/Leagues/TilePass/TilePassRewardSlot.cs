using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The pass's reward cell: the reward's picture and its count. It loads a picture only when the reward's key
/// differs from the one it shows, giving back the earlier load first.
/// </summary>
public sealed class TilePassRewardSlot : ItemSlot
{
    public const string TipTemplateName = "TilePassRewardGetTip";

    /// <summary>The largest the picture of a tip is drawn.</summary>
    static readonly Vector2 PictureSize = new(150, 130);

    public Picture? rewardImage;
    public Label? rewardNum;

    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        var image = rewardImage;
        LoadRewardSpriteCached(EngineUtility.GetRewardSpriteKey(type, num), sprite =>
        {
            if (image is null || image.IsDestroyed) return;
            image.Sprite = sprite;
            image.SetNativeSize();
            var size = image.Node.Size;
            var fit = Math.Min(1, Math.Min(PictureSize.X / Math.Max(size.X, 1), PictureSize.Y / Math.Max(size.Y, 1)));
            image.Node.Size = size * fit;
        });
        rewardNum?.SetItemText(num, type);
        rewardImage?.Node.SetActive(true);
        rewardNum?.Node.SetActive(true);
    }

    public override void OnRelease()
    {
        currentRewardSpriteKey = null;
        base.OnRelease();
    }

    /// <summary>
    /// The template of the tip that rises from a claimed reward: the picture over a soft glow and the count below,
    /// faded as one through the node's alpha.
    /// </summary>
    public static Node CreateTip()
    {
        var node = new Node(TipTemplateName) { Size = new(200, 200), BlocksInput = false };
        var glow = Kit.Picture("TilePass[Light]", new(220), "Glow");
        glow.Alpha = 0.7f;
        var picture = new Picture { PreserveAspect = true };
        var image = new Node("RewardImage") { Size = PictureSize, Position = new(0, 16) }.With(picture);
        var count = new Label("", Styles.OnScene(52)) { Wrap = false, ShrinkToFit = true };
        var num = new Node("RewardNum") { Size = new(200, 70), Position = new(0, -62) }.With(count);
        node.Add(glow).Add(image).Add(num);
        return node.With(new TilePassRewardSlot { rewardImage = picture, rewardNum = count });
    }
}
