/*
 * Checks how particles are emitted, capped, drawn and cleaned up. The tests run a TestGame for a
 * number of steps or seconds and compare the live count with what rate and lifetime predict. One
 * measures the memory taken by simulating and drawing, another reads pixels to tell world space
 * from local space.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Drawing;

public class ParticlesTests
{
    /// <summary>
    /// Records a white disc as a vector picture, so the drawing test goes through a real sprite
    /// without needing files.
    /// </summary>
    static Sprite Star()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(0, 0, 32, 32));
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            canvas.DrawCircle(16, 16, 14, paint);
        return Sprite.FromPicture("Star", recorder.EndRecording());
    }

    [Fact]
    public void A_burst_emits_its_count_at_once_and_its_node_goes_when_the_last_has_died()
    {
        using var game = new TestGame(seed: 5);
        var board = game.Add("Board", new(800));
        var finished = 0;
        var burst = Particles.Burst(board, new(100, -50), 25, p =>
        {
            p.Lifetime = (0.3f, 0.5f);
            p.Gravity = new(0, -900);
            p.Finished += () => finished++;
        });
        game.Step(2);

        Assert.Equal(25, burst.AliveCount);
        Assert.False(burst.IsEmitting);
        // The shortest life is 0.3 s, so all 25 are still alive after 0.25 s. Another 0.3 s passes
        // the longest life of 0.5 s, and the burst then reports its end once and removes its node.
        game.Seconds(0.25f);
        Assert.Equal(25, burst.AliveCount);
        game.Seconds(0.3f);
        Assert.Equal(0, burst.AliveCount);
        Assert.Equal(1, finished);
        Assert.True(burst.Node.IsDestroyed);
        Assert.Empty(board.Children);

        // Decoration draws on its own stream: the rules stream is where a fresh one of the same seed starts.
        Assert.Equal(new Random(5).Next(), game.Runtime.Rules.Next());
    }

    [Fact]
    public void A_steady_rate_fills_its_cycle_then_stops_and_clears()
    {
        using var game = new TestGame();
        var particles = game.Add("Sparkles")
            .AddComponent(new Particles { Rate = 60, Duration = 1, Loop = false, Lifetime = 10 });
        game.Step();
        // A rate of 60 over a cycle of 1 s gives about 60 particles, with one either way for
        // rounding to steps. The lifetime of 10 s keeps them all alive during the test.
        game.Seconds(1);

        Assert.InRange(particles.AliveCount, 59, 61);
        Assert.False(particles.IsEmitting);
        // Playing again keeps the living ones: half a second adds about 30 to the 60.
        particles.Play();
        game.Seconds(0.5f);
        Assert.InRange(particles.AliveCount, 88, 92);
        particles.Stop(clear: true);
        Assert.False(particles.IsAlive);
        // Unlike a burst, a component added by hand leaves its node in place when it is cleared.
        Assert.False(particles.Node.IsDestroyed);
    }

    [Fact]
    public void The_pool_caps_the_count_and_running_allocates_nothing()
    {
        using var game = new TestGame();
        // At 200 a second and a mean life of 0.4 s about 80 would be alive, so the pool of 50 is
        // sure to fill.
        var particles = game.Add("Fountain").AddComponent(new Particles
        {
            Sprite = Star(),
            MaxParticles = 50,
            Rate = 200,
            Lifetime = (0.2f, 0.6f),
            Spin = (-90f, 90f),
            EndSize = 4,
            EndColor = SKColors.Gold.WithAlpha(0),
        });
        using var bitmap = new SKBitmap(216, 384);
        using var canvas = new SKCanvas(bitmap);
        var most = 0;
        for (var i = 0; i < 120; i++)
        {
            game.Step();
            game.Runtime.Draw(canvas, new SKSizeI(216, 384), force: true);
            most = Math.Max(most, particles.AliveCount);
        }
        Assert.Equal(50, most);

        // Calls the component directly, so that the measured allocations are those of simulating
        // and drawing and not of the rest of the game loop.
        void Run()
        {
            for (var i = 0; i < 120; i++)
            {
                particles.Simulate(Runtime.FixedStep);
                particles.Draw(canvas, SKRect.Create(0, 0, 100, 100), 1);
            }
        }
        // The first pass lets the runtime finish compiling the loop, which it may do on this thread.
        Run();
        // The counter covers this thread alone, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(particles.AliveCount, 1, 50);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, false)]
    [InlineData(ParticleSpace.World, true)]
    public void World_particles_stay_where_they_were_born_and_local_ones_follow(ParticleSpace space, bool stay)
    {
        using var game = new TestGame();
        var node = game.Add("Trail");
        var particles = node.AddComponent(new Particles
        {
            Space = space,
            Rate = 0,
            Speed = 0,
            Lifetime = 100,
            StartSize = 120,
            StartColor = SKColors.Red,
            PlayOnStart = false,
        });
        game.Step();
        // Emit works although the rate is 0 and the component does not play on start. With no
        // speed and a long life the particle moves only if its space does.
        particles.Emit(1);
        node.Position = new(300, 0);

        using var bitmap = new SKBitmap(108, 192);
        using (var canvas = new SKCanvas(bitmap)) game.Runtime.Draw(canvas, new SKSizeI(108, 192), force: true);
        // A tenth of design size: the birthplace is the centre pixel, the node's new place 30 pixels right.
        Assert.Equal(stay, bitmap.GetPixel(54, 96) == SKColors.Red);
        Assert.Equal(!stay, bitmap.GetPixel(84, 96) == SKColors.Red);
    }
}
