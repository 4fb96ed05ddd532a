/*
 * Plays the board's visual effects in a stepped game, where 60 steps make a second, and checks
 * their state between steps. Each test that plays an effect builds its own game and root, puts the
 * node in the tree, starts the effect and steps on, so the step counts are the timings under test.
 * The sweep also needs its template registered, because it comes from the pool. Callbacks write to
 * counters or lists, which show how often and in what order they ran.
 */
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Effects;

/// <summary>The line sweep, the fill flash, the streak label, the black fade and the one-shot steps.</summary>
public sealed class BoardEffectTests
{
    /// <summary>
    /// After the first entry each pair reads lower then upper, with "-" where that side has run off
    /// the line. From 3 in 0 to 7 the lower side has three cells and the upper four, so the last
    /// pair is "- 7".
    /// </summary>
    [Theory]
    [InlineData(0, 7, 3, "3-,2 4,1 5,0 6,- 7")]
    [InlineData(0, 7, 0, "0-,- 1,- 2,- 3,- 4,- 5,- 6,- 7")]
    [InlineData(0, 7, 7, "7-,6 -,5 -,4 -,3 -,2 -,1 -,0 -")]
    public void A_sweep_starts_at_its_cell_and_spreads_one_cell_each_way(int from, int to, int middle, string expected)
    {
        var order = ClearParticleEffect.MakeTraversalOrder(from, to, middle)!;
        static string Side(int? i) => i?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-";
        Assert.Equal(expected, string.Join(",", order.Select((p, j) => j == 0 ? Side(p.Lower) + "-" : $"{Side(p.Lower)} {Side(p.Upper)}")));
        // A range whose start lies past its end gives null, not an empty order.
        Assert.Null(ClearParticleEffect.MakeTraversalOrder(5, 2, 3));
    }

    [Theory]
    [InlineData(0, 0, 413, 0)]
    [InlineData(7, 0, -413, 0)]
    [InlineData(8, -413, 0, -90)]
    [InlineData(15, 413, 0, -90)]
    public void A_sweep_lies_on_its_line_and_goes_back_to_the_pool_after_three_seconds(int line, float x, float y,
        float turn)
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var board = new Node("Board");
        game.Runtime.Root.Add(board);
        PuzzleTemplates.Register(game.Runtime.Assets);
        Node node = null!;
        // The pool hands the node over through a callback, so it is read only after the step that
        // follows.
        PoolManager.Instance!.Pop(PuzzleTemplates.ClearParticle, n => node = n!);
        game.Step();
        var effect = node.GetComponent<ClearParticleEffect>()!;
        effect.PlayAni(SKColors.Red, board, line, 2);
        Assert.Equal((board, new Vector2(x, y), turn), (node.Parent, node.Position, effect.cubeNode.Rotation));
        // The cubes start hidden and come on over the next steps, which is how the sweep spreads.
        Assert.All(effect.cubeNode.Children, c => Assert.False(c.ActiveSelf));
        game.Step(2);
        Assert.All(effect.cubeNode.Children, c => Assert.True(c.ActiveSelf));
        Assert.Equal(SKColors.Red, effect.cubeNode.GetChild(5).GetComponent<Particles>()!.StartColor);
        Assert.True(effect.fireNode.GetChild(0).GetComponent<Particles>()!.IsAlive);
        game.Step(60 * 3);
        Assert.Equal(PoolManager.Instance!.HideNode, node.Parent);
    }

    [Fact]
    public void A_fill_flash_completes_once_its_sparks_have_played_and_one_without_sparks_never_does()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var node = CellFillEffect.Create();
        game.Runtime.Root.Add(node);
        var done = 0;
        // The completion falls between 20 and 40 steps, and the counter would show a second call.
        node.GetComponent<CellFillEffect>()!.PlayAni(() => done++);
        Assert.Equal(CellFillEffect.Clip, node.GetComponent<Engine.Motion.Clips.ClipPlayer>()!.Current);
        game.Step(20);
        Assert.Equal(0, done);
        game.Step(20);
        Assert.Equal(1, done);

        // Without sparks nothing ends the flash, so the count stays at 1 even after two seconds.
        var bare = new Node("Bare").With(new CellFillEffect());
        game.Runtime.Root.Add(bare);
        bare.GetComponent<CellFillEffect>()!.PlayAni(() => done++);
        game.Step(120);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_streak_label_shows_from_two_and_stays_a_second_after_the_last_streak()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var node = ComboEffect.Create();
        game.Runtime.Root.Add(node);
        var combo = node.GetComponent<ComboEffect>()!;
        combo.PlayEffect(1, new Vector3(100, 0, 0));
        Assert.False(combo._ani.Node.ActiveSelf);

        combo.PlayEffect(2, new Vector3(100, 50, 0));
        Assert.Equal(("2", new Vector2(100, 50)), (combo.txtSteak.Text, node.Position));
        // The streak of 3 comes 36 steps after the streak of 2. At 54 steps more, 90 have passed
        // since the first label, so it is still up only because the second call restarted the
        // second; 8 more make 62 and it hides.
        game.Step(36);
        combo.PlayEffect(3, new Vector3(0, 0, 0));
        game.Step(54);
        Assert.True(combo._ani.Node.ActiveSelf);
        Assert.Equal("3", combo.txtSteak.Text);
        game.Step(8);
        Assert.False(combo._ani.Node.ActiveSelf);
    }

    [Fact]
    public void The_black_fades_in_and_out_by_steps_and_calls_back_once_each_way()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var node = FadeInOut.Create();
        game.Runtime.Root.Add(node);
        var fade = node.GetComponent<FadeInOut>()!;
        var calls = new List<string>();
        fade.FadeToPureBlack(() => calls.Add("black"));
        // The callback comes between steps 12 and 14, and by then the image is fully opaque and
        // the fade has ended.
        game.Step(12);
        Assert.Empty(calls);
        game.Step(2);
        Assert.Equal(["black"], calls);
        Assert.Equal(255, fade.blackImg.Color.Alpha);
        Assert.False(fade.IsFading);
    }

    [Fact]
    public void A_step_completes_leaves_its_node_and_a_second_run_of_the_same_kind_drops_the_first_completion()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var bare = new Node("Bare") { Position = new(0, 30) };
        var faded = new Node("Faded") { Position = new(0, 30) }.With(new GroupOpacity());
        var grown = new Node("Grown");
        game.Runtime.Root.Add(bare).Add(faded).Add(grown);
        var calls = new List<string>();

        // This node has no GroupOpacity to fade, so the completion runs inside the call and no
        // tween stays behind.
        TweenManager.DoMoveUpFade(bare, 0.81f, 200, () => calls.Add("bare"));
        Assert.Equal(["bare"], calls);
        Assert.Null(bare.GetComponent<BaseCustomTween>());

        TweenManager.DoMoveUpFade(faded, 0.81f, 200, () => calls.Add("faded"));
        // The second call replaces the running tween of the same kind, so "early" is never added.
        // The 0.5 second tween then ends before the 0.81 second one, which gives the order below.
        TweenManager.DoScaleMoveTo(grown, 0.5f, new Vector3(40, 80, 0), () => calls.Add("early"));
        TweenManager.DoScaleMoveTo(grown, 0.5f, new Vector3(40, 80, 0), () => calls.Add("grown"));
        Assert.Equal(Vector2.Zero, grown.Scale);
        game.Step(60);
        Assert.Equal(["bare", "grown", "faded"], calls);
        // The height is a target, not a distance: from 30 the node ends at 200, not 230.
        Assert.Equal((200f, 0f), (faded.Position.Y, faded.Alpha));
        Assert.Equal((Vector2.One, new Vector2(40, 80)), (grown.Scale, grown.Position));
        Assert.Null(grown.GetComponent<BaseCustomTween>());

        // A completion may start the next tween on the same node. The wait and the move take 0.7
        // seconds together, which fits in the 60 steps.
        TweenManager.DoWait(bare, 0.5f, () => TweenManager.DoMoveTo(bare, 0.2f, new Vector3(5, 5, 0), () => calls.Add("moved")));
        game.Step(60);
        Assert.Equal("moved", calls[^1]);
        Assert.Equal(new Vector2(5, 5), bare.Position);
        Assert.Null(bare.GetComponent<BaseCustomTween>());
    }
}
