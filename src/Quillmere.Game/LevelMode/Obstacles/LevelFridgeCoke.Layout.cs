using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelFridgeCoke
{
    public const float HitLength = 0.35f;

    /// <summary>The clip event that bursts the cans, and how far off the fridge's centre.</summary>
    public const string ClearEffectEvent = "ShowClearEff";

    const float ClearEffectShift = 14.75f;

    public static Node Create()
    {
        var node = Block("Cans", 2 * LevelCell.Side);
        var fridge = Part("CanFridge_4", "Fridge", 2 * LevelCell.Side);
        node.Add(fridge);
        var player = new ClipPlayer();
        for (var from = 4; from >= 1; from--)
            for (var to = from - 1; to >= 0; to--)
                player.Add(to > 0 ? Take(from, to) : Empty(from));
        node.With(player);
        node.AddComponent<LevelFridgeCoke>().render = fridge;
        return node;
    }

    /// <summary>Cans taken: the fridge jolts and shows the cans left.</summary>
    static Clip Take(int from, int to)
        => Clip.Build($"{from}-{to}", HitLength)
            .Sprite("Fridge", (0, $"{Atlas}[CanFridge_{from}]"), (0.08f, $"{Atlas}[CanFridge_{to}]"))
            .Knock(0, 0.08f)
            .Event(0.05f, ClearEffectEvent);

    /// <summary>The last cans taken: the empty fridge jolts and shrinks away.</summary>
    static Clip Empty(int from)
        => Clip.Build($"{from}-0", ClearAllDelay)
            .Sprite("Fridge", (0, $"{Atlas}[CanFridge_{from}]"))
            .Scale("Fridge", (0, 1), (0.06f, 1.08f, Ease.OutQuad), (ClearAllDelay, 0.2f, Ease.InQuad))
            .Alpha("Fridge", (0, 1), (ClearAllDelay, 0))
            .Event(0.05f, ClearEffectEvent);
}
