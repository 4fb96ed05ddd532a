namespace Quillmere.Desktop.Timing;

/// <summary>
/// Turns real time into whole updates of 1/60 s, so the game runs at sixty updates a second whatever the monitor.
/// Time is counted exactly in sixtieths of a timer tick, so no update is lost to rounding. After a stall the game
/// catches up a few updates at most and lets the rest go, so a slow frame never makes the next one slower.
/// </summary>
public sealed class StepPacer
{
    /// <summary>The most updates run together after a stall: a tenth of a second.</summary>
    public const int MaxCatchUp = 6;

    readonly long _frequency;
    long _last;
    /// <summary>Time not yet spent on updates, in timer ticks times the update rate.</summary>
    long _owed;

    public StepPacer(long frequency, long now)
    {
        _frequency = frequency;
        _last = now;
    }

    /// <summary>How many updates are due at <paramref name="now"/>; they count as run once returned.</summary>
    public int Due(long now)
    {
        _owed += Math.Max(0, now - _last) * Runtime.UpdatesPerSecond;
        _last = now;
        var due = _owed / _frequency;
        if (due > MaxCatchUp)
        {
            _owed %= _frequency;
            return MaxCatchUp;
        }
        _owed -= due * _frequency;
        return (int)due;
    }

    /// <summary>Whole milliseconds, rounded up, until the next update is due.</summary>
    public int MillisecondsUntilNext(long now)
    {
        var owed = _owed + Math.Max(0, now - _last) * Runtime.UpdatesPerSecond;
        var left = _frequency - owed;
        if (left <= 0) return 0;
        var perMillisecond = _frequency * Runtime.UpdatesPerSecond;
        return (int)Math.Min(1000, (left * 1000 + perMillisecond - 1) / perMillisecond);
    }
}
