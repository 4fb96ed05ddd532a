using System.Collections.Immutable;
using System.Diagnostics;
using Quillmere.Driver;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Dev.Monkey;

/// <summary>One seed's run, as sent to a worker.</summary>
sealed record MonkeyJob(int Seed, int Steps);

/// <summary>What one seed's run played and met: its fault, or null, with the actions before it.</summary>
sealed record MonkeyResult(int Seed, string Player, int Steps, string? Fault, ImmutableArray<string> LastActions,
    ImmutableArray<string> Forms);

/// <summary>
/// Plays every seed of a range, each from one profile and shortly before one of the calendar's turns, in worker
/// processes. Reports each fault with the seed that repeats it, and at the end the forms the players opened and those
/// they never reached.
/// </summary>
sealed class MonkeyRun(int firstSeed, int lastSeed, int steps, int jobs)
{
    /// <summary>
    /// The players, a seed each in turn. Five profiles against seven turns: any 35 seeds in a row play every profile
    /// at every turn. A profile with a day of its own starts there instead.
    /// </summary>
    static readonly ImmutableArray<Profile> s_Profiles =
        [Profile.Fresh, Profile.Advanced, Profile.MidGame, Profile.EndGame, Profile.InMergeEvent];

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var (program, arguments) = Workers.Dotnet(typeof(MonkeyRun).Assembly.Location, "monkey", "worker");
        var seeds = Enumerable.Range(firstSeed, lastSeed - firstSeed + 1).Select(seed => new MonkeyJob(seed, steps))
            .ToList();
        long played = 0;
        var faults = 0;
        var formsSeen = new HashSet<string>(StringComparer.Ordinal);
        new Workers<MonkeyJob, MonkeyResult>(program, arguments, jobs).Run(seeds,
            (job, stopped) => new MonkeyResult(job.Seed, Plan(job.Seed).Name, 0, stopped, [], []),
            (_, result) =>
            {
                played += result.Steps;
                if (result.Fault is not null) faults++;
                formsSeen.UnionWith(result.Forms);
                Report(result);
            });
        ListForms(formsSeen);
        Console.Error.WriteLine($"{Math.Min(jobs, seeds.Count)} workers, {clock.Elapsed.TotalSeconds:0} s");
        Console.WriteLine($"{played} steps, {faults} fault{(faults == 1 ? "" : "s")}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>A worker's side: plays each seed it is sent, here, and answers on <paramref name="answers"/>.</summary>
    public static void Serve(TextWriter answers) => Workers<MonkeyJob, MonkeyResult>.Serve(Console.In, answers, Play);

    static MonkeyResult Play(MonkeyJob job)
    {
        var (name, profile, start) = Plan(job.Seed);
        var player = new Monkey(job.Seed, profile, start);
        var fault = player.Play(job.Steps);
        return new MonkeyResult(job.Seed, name, player.StepsPlayed, fault, [.. player.LastActions],
            [.. player.FormsSeen]);
    }

    /// <summary>Who the seed's player is and when the run starts.</summary>
    static (string Name, Profile Profile, DateTimeOffset Start) Plan(int seed)
    {
        var profile = s_Profiles[(int)((uint)seed % s_Profiles.Length)];
        if (profile.At is { } at) return ($"{profile}, on {at:yyyy-MM-dd}", profile, at);
        var turn = MonkeyStart.For(seed);
        return ($"{profile}, before {turn.Name}", profile, turn.StartFor(seed));
    }

    static void Report(MonkeyResult result)
    {
        if (result.Fault is null)
        {
            Console.WriteLine($"seed {result.Seed}, {result.Player}: {result.Steps} steps");
            return;
        }
        Console.WriteLine($"seed {result.Seed}, {result.Player}: fault at step {result.Steps}");
        Console.WriteLine("  fault: " + result.Fault.Replace("\n", "\n         ", StringComparison.Ordinal));
        foreach (var action in result.LastActions) Console.WriteLine("  after: " + action);
        Console.WriteLine($"  repeat: ./dev monkey --seeds {result.Seed}..{result.Seed} --steps {result.Steps}");
    }

    /// <summary>The forms seen open, and the game's forms that no player saw.</summary>
    static void ListForms(HashSet<string> seen)
    {
        var all = typeof(UIForm).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(UIForm).IsAssignableFrom(t))
            .Select(t => t.Name).Order(StringComparer.Ordinal).ToList();
        var opened = all.Where(seen.Contains).ToList();
        var missed = all.Where(name => !seen.Contains(name)).ToList();
        Console.WriteLine($"forms opened ({opened.Count} of {all.Count}): {string.Join(", ", opened)}");
        Console.WriteLine($"forms never reached ({missed.Count}): {string.Join(", ", missed)}");
    }
}
