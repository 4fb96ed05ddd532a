/*
 * Builds a small node tree and one clip that moves its children by name, so a picture's name and
 * its tracks must change together. The player set on the root starts the clip, and the caller only
 * places the returned node.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The little starburst behind a reward icon as it rises out of a claimed offer rung: a flash, a ring
/// and six sparkles, over within half a second of being made.
/// </summary>
public static class TileNewStarEffect
{
    public const string Template = "effect_Tile_Newstar";
    const string Burst = "burst";
    const float Length = 0.5f;
    const int SparkleCount = 6;

    public static Node Create()
    {
        var root = new Node(Template) { Size = new(160), BlocksInput = false };
        root.Add(Kit.Picture("MergeEffects[Glow]", new(170), "Flash"));
        root.Add(Kit.Picture("MergeEffects[Ring]", new(150), "Ring"));
        for (var i = 0; i < SparkleCount; i++)
            root.Add(Kit.Picture("MergeEffects[Sparkle]", new(i % 2 == 0 ? 36 : 26), $"Sparkle{i}"));
        // The ring has faded out by 0.35 s; its last keys just hold those values to the clip's
        // end.
        var clip = Clip.Build(Burst, Length)
            .Alpha("Flash", (0, 0), (0.05f, 1), (Length, 0, Ease.InQuad))
            .Scale("Flash", (0, 0.3f), (0.15f, 1, Ease.OutBack), (Length, 1.1f))
            .Alpha("Ring", (0, 1), (0.35f, 0, Ease.InQuad), (Length, 0))
            .Scale("Ring", (0, 0.3f), (0.35f, 1.3f, Ease.OutQuad), (Length, 1.3f));
        for (var i = 0; i < SparkleCount; i++)
        {
            // Sparkles sit 60 degrees apart from 30: i = 0 gives 30, i = 1 gives 90, i = 5 gives
            // 330.
            var angle = (i * 360f / SparkleCount + 30) * MathF.PI / 180;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 95f : 75f);
            // Most of the travel is done by 0.3 s, then a slow drift adds a tenth: 95 becomes
            // 104.5.
            clip.Position($"Sparkle{i}", (0, 0, 0), (0.3f, to.X, to.Y, Ease.OutQuad), (Length, to.X * 1.1f, to.Y * 1.1f));
            clip.Scale($"Sparkle{i}", (0, 0), (0.1f, 1.1f, Ease.OutBack), (0.3f, 0.8f), (Length, 0, Ease.InQuad));
        }
        root.With(new ClipPlayer(clip) { PlayOnStart = Burst });
        return root;
    }
}
