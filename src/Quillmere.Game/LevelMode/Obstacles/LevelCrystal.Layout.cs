/*
 * Builds the crystal's node, a picture under a soft glow, with a looping idle clip and a short hit
 * clip.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelCrystal
{
    public static Node Create()
    {
        var node = Block("Crystal");
        var crystal = Part("Crystal", "Crystal");
        var glow = Part("SoftGlow", "Glow", 130, "BlockPuzzle");
        glow.Alpha = 0.3f;
        node.Add(crystal).Add(glow);
        // The idle clip's first and last keys match, so the glow pulses without a jump at each
        // loop. The hit clip brings the crystal back to its starting place, ready for idle to
        // follow.
        node.With(new ClipPlayer(
            Clip.Build("Crystal_idle", 2.4f)
                .Alpha("Glow", (0, 0.15f), (1.2f, 0.45f, Ease.InOutQuad), (2.4f, 0.15f, Ease.InOutQuad))
                .Scale("Glow", (0, 0.9f), (1.2f, 1.05f, Ease.InOutQuad), (2.4f, 0.9f, Ease.InOutQuad))
                .Looping(),
            Clip.Build("Crystal_hit", 0.3f)
                .Position("Crystal", (0, 0, 0), (0.05f, -6, 0), (0.1f, 6, 0), (0.15f, -4, 0), (0.2f, 3, 0), (0.3f, 0, 0))
                .Alpha("Glow", (0, 0.8f), (0.3f, 0.2f))));
        var block = node.AddComponent<LevelCrystal>();
        block.crystalSp = crystal;
        block.lightEff = glow;
        return node;
    }
}
