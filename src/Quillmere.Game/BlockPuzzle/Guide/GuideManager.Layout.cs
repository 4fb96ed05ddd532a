using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Guide;

public sealed partial class GuideManager
{
    /// <summary>How far above the hold slot the tip's arrow hangs.</summary>
    const float ArrowLift = 200;

    /// <summary>
    /// The tutorial overlay for the puzzle screen, hidden until a tutorial or a tip starts: the dark veil, the tip
    /// text under the board, the hand with its ring of light, and the arrow of the hold-slot tip. The anchors sit
    /// on the screen's board centre and tray slots; a screen with its own layout moves them onto its nodes.
    /// </summary>
    public static Node Create()
    {
        // The overlay shows the way; the finger underneath still moves the pieces.
        var root = new Node("GuideManager").Fill();
        root.BlocksInput = false;
        var mask = new Node("Mask").With(new Box { Color = Palette.Ink }).Fill();
        mask.Alpha = 0;
        mask.SetActive(false);

        // The tip sits in the gap between the board and the tray, where the eye goes from the piece to its place.
        var tip = new Node("Tip") { Anchor = new(0.5f, 0.5f), Position = new(0, -500), Size = new(1000, 110) };
        var tipLabel = new Label("", Styles.OnScene(54)) { ShrinkToFit = true };
        tip.With(tipLabel);

        var maskNode = new Node("GuideMask").Fill();
        var boardPos = Anchor("BoardPos", new(0, 40));
        var tmpPos = Anchor("BlockTmpPos", new(396, -700));
        var leftPos = Anchor("BlockLeftPos", new(-320, -700));
        var centrePos = Anchor("BlockCenterPos", new(0, -700));
        var rightPos = Anchor("BlockRightPos", new(320, -700));
        maskNode.Add(boardPos).Add(tmpPos).Add(leftPos).Add(centrePos).Add(rightPos);

        // The hand's picture is placed so that the fingertip sits on the hand's own point.
        var fingerLayer = new Node("FingerLayer").Fill();
        var finger = new Node("Finger") { Size = new(10) };
        var light = Kit.Picture("BlockPuzzle[LightCircle]", new(240), "LightCircle");
        light.SetActive(false);
        var image = Kit.Picture("BlockPuzzle[FingerUp]", new(170, 200), "ImageFinger");
        image.Position = new(18, -86);
        finger.Add(light).Add(image);
        finger.SetActive(false);
        fingerLayer.Add(finger);

        var arrow = Kit.Picture("BlockPuzzle[TipArrow]", new(130, 160), "Arrow");
        arrow.SetActive(false);

        root.Add(mask).Add(tip).Add(maskNode).Add(fingerLayer).Add(arrow);
        var guideMask = new GuideMask
        {
            boardPos = boardPos,
            blockTmpPos = tmpPos,
            blockLeftPos = leftPos,
            blockCenterPos = centrePos,
            blockRightPos = rightPos,
            lightCircle = light,
            finger = finger,
            imageFinger = image,
        };
        maskNode.With(guideMask);
        root.With(new GuideManager { guideMask = guideMask, txtTip = tipLabel, imgArr = arrow, imgMask = mask });
        root.SetActive(false);
        return root;
    }

    static Node Anchor(string name, Vector2 position)
        => new(name) { Anchor = new(0.5f, 0.5f), Position = position, Size = new(10) };
}
