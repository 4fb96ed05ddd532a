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
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopKind LoopKind { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;
    internal Sequence? Owner { get; set; }

    Action? _onComplete, _onKill, _onUpdate, _onStart;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }

    /// <summary>-1 loops forever.</summary>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart) { Loops = loops; LoopKind = kind; return this; }

    /// <summary>Runs on real time, through pauses and slow motion.</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }

    public Tween SetTarget(object target) { Target = target; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }

    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Length of one pass with its delay; infinite loops count once.</summary>
    public float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
        _onKill?.Invoke();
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
        _onComplete?.Invoke();
    }

    void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
        _onStart?.Invoke();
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
            _onUpdate?.Invoke();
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
            else if (LoopKind == LoopKind.Restart) Begin();
        }
        var t = (local - pass * Duration) / Duration;
        if (LoopKind == LoopKind.Yoyo && pass % 2 == 1) t = 1 - t;
        Apply(t, Easing.Apply(Ease, t));
        _onUpdate?.Invoke();
        return false;
    }

    /// <summary>Back to before its first frame, so a looping sequence can play its steps again.</summary>
    internal void Rewind()
    {
        _elapsed = 0;
        _started = false;
        _loopsDone = 0;
        IsComplete = false;
    }

    /// <summary>Takes the start values.</summary>
    protected virtual void Begin() { }

    /// <summary>Moves the start and end on by one span, for incremental loops.</summary>
    protected virtual void Increment() => Begin();

    /// <summary>Sets the state for linear progress <paramref name="t"/> and eased progress <paramref name="eased"/>.</summary>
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
        _fixedStart = false;
    }

    protected override void Increment()
    {
        if (add is null || subtract is null) { Begin(); return; }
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
        SetEase(Ease.Linear);
    }

    protected override void Begin() => _begin?.Invoke();
    protected override void Apply(float t, float eased) => _apply(t, eased);
}
