using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.BlockPuzzle.Art.ArtParts;

namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>
/// The treasure box's four skeletons: the closed chest at the end of the bar, breathing and glinting ("idle"); the
/// open chest that flies off when it opens; the burst of light behind it ("3"); and the burst of coins of the bonus
/// ("3").
/// </summary>
public static class TreasureChestArt
{
    public const string Idle = "idle";
    public const string Burst = "3";
    public const float BurstLength = 0.8f;

    /// <summary>The closed chest; its lid lifts a little and a glint runs over it now and then.</summary>
    public static Node Chest()
    {
        var node = new Node("TreasureChest") { Size = new(200, 180) };
        node.Add(Part("SoftGlow", 230, 230, "Glow", 0, 0))
            .Add(Part("ChestBody", 180, 110, "Body", 0, -26))
            .Add(Part("ChestLid", 184, 90, "Lid", 0, 44))
            .Add(Part("Sparkle", 44, 44, "Glint", 58, 56));
        var idle = Clip.Build(Idle, 2f)
            .ScaleXY("", (0, 1, 1), (0.5f, 1.04f, 0.97f, Ease.InOutQuad), (1, 1, 1, Ease.InOutQuad), (2, 1, 1))
            .Position("Lid", (0, 0, 44), (0.9f, 0, 44), (1.1f, 0, 54, Ease.OutQuad), (1.3f, 0, 44, Ease.InQuad),
                (1.42f, 0, 48, Ease.OutQuad), (1.54f, 0, 44, Ease.InQuad), (2, 0, 44))
            .Rotation("Lid", (0, 0), (0.9f, 0), (1.1f, -4), (1.4f, 0), (2, 0))
            .Alpha("Glow", (0, 0.25f), (1, 0.55f, Ease.InOutQuad), (2, 0.25f, Ease.InOutQuad))
            .Scale("Glint", (0, 0), (1.2f, 0), (1.4f, 1.1f, Ease.OutBack), (1.8f, 0, Ease.InQuad), (2, 0))
            .Rotation("Glint", (0, 0), (1.2f, 0), (1.8f, 90), (2, 90))
            .Looping();
        return node.With(new ClipPlayer(idle) { PlayOnStart = Idle });
    }

    /// <summary>The open chest, full of coins, turning slowly in its own light while it flies.</summary>
    public static Node FlyingChest()
    {
        var node = new Node("FlyingChest") { Size = new(220, 220) };
        node.Add(Part("BurstRays", 300, 300, "Rays", 0, 10)).Add(Part("ChestOpen", 200, 200, "Chest"));
        var idle = Clip.Build(Idle, 1.2f)
            .Rotation("Rays", (0, 0), (1.2f, -60))
            .Alpha("Rays", (0, 0.6f), (0.6f, 0.9f), (1.2f, 0.6f))
            .Rotation("Chest", (0, -4), (0.6f, 4, Ease.InOutQuad), (1.2f, -4, Ease.InOutQuad))
            .Looping();
        return node.With(new ClipPlayer(idle) { PlayOnStart = Idle });
    }

    /// <summary>The flash behind the chest as it opens: rays spring out, turn and fade.</summary>
    public static Node ChestLight()
    {
        var node = new Node("ChestLight") { Size = new(420, 420) };
        node.Add(Part("SoftGlow", 300, 300, "Glow")).Add(Part("BurstRays", 420, 420, "Rays"));
        for (var i = 0; i < 6; i++) node.Add(Part("Sparkle", 46, 46, $"Spark{i}"));
        var clip = Clip.Build(Burst, BurstLength)
            .Scale("Rays", (0, 0.2f), (0.3f, 1.15f, Ease.OutQuad), (BurstLength, 1.3f))
            .Rotation("Rays", (0, 0), (BurstLength, 40))
            .Alpha("Rays", (0, 1), (0.45f, 1), (BurstLength, 0, Ease.InQuad))
            .Scale("Glow", (0, 0.4f), (0.25f, 1.5f, Ease.OutQuad), (BurstLength, 1.7f))
            .Alpha("Glow", (0, 1), (BurstLength, 0, Ease.InQuad));
        for (var i = 0; i < 6; i++)
        {
            var to = Around(30 + i * 60, 170);
            clip.Position($"Spark{i}", (0, 0, 0), (0.5f, to.X, to.Y, Ease.OutQuad), (BurstLength, to.X, to.Y));
            clip.Scale($"Spark{i}", (0, 0.3f), (0.2f, 1.2f, Ease.OutBack), (BurstLength, 0, Ease.InQuad));
        }
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>The five coins of the bonus bursting from the bar: a flash, and coins that leap out and fall away.</summary>
    public static Node CoinBurst()
    {
        var node = new Node("CoinBurst") { Size = new(320, 320) };
        node.Add(Part("SoftGlow", 220, 220, "Flash"));
        for (var i = 0; i < 8; i++) node.Add(Part("CoinSmall", 50, 50, $"Coin{i}"));
        var clip = Clip.Build(Burst, BurstLength)
            .Scale("Flash", (0, 0.3f), (0.2f, 1.2f, Ease.OutQuad), (BurstLength, 1.4f))
            .Alpha("Flash", (0, 1), (0.5f, 0.4f), (BurstLength, 0));
        for (var i = 0; i < 8; i++)
        {
            var to = Around(i * 45 + 22.5f, 120 + i % 2 * 30);
            clip.Position($"Coin{i}", (0, 0, 0), (0.35f, to.X, to.Y + 40, Ease.OutQuad),
                (BurstLength, to.X * 1.15f, to.Y - 60, Ease.InQuad));
            clip.Scale($"Coin{i}", (0, 0.4f), (0.2f, 1.1f, Ease.OutBack), (BurstLength, 0.8f));
            clip.Rotation($"Coin{i}", (0, 0), (BurstLength, i % 2 == 0 ? 200 : -200));
            clip.Alpha($"Coin{i}", (0, 1), (0.55f, 1), (BurstLength, 0));
        }
        return node.With(new ClipPlayer(clip));
    }
}
