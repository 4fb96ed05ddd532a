using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The chests of the reward panels and what moves with them: a chest whose lid pops off over a heap of coins and
/// gems as light bursts behind it, the gift box of the welcome package, the hammer, and the bursts of light and
/// splinters. A chest's kind is its wood: the same pictures in another palette.
/// </summary>
public static class ChestArt
{
    public const string Atlas = "Rewards";
    const int SparkleCount = 6;

    /// <summary>Where the lid sits on a closed chest, where an opened one hovers, and where the body stands.</summary>
    static readonly Vector2 LidClosed = new(0, 118);
    static readonly Vector2 BodyAt = new(0, -70);
    static readonly Vector2 LidOpen = new(-38, 226);

    /// <summary>A chest of <paramref name="palette"/> wood (or a gift box) carrying the given openings.</summary>
    public static Node Chest(string name, string palette, bool gift, params Clip[] clips)
    {
        var node = new Node(name) { Size = new(400, 400) };
        var body = new Node("Body") { Position = BodyAt, Size = new(380, 250) };
        body.Add(Part("Treasure", "ChestTreasure", gift ? 270 : 330, gift ? 115 : 140, 0, 118))
            .Add(Part("Base", Picture(gift ? "GiftBox" : "ChestBody", palette), gift ? 340 : 380, 250));
        node.Add(Part("Glow", "BlockPuzzle[SoftGlow]", 620, 620, 0, 60))
            .Add(Part("Rays", "BlockPuzzle[BurstRays]", 760, 760, 0, 60))
            .Add(body)
            .Add(Part("Lid", Picture(gift ? "GiftLid" : "ChestLid", palette), gift ? 360 : 392, gift ? 200 : 180,
                LidClosed.X, LidClosed.Y));
        for (var i = 0; i < SparkleCount; i++)
        {
            // Out of sight until an opening throws them.
            var spark = Part($"Spark{i}", "BlockPuzzle[Sparkle]", 64, 64, 0, 40);
            spark.Scale = Vector2.Zero;
            node.Add(spark);
        }
        return node.With(new ClipPlayer(clips));
    }

    /// <summary>The address of a chest picture in a palette.</summary>
    public static string Picture(string name, string palette) => $"{Atlas}[{name}@{palette}]";

    /// <summary>
    /// An opening: the chest squats, the lid pops off at <paramref name="popAt"/> seconds and hovers open above a
    /// glowing heap while rays turn behind it and sparkles fly out. Before that it rattles from
    /// <paramref name="rattleFrom"/> when given. With <paramref name="palette"/> the chest takes that wood.
    /// </summary>
    public static Clip Opening(string name, float popAt, float? rattleFrom = null, string? palette = null)
    {
        var end = popAt + 1.2f;
        var squat = Math.Max(0, popAt - 0.15f);
        // Body and lid shake sideways together, ever quicker, as if something inside wanted out.
        var body = new List<Vector2Key> { (0, BodyAt) };
        var lid = new List<Vector2Key> { (0, LidClosed) };
        if (rattleFrom is { } from && from < squat - 0.15f)
        {
            body.Add((from, BodyAt));
            lid.Add((from, LidClosed));
            var shift = 6f;
            for (var t = from + 0.16f; t < squat - 0.05f; t += 0.12f, shift = -shift * 1.1f)
            {
                body.Add((t, BodyAt + new Vector2(shift, 0), Ease.InOutSine));
                lid.Add((t, LidClosed + new Vector2(shift, 0), Ease.InOutSine));
            }
        }
        body.Add((squat, BodyAt));
        body.Add((end, BodyAt));
        lid.Add((squat, LidClosed - new Vector2(0, 10)));
        lid.Add((popAt + 0.25f, LidOpen, Ease.OutBack));
        lid.Add((end, LidOpen + new Vector2(0, 8), Ease.InOutSine));
        var clip = Clip.Build(name, end)
            .ScaleXY("Body", (0, 1, 1), (squat, 1.06f, 0.92f, Ease.InOutQuad),
                (popAt, 0.95f, 1.07f, Ease.OutQuad), (popAt + 0.2f, 1, 1, Ease.OutBack), (end, 1, 1))
            .Position("Body", [.. body])
            .Position("Lid", [.. lid])
            .Rotation("Lid", (0, 0), (popAt, 0), (popAt + 0.25f, 20, Ease.OutBack), (end, 16))
            .Alpha("Glow", (0, 0), (popAt, 0), (popAt + 0.15f, 1), (end, 0.85f))
            .Scale("Glow", (0, 0.4f), (popAt, 0.4f), (popAt + 0.35f, 1.15f, Ease.OutBack), (end, 1))
            .Alpha("Rays", (0, 0), (popAt, 0), (popAt + 0.2f, 0.9f), (end, 0.75f))
            .Scale("Rays", (0, 0.3f), (popAt, 0.3f), (popAt + 0.35f, 1, Ease.OutBack), (end, 1.05f))
            .Rotation("Rays", (0, 0), (popAt, 0), (end, -36));
        for (var i = 0; i < SparkleCount; i++)
        {
            var to = ArtParts.Around(25 + i * 26, 300 + i % 2 * 60);
            clip.Position($"Spark{i}", (0, 0, 40), (popAt, 0, 40), (popAt + 0.6f, to.X, to.Y + 40, Ease.OutCubic),
                    (end, to.X, to.Y + 40))
                .Scale($"Spark{i}", (0, 0), (popAt, 0), (popAt + 0.2f, 1.2f, Ease.OutBack),
                    (popAt + 0.8f, 0, Ease.InQuad), (end, 0));
        }
        return (palette is null ? clip : Recolour(clip, palette)).Done();
    }

    /// <summary>A closed chest that breathes and hops its lid, waiting to be broken open; it loops.</summary>
    public static Clip Waiting(string name, string palette)
    {
        const float length = 1.6f;
        return Recolour(Clip.Build(name, length)
            .ScaleXY("Body", (0, 1, 1), (0.4f, 1.04f, 0.96f, Ease.InOutSine), (0.8f, 1, 1, Ease.InOutSine),
                (length, 1, 1))
            .Position("Body", (0, BodyAt), (0.9f, BodyAt), (1.0f, BodyAt - new Vector2(5, 0), Ease.OutQuad),
                (1.1f, BodyAt + new Vector2(5, 0), Ease.InOutSine), (1.2f, BodyAt), (length, BodyAt))
            .Position("Lid", (0, LidClosed), (0.9f, LidClosed), (1.0f, LidClosed + new Vector2(-5, 10), Ease.OutQuad),
                (1.1f, LidClosed + new Vector2(5, 14), Ease.InOutSine), (1.2f, LidClosed, Ease.InQuad),
                (length, LidClosed))
            .Alpha("Glow", (0, 0.2f), (0.8f, 0.45f, Ease.InOutSine), (length, 0.2f, Ease.InOutSine))
            .Scale("Glow", (0, 0.8f), (length, 0.8f))
            .Alpha("Rays", (0, 0), (length, 0))
            .Looping(), palette).Done();
    }

    /// <summary>Adds the wood of <paramref name="palette"/> to a clip built without it.</summary>
    static ClipBuilder Recolour(ClipBuilder clip, string palette) => clip
        .Sprite("Body/Base", (0, Picture("ChestBody", palette)))
        .Sprite("Lid", (0, Picture("ChestLid", palette)));

    /// <summary>The hammer: it swings in from the side, strikes at 0.45 s and falls away.</summary>
    public static Node Hammer(string name, string clipName)
    {
        var node = new Node(name) { Size = new(300, 300) };
        var swing = new Node("Swing") { Position = new(170, -120) };
        swing.Add(Part("Head", $"{Atlas}[Hammer]", 260, 260, 0, 150));
        node.Add(swing);
        var clip = Clip.Build(clipName, 0.9f)
            .Rotation("Swing", (0, -70), (0.3f, -95, Ease.OutQuad), (0.45f, 30, Ease.InCubic), (0.6f, 18, Ease.OutQuad),
                (0.9f, 24))
            .Position("Swing", (0, 260, -60), (0.3f, 200, -100, Ease.OutQuad), (0.45f, 170, -120), (0.9f, 190, -160))
            .Alpha("Swing", (0, 0), (0.1f, 1), (0.6f, 1), (0.9f, 0));
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>The light of an opening: a flash, rays that spring out and sparkles, played at every showing.</summary>
    public static Node OpenLight(string name)
    {
        var node = new Node(name) { Size = new(800, 800), BlocksInput = false };
        node.Add(Part("Flash", "BlockPuzzle[SoftGlow]", 700, 700))
            .Add(Part("Rays", "BlockPuzzle[BurstRays]", 900, 900));
        var clip = Clip.Build(EffectOnShow.Clip, 1.2f)
            .Scale("Flash", (0, 0.3f), (0.25f, 1.4f, Ease.OutQuad), (1.2f, 1.1f))
            .Alpha("Flash", (0, 1), (0.3f, 1), (1.2f, 0.55f))
            .Scale("Rays", (0, 0.2f), (0.35f, 1.1f, Ease.OutBack), (1.2f, 1.2f))
            .Rotation("Rays", (0, 0), (1.2f, 30))
            .Alpha("Rays", (0, 0.9f), (1.2f, 0.6f));
        node.With(new ClipPlayer(clip.Done()));
        node.Add(new Node("Sparkles") { BlocksInput = false }.Fill().With(Sparks("BlockPuzzle[Sparkle]", 18, 1)));
        return node.With(new EffectOnShow());
    }

    /// <summary>A chest breaking in its own wood: splinters and sparkles flying out, at every showing.</summary>
    public static Node Splinters(string name, string palette)
    {
        var node = new Node(name) { Size = new(600, 600), BlocksInput = false };
        var wood = Sparks(Picture("ChestShard", palette), 16, 2.2f);
        node.Add(new Node("Wood") { BlocksInput = false }.Fill().With(wood));
        node.Add(new Node("Glints") { BlocksInput = false }.Fill().With(Sparks("BlockPuzzle[Sparkle]", 10, 1)));
        return node.With(new EffectOnShow());
    }

    /// <summary>A one-shot spray of pictures that falls back a little as it fades.</summary>
    public static Particles Sparks(string address, int count, float size)
    {
        var sparks = new Particles
        {
            Address = address,
            PlayOnStart = false,
            Loop = false,
            Duration = 0.5f,
            Rate = 0,
            Lifetime = (0.7f, 1.1f),
            Speed = (380f, 720f),
            Spread = 360,
            Drag = 2.2f,
            Gravity = new(0, -500),
            StartSize = (34f * size, 56f * size),
            EndSize = (14f * size, 24f * size),
            StartRotation = (0f, 360f),
            Spin = (-240f, 240f),
            StartColor = SKColors.White,
            EndColor = new SKColor(255, 255, 255, 0),
            MaxParticles = count * 2,
        };
        sparks.Bursts.Add(new ParticleBurst(0, count));
        return sparks;
    }

    static Node Part(string name, string address, float width, float height, float x = 0, float y = 0)
    {
        var picture = address.Contains('[', StringComparison.Ordinal) ? address : $"{Atlas}[{address}]";
        var node = Kit.Picture(picture, new(width, height), name);
        node.Position = new(x, y);
        return node;
    }
}
