/*
 * Builds the barrel's node and its clips: a looping idle, a hit, and two endings that differ in
 * their lead-in. Both endings raise DeleteEvent on their last frame, and the component answers by
 * destroying the node.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelFishBucket
{
    public const string DeleteEvent = ObstacleParts.DeleteEvent;
    public const float FinishLength = 0.5f;

    public static Node Create()
    {
        var node = Block("FishBucket");
        var barrel = Part("FishBucket", "Barrel");
        node.Add(barrel);
        node.With(new ClipPlayer(
            Clip.Build("idle", 2f)
                .ScaleXY("Barrel", (0, 1, 1), (1, 1.02f, 0.98f, Ease.InOutQuad), (2, 1, 1, Ease.InOutQuad)).Looping(),
            Clip.Build("hit", 0.3f).Knock(0, 0.14f),
            Finish("finish", 0),
            Finish("finish_hit", 0.15f)));
        node.AddComponent<LevelFishBucket>().render = barrel;
        return node;
    }

    /// <summary>The barrel bows out: a last bounce when a hit ended it, then it shrinks away and removes itself.</summary>
    static Clip Finish(string name, float bounce)
    {
        // With no bounce the end lasts 0.5 s. With 0.15 it lasts 0.65 s: the barrel holds its size
        // until 0.15, peaks at 0.27, then shrinks to nothing.
        var length = FinishLength + bounce;
        var clip = Clip.Build(name, length)
            .Scale("Barrel", (0, 1), (bounce, 1), (bounce + 0.12f, 1.15f, Ease.OutQuad), (length, 0, Ease.InBack))
            .Alpha("Barrel", (0, 1), (length - 0.1f, 1), (length, 0))
            .Event(length, DeleteEvent);
        return bounce > 0 ? clip.Knock(0, 0.1f) : clip;
    }
}
