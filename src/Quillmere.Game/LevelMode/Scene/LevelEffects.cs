using System.Collections.Frozen;
using System.Collections.Immutable;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Effects;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The short effects of the level board, made by address under "Prefabs/LevelMode/": the bursts of special blocks
/// that break, the ice an ice maker throws and the puff where it lands. A burst removes itself once its last
/// particle has faded; the thrown ice is removed by whoever threw it when it lands.
/// </summary>
public static class LevelEffects
{
    public const string Folder = "Prefabs/LevelMode/";
    public const string FlyIce = "FlyIce";
    public const string IceMakerCreateEff = "IceMakerCreateEff";

    /// <summary>How one burst looks: its picture, tints, count, speed, pull and lifetime.</summary>
    sealed record Burst(Func<EffectSprites, Sprite> Picture, SKColor From, SKColor To, int Count,
        ValueRange Speed, ValueRange Size, float Fall, ValueRange Life, float Spin = 180, float Spread = 360,
        float Direction = 90);

    static readonly SKColor Clay = new(214, 112, 58), Cream = new(255, 243, 214), Husk = new(132, 82, 44),
        Frost = new(196, 240, 255), Ice = new(120, 214, 255), Pearl = new(255, 226, 242), Can = new(236, 64, 72),
        Gold = new(255, 214, 90);

    static SKColor Clear(SKColor colour) => colour.WithAlpha(0);

    /// <summary>Each burst by template name; some templates play two.</summary>
    static readonly FrozenDictionary<string, ImmutableArray<Burst>> s_Bursts = new Dictionary<string, ImmutableArray<Burst>>
    {
        ["Fx_Jar_1"] = [new(s => s.Cube, Clay, Clear(Husk), 10, (260, 520), (14, 26), -1400, (0.45f, 0.7f))],
        ["Fx_Jar_2"] = [new(s => s.Glow, Gold, Clear(Cream), 1, 0, 150, 0, 0.35f, 0),
            new(s => s.Spark, Cream, Clear(Gold), 8, (200, 380), (20, 34), 0, (0.3f, 0.5f))],
        ["Fx_Coconut_1"] = [new(s => s.Cube, Husk, Clear(Husk), 9, (240, 460), (16, 28), -1300, (0.45f, 0.7f))],
        ["Fx_Coconut_2"] = [new(s => s.Cube, Cream, Clear(Cream), 7, (160, 320), (10, 18), -900, (0.4f, 0.6f))],
        ["Fx_Coconut_3"] = [new(s => s.Glow, Cream, Clear(Cream), 1, 0, 170, 0, 0.4f, 0)],
        ["Center_Cans"] = [new(s => s.Cube, Can, Clear(Can), 10, (280, 560), (14, 24), -1200, (0.45f, 0.7f)),
            new(s => s.Spark, SKColors.White, Clear(Frost), 6, (160, 300), (20, 30), 0, (0.3f, 0.45f))],
        ["particle_IceCrusher"] = [new(s => s.Cube, Frost, Clear(Ice), 12, (300, 600), (12, 22), -1100, (0.4f, 0.65f))],
        ["Fx_Ab"] = [new(s => s.Spark, Pearl, Clear(SKColors.White), 9, (140, 300), (22, 36), 0, (0.35f, 0.6f))],
        ["particle_fog"] = [new(s => s.Glow, Frost.WithAlpha(200), Clear(SKColors.White), 5, (30, 80), (90, 140), 0, (0.5f, 0.8f), 30)],
        ["particle_falling"] = [new(s => s.Cube, SKColors.White, Clear(Frost), 8, (60, 160), (10, 18), -1000, (0.5f, 0.8f),
            Spread: 120, Direction: 90)],
        [IceMakerCreateEff] = [new(s => s.Glow, Ice, Clear(Frost), 1, 0, 160, 0, 0.35f, 0),
            new(s => s.Spark, SKColors.White, Clear(Ice), 7, (150, 280), (18, 28), 0, (0.3f, 0.45f))],
    }.ToFrozenDictionary();

    /// <summary>Every template this class makes, by name.</summary>
    public static IEnumerable<string> Names => [.. s_Bursts.Keys, FlyIce];

    public static string Address(string name) => Folder + name;

    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var (name, bursts) in s_Bursts) catalogue.RegisterTemplate(Address(name), () => Create(name, bursts));
        catalogue.RegisterTemplate(Address(FlyIce), CreateFlyIce);
    }

    static Node Create(string name, ImmutableArray<Burst> bursts)
    {
        var sprites = EffectSprites.Current;
        var root = new Node(name) { Size = new(118, 118) };
        var longest = bursts.Max(b => b.Life.Max);
        for (var i = 0; i < bursts.Length; i++)
        {
            var burst = bursts[i];
            var particles = new Particles
            {
                Sprite = burst.Picture(sprites),
                Loop = false,
                Duration = burst.Life.Max,
                Rate = 0,
                Lifetime = burst.Life,
                Speed = burst.Speed,
                Direction = burst.Direction,
                Spread = burst.Spread,
                Gravity = new Vector2(0, burst.Fall),
                StartSize = burst.Size,
                EndSize = burst.Count == 1 ? burst.Size.Max * 1.3f : burst.Size.Min * 0.4f,
                StartColor = burst.From,
                EndColor = burst.To,
                Spin = (-burst.Spin, burst.Spin),
                Shape = EmitShape.Circle,
            };
            particles.Bursts.Add(new ParticleBurst(0, burst.Count));
            // The burst that lasts longest takes the whole effect away when its last particle has faded.
            if (burst.Life.Max >= longest)
            {
                particles.Finished += () => root.Destroy();
                longest = float.PositiveInfinity;
            }
            root.Add(new Node($"Burst{i}") { Size = new(60, 60) }.With(particles));
        }
        return root;
    }

    /// <summary>A cube of ice in flight, as drawn on the board but smaller.</summary>
    static Node CreateFlyIce()
        => new Node(FlyIce) { Size = new(96, 96) }.With(new Picture { Address = "LevelBlocks[Ice_1]", HitTarget = false });
}
