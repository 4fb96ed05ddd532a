/*
 * Builds the glow, the ring and the sparkle emitter under one content node. A single clip animates
 * the two pictures while the particles run by themselves, so Show has to restart both. Neither
 * loops, and the component gets references to them along with the list of renderers that SetLayer
 * walks.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

public sealed partial class PropGenerateEffect
{
    public const string Template = "FX_ItemGenerate";
    public const string BurstClip = "burst";
    const float Length = 0.9f;

    public static Node Create()
    {
        var root = new Node(Template) { Size = new(1), BlocksInput = false };
        // Cancels the scale that Show puts on the root: 1/1300 times 1300 is 1. Both sides read
        // ShowScale, so they change together; with the root at scale 1 the 190 glow would be only
        // about 0.15 wide.
        var content = new Node("Content") { Size = new(260), Scale = new(1 / ShowScale), BlocksInput = false };
        var glow = Kit.Picture("MergeEffects[Glow]", new(190), "Glow");
        var ring = Kit.Picture("MergeEffects[Ring]", new(170), "Ring");
        var sparkleNode = new Node("Sparkles") { Size = new(120) };
        var sparkles = new Particles
        {
            Address = "MergeEffects[Sparkle]",
            Loop = false,
            PlayOnStart = false,
            Duration = 0.1f,
            Rate = 0,
            Lifetime = (0.45f, 0.75f),
            Speed = (120, 240),
            Drag = 3,
            StartSize = (22, 36),
            EndSize = 0,
            Spin = (-180, 180),
            Shape = EmitShape.Circle,
        };
        // With Rate at 0 this burst is the sole source of sparkles; the longest-lived last 0.75 s,
        // inside the clip's 0.9 s.
        sparkles.Bursts.Add(new ParticleBurst(0, 12));
        sparkleNode.With(sparkles);
        content.Add(glow).Add(ring).Add(sparkleNode);
        // Both pictures end at alpha 0, because Show leaves the node active and nothing here hides
        // it afterwards.
        var burst = new ClipPlayer(Clip.Build(BurstClip, Length)
            .Alpha("Glow", (0, 0), (0.1f, 0.95f), (0.5f, 0.5f), (Length, 0, Ease.InQuad))
            .Scale("Glow", (0, 0.4f), (0.18f, 1.1f, Ease.OutBack), (Length, 0.9f))
            .Alpha("Ring", (0, 1), (0.45f, 0.6f), (0.6f, 0, Ease.InQuad), (Length, 0))
            .Scale("Ring", (0, 0.2f), (0.6f, 1.35f, Ease.OutQuad), (Length, 1.35f)));
        content.With(burst);
        root.Add(content);
        // SetLayer reaches only what is listed in m_Renderers, so a picture added above must be
        // listed as well.
        root.With(new PropGenerateEffect
        {
            m_Renderers = [glow.GetComponent<Picture>()!, ring.GetComponent<Picture>()!, sparkles],
            m_Burst = burst,
            m_Sparkles = sparkles,
        });
        return root;
    }
}
