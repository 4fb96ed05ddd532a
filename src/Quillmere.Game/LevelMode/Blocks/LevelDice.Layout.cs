/*
 * Builds the dice as a root, a skeleton node carrying the skin, and one face picture below it.
 * Rolling swaps the picture through the skin, and the clips move that same face node, so a new
 * face can be set without touching the animation.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelDice
{
    const string FaceName = "Face";

    /// <summary>The dice: one face bone whose skin, "1" to "6", shows the face.</summary>
    public static Node Create()
    {
        var root = BlockArt.Root(LevelBlockFactory.Dice);
        var skeleton = new Node("Dice") { Size = new(104, 104) };
        skeleton.Add(BlockArt.Part(FaceName, "LevelGoal[Dice_1]", 100, 100));
        var skin = new SkeletonSkin();
        // The skin names must be the plain numbers 1 to 6, because Roll turns its number into the
        // name it asks for.
        for (var face = 1; face <= 6; face++) skin.Add($"{face}", (FaceName, $"LevelGoal[Dice_{face}]"));
        skeleton.With(skin);
        root.Add(skeleton);
        var face0 = $"Dice/{FaceName}";
        // The zero-length idle clip writes scale 1, rotation 0 and full alpha, which undoes a
        // flight broken off when no square is free.
        var player = new ClipPlayer(
            Clip.Build("idle", 0).Scale(face0, (0, 1)).Rotation(face0, (0, 0)).Alpha(face0, (0, 1)),
            Clip.Build("flight", 0.4f)
                .Rotation(face0, (0, 0), (0.4f, 360))
                .Scale(face0, (0, 1), (0.2f, 1.25f, Ease.OutQuad), (0.4f, 1.05f))
                .Looping(),
            Clip.Build("Change", 0.35f)
                .ScaleXY(face0, (0, 1.25f, 0.8f), (0.15f, 0.9f, 1.12f, Ease.OutQuad), (0.35f, 1, 1, Ease.OutBack))
                .Rotation(face0, (0, 0), (0.35f, 0)),
            Clip.Build("disappear", 0.3f)
                .Scale(face0, (0, 1), (0.1f, 1.2f), (0.3f, 0, Ease.InBack))
                .Alpha(face0, (0, 1), (0.3f, 0)));
        root.With(player).With(new LevelDice { m_ani = player, m_Dice = skin });
        return root;
    }
}
