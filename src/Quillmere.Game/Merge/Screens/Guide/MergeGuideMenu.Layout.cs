using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Merge.Screens.Guide;

public sealed partial class MergeGuideMenu
{
    public const string SkipTerm = "MergeGuide.Skip";
    public const string FingerIdleClip = "01", UncleIdleClip = "idle", ArrowBobClip = "bob";

    /// <summary>How dark the overlay gets.</summary>
    public const float MaskAlpha = 0.8f;

    /// <summary>
    /// The overlay's drawing order: above the board's items at rest (7) and in motion (9), below an item lifted for
    /// a step (11).
    /// </summary>
    public const int OverlayOrder = 10;

    /// <summary>
    /// The tutorial over the whole board: the dark mask, the captain at the foot of the screen with the speech box
    /// beside him, the arrow, the finger and the skip button, all hidden until a step shows them.
    /// </summary>
    public static Node Create()
    {
        var root = new Node(nameof(MergeGuideMenu)).Fill();
        var overlay = new Node("Overlay") { SortingOrder = OverlayOrder }.Fill();
        var mask = new RaycastMask { Color = SKColors.White.WithAlpha(0) };
        var maskNode = new Node("RaycastMask").With(mask).Fill();

        var uncle = Uncle();
        var dialog = new Node("DialogTrans") { Position = new(0, -300) };
        var box = TextPromptBox.Create("PromptBox");
        var prompt = box.GetComponent<TextPromptBox>()!;
        // The box stands beside the anchor in the middle, so it must fit in half the screen.
        prompt.boxMaxWidth = 500;
        prompt.textMaxWidth = 420;
        prompt.centerOffset = 20;

        var arrow = Arrow();
        var finger = Finger(out var fingerClips);

        var skip = Kit.Button(SkipTerm, Tone.Orange, new(240, 110), "SkipButton", 52);
        skip.GetComponent<Button>()!.ClickSound = nameof(SoundType.SFX_Click);
        // At the foot of the screen, below the captain on either side and clear of the board's buttons.
        skip.Anchor = new(1, 0);
        skip.Position = new(-170, 90);
        skip.SetActive(false);

        overlay.Add(maskNode).Add(uncle).Add(dialog).Add(box).Add(arrow).Add(finger).Add(skip);
        overlay.SetActive(false);
        root.Add(overlay);
        return root.With(new MergeGuideMenu
        {
            m_Overlay = overlay,
            m_UncleTrans = uncle,
            m_DialogTrans = dialog,
            m_SkipButton = skip.GetComponent<Button>(),
            m_PromptBox = prompt,
            m_Arrow = arrow,
            m_Finger = finger,
            m_FingerSkeleton = fingerClips,
            m_RaycastMask = mask,
        });
    }

    /// <summary>The captain, breathing and blinking while he talks; he faces right as drawn.</summary>
    static Node Uncle()
    {
        var node = new Node("Uncle") { Size = new(440, 540), Position = new(-UncleX, UncleEntryY) };
        var body = Kit.Picture("MergeGuide[Captain]", new(440, 540), "Body");
        body.Pivot = new(0.5f, 0);
        body.Position = new(0, -270);
        var blink = Kit.Picture("MergeGuide[CaptainBlink]", new(440, 540), "Blink");
        blink.Alpha = 0;
        body.Add(blink.Fill());
        node.Add(body);
        node.AddComponent(new ClipPlayer(Clip.Build(UncleIdleClip, 3.2f)
            .ScaleXY("Body", (0, 1, 1), (1.6f, 0.985f, 1.025f, Ease.InOutSine), (3.2f, 1, 1, Ease.InOutSine))
            .Alpha("Body/Blink", (0, 0), (2.5f, 0), (2.56f, 1), (2.68f, 1), (2.74f, 0))
            .Looping())
        { PlayOnStart = UncleIdleClip });
        node.SetActive(false);
        return node;
    }

    /// <summary>The arrow, pointing down when unturned, nodding towards what it points at.</summary>
    static Node Arrow()
    {
        var node = new Node("Arrow") { Size = new(140, 170), BlocksInput = false };
        var body = Kit.Picture("MergeGuide[Arrow]", new(140, 170), "Body");
        body.Pivot = new(0.5f, 0);
        body.Position = new(0, -6);
        node.Add(body);
        node.AddComponent(new ClipPlayer(Clip.Build(ArrowBobClip, 0.9f)
            .Position("Body", (0, 0, 26), (0.45f, 0, 0, Ease.InOutSine), (0.9f, 0, 26, Ease.InOutSine))
            .Looping())
        { PlayOnStart = ArrowBobClip });
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The finger, its tip at the node's centre: "01" hovers, "02" presses down once while a ring spreads from
    /// the point.
    /// </summary>
    static Node Finger(out ClipPlayer clips)
    {
        var node = new Node("Finger") { Size = new(170, 200), BlocksInput = false };
        var ring = Kit.Picture("Widgets[TapRing]", new(150, 150), "Ring");
        ring.Alpha = 0;
        var hand = Kit.Picture("Widgets[Finger]", new(170, 200), "Hand");
        hand.Pivot = new(0.25f, 0.9f);
        node.Add(ring).Add(hand);
        clips = node.AddComponent(new ClipPlayer(
            Clip.Build(FingerIdleClip, 1.2f)
                .Position("Hand", (0, 6, -40), (0.6f, 8, -52, Ease.InOutSine), (1.2f, 6, -40, Ease.InOutSine))
                .Looping(),
            Clip.Build(FingerPressClip, 0.6f)
                .Position("Hand", (0, 6, -44), (0.25f, 0, 0, Ease.InQuad), (0.6f, 0, 0))
                .Scale("Hand", (0, 1), (0.25f, 1), (0.32f, 0.9f, Ease.OutQuad), (0.45f, 1, Ease.OutBack))
                .Scale("Ring", (0, 0.3f), (0.28f, 0.3f), (0.6f, 1.3f, Ease.OutQuad))
                .Alpha("Ring", (0, 0), (0.28f, 0), (0.32f, 0.95f), (0.6f, 0, Ease.InQuad))));
        node.SetActive(false);
        return node;
    }
}
