/*
 * Builds the springboard's node tree with a single clip, which ShowJumpAni plays by name.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelPenguinBoard
{
    const string BodyName = "Body";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.LevelPenguinBoard);
        var body = new Node(BodyName) { Size = new(104, 34), Pivot = new(0.5f, 0.2f) }
            .With(new Picture { Address = BlockArt.Sprite("Springboard"), HitTarget = false });
        root.Add(body);
        // Starts and ends at scale 1, so the board can jump again from its resting shape; in
        // between, its height of 34 drops to 17, then overshoots to 45.9.
        var player = new ClipPlayer(Clip.Build("active_fly_pedal", 0.45f)
            .ScaleXY(BodyName, (0, 1, 1), (0.08f, 1.1f, 0.5f, Ease.OutQuad), (0.2f, 0.95f, 1.35f, Ease.OutQuad),
                (0.45f, 1, 1, Ease.OutBack)));
        root.With(player).With(new LevelPenguinBoard { m_ani = player });
        return root;
    }
}
