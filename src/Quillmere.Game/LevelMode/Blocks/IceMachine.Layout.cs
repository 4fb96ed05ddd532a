using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class IceMachine
{
    const string BodyName = "Body";

    /// <summary>The bar's height for a share of its full length: from under the machine to past its tip square.</summary>
    static float BarHeight(float fill) => fill <= 0 ? 0 : 40 + fill * FullLength * LevelCell.Side;

    /// <summary>
    /// The machine, and its bar reaching upwards from the anchor before the block is turned; a crusher without a bar
    /// of its own covers only its square.
    /// </summary>
    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.IceCrusher);
        var bar = new Node("Bar") { Size = new(80, BarHeight(0)), Pivot = new(0.5f, 0) }
            .With(new Picture { Address = BlockArt.Sprite("IceCrusherBar"), Mode = PictureMode.Sliced, HitTarget = false });
        var body = BlockArt.Part(BodyName, BlockArt.Sprite("IceCrusher"), 118, 118);
        bar.SetActive(false);
        root.Add(bar).Add(body);
        var player = new ClipPlayer(
            BlockArt.Knock("hit1", BodyName),
            Clip.Build("hit2", 0.7f)
                .ScaleXY(BodyName, (0, 1, 1), (0.1f, 1.2f, 0.8f, Ease.OutQuad), (0.3f, 1.1f, 1.1f), (0.7f, 0.1f, 0.1f, Ease.InBack))
                .Rotation(BodyName, (0, 0), (0.1f, -10), (0.2f, 10), (0.3f, -6), (0.7f, 90, Ease.InQuad))
                .Alpha(BodyName, (0, 1), (0.4f, 1), (0.7f, 0))
                .Alpha("Bar", (0, 1), (0.3f, 0))
                .Event(0.7f, "OnDelete"));
        root.With(player).With(new IceMachine { iceBar = bar, m_animator = player });
        return root;
    }
}
