using System.Collections;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Motion;

/// <summary>
/// What a routine can wait for, besides <c>null</c> (the next update), a tween, another routine or a nested routine.
/// </summary>
public abstract class Wait
{
    internal abstract bool Done(Runtime runtime);

    public static Wait Seconds(float seconds, bool unscaled = false) => new WaitSeconds(seconds, unscaled);

    /// <summary>Resumes at the end of this update, after every per-frame call, tween and end-of-frame hook.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();
    public static Wait Frames(int frames) => new WaitFrames(frames);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, false);

    sealed class WaitSeconds(float seconds, bool unscaled) : Wait
    {
        float _left = seconds;
        bool _first = true;

        internal override bool Done(Runtime runtime)
        {
            // The update in which the wait is made does not count towards it.
            if (_first) { _first = false; return _left <= 0; }
            _left -= runtime.Time.DeltaFor(unscaled);
            return _left <= 1e-5f;
        }
    }

    internal sealed class WaitEndOfFrame : Wait
    {
        internal override bool Done(Runtime runtime) => false;
    }

    sealed class WaitFrames(int frames) : Wait
    {
        int _left = frames;
        internal override bool Done(Runtime runtime) => _left-- <= 0;
    }

    sealed class WaitCondition(Func<bool> condition, bool until) : Wait
    {
        internal override bool Done(Runtime runtime) => condition() == until;
    }
}

/// <summary>A running routine; stop it, or wait for it from another.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? Waiting;

    internal Routine(object? owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public object? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>The update in which the routine began; its waits count from the next one.</summary>
    internal long BornFrame;

    public void Stop() => IsRunning = false;
}

/// <summary>
/// Runs routines and timed calls once per update. A routine whose owner's node is destroyed or leaves the active
/// tree stops, as do its timed calls.
/// </summary>
public sealed class RoutineRunner(Runtime runtime)
{
    readonly List<Routine> _routines = [];
    readonly List<Routine> _added = [];
    readonly List<Routine> _endOfFrame = [];
    bool _stepping;

    public int Count => _routines.Count + _added.Count;

    public Routine Start(object? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { BornFrame = runtime.Time.Frame };
        // A routine runs to its first wait at once, as a call would.
        if (!Resume(routine)) return routine;
        (_stepping ? _added : _routines).Add(routine);
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after the given seconds, unless its owner has gone by then.</summary>
    public Routine After(object? owner, float seconds, Action action, bool unscaled = false)
        => Start(owner, Delayed(seconds, unscaled, action));

    static IEnumerator Delayed(float seconds, bool unscaled, Action action)
    {
        yield return Wait.Seconds(seconds, unscaled);
        action();
    }

    /// <summary>Calls <paramref name="action"/> every <paramref name="seconds"/>, first after one interval.</summary>
    public Routine Every(object? owner, float seconds, Action action, bool unscaled = false)
        => Start(owner, Repeating(seconds, unscaled, action));

    static IEnumerator Repeating(float seconds, bool unscaled, Action action)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds, unscaled);
            action();
        }
    }

    public void StopAll(object owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.IsRunning = false;
        foreach (var r in _added) if (r.Owner == owner) r.IsRunning = false;
    }

    public void StopAll()
    {
        foreach (var r in _routines) r.IsRunning = false;
        foreach (var r in _added) r.IsRunning = false;
    }

    static bool OwnerGone(object? owner) => owner switch
    {
        Node node => node.IsDestroyed || !node.ActiveInHierarchy,
        Component c => c.IsDestroyed || !c.Node.ActiveInHierarchy,
        _ => false,
    };

    internal void Step()
    {
        if (_routines.Count == 0) return;
        _stepping = true;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && OwnerGone(routine.Owner)) routine.IsRunning = false;
            if (!routine.IsRunning || routine.BornFrame == runtime.Time.Frame) continue;
            if (routine.Waiting is not null && !WaitDone(routine.Waiting)) continue;
            routine.Waiting = null;
            Resume(routine);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
        _routines.AddRange(_added);
        _added.Clear();
        _stepping = false;
    }

    /// <summary>Resumes the routines that wait for the end of this update.</summary>
    internal void StepEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        var due = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var routine in due)
        {
            if (routine.IsRunning && OwnerGone(routine.Owner)) routine.IsRunning = false;
            if (!routine.IsRunning) continue;
            routine.Waiting = null;
            Resume(routine);
        }
    }

    bool WaitDone(object waiting) => waiting switch
    {
        Wait wait => wait.Done(runtime),
        Tween tween => !tween.IsActive,
        Routine other => !other.IsRunning,
        _ => true,
    };

    /// <summary>Runs the routine up to its next wait; false once it has ended.</summary>
    bool Resume(Routine routine)
    {
        try
        {
            while (routine.IsRunning && routine.Frames.TryPeek(out var frame))
            {
                if (!frame.MoveNext())
                {
                    routine.Frames.Pop();
                    continue;
                }
                switch (frame.Current)
                {
                    case IEnumerator nested:
                        routine.Frames.Push(nested);
                        continue;
                    case Wait.WaitEndOfFrame:
                        routine.Waiting = frame.Current;
                        _endOfFrame.Add(routine);
                        return true;
                    case Wait wait when wait.Done(runtime):
                        continue;
                    case null:
                        return true;
                    default:
                        routine.Waiting = frame.Current;
                        return true;
                }
            }
        }
        catch (Exception error)
        {
            runtime.ReportError($"routine of {routine.Owner}", error);
        }
        routine.IsRunning = false;
        return false;
    }
}

public static class RoutineExtensions
{
    public static Routine StartRoutine(this Component owner, IEnumerator body)
        => owner.Runtime.Routines.Start(owner, body);

    public static Routine After(this Component owner, float seconds, Action action, bool unscaled = false)
        => owner.Runtime.Routines.After(owner, seconds, action, unscaled);

    public static void StopRoutines(this Component owner) => owner.Runtime.Routines.StopAll(owner);
}
