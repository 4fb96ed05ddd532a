/*
 * Builds the soap bubble's node tree with an idle wobble, which OnStart plays when no clip is
 * current.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelSoapBubble
{
    const string BodyName = "Body";

    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.SoapBubble);
        root.Add(BlockArt.Part(BodyName, BlockArt.Sprite("SoapBubble"), 112, 112));
        // The last key repeats the first, so the loop closes without a jump; width and height
        // swell in turn, 117.6 by about 107.5 at 0.6 seconds.
        var player = new ClipPlayer(Clip.Build("idle", 2.4f)
            .ScaleXY(BodyName, (0, 1, 1), (0.6f, 1.05f, 0.96f, Ease.InOutSine), (1.2f, 1, 1, Ease.InOutSine),
                (1.8f, 0.96f, 1.05f, Ease.InOutSine), (2.4f, 1, 1, Ease.InOutSine))
            .Looping());
        root.With(player).With(new LevelSoapBubble { m_ani = player });
        return root;
    }
}
