/*
 * Builds the dream-gem machine's single picture with a breathing idle clip and a squashing clip
 * for feeding.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelDreamGemMachine
{
    const string BodyName = "Body";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.DreamGemMachine);
        root.Add(BlockArt.Part(BodyName, BlockArt.Sprite("DreamGemMachine"), 118, 118));
        // The feeding clip loops because a cycle's length varies: 0.2 s per row filled, so 1 s for
        // five; EndCycle then returns to idle.
        var player = new ClipPlayer(
            BlockArt.Breathe("idle", BodyName, 0.025f, 2f),
            Clip.Build("chukuai", 0.4f)
                .ScaleXY(BodyName, (0, 1, 1), (0.1f, 1.12f, 0.86f, Ease.OutQuad), (0.25f, 0.94f, 1.08f), (0.4f, 1, 1, Ease.OutBack))
                .Looping());
        root.With(player).With(new LevelDreamGemMachine { m_ani = player });
        return root;
    }
}
