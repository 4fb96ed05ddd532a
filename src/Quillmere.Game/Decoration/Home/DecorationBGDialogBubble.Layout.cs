/*
 * Builds the speech bubble's node tree around its tail tip, so that ShowTalk can place the root
 * right on the speaker's anchor. Both tail styles are made here, and ShowTalk shows one of them.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Home;

public sealed partial class DecorationBGDialogBubble
{
    const float TailHeight = 56;

    /// <summary>A bubble whose tail tip is at its node's origin, the text box above it.</summary>
    public static Node Create(string name = "DialogBubble")
    {
        var root = new Node(name) { Size = Vector2.Zero };
        // Scaling happens on this zero-size node at the tip, so the bubble grows out of the
        // speaker and mirrors around it.
        var scale = new Node("ScaleRoot") { Size = Vector2.Zero };
        root.Add(scale);
        var bg = Kit.Frame("Bg", "Home[Bubble]", new(600, 140));
        bg.GetComponent<Picture>()!.HitTarget = false;
        bg.Pivot = new(0.5f, 0);
        // The box starts at 48, overlapping the 56-high tail by 8 to leave no gap.
        bg.Position = new(0, TailHeight - 8);
        var text = Kit.Text("", Styles.Body with { Size = 40 }, new(WrapWidth, 60), "TalkText");
        // The fit replaces the frame's starting size: text 540 wide gives a box of 540 + 68 = 608.
        var fit = new BubbleFit(text.GetComponent<Label>()!, new(34, 26));
        text.GetComponent<Label>()!.Wrap = true;
        text.With(new Data.Localization.LocalizedText { m_Target = text.GetComponent<Label>() });
        bg.AddComponent(fit);
        bg.Add(text);
        var tail = Kit.Picture("Home[BubbleTail]", new(70, TailHeight), "TriangleEdge");
        tail.Pivot = new(0.3f, 0);
        var dots = Kit.Picture("Home[BubbleDots]", new(70, 70), "Edge");
        dots.Pivot = new(0.3f, 0);
        dots.Position = new(0, -10);
        scale.Add(dots).Add(tail).Add(bg);
        return root.With(new DecorationBGDialogBubble
        {
            scaleRoot = scale,
            bg = bg,
            edge = dots,
            triangleEdge = tail,
            talkText = text.GetComponent<Label>(),
            layoutGroup = fit,
            talkTextRectTrans = text,
        });
    }
}
