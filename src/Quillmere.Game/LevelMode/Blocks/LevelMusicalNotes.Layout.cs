/*
 * Builds the note as a single picture with a clip for each stage of its life: swaying on a tile,
 * squashing as it lands, and fading when it finds no place. The component receives the player and
 * picks the clip by name.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelMusicalNotes
{
    const string BodyName = "Body";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.MusicalNotes);
        root.Add(BlockArt.Part(BodyName, BlockArt.Sprite("MusicNote"), 96, 96));
        // "idle" ends at the -6 degrees it starts from, so the loop has no jump. "daoda" doesn't
        // loop, which lets the queued "idle" follow it. "kong" has faded out by 0.6 s, before
        // PlayEmptyAni removes the note at 0.7 s.
        var player = new ClipPlayer(
            Clip.Build("idle", 1.2f)
                .Rotation(BodyName, (0, -6), (0.6f, 6, Ease.InOutSine), (1.2f, -6, Ease.InOutSine))
                .Looping(),
            Clip.Build("daoda", 0.3f)
                .ScaleXY(BodyName, (0, 1.2f, 0.8f), (0.15f, 0.9f, 1.1f, Ease.OutQuad), (0.3f, 1, 1, Ease.OutBack)),
            Clip.Build("kong", 0.6f)
                .Alpha(BodyName, (0, 1), (0.6f, 0, Ease.InQuad))
                .Scale(BodyName, (0, 1), (0.6f, 0.4f, Ease.InQuad)));
        root.With(player).With(new LevelMusicalNotes { m_ani = player });
        return root;
    }
}
