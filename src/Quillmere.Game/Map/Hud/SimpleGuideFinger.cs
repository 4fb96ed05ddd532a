using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// The idle finger that taps a button to show where to go next: the fingertip at the node's centre, a ring that
/// spreads from each press. Its looping clip is "03".
/// </summary>
public static class SimpleGuideFinger
{
    public const string Address = nameof(SimpleGuideFinger);
    public const string TapClip = "03";

    /// <summary>Where the fingertip lies in the finger's picture, as a fraction from its bottom left.</summary>
    static readonly Vector2 FingerTip = new(0.25f, 0.9f);

    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(Address, Create);

    public static Node Create()
    {
        var node = new Node(Address) { Size = new(170, 200), BlocksInput = false };
        var ring = Kit.Picture("Widgets[TapRing]", new(150, 150), "Ring");
        ring.Alpha = 0;
        var hand = Kit.Picture("Widgets[Finger]", new(170, 200), "Hand");
        hand.Pivot = FingerTip;
        node.Add(ring).Add(hand);
        return node.With(new ClipPlayer(DoubleTap()));
    }

    /// <summary>Two quick presses, a ring from each, and a rest with the hand raised.</summary>
    static Clip DoubleTap() => Clip.Build(TapClip, 1.6f)
        .Position("Hand", (0, 10, -50), (0.25f, 0, 0, Ease.InQuad), (0.4f, 4, -22, Ease.OutQuad),
            (0.6f, 0, 0, Ease.InQuad), (0.8f, 10, -50, Ease.OutQuad), (1.6f, 10, -50))
        .Scale("Hand", (0, 1), (0.25f, 0.92f, Ease.OutQuad), (0.4f, 1), (0.6f, 0.92f, Ease.OutQuad),
            (0.8f, 1, Ease.OutBack), (1.6f, 1))
        .Scale("Ring", (0, 0.3f), (0.25f, 0.3f), (0.9f, 1.3f, Ease.OutQuad), (1.6f, 1.3f))
        .Alpha("Ring", (0, 0), (0.25f, 0), (0.3f, 0.9f), (0.9f, 0, Ease.InQuad), (1.6f, 0))
        .Looping();
}
