namespace Quillmere.Desktop.Timing;

/// <summary>The system's clock moved to start at a chosen date, from where it runs on in real time.</summary>
public sealed class ShiftedClock(DateTimeOffset start) : TimeProvider
{
    readonly TimeSpan _offset = start - TimeProvider.System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => TimeProvider.System.GetUtcNow() + _offset;

    public override TimeZoneInfo LocalTimeZone => TimeProvider.System.LocalTimeZone;
}
