using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Data.Ads;

public sealed partial class BannerBackground
{
    /// <summary>The strip across the whole width, standing on the bottom edge; it starts with no height.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(BannerBackground)).Fill();
        form.BlocksInput = false;
        var image = new Node("bgImage")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            Size = Vector2.Zero,
        };
        var picture = new Picture { Address = "Ads[BannerStrip]", Mode = PictureMode.Sliced, HitTarget = true };
        image.With(picture);
        form.Add(image);
        return form.With(new BannerBackground { UIType = UIFormType.GeneralUI, bgImage = picture });
    }
}
