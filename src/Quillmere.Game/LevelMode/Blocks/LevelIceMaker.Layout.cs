using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelIceMaker
{
    const string BodyName = "Body";

    /// <summary>The maker with its countdown badge at the top right; each strength a picture of its own.</summary>
    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.IceMaker);
        var body = BlockArt.Part(BodyName, BlockArt.Sprite("IceMaker_1"), 118, 118);
        var badge = BlockArt.Part("StepBg", BlockArt.Sprite("StepBadge"), 50, 50, 36, 38);
        var simple = BlockArt.Part("StepNum", BlockArt.Sprite("Digit_0"), 26, 34, 36, 38);
        var tens = BlockArt.Part("StepNum1", BlockArt.Sprite("Digit_0"), 22, 30, 27, 38);
        var units = BlockArt.Part("StepNum2", BlockArt.Sprite("Digit_0"), 22, 30, 45, 38);
        root.Add(body).Add(badge).Add(simple).Add(tens).Add(units);
        var player = new ClipPlayer(
            BlockArt.Look("1", BodyName, BlockArt.Sprite("IceMaker_1")),
            BlockArt.Look("2", BodyName, BlockArt.Sprite("IceMaker_2")),
            BlockArt.Look("3", BodyName, BlockArt.Sprite("IceMaker_3")),
            Crack("1-2", "IceMaker_1", "IceMaker_2"),
            Crack("2-3", "IceMaker_2", "IceMaker_3"),
            BlockArt.Burst("boom", BodyName, 0.6f, "OnDelete")
                .Sprite(BodyName, (0, BlockArt.Sprite("IceMaker_3")))
                .Alpha("StepNum", (0, 0))
                .Alpha("StepNum1", (0, 0))
                .Alpha("StepNum2", (0, 0)));
        root.With(player).With(new LevelIceMaker
        {
            stepBg = badge,
            stepNum1 = tens,
            stepNum2 = units,
            stepNumSimple = simple,
            m_ani = player,
        });
        return root;
    }

    /// <summary>A knock that ends on the next, more broken look.</summary>
    static Clip Crack(string name, string from, string to) => BlockArt.Knock(name, BodyName, 0.4f)
        .Sprite(BodyName, (0, BlockArt.Sprite(from)), (0.1f, BlockArt.Sprite(to)));
}
