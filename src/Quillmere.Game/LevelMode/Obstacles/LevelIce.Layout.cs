/*
 * Builds the ice's node: a body picture under a glow, one clip player, and the LevelIce component
 * that drives it. The clips find the parts by the names "Body" and "Flash", and LevelIce plays the
 * clips by name, so these strings must agree on both sides.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelIce
{
    /// <summary>The break of the last layer, whose end removes the ice.</summary>
    public const string BreakLast = "Ice_1-0";

    public const float BreakLength = 0.4f;

    public static Node Create()
    {
        var node = Block("Ice");
        var body = Part("Ice_1", "Body");
        var flash = Part("SoftGlow", "Flash", 150, "BlockPuzzle");
        flash.Alpha = 0;
        node.Add(body).Add(flash);
        var player = new ClipPlayer();
        for (var layers = 1; layers <= 3; layers++)
            player.Add(State($"Ice_{layers}").Sprite("Body", (0, $"{Atlas}[Ice_{layers}]")).Alpha("Body", (0, 1))
                .Scale("Body", (0, 1)));
        // Gives "Ice_3-2", then "Ice_2-1". The picture changes at 0.08 s, just after the flash
        // peaks at 0.06 s, so the glow covers the swap.
        for (var layers = 3; layers >= 2; layers--)
            player.Add(Clip.Build($"Ice_{layers}-{layers - 1}", 0.3f)
                .Sprite("Body", (0, $"{Atlas}[Ice_{layers}]"), (0.08f, $"{Atlas}[Ice_{layers - 1}]"))
                .Scale("Body", (0, 1), (0.08f, 1.1f, Ease.OutQuad), (0.3f, 1, Ease.OutBack))
                .Alpha("Flash", (0, 0), (0.06f, 0.8f), (0.3f, 0, Ease.InQuad)));
        // The event at the end leads to LevelIce.OnDelete; without it the faded ice would stay in
        // its cell's stack.
        player.Add(Clip.Build(BreakLast, BreakLength)
            .Sprite("Body", (0, $"{Atlas}[Ice_1]"))
            .Scale("Body", (0, 1), (0.1f, 1.12f, Ease.OutQuad), (BreakLength, 1.3f))
            .Alpha("Body", (0, 1), (0.1f, 1), (BreakLength, 0, Ease.InQuad))
            .Alpha("Flash", (0, 0), (0.08f, 0.9f), (BreakLength, 0, Ease.InQuad))
            .Event(BreakLength, DeleteEvent));
        node.With(player);
        var ice = node.AddComponent<LevelIce>();
        ice.renderList.Add(body);
        ice.renderList.Add(flash);
        return node;
    }
}
