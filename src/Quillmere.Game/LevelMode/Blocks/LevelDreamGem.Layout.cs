/*
 * Builds the gem's picture, its countdown badge and digits, and the clips that turn it between its
 * two sides. TriggerStep picks the turn from the current state, and Countdown switches between the
 * single digit and the pair.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelDreamGem
{
    const string BodyName = "Body";

    /// <summary>The gem with its countdown at the bottom; colourful and grey are two pictures of their own.</summary>
    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.DreamGem);
        var body = BlockArt.Part(BodyName, BlockArt.Sprite("DreamGem_Color"), 108, 108);
        var badge = BlockArt.Part("StepBg", BlockArt.Sprite("StepBadge"), 46, 46, 38, -38);
        var simple = BlockArt.Part("StepNum", BlockArt.Sprite("Digit_0"), 24, 32, 38, -38);
        // The pair sits 8 units either side of the single digit's x of 38, at 30 and 46.
        var tens = BlockArt.Part("StepNum1", BlockArt.Sprite("Digit_0"), 20, 28, 30, -38);
        var units = BlockArt.Part("StepNum2", BlockArt.Sprite("Digit_0"), 20, 28, 46, -38);
        root.Add(body).Add(badge).Add(simple).Add(tens).Add(units);
        // A turn clip's prefix names the side it starts from: color_0 ends grey, grey_0 ends
        // colourful. The picture swaps at 0.2 s, when the width is down to 0.05.
        var player = new ClipPlayer(
            BlockArt.Look("color_1", BodyName, BlockArt.Sprite("DreamGem_Color")),
            Turn("color_0", "DreamGem_Color", "DreamGem_Grey"),
            Turn("grey_0", "DreamGem_Grey", "DreamGem_Color"));
        root.With(player).With(new LevelDreamGem
        {
            stepNum1 = tens,
            stepNum2 = units,
            stepNumSimple = simple,
            m_ani = player,
        });
        return root;
    }

    /// <summary>The gem flips over and shows its other side.</summary>
    static Clip Turn(string name, string from, string to) => Clip.Build(name, 0.4f)
        .ScaleXY(BodyName, (0, 1, 1), (0.2f, 0.05f, 1.08f, Ease.InQuad), (0.4f, 1, 1, Ease.OutBack))
        .Sprite(BodyName, (0, BlockArt.Sprite(from)), (0.2f, BlockArt.Sprite(to)));
}
