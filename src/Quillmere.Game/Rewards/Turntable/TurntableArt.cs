using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Turntable;

/// <summary>
/// The wheel's animated pieces, as nodes with named clips: the rim's bulbs ("glow"), the burst over the won sector
/// ("01") and the jackpot of the wheel's reward panel ("active").
/// </summary>
public static class TurntableArt
{
    public const string Atlas = "Turntable";

    /// <summary>The length of the win burst; the prize is granted when it ends.</summary>
    public const float WinLength = 1.1f;

    public const string JackpotClip = "active";

    /// <summary>The length of the jackpot; the prize shows when it ends.</summary>
    public const float JackpotLength = 2.2f;

    public static Node Part(string picture, float width, float height, string name, float x = 0, float y = 0)
    {
        var address = picture.Contains('[', StringComparison.Ordinal) ? picture : $"{Atlas}[{picture}]";
        var node = Kit.Picture(address, new(width, height), name);
        node.Position = new(x, y);
        return node;
    }

    /// <summary>A rim bulb: it flares up and dims again over one beat of the chase.</summary>
    public static Node Light(string name)
    {
        var node = new Node(name) { Size = new(44) };
        var glow = Part("BulbGlow", 96, 96, "Glow");
        glow.Alpha = 0;
        node.Add(Part("Bulb", 44, 44, "Bulb")).Add(glow);
        var clip = Clip.Build(NormalTurntable.LightClip, NormalTurntable.LightSeconds)
            .Alpha("Glow", (0, 0), (0.08f, 1, Ease.OutQuad), (0.45f, 1), (NormalTurntable.LightSeconds, 0.2f, Ease.InQuad))
            .Scale("Glow", (0, 0.7f), (0.12f, 1.1f, Ease.OutBack), (NormalTurntable.LightSeconds, 0.9f));
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>The burst over the sector under the needle: rays open out, a flash and sparks, then all fade.</summary>
    public static Node WinGlow()
    {
        var node = new Node("glowSkeleton") { Size = new(420) };
        var rays = Part("BlockPuzzle[BurstRays]", 460, 460, "Rays");
        var flash = Part("BlockPuzzle[SoftGlow]", 360, 360, "Flash");
        rays.Alpha = 0;
        flash.Alpha = 0;
        node.Add(rays).Add(flash);
        var clip = Clip.Build(NormalTurntable.WinClip, WinLength)
            .Scale("Rays", (0, 0.3f), (0.35f, 1.1f, Ease.OutQuad), (WinLength, 1.25f))
            .Rotation("Rays", (0, 0), (WinLength, 50))
            .Alpha("Rays", (0, 0), (0.15f, 1), (0.7f, 1), (WinLength, 0, Ease.InQuad))
            .Scale("Flash", (0, 0.4f), (0.25f, 1.3f, Ease.OutQuad), (WinLength, 1.5f))
            .Alpha("Flash", (0, 0), (0.1f, 1), (WinLength, 0, Ease.InQuad));
        for (var i = 0; i < 8; i++)
        {
            var spark = Part("BlockPuzzle[Sparkle]", 54, 54, $"Spark{i}");
            spark.Scale = Vector2.Zero;
            node.Add(spark);
            var to = Around(i * 45 + 22.5f, 150 + i % 2 * 40);
            clip.Position($"Spark{i}", (0, 0, 0), (0.55f, to.X, to.Y, Ease.OutQuad), (WinLength, to.X, to.Y));
            clip.Scale($"Spark{i}", (0, 0), (0.2f, 1.2f, Ease.OutBack), (0.7f, 1), (WinLength, 0, Ease.InQuad));
        }
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>
    /// The jackpot: the gold burst springs up and turns, its caption bounces in, sparks fly out, and everything
    /// shrinks back before the prizes show.
    /// </summary>
    public static Node Jackpot()
    {
        var node = new Node("skeleton") { Size = new(620) };
        var rays = Part("BlockPuzzle[BurstRays]", 900, 900, "Rays");
        var burst = Part("JackpotBurst", 620, 620, "Burst");
        burst.Add(Part("TotalItemAtlas[CoinMost]", 270, 225, "Coins", 0, 10));
        var caption = Kit.Text("Turntable.Jackpot!", Styles.Title with { Size = 110 }, new(700, 170), "Caption");
        caption.GetComponent<Label>()!.ShrinkToFit = true;
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(720, 180)).Add(caption.Fill(left: 110, right: 110, bottom: 26));
        ribbon.GetComponent<Picture>()!.HitTarget = false;
        ribbon.Position = new(0, -270);
        node.Add(rays).Add(burst).Add(ribbon);
        var l = JackpotLength;
        var clip = Clip.Build(JackpotClip, l)
            .Scale("Rays", (0, 0.2f), (0.4f, 1, Ease.OutQuad), (l, 1.15f))
            .Rotation("Rays", (0, 0), (l, 70))
            .Alpha("Rays", (0, 0), (0.2f, 0.7f), (l - 0.4f, 0.7f), (l, 0))
            .Scale("Burst", (0, 0), (0.35f, 1.12f, Ease.OutBack), (0.55f, 1), (l - 0.35f, 1.04f), (l, 0.2f, Ease.InBack))
            .Rotation("Burst", (0, -30), (0.55f, 0, Ease.OutQuad), (l, 12))
            .Scale("Ribbon", (0, 0), (0.3f, 0), (0.6f, 1.15f, Ease.OutBack), (0.8f, 1), (l - 0.3f, 1), (l, 0, Ease.InQuad))
            .Rotation("Ribbon", (0.6f, -4), (1.0f, 3, Ease.InOutQuad), (1.4f, -2, Ease.InOutQuad), (l, 0));
        for (var i = 0; i < 10; i++)
        {
            var spark = Part("BlockPuzzle[Sparkle]", 70, 70, $"Spark{i}");
            spark.Scale = Vector2.Zero;
            node.Add(spark);
            var to = Around(i * 36 + 10, 330 + i % 3 * 40);
            var start = 0.3f + i % 4 * 0.12f;
            clip.Position($"Spark{i}", (0, 0, 0), (start, 0, 0), (start + 0.6f, to.X, to.Y, Ease.OutQuad), (l, to.X, to.Y));
            clip.Scale($"Spark{i}", (0, 0), (start, 0), (start + 0.2f, 1.2f, Ease.OutBack), (start + 0.9f, 0, Ease.InQuad), (l, 0));
        }
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>A point <paramref name="distance"/> from the centre at <paramref name="degrees"/> from the right.</summary>
    public static Vector2 Around(float degrees, float distance)
    {
        var radians = degrees * MathF.PI / 180;
        return new(MathF.Cos(radians) * distance, MathF.Sin(radians) * distance);
    }

    /// <summary>Where a sector's centre stands on the disc: sector i at 45 − 45 i degrees from the top.</summary>
    public static Vector2 SectorAt(int index, float radius)
    {
        var radians = (45 - 45 * index) * MathF.PI / 180;
        return new(-MathF.Sin(radians) * radius, MathF.Cos(radians) * radius);
    }
}
