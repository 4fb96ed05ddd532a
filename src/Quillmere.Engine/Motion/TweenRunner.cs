using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Motion;

/// <summary>
/// Plays the tweens of one runtime. A tween whose target node or component is destroyed stops silently.
/// </summary>
public sealed class TweenRunner(Runtime runtime)
{
    readonly List<Tween> _active = [];
    readonly List<Tween> _added = [];
    bool _stepping;

    public int Count => _active.Count + _added.Count;

    /// <summary>Starts playing a tween from the next update.</summary>
    public T Play<T>(T tween) where T : Tween
    {
        tween.BornFrame = runtime.Time.Frame;
        if (tween.Owner is null) (_stepping ? _added : _active).Add(tween);
        runtime.Invalidate();
        return tween;
    }

    /// <summary>A tween placed in a sequence is played by the sequence alone.</summary>
    internal static void Adopt(Tween tween)
    {
        if (!Runtime.HasCurrent) return;
        var runner = Runtime.Current.Tweens;
        runner._active.Remove(tween);
        runner._added.Remove(tween);
    }

    internal void Step()
    {
        if (_active.Count == 0 && _added.Count == 0) return;
        _stepping = true;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.IsKilled || tween.IsComplete || IsDead(tween.Target))
            {
                tween.Kill();
                continue;
            }
            // A tween made during this update first moves in the next one, wherever in the update it was made.
            if (tween.BornFrame == runtime.Time.Frame) continue;
            try
            {
                if (tween.Advance(runtime.Time.DeltaFor(tween.Unscaled))) tween.Kill();
            }
            catch (Exception error)
            {
                runtime.ReportError($"tween on {tween.Target}", error);
                tween.Kill();
            }
        }
        _active.RemoveAll(static t => t.IsKilled);
        _active.AddRange(_added);
        _added.Clear();
        _stepping = false;
        runtime.Invalidate();
    }

    static bool IsDead(object? target) => target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>
    /// Stops every tween whose target this is. A tween placed in a sequence belongs to the sequence, and goes with
    /// the sequence's own target.
    /// </summary>
    public int KillTarget(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var list in (ReadOnlySpan<List<Tween>>)[_active, _added])
            for (var i = 0; i < list.Count; i++)
            {
                var tween = list[i];
                if (tween.IsKilled || tween.Target != target) continue;
                tween.Kill(complete);
                killed++;
            }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in _active.ToArray()) tween.Kill(complete);
        foreach (var tween in _added.ToArray()) tween.Kill(complete);
        _active.Clear();
        _added.Clear();
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _active) if (!tween.IsKilled && tween.Target == target) return true;
        foreach (var tween in _added) if (!tween.IsKilled && tween.Target == target) return true;
        return false;
    }
}
