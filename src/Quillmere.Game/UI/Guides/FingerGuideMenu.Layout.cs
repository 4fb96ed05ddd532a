/*
 * Builds the finger guide as a full-size root with veil, tip box and finger, whose references the
 * attached FingerGuideMenu needs for its text and tapping loop.
 */
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Guides;

public sealed partial class FingerGuideMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(FingerGuideMenu)).Fill();
        // The veil goes in first, so the later siblings lie above it.
        form.Add(GuideParts.Mask(out var mask))
            .Add(GuideParts.TipBox(false, out var tipBox))
            .Add(GuideParts.Finger(out var finger));
        return form.With(new FingerGuideMenu
        {
            UIType = UIFormType.GuideUI,
            IsGuide = true,
            guideImage = mask,
            tipBox = tipBox,
            finger = finger,
        });
    }
}
