/*
 * Builds the arrow guide as a full-size root holding veil, tip box and arrow, then attaches a
 * CommonGuideMenu already wired to them.
 */
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Guides;

public sealed partial class CommonGuideMenu
{
    public static Node Create()
    {
        // The veil is added first so that the tip box and arrow, as later siblings, lie above it.
        var form = new Node(nameof(CommonGuideMenu)).Fill();
        var arrow = GuideParts.Arrow();
        form.Add(GuideParts.Mask(out var mask)).Add(GuideParts.TipBox(false, out var tipBox)).Add(arrow);
        return form.With(new CommonGuideMenu
        {
            UIType = UIFormType.GuideUI,
            IsGuide = true,
            guideImage = mask,
            tipBox = tipBox,
            guideArrow = arrow,
        });
    }
}
