/*
 * Builds the balloon's node and its idle, move and hit clips. The clips animate the child picture
 * by name, while the rise out of the board tweens the root, so sway and travel add up instead of
 * overwriting each other.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelBalloon
{
    const string SonName = "Balloon";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.Balloon);
        var son = BlockArt.Part(SonName, BlockArt.Sprite("Balloon"), 104, 118);
        root.Add(son);
        // Balloon_move holds rotation and position at zero so that a rise starting in mid-sway
        // straightens the picture.
        var player = new ClipPlayer(
            Clip.Build("Balloon_Idle", 2f)
                .Position(SonName, (0, 0, 0), (1, 0, 5, Ease.InOutSine), (2, 0, 0, Ease.InOutSine))
                .Rotation(SonName, (0, 0), (0.5f, 3, Ease.InOutSine), (1.5f, -3, Ease.InOutSine), (2, 0, Ease.InOutSine))
                .Looping(),
            Clip.Build("Balloon_move", 0.2f)
                .ScaleXY(SonName, (0, 1, 1), (0.1f, 0.92f, 1.1f, Ease.OutQuad), (0.2f, 0.96f, 1.05f))
                .Rotation(SonName, (0, 0), (0.2f, 0))
                .Position(SonName, (0, 0, 0), (0.2f, 0, 0)),
            BlockArt.Knock("Balloon_hit", SonName, 0.4f));
        root.With(player).With(new LevelBalloon { sonNode = son, m_ani = player });
        return root;
    }
}
