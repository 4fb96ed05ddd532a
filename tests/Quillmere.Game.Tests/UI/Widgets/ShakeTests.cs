/*
 * Checks that two camera shakes move a view within their reach, stop by themselves and put the
 * view back where it rested. The jolt runs on the stage of a WidgetGame, while the sway runs in a
 * FrameworkGame with the resource components, because its material is loaded as an asset and its
 * references are counted. In both, the shake sits on the view's own node, is switched off before
 * the first step and is then started by the test, so updates can be counted from that start.
 */
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class ShakeTests
{
    /// <summary>
    /// Off the origin on both axes, so a shake that put the view back at zero would fail.
    /// </summary>
    static readonly Vector2 Rest = new(30, -40);

    [Fact]
    public void A_camera_jolt_stays_within_its_reach_ends_after_its_time_and_leaves_the_view_where_it_was()
    {
        using var game = new WidgetGame(sound: false);
        var view = new Node("View") { Position = Rest };
        var jolt = new ShakeCamera();
        game.Stage.Add(view.With(jolt));
        jolt.Enabled = false;
        game.Step();
        jolt.Enabled = true;

        var seen = new HashSet<Vector2>();
        for (var i = 0; i < 28; i++)
        {
            game.Step();
            var off = view.Position - Rest;
            // Shares of the screen from -delta to (level - 1) × delta.
            Assert.InRange(off.X, -0.005f * 1080 - 1e-3f, 0.01f * 1080 + 1e-3f);
            Assert.InRange(off.Y, -0.005f * 1920 - 1e-3f, 0.01f * 1920 + 1e-3f);
            seen.Add(view.Position);
        }
        // A view stuck at one offset would pass the range checks, so distinct places are counted
        // too.
        Assert.True(seen.Count > 5, $"only {seen.Count} places in half a second");
        Assert.True(jolt.Enabled);
        // Half a second is 30 updates at 60 a second; 28 have run, and these three pass the end.
        game.Step(3);
        Assert.False(jolt.Enabled);
        Assert.False(jolt.isshakeCamera);
        Assert.Equal(Rest, view.Position);
    }

    static (FrameworkGame Game, Node View, ShakeController Sway) SwayGame(string? material)
    {
        var files = new Dictionary<string, string>();
        // Null leaves the file out of the game's content, which gives the sway no material to
        // load.
        if (material is not null) files["config/ShakeCameraMaterial.json"] = material;
        var game = new FrameworkGame(files);
        game.AddRoot(new EventComponent(), new TaskComponent(), new DownloadComponent(), new ResourceComponent());
        var sway = new ShakeController();
        var view = new Node("View") { Position = Rest }.With(sway);
        game.Runtime.Root.Add(view);
        sway.Enabled = false;
        game.Step();
        return (game, view, sway);
    }

    [Fact]
    public void A_sway_moves_the_view_for_shake_time_times_duration_then_puts_it_back_and_its_material_is_given_back()
    {
        var (game, view, sway) = SwayGame("""{ "waveX": 1, "waveY": 1.5, "reach": 1 }""");
        using var _ = game;
        sway.StartShake(30, 2, 0.3f);
        game.Step(2);
        Assert.NotNull(sway.m_material);
        Assert.Equal(1, game.Runtime.Assets.ReferenceCount(ShakeCameraMaterial.Address));

        var farthest = 0f;
        // 0.3 × 0.5 s is 9 updates; the material arrived in the second.
        for (var i = 0; i < 6; i++)
        {
            game.Step();
            farthest = MathF.Max(farthest, Vector2.Distance(Rest, view.Position));
            // Strength 2 reaches 5 % of the screen each way at most.
            Assert.InRange(MathF.Abs(view.Position.X - Rest.X), 0, 0.05f * 1080 + 1e-2f);
        }
        Assert.True(farthest > 5, $"swayed only {farthest}");
        // Two and then six updates have run, so these two make ten and pass the ninth, where the
        // shake ends.
        game.Step(2);
        Assert.False(sway.Enabled);
        Assert.Equal(Rest, view.Position);

        sway.StartShake(30, 1, 0.3f);
        game.Step(3);
        Assert.True(sway.Enabled);
        // Released three updates into a nine-update shake: the reference must be gone at once, and
        // the view must be at rest afterwards.
        sway.Release();
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount(ShakeCameraMaterial.Address));
        game.Step(10);
        Assert.Equal(Rest, view.Position);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a description")]
    public void Without_a_readable_material_a_sway_leaves_the_view_still_and_still_ends(string? material)
    {
        var (game, view, sway) = SwayGame(material);
        using var _ = game;
        sway.StartShake(30, 2, 0.3f);
        // Eight updates stay inside the shake's nine and the three after them pass its end.
        for (var i = 0; i < 8; i++)
        {
            game.Step();
            Assert.Equal(Rest, view.Position);
        }
        game.Step(3);
        Assert.False(sway.Enabled);
    }
}
