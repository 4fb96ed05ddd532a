namespace Quillmere.Engine.Motion;

/// <summary>Tweens, pauses and calls placed on one timeline, played as one tween.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> _steps = [];
    float _lastStart;

    public Sequence() => Ease = Ease.Linear;

    /// <summary>Plays after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.Owner = this;
        TweenRunner.Adopt(tween);
        _steps.Add((at, tween));
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        for (var i = 0; i < _steps.Count; i++) _steps[i] = (_steps[i].Start + seconds, _steps[i].Tween);
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new ProgressTween(0, (_, _) => { }).OnComplete(action));

    public Sequence InsertCallback(float at, Action action)
        => Insert(at, new ProgressTween(0, (_, _) => { }).OnComplete(action));

    protected override void NewPass()
    {
        foreach (var (_, tween) in _steps) tween.Rewind();
    }

    protected override void Apply(float t, float eased)
    {
        var time = t * Duration;
        // Steps are reached in timeline order, so a callback placed after a move sees the move finished.
        foreach (var (start, tween) in _steps)
            if (time >= start && !tween.IsComplete && !tween.IsKilled) tween.Seek(time - start);
    }

}
