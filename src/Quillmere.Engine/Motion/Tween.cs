namespace Quillmere.Engine.Motion;

public enum LoopKind { Restart, Yoyo, Incremental }

/// <summary>
/// A change over time. Start values are taken when the tween first plays (after its delay, or when its sequence
/// reaches it), so a chain reads the pose that the step before it left.
/// </summary>
public abstract class Tween
{
    float _elapsed;
    bool _started;
    int _loopsDone;

    public object? Target { get; internal set; }
    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public int Loops { get; internal set; } = 1;
    public LoopKind LoopKind { get; internal set; }
    public bool Unscaled { get; internal set; }
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;
    internal Sequence? Owner { get; set; }

    /// <summary>The update in which the tween was made; it first moves in the one after.</summary>
    internal long BornFrame { get; set; } = -1;

    internal Action? CompleteActions, KillActions, UpdateActions, StartActions;

    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Length of one pass with its delay; infinite loops count once.</summary>
    public float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>
    /// Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
        KillActions?.Invoke();
    }

    /// <summary>Jumps to the end and calls the completion.</summary>
    public void Complete()
    {
        if (IsComplete || IsKilled) return;
        EnsureStarted();
        var loops = Loops < 0 ? 1 : Loops;
        var forward = LoopKind != LoopKind.Yoyo || loops % 2 == 1;
        Apply(forward ? 1 : 0, Easing.Apply(Ease, forward ? 1 : 0));
        Finish();
    }

    void Finish()
    {
        IsComplete = true;
        CompleteActions?.Invoke();
    }

    void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
        StartActions?.Invoke();
    }

    /// <summary>Advances by <paramref name="seconds"/>; returns true once finished.</summary>
    internal bool Advance(float seconds)
    {
        if (IsKilled || IsComplete) return true;
        if (!IsPlaying) return false;
        _elapsed += seconds;
        return Seek(_elapsed);
    }

    /// <summary>Puts the tween at a time from its start (delay included); returns true once finished.</summary>
    internal bool Seek(float time)
    {
        if (IsKilled || IsComplete) return true;
        if (time < Delay) return false;
        EnsureStarted();
        var local = time - Delay;
        if (Duration <= 0)
        {
            Apply(1, 1);
            UpdateActions?.Invoke();
            Finish();
            return true;
        }
        var pass = (int)(local / Duration);
        var finite = Loops >= 0;
        var last = finite ? Math.Max(1, Loops) : int.MaxValue;
        if (pass >= last)
        {
            Complete();
            return true;
        }
        while (_loopsDone < pass)
        {
            _loopsDone++;
            if (LoopKind == LoopKind.Incremental) Increment();
            else if (LoopKind == LoopKind.Restart)
            {
                // The pass that just ended finishes first, so that a sequence's last steps and calls still happen.
                Apply(1, Easing.Apply(Ease, 1));
                NewPass();
            }
        }
        var t = (local - pass * Duration) / Duration;
        if (LoopKind == LoopKind.Yoyo && pass % 2 == 1) t = 1 - t;
        Apply(t, Easing.Apply(Ease, t));
        UpdateActions?.Invoke();
        return false;
    }

    /// <summary>
    /// Back to the start of its first pass, keeping the start values it took, so that a looping sequence plays its
    /// steps again from the same poses.
    /// </summary>
    internal void Rewind()
    {
        _elapsed = 0;
        _loopsDone = 0;
        IsComplete = false;
    }

    /// <summary>Takes the start values, once, when the tween first plays.</summary>
    protected virtual void Begin() { }

    /// <summary>A restarting loop begins its next pass from the same start values.</summary>
    protected virtual void NewPass() { }

    /// <summary>Moves the start and end on by one span, for incremental loops.</summary>
    protected virtual void Increment() { }

    /// <summary>
    /// Sets the state for linear progress <paramref name="t"/> and eased progress <paramref name="eased"/>.
    /// </summary>
    protected abstract void Apply(float t, float eased);
}

/// <summary>A value between a start taken when it begins and a fixed end.</summary>
public sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp,
    Func<T, T, T>? add = null, Func<T, T, T>? subtract = null) : Tween
{
    T _from = default!, _to = end;

    public ValueTween<T> From(T start)
    {
        _fixedStart = true;
        _from = start;
        return this;
    }

    bool _fixedStart;

    internal ValueTween<T> Init() { Duration = duration; return this; }

    protected override void Begin()
    {
        if (!_fixedStart) _from = get();
    }

    protected override void Increment()
    {
        if (add is null || subtract is null) return;
        var span = subtract(_to, _from);
        _from = _to;
        _to = add(_to, span);
    }

    protected override void Apply(float t, float eased) => set(lerp(_from, _to, eased));
}

/// <summary>A tween whose state is a function of progress alone: punches, shakes, jumps and custom motion.</summary>
public sealed class ProgressTween : Tween
{
    readonly Action<float, float> _apply;
    readonly Action? _begin;

    public ProgressTween(float duration, Action<float, float> apply, Action? begin = null)
    {
        Duration = duration;
        _apply = apply;
        _begin = begin;
        Ease = Ease.Linear;
    }

    protected override void Begin() => _begin?.Invoke();
    protected override void Apply(float t, float eased) => _apply(t, eased);
}

/// <summary>The settings of a tween, each returning the tween itself so that a chain keeps its kind.</summary>
public static class TweenSetup
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>-1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        tween.Loops = loops;
        tween.LoopKind = kind;
        return tween;
    }

    /// <summary>Runs on real time, through pauses and slow motion.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>What the tween moves, so that killing that target's tweens stops it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteActions += action;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.KillActions += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.UpdateActions += action;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.StartActions += action;
        return tween;
    }
}
