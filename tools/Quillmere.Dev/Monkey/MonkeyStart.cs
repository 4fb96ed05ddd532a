using System.Collections.Immutable;

namespace Quillmere.Dev.Monkey;

/// <summary>
/// A moment at which the game's calendar turns over: a run starts shortly before one, so that the turn comes while
/// the game is up. The driver's local clock is UTC, as these are.
/// </summary>
sealed record MonkeyStart(string Name, DateTimeOffset Turn)
{
    public static readonly ImmutableArray<MonkeyStart> All =
    [
        // Weekly league terms are whole weeks from a Monday; the day's counters and the objectives turn with it.
        new("a Sunday's midnight", At(2026, 6, 8, 0)),
        // The first tile pass season opens; the calendar before it has none.
        new("the first tile pass season's opening", At(2026, 11, 1, 0)),
        // One season ends and the next opens at once, on the first of the month.
        new("a tile pass season's end", At(2026, 12, 1, 0)),
        // A fortnight of the win-streak ladder ends on a Sunday night, with the league's week.
        new("a ladder event's end on a Sunday", At(2026, 12, 14, 0)),
        new("the year's end and a season's", At(2027, 1, 1, 0)),
        // The merge event's own window, in the afternoon.
        new("the merge event's opening", At(2025, 2, 24, 15)),
        new("the merge event's closing", At(2025, 3, 16, 15)),
    ];

    /// <summary>The turn that the run of a seed meets: neighbouring seeds meet different ones.</summary>
    public static MonkeyStart For(int seed) => All[(int)((uint)seed % All.Length)];

    /// <summary>When the run of a seed starts: 20 seconds to four and a half minutes before its turn.</summary>
    public DateTimeOffset StartFor(int seed) => Turn - TimeSpan.FromSeconds(20 + (seed * 37 & 0xff));

    static DateTimeOffset At(int year, int month, int day, int hour) => new(year, month, day, hour, 0, 0, TimeSpan.Zero);
}
