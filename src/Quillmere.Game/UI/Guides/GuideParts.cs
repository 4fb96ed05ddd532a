using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Guides;

/// <summary>The pieces the guide overlays' templates are built from: veil, tip box, arrow and tapping finger.</summary>
static class GuideParts
{
    /// <summary>Where the tip box stands in a template until an owner places it.</summary>
    public static readonly Vector2 TipHome = new(0, -380);

    /// <summary>The full-screen veil, clear until the overlay shows.</summary>
    public static Node Mask(out CommonGuideImage mask)
    {
        mask = new CommonGuideImage { Color = SKColors.White.WithOpacity(0) };
        return new Node("GuideImage").With(mask).Fill();
    }

    /// <summary>
    /// The tip box: the box, the text over it and an OK button at the box's foot, hidden unless
    /// <paramref name="okShown"/>. The label of the button is "Ok_Btn/Label".
    /// </summary>
    public static Node TipBox(bool okShown, out GuideTipBox tipBox)
    {
        var node = new Node("TipBox") { Size = new(600, 190), Position = TipHome };
        var box = Kit.Frame("Box", "Widgets[TipBox]", node.Size);
        var text = Kit.Text("", Styles.Body, new(580, 90), "Text").With(new LocalizedText());
        var ok = OkButton();
        ok.Anchor = new(0.5f, 0);
        ok.Position = new(0, 112);
        box.Add(ok);
        node.Add(box).Add(text);
        var adapter = new TextAdapterBox
        {
            box = box,
            textTransform = text,
            text = text.GetComponent<Label>(),
            boxLeftPadding = 40,
            boxRightPadding = 40,
            textMaxWidth = 720,
            boxMaxWidth = 800,
        };
        tipBox = new GuideTipBox { okButton = ok.GetComponent<DelayButton>(), adapterBox = adapter };
        node.With(adapter).With(tipBox);
        tipBox.SetOkButton(okShown);
        return node;
    }

    static Node OkButton()
    {
        var node = Kit.Button("Common.OK", Tone.Green, new(300, 132), "Ok_Btn", 64);
        node.GetComponent<Button>()!.Destroy();
        node.AddComponent(new DelayButton { ClickSound = nameof(SoundType.SFX_Click) });
        return node;
    }

    /// <summary>The arrow, pointing up when unturned, hidden until an owner shows it.</summary>
    public static Node Arrow()
    {
        var arrow = Kit.Picture("Widgets[GuideArrow]", new(150, 185), "GuideArrow");
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// The finger that taps where its node stands: the fingertip at the node's centre, a ring that spreads from
    /// each tap. Hidden until the overlay shows it.
    /// </summary>
    public static Node Finger(out ClipPlayer player)
    {
        var node = new Node("Finger") { Size = new(170, 200) };
        var ring = Kit.Picture("Widgets[TapRing]", new(150, 150), "Ring");
        ring.Alpha = 0;
        var hand = Kit.Picture("Widgets[Finger]", new(170, 200), "Hand");
        hand.Pivot = FingerTip;
        node.Add(ring).Add(hand);
        player = new ClipPlayer(TapLoop());
        node.With(player);
        node.SetActive(false);
        return node;
    }

    /// <summary>Where the fingertip lies in the finger's picture, as a fraction from its bottom left.</summary>
    public static readonly Vector2 FingerTip = new(0.25f, 0.9f);

    /// <summary>
    /// One tap: the hand comes down onto the point, presses, and lifts off while a ring spreads and fades.
    /// </summary>
    static Clip TapLoop() => Clip.Build(FingerGuideMenu.TapClip, 1.1f)
        .Position("Hand", (0, 6, -44), (0.35f, 0, 0, Ease.InQuad), (0.5f, 0, 0), (0.85f, 6, -44, Ease.OutQuad),
            (1.1f, 6, -44))
        .Scale("Hand", (0, 1), (0.35f, 1), (0.42f, 0.9f, Ease.OutQuad), (0.55f, 0.9f), (0.7f, 1, Ease.OutBack),
            (1.1f, 1))
        .Rotation("Hand", (0, 8), (0.35f, 0, Ease.InQuad), (0.85f, 8, Ease.OutQuad), (1.1f, 8))
        .Scale("Ring", (0, 0.3f), (0.38f, 0.3f), (0.95f, 1.3f, Ease.OutQuad), (1.1f, 1.3f))
        .Alpha("Ring", (0, 0), (0.38f, 0), (0.42f, 0.95f), (0.95f, 0, Ease.InQuad), (1.1f, 0))
        .Looping();
}
