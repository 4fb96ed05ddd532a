/*
 * Pins down the update in which a wait, a timed call, a tween step or an end-of-frame wait takes
 * effect. The tests build a scene in a TestGame, move it on by whole updates with Step or by time
 * with Seconds, and compare frame numbers or positions with values worked out at 60 updates a
 * second. Starter and Late are small components that start work from inside a hook, since the
 * place a wait is made is part of what is checked.
 */
using System.Collections;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Tests.Motion;

/// <summary>Waits count from the update after the one that made them, wherever in that update they were made.</summary>
public class TimingTests
{
    sealed class Starter : Component
    {
        public Action? Once;

        protected internal override void OnFrame()
        {
            // The action is set from outside before a Step and cleared after it runs, so later
            // updates do not start the same work again.
            Once?.Invoke();
            Once = null;
        }
    }

    static IEnumerator OneFrame(List<long> log, Runtime runtime)
    {
        yield return Wait.Frames(1);
        log.Add(runtime.Time.Frame);
    }

    [Fact]
    public void Frames_seconds_and_tweens_count_the_same_from_a_frame_hook_as_from_outside()
    {
        using var game = new TestGame();
        var starter = game.Add("Starter").AddComponent<Starter>();
        var log = new List<long>();
        var fired = new List<long>();
        long started = 0;
        var mover = game.Add("Mover");
        starter.Once = () =>
        {
            started = game.Runtime.Time.Frame;
            starter.StartRoutine(OneFrame(log, game.Runtime));
            // One second is 60 updates, so this is due at started + 60, while the one-frame
            // routine above is due at started + 1.
            starter.After(1f, () => fired.Add(game.Runtime.Time.Frame));
            mover.MoveXTo(60, 1f).SetEase(Ease.Linear);
        };
        game.Step();
        // The update that made the tween does not advance it, so the mover has not left 0 yet.
        Assert.Equal(0, mover.Position.X);
        game.Step(70);

        Assert.Equal([started + 1], log);
        Assert.Equal([started + 60], fired);
        Assert.Equal(60, mover.Position.X, 3);
    }

    [Fact]
    public void Restart_loops_play_each_pass_from_the_same_start_and_from_holds()
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        node.Position = new(10, 0);
        var seen = new List<float>();
        // Three passes of half a second from 10 to 110. At 0.75 s the second pass is half done,
        // which gives 10 + 50 = 60.
        node.MoveXTo(110, 0.5f).SetEase(Ease.Linear).SetLoops(3).OnUpdate(() => seen.Add(node.Position.X));
        var fixedStart = game.Add("Fixed");
        fixedStart.Position = new(500, 0);
        // From(0) replaces the node's current 500 as the start, and the second pass must use it
        // too: halfway through that pass the value is 50, not 300.
        Tweens.To(() => fixedStart.Position.X, v => fixedStart.Position = new(v, 0), 100, 0.5f)
            .From(0).SetEase(Ease.Linear).SetLoops(2);

        game.Seconds(0.75f);
        Assert.Equal(60, node.Position.X, 1);
        Assert.Equal(50, fixedStart.Position.X, 1);
        game.Seconds(1);
        Assert.Equal(110, node.Position.X, 3);
        Assert.True(seen.Count(x => x < 20) >= 2, "each pass starts again near 10");
    }

    [Fact]
    public void A_looping_sequence_replays_its_steps_and_their_callbacks()
    {
        using var game = new TestGame();
        var node = game.Add("Node");
        var calls = 0;
        Tweens.Sequence(node)
            .Append(node.MoveXTo(100, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3);

        // One and a half passes of 0.25 s: the callback has run once and the node is near 50
        // again.
        game.Seconds(0.375f);
        Assert.Equal(1, calls);
        Assert.InRange(node.Position.X, 30, 70);
        game.Seconds(1);
        Assert.Equal(3, calls);
        Assert.Equal(100, node.Position.X, 3);
    }

    [Fact]
    public void Killing_a_target_leaves_sequences_that_belong_to_something_else()
    {
        using var game = new TestGame();
        var a = game.Add("A");
        var b = game.Add("B");
        var done = 0;
        // The sequence has no target of its own, so killing b's tweens must spare it although one
        // of its steps scales b.
        Tweens.Sequence().Append(a.MoveXTo(100, 0.5f)).Join(b.ScaleTo(2, 0.5f)).OnComplete(() => done++);
        // This one stands alone with b as its target, so KillTweens does end it.
        var own = b.MoveYTo(50, 0.5f);
        game.Step(5);

        b.KillTweens();
        game.Seconds(1);

        Assert.False(own.IsActive);
        Assert.Equal(100, a.Position.X, 3);
        Assert.Equal(1, done);
    }
}

public class EndOfFrameTests
{
    sealed class Late : Component
    {
        public readonly List<string> Log = [];
        public bool Start;

        protected internal override void OnFrame()
        {
            if (!Start) return;
            Start = false;
            this.StartRoutine(Body());
        }

        protected internal override void OnEndOfFrame() => Log.Add("late " + Runtime.Time.Frame);

        System.Collections.IEnumerator Body()
        {
            Log.Add("begin " + Runtime.Time.Frame);
            // The first wait ends in the update that made it. The second is made while that update
            // is already ending, so it runs on to the end of the next.
            yield return Wait.EndOfFrame;
            Log.Add("end of frame " + Runtime.Time.Frame);
            yield return Wait.EndOfFrame;
            Log.Add("end of next frame " + Runtime.Time.Frame);
        }
    }

    [Fact]
    public void Waiting_for_the_end_of_the_frame_resumes_after_the_late_hooks_of_the_same_update()
    {
        using var game = new TestGame();
        var late = game.Add("Late").AddComponent<Late>();
        game.Step();
        late.Start = true;
        game.Step(2);

        // Start is set after update 1, so the body begins inside the frame hook of update 2, ahead
        // of that update's late hook.
        Assert.Equal(["late 1", "begin 2", "late 2", "end of frame 2", "late 3", "end of next frame 3"], late.Log);
    }
}
