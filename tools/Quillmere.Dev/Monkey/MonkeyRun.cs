using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Diagnostics;
using Quillmere.Driver;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Dev.Monkey;

/// <summary>
/// Plays every seed of a range, each from one profile and shortly before one of the calendar's turns, on several
/// threads: each game is bound to the thread that runs it, so games side by side share nothing. Reports each fault
/// with the seed that repeats it, and at the end the forms the players opened and those they never reached.
/// </summary>
sealed class MonkeyRun(int firstSeed, int lastSeed, int steps, int jobs)
{
    /// <summary>
    /// The players, a seed each in turn. Five profiles against seven turns: any 35 seeds in a row play every profile
    /// at every turn. A profile with a day of its own starts there instead.
    /// </summary>
    static readonly ImmutableArray<Profile> s_Profiles =
        [Profile.Fresh, Profile.Advanced, Profile.MidGame, Profile.EndGame, Profile.InMergeEvent];

    readonly object _gate = new();
    readonly HashSet<string> _formsSeen = new(StringComparer.Ordinal);
    long _played;
    int _faults;

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(firstSeed, lastSeed - firstSeed + 1));
        var threads = Enumerable.Range(0, Math.Clamp(jobs, 1, seeds.Count)).Select(_ => new Thread(() =>
        {
            while (seeds.TryDequeue(out var seed)) Play(seed);
        }, maxStackSize: 16 << 20)).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        ListForms();
        Console.Error.WriteLine($"{threads.Count} threads, {clock.Elapsed.TotalSeconds:0} s");
        Console.WriteLine($"{_played} steps, {_faults} fault{(_faults == 1 ? "" : "s")}");
        return _faults == 0 ? 0 : 1;
    }

    void Play(int seed)
    {
        var profile = s_Profiles[(int)((uint)seed % s_Profiles.Length)];
        var turn = MonkeyStart.For(seed);
        var start = profile.At ?? turn.StartFor(seed);
        var player = new Monkey(seed, profile, start);
        var fault = player.Play(steps);
        var before = profile.At is null ? $"before {turn.Name}" : $"on {start:yyyy-MM-dd}";
        var report = new List<string>();
        if (fault is null)
        {
            report.Add($"seed {seed}, {profile}, {before}: {player.StepsPlayed} steps");
        }
        else
        {
            report.Add($"seed {seed}, {profile}, {before}: fault at step {player.StepsPlayed}");
            report.Add("  fault: " + fault.Replace("\n", "\n         ", StringComparison.Ordinal));
            foreach (var action in player.LastActions) report.Add("  after: " + action);
            report.Add($"  repeat: ./dev monkey --seeds {seed}..{seed} --steps {player.StepsPlayed}");
        }
        lock (_gate)
        {
            _played += player.StepsPlayed;
            if (fault is not null) _faults++;
            _formsSeen.UnionWith(player.FormsSeen);
            foreach (var line in report) Console.WriteLine(line);
        }
    }

    /// <summary>The forms seen open, and the game's forms that no player saw.</summary>
    void ListForms()
    {
        var all = typeof(UIForm).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(UIForm).IsAssignableFrom(t))
            .Select(t => t.Name).Order(StringComparer.Ordinal).ToList();
        var seen = all.Where(_formsSeen.Contains).ToList();
        var missed = all.Where(name => !_formsSeen.Contains(name)).ToList();
        Console.WriteLine($"forms opened ({seen.Count} of {all.Count}): {string.Join(", ", seen)}");
        Console.WriteLine($"forms never reached ({missed.Count}): {string.Join(", ", missed)}");
    }
}
