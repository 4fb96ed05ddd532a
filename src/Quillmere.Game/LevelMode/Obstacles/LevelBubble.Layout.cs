/*
 * Builds the bubble's node: the bubble picture, a glow for the pop and three clips. "chuxian"
 * plays as the bubble wakes, "fangru" when a tile goes in and "hit" when it is cleared. The hit
 * clip ends by raising HitFinishedEvent, on which the component destroys the node, so without that
 * event a popped bubble would stay on the board.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelBubble
{
    public const string HitFinishedEvent = "OnHitFinished";
    public const float HitLength = 0.35f;

    public static Node Create()
    {
        var node = Block("Bubble");
        var bubble = Part("Bubble", "Bubble");
        var pop = Part("SoftGlow", "Pop", 150, "BlockPuzzle");
        // Only the hit clip touches the glow, so it has to start out hidden.
        pop.Alpha = 0;
        node.Add(bubble).Add(pop);
        node.With(new ClipPlayer(
            Clip.Build("chuxian", 0.35f).Scale("Bubble", (0, 0), (0.25f, 1.1f, Ease.OutQuad), (0.35f, 1, Ease.InOutQuad))
                .Alpha("Bubble", (0, 0), (0.15f, 1)),
            Clip.Build("fangru", 0.35f)
                .ScaleXY("Bubble", (0, 1, 1), (0.1f, 1.12f, 0.9f, Ease.OutQuad), (0.22f, 0.94f, 1.06f, Ease.InOutQuad),
                    (0.35f, 1, 1, Ease.OutQuad)),
            Clip.Build("hit", HitLength)
                .Scale("Bubble", (0, 1), (0.12f, 1.25f, Ease.OutQuad), (HitLength, 1.4f))
                .Alpha("Bubble", (0, 1), (0.12f, 0.8f), (0.2f, 0))
                .Scale("Pop", (0, 0.5f), (HitLength, 1.3f))
                .Alpha("Pop", (0, 0), (0.1f, 0.9f), (HitLength, 0, Ease.InQuad))
                .Event(HitLength, HitFinishedEvent)));
        node.AddComponent<LevelBubble>().render = bubble;
        return node;
    }
}
