/*
 * Checks tweens, sequences, easing curves, shakes and routines by the values they leave on a node
 * after a known number of updates. Each scene test sets a tween or routine going, advances its own
 * TestGame, and reads the node or a log that callbacks filled. At 60 updates a second a
 * half-second tween takes 30 steps, and the expected positions follow from that. Linear easing is
 * set where a position part way through has to be predictable.
 */
using System.Collections;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Tests.Motion;

public class TweenTests
{
    [Fact]
    public void A_tween_reaches_its_end_on_time_and_calls_back_once()
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        var done = 0;
        // 600 units over 30 updates is 20 an update, so 15 updates reach 300 and 30 reach the end.
        node.MoveTo(new(600, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);

        game.Step(15);
        Assert.Equal(300, node.Position.X, 1);
        game.Step(15);
        Assert.Equal(600, node.Position.X, 3);
        // Steps past the end would show a completion callback that ran again.
        game.Step(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_sequence_reads_the_pose_each_step_left_and_joins_run_together()
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        var log = new List<string>();
        // The steps last 0.5 + 0.25 + 0.25 = 1 s, as the joined scale shares the first half
        // second. The argument node.Position.X + 50 is worked out here, while the node is still at
        // 0, so the last step aims at 50 and not 150. Its start is read when its turn comes, so it
        // runs back from 100 to 50.
        Tweens.Sequence(node)
            .Append(node.MoveTo(new(100, 0), 0.5f))
            .Join(node.ScaleTo(2, 0.5f))
            .AppendCallback(() => log.Add($"at {node.Position.X:0} scale {node.Scale.X:0}"))
            .AppendInterval(0.25f)
            .Append(node.MoveXTo(node.Position.X + 50, 0.25f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        // At 0.6 s the sequence is inside its interval: the callback has run and the last step has
        // not begun.
        game.Seconds(0.6f);
        Assert.Equal(["at 100 scale 2"], log);
        game.Seconds(0.5f);
        Assert.Equal(["at 100 scale 2", "done"], log);
        Assert.Equal(50, node.Position.X, 1);
    }

    [Fact]
    public void Killing_by_target_with_or_without_completing()
    {
        using var game = new TestGame();
        var a = game.Add("A");
        var b = game.Add("B");
        var completed = new List<string>();
        a.MoveTo(new(100, 0), 1).OnComplete(() => completed.Add("a"));
        b.MoveTo(new(100, 0), 1).OnComplete(() => completed.Add("b"));
        game.Step(3);

        // Completing jumps a to its end and calls its callback. The plain kill leaves b where
        // three of its 60 updates took it, with no callback.
        a.KillTweens(complete: true);
        b.KillTweens();
        game.Seconds(1);

        Assert.Equal(100, a.Position.X, 3);
        Assert.True(b.Position.X < 20);
        Assert.Equal(["a"], completed);
    }

    [Fact]
    public void Loops_yoyo_and_unscaled_time()
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        node.MoveXTo(100, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopKind.Yoyo);
        var frozen = game.Add("Frozen");
        frozen.MoveXTo(100, 0.5f).SetEase(Ease.Linear);
        var free = game.Add("Free");
        free.MoveXTo(100, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        // The scale is set after the tweens are made and still governs them: node and frozen stand
        // still while the unscaled one runs its full half second.
        game.Runtime.Time.Scale = 0;

        game.Seconds(0.5f);
        Assert.Equal(0, frozen.Position.X, 3);
        Assert.Equal(100, free.Position.X, 3);
        game.Runtime.Time.Scale = 1;
        // Both yoyo passes take 1 s of scaled time and begin from rest here, so 1.1 s covers the
        // way out and the way back to 0.
        game.Seconds(1.1f);
        Assert.Equal(0, node.Position.X, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutBack)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Some of these curves, such as OutBack and OutElastic, pass 1 on the way, so the two ends
        // are checked and not the range between.
        Assert.Equal(0, Easing.Apply(ease, 0), 3);
        Assert.Equal(1, Easing.Apply(ease, 1), 3);
    }

    [Fact]
    public void Punch_and_shake_come_to_rest_where_they_began()
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        node.Position = new(10, 20);
        node.PunchScale(new(0.3f), 0.4f);
        node.ShakePosition(30, 0.4f);
        game.Step(3);
        Assert.NotEqual(new Vector2(10, 20), node.Position);
        game.Seconds(0.5f);
        // The comparison has no tolerance, so the last update must restore the starting pose
        // itself and not a sum of offsets that nearly cancel.
        Assert.Equal(new Vector2(10, 20), node.Position);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Theory]
    [InlineData(true, 5, 7)]
    [InlineData(false, 19, 20)]
    public void A_rocking_fades_out_unless_asked_not_to_and_ends_where_it_began(bool fadeOut, float least, float most)
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        node.Rotation = 5;
        node.ShakeRotation(20, 1, 1, fadeOut);
        var lateSwing = 0f;
        for (var frame = 0; frame < Runtime.UpdatesPerSecond; frame++)
        {
            game.Step();
            // The swing is measured from the resting angle of 5, over updates 30 to 59 of the 60.
            if (frame >= Runtime.UpdatesPerSecond / 2) lateSwing = MathF.Max(lateSwing, MathF.Abs(node.Rotation - 5));
        }
        // A fading swing has lost most of its reach by the second half; one that does not fade keeps it all.
        Assert.InRange(lateSwing, least, most);
        // The extra time carries the shake past its end before the exact check on the resting
        // angle.
        game.Seconds(0.2f);
        Assert.Equal(5, node.Rotation);
    }

    static IEnumerator Steps(List<string> log, Func<bool> gate)
    {
        log.Add("begin");
        yield return null;
        log.Add("next frame");
        yield return Wait.Seconds(0.5f);
        log.Add("half second");
        // The gate is a delegate asked again while waiting, so the test can open it later by
        // changing the captured variable.
        yield return Wait.Until(gate);
        log.Add("gate");
        // Yielding another enumerator runs it to its end before this routine goes on, so "inner"
        // must come before "after inner".
        yield return Inner(log);
        log.Add("after inner");
    }

    static IEnumerator Inner(List<string> log)
    {
        yield return Wait.Frames(2);
        log.Add("inner");
    }

    [Fact]
    public void Routines_wait_for_frames_seconds_conditions_and_nested_routines()
    {
        using var game = new TestGame();
        var owner = game.Add("Owner").AddComponent<Recorder>(new Recorder { Journal = [] });
        var log = new List<string>();
        var open = false;
        owner.StartRoutine(Steps(log, () => open));
        // No update has run yet: StartRoutine carries the body to its first yield before it
        // returns.
        Assert.Equal(["begin"], log);
        game.Step();
        Assert.Equal("next frame", log[^1]);
        game.Seconds(0.4f);
        Assert.Equal("next frame", log[^1]);
        // 0.4 + 0.15 = 0.55 s, just past the half-second wait, which the previous check found
        // still running.
        game.Seconds(0.15f);
        Assert.Equal("half second", log[^1]);
        // The gate is still shut during these updates. The five after it opens cover the gate, the
        // two-frame wait and the return to the outer routine.
        game.Step(5);
        open = true;
        game.Step(5);
        Assert.Equal(["begin", "next frame", "half second", "gate", "inner", "after inner"], log);
    }

    [Fact]
    public void A_routine_stops_when_its_owner_leaves_the_active_tree()
    {
        using var game = new TestGame();
        var node = game.Add("Owner");
        var owner = node.AddComponent(new Recorder { Journal = [] });
        var calls = 0;
        game.Runtime.Routines.Every(owner, 0.1f, () => calls++);
        // Calls fall due at 0.1, 0.2 and 0.3 s, which makes three. The second that follows would
        // add about ten more if the routine outlived the deactivation.
        game.Seconds(0.35f);
        Assert.Equal(3, calls);
        node.SetActive(false);
        game.Seconds(1);
        Assert.Equal(3, calls);
    }
}
