/*
 * Checks the cost of an idle frame and the handling of errors in a component, using a whole game
 * started by GameDriver on the kit screen. The first test measures allocations and watches whether
 * Draw reports new work. The second adds a component that raises once and then follows the error
 * to the driver, the log file and the frames after it.
 */
using Quillmere.Driver;
using Quillmere.Game.Tests.UI.Screens;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.Framework;

/// <summary>Sixty updates a second cost nothing on a still screen, and an error ends its call, not the game.</summary>
public sealed class FrameTests
{
    [Fact]
    public void A_still_screen_allocates_nothing_and_is_not_drawn_again()
    {
        using var game = GameDriver.Start(KitScreenTests.Kit);
        game.Settle().Step(60);
        var runtime = game.Runtime;

        // The settling and 60 steps before this let one-time allocations happen outside the
        // measurement. The loop calls the runtime directly, so the driver's own allocations do not
        // count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) runtime.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        Assert.True(runtime.Draw(surface.Canvas, new SKSizeI(108, 192)));
        game.Step(30);
        // Draw returns whether it drew: true the first time, false after 30 still frames, true
        // again once a tap has changed the screen.
        Assert.False(runtime.Draw(surface.Canvas, new SKSizeI(108, 192)));
        game.Tap("Classic_Btn");
        Assert.True(runtime.Draw(surface.Canvas, new SKSizeI(108, 192)));
    }

    sealed class Faulty : Component
    {
        public int Frames;

        protected override void OnFrame()
        {
            // The count goes up before the raise, so the failing frame is included and later
            // frames run normally.
            if (++Frames == 2) throw new InvalidOperationException("the faulty part broke");
        }
    }

    [Fact]
    public void An_error_in_a_hook_is_logged_and_reported_and_the_game_goes_on()
    {
        using var game = GameDriver.Start(KitScreenTests.Kit);
        var faulty = new Faulty();
        game.Settle().Run(() => game.Runtime.Root.Add(new Node("Faulty").With(faulty)));

        game.Step();
        var error = Assert.Throws<GameProblemException>(() => game.Step());
        var problem = Assert.Single(error.Problems);
        Assert.Contains("Faulty on 'Faulty' (frame)", problem, StringComparison.Ordinal);
        Assert.Contains("the faulty part broke", problem, StringComparison.Ordinal);
        // Sharing for writing is needed because the running game may still hold the log open.
        using (var log = new StreamReader(new FileStream(Path.Combine(game.DataFolderPath, "log.txt"), FileMode.Open,
                   FileAccess.Read, FileShare.ReadWrite)))
            Assert.Contains("the faulty part broke", log.ReadToEnd(), StringComparison.Ordinal);

        game.Step(5).Tap("Play_Btn");
        // Two frames came before the error was caught and five from Step; the other two pass
        // during the tap.
        Assert.Equal(9, faulty.Frames);
        Assert.Equal(1300, game.GetInt(KitScreen.CoinsKey));
    }
}
