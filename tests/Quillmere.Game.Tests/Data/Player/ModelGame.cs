using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>A bare game on a clock the test moves, in a time zone of its choice, with the errors it logged.</summary>
public sealed class ModelGame : IDisposable
{
    readonly FrameworkGame _game;
    readonly List<string> _errors = [];

    public ModelGame(DateTimeOffset? start = null, TimeSpan? zoneOffset = null,
        IReadOnlyDictionary<string, string>? content = null)
    {
        Clock = new ZonedClock(start ?? new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), zoneOffset ?? TimeSpan.Zero);
        _game = new FrameworkGame(content, time: Clock);
        _game.Log.Problem += (level, message) => _errors.Add($"{level}: {message}");
        // As the root object does when it wakes: the framework's log goes to the game's log file.
        FrameworkLog.SetLogHelper(new LogFileHelper(_game.Runtime.Log));
    }

    public ZonedClock Clock { get; }
    public Runtime Runtime => _game.Runtime;
    public Engine.Storage.Preferences Store => _game.Runtime.Preferences;
    public IReadOnlyList<string> Errors => _errors;

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>The root object with these framework components, as the game has it.</summary>
    public GameManager AddRoot(params Component[] children) => _game.AddRoot(children);

    public void Dispose() => _game.Dispose();

    /// <summary>A driver clock whose local time zone is a fixed offset from UTC.</summary>
    public sealed class ZonedClock(DateTimeOffset start, TimeSpan offset) : TimeProvider
    {
        readonly DriverClock _inner = new(start);

        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test");

        public override DateTimeOffset GetUtcNow() => _inner.GetUtcNow();
        public override long GetTimestamp() => _inner.GetTimestamp();

        public void Set(DateTimeOffset when) => _inner.Set(when);

        /// <summary>Sets the date by the local clock of this zone.</summary>
        public void SetLocal(int year, int month, int day, int hour, int minute)
            => _inner.Set(new DateTimeOffset(year, month, day, hour, minute, 0, LocalTimeZone.BaseUtcOffset));
    }
}
