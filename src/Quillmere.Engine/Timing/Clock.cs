namespace Quillmere.Engine.Timing;

/// <summary>
/// The calendar as the game sees it: always from the runtime's time provider, so a test can set the date.
/// </summary>
public sealed class Clock(TimeProvider provider)
{
    public TimeProvider Provider { get; } = provider;

    /// <summary>Marked local, so that a time taken from the clock keeps its offset wherever it is written down.</summary>
    public DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
    public DateTime UtcNowValue => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time of the running game.</summary>
    public static DateTime Now => Runtime.Current.Clock.LocalNow;

    public static DateTime UtcNow => Runtime.Current.Clock.UtcNowValue;

    public static DateTime Today => Now.Date;
}
