/*
 * Builds the coconut's node from three stacked shell pictures, of which one shows at rest, and the
 * clips that swap them. The clip names are the ones LevelCoconut plays on waking and after its
 * first two hits. The third hit has no clip here because it ends the block.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelCoconut
{
    public static Node Create()
    {
        var node = Block("Coconut");
        var shells = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            // Shell 3 is the whole coconut, shell 1 the opened one.
            shells[i] = Part($"Coconut_{i + 1}", $"Shell{i + 1}");
            // Index 2 is Shell3, so the whole coconut shows even before any clip has played.
            shells[i].SetActive(i == 2);
            node.Add(shells[i]);
        }
        node.With(new ClipPlayer(
            State("Coconut_3").Active("Shell3", (0, true)).Active("Shell2", (0, false)).Active("Shell1", (0, false)),
            Crack("Coconut_3-2", "Shell3", "Shell2"),
            Crack("Coconut_2-1", "Shell2", "Shell1")));
        var coconut = node.AddComponent<LevelCoconut>();
        (coconut.sprCoco1, coconut.sprCoco2, coconut.sprCoco3) = (shells[0], shells[1], shells[2]);
        return node;
    }

    /// <summary>A shell cracks: the one shown gives way to the next, and the other stays hidden.</summary>
    static Clip Crack(string name, string from, string to)
    {
        // The swap happens at 0.06 s, and the new shell then tilts to -8 degrees and springs back
        // by 0.3 s.
        var clip = Clip.Build(name, 0.3f).Active(from, (0, true), (0.06f, false)).Active(to, (0, false), (0.06f, true))
            .Rotation(to, (0, 0), (0.1f, -8, Ease.OutQuad), (0.3f, 0, Ease.OutBack)).Knock();
        // The shell outside the swap is hidden explicitly: Shell1 in "Coconut_3-2", Shell3 in
        // "Coconut_2-1".
        foreach (var shell in (string[])["Shell1", "Shell2", "Shell3"])
            if (shell != from && shell != to) clip.Active(shell, (0, false));
        return clip;
    }
}
