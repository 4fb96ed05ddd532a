using Quillmere.Engine.Assets;

namespace Quillmere.Game.Map.Hud;

/// <summary>Pieces of the map's look that its counters and buttons share.</summary>
static class HudLook
{
    /// <summary>A burst of sparkles around <paramref name="owner"/>, played when something lands on it.</summary>
    public static Particles Sparkles(Node owner, int count = 8, float size = 1)
    {
        var node = new Node("Sparkles") { BlocksInput = false }.Fill();
        var system = new Particles
        {
            Address = "BlockPuzzle[Sparkle]",
            PlayOnStart = false,
            Loop = false,
            Duration = 0.4f,
            Rate = 0,
            Lifetime = (0.35f, 0.6f),
            Speed = (120f * size, 260f * size),
            Spread = 360,
            Drag = 2,
            StartSize = (26f * size, 40f * size),
            EndSize = (4f, 8f),
            StartColor = SKColors.White,
            EndColor = new SKColor(255, 230, 140, 0),
            MaxParticles = count * 2,
        };
        system.Bursts.Add(new ParticleBurst(0, count));
        node.With(system);
        owner.Add(node);
        return system;
    }
}
