/*
 * Builds the penguin's node tree and gives one clip player to both the node and the LevelPenguin
 * component, whose other half starts these clips by name.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelPenguin
{
    const string BodyName = "Body";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.LevelPenguin);
        root.Add(BlockArt.Part(BodyName, BlockArt.Sprite("Penguin"), 108, 112));
        // The poses chain: "active" ends at -8 where "active_fly" begins, and that ends at 0 where
        // "active_fly_idle" begins, so the body turns without a snap between clips.
        var player = new ClipPlayer(
            BlockArt.Breathe("idle", BodyName, 0.035f, 1.4f),
            Clip.Build("active", 0.2f)
                .Sprite(BodyName, (0, BlockArt.Sprite("PenguinSlide")))
                .Rotation(BodyName, (0, 0), (0.2f, -8)),
            Clip.Build("active_fly", 0.2f)
                .Sprite(BodyName, (0, BlockArt.Sprite("PenguinSlide")))
                .Rotation(BodyName, (0, -8), (0.2f, 0)),
            Clip.Build("active_fly_idle", 0.6f)
                .Sprite(BodyName, (0, BlockArt.Sprite("PenguinFly")))
                .Rotation(BodyName, (0, 0), (0.6f, 360, Ease.OutQuad))
                .Scale(BodyName, (0, 1), (0.3f, 1.2f), (0.6f, 1)));
        root.With(player).With(new LevelPenguin { m_ani = player });
        return root;
    }
}
