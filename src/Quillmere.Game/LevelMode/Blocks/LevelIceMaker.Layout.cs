using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelIceMaker
{
    const string BodyName = "Body";

    /// <summary>The maker whole, hit once and hit twice; its pictures are numbered by the hits it has left.</summary>
    static readonly ImmutableArray<string> Looks = ["IceMaker_3", "IceMaker_2", "IceMaker_1"];

    /// <summary>The maker with its countdown badge at the top right; each strength a picture of its own.</summary>
    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.IceMaker);
        var body = BlockArt.Part(BodyName, BlockArt.Sprite(Looks[0]), 118, 118);
        var badge = BlockArt.Part("StepBg", BlockArt.Sprite("StepBadge"), 50, 50, 36, 38);
        var simple = BlockArt.Part("StepNum", BlockArt.Sprite("Digit_0"), 26, 34, 36, 38);
        var tens = BlockArt.Part("StepNum1", BlockArt.Sprite("Digit_0"), 22, 30, 27, 38);
        var units = BlockArt.Part("StepNum2", BlockArt.Sprite("Digit_0"), 22, 30, 45, 38);
        root.Add(body).Add(badge).Add(simple).Add(tens).Add(units);
        var player = new ClipPlayer(
            BlockArt.Look("1", BodyName, BlockArt.Sprite(Looks[0])),
            BlockArt.Look("2", BodyName, BlockArt.Sprite(Looks[1])),
            BlockArt.Look("3", BodyName, BlockArt.Sprite(Looks[2])),
            Crack("1-2", Looks[0], Looks[1]),
            Crack("2-3", Looks[1], Looks[2]),
            BlockArt.Burst("boom", BodyName, 0.6f, "OnDelete")
                .Sprite(BodyName, (0, BlockArt.Sprite(Looks[2])))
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
