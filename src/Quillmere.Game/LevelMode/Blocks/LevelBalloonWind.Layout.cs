/*
 * Builds the gust as a bone holding a picture, with one clip that fades it in and out. ShowWindAni
 * scales the bone to the column's height while the clip scales the picture inside, so the two
 * scales multiply.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelBalloonWind
{
    const string BoneName = "all";

    /// <summary>A gust rising from under the bottom row; its bone's height scale makes it reach the top.</summary>
    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.BalloonWind);
        // The bottom pivot keeps the foot still as the height scale grows.
        var bone = new Node(BoneName) { Size = new(110, 300), Pivot = new(0.5f, 0) };
        bone.Add(new Node("Gust") { Size = new(110, 300), Alpha = 0 }
            .With(new Picture { Address = BlockArt.Sprite("BalloonWind"), HitTarget = false }));
        root.Add(bone);
        var player = new ClipPlayer(Clip.Build("fx_wind", 0.8f)
            .Alpha($"{BoneName}/Gust", (0, 0), (0.15f, 0.9f), (0.5f, 0.8f), (0.8f, 0, Ease.InQuad))
            .ScaleXY($"{BoneName}/Gust", (0, 0.7f, 0.6f), (0.3f, 1, 1, Ease.OutQuad), (0.8f, 1.15f, 1.05f)));
        // SetType finds the bone by name later and sets bone1.
        root.With(player).With(new LevelBalloonWind { m_ani = player });
        return root;
    }
}
