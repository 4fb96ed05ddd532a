/*
 * Builds the music box as a body with a lid on top, gives it three clips, and returns the root
 * with the player and the box's component attached. The clips reach the parts by node name, so a
 * renamed part must be renamed in them too.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelMusicBox
{
    const string BodyName = "Body";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.MusicBox);
        var body = BlockArt.Part(BodyName, BlockArt.Sprite("MusicBox"), 118, 118);
        var lid = BlockArt.Part("Lid", BlockArt.Sprite("MusicBoxLid"), 96, 40, 0, 24);
        root.Add(body).Add(lid);
        // "hit" starts and ends with the lid at (0, 24), its built place, so repeated hits don't
        // shift it. "hit2" is given no end event: OnQuestFinish removes the box by its own 0.5 s
        // timer, which matches the clip's length.
        var player = new ClipPlayer(
            BlockArt.Breathe("idle", BodyName, 0.03f),
            Clip.Build("hit", 0.5f)
                .ScaleXY(BodyName, (0, 1, 1), (0.1f, 1.12f, 0.88f, Ease.OutQuad), (0.5f, 1, 1, Ease.OutBack))
                .Position("Lid", (0, 0, 24), (0.12f, 0, 44, Ease.OutQuad), (0.3f, 0, 40), (0.5f, 0, 24, Ease.InQuad))
                .Rotation("Lid", (0, 0), (0.12f, 16), (0.3f, 12), (0.5f, 0)),
            BlockArt.Burst("hit2", BodyName, 0.5f, null)
                .Alpha("Lid", (0, 1), (0.2f, 0))
                .Position("Lid", (0, 0, 24), (0.2f, 0, 70)));
        player.PlayOnStart = "idle";
        root.With(player).With(new LevelMusicBox { m_ani = player });
        return root;
    }
}
