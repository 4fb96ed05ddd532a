/*
 * Builds the banner strip as a form filling its parent, with one box at the bottom that has no
 * height until SetImageSize gives it one.
 */
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Ads;

public sealed partial class BannerBackground
{
    public static Node Create()
    {
        var form = new Node(nameof(BannerBackground)).Fill();
        // The form spans its whole parent, so blocking input would swallow taps far outside the
        // strip.
        form.BlocksInput = false;
        // Anchored across the bottom edge with its pivot there, the box grows upward as its height
        // is set.
        var image = new Node("BgImage")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            Size = Vector2.Zero,
        }.With(new Box { Color = Palette.Cocoa });
        form.Add(image);
        return form.With(new BannerBackground { UIType = UIFormType.GeneralUI, bgImage = image });
    }
}
