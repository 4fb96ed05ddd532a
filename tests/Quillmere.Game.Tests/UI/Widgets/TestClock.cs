namespace Quillmere.Game.Tests.UI.Widgets;

/// <summary>A clock in the UTC zone that moves only when the test moves it.</summary>
sealed class TestClock(DateTime start) : TimeProvider
{
    DateTimeOffset _now = new(DateTime.SpecifyKind(start, DateTimeKind.Utc));

    public override DateTimeOffset GetUtcNow() => _now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => _now += by;
}
