namespace Quillmere.Driver;

/// <summary>
/// A clock that moves only when the driver moves it. The date may also jump back, as when a player sets the
/// system's clock back.
/// </summary>
public sealed class DriverClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset _now = start;
    long _ticks;

    public override DateTimeOffset GetUtcNow() => _now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long GetTimestamp() => _ticks;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>The game waits in routines, on frames; a timer would fire on real time, off this clock.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        => throw new NotSupportedException("Under the driver, time moves with the frames: wait in a routine.");

    /// <summary>Moves the date and the frame clock on together, as time passing does.</summary>
    public void Advance(TimeSpan by)
    {
        _now += by;
        _ticks += by.Ticks;
    }

    /// <summary>Moves the date alone, forwards or back; elapsed time goes on from where it was.</summary>
    public void Set(DateTimeOffset when) => _now = when;
}
