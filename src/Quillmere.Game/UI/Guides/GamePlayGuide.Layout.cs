/*
 * Builds the drag guide: a full-size root with one hand picture, which GamePlayGuide moves between
 * world points.
 */
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Guides;

public sealed partial class GamePlayGuide
{
    public static Node Create()
    {
        var form = new Node(nameof(GamePlayGuide)).Fill();
        form.BlocksInput = false;
        var hand = Kit.Picture("Widgets[Finger]", new(170, 200), "Hand");
        hand.Pivot = GuideParts.FingerTip;
        // Starts transparent; the loop, paused until OnShow, opens with a zero-second fade to 1.
        hand.GetComponent<Picture>()!.Color = SKColors.White.WithOpacity(0);
        form.Add(hand);
        return form.With(new GamePlayGuide { UIType = UIFormType.GuideUI, IsGuide = true, hand = hand });
    }
}
