/*
 * Has the bot play seeded batches of each readable level, turns the tries into one LevelRate per
 * level and writes the results. Run drives it: it reads the levels, splits the runs into jobs,
 * gathers the tries by level, then passes the rates to Csv, CurveChart, BoardSheets and Summary.
 * The board pictures go to a temporary folder that has to outlive the drawing of the sheets.
 * Difficulty and Goals supply the names, colours and target bands used in these outputs.
 */
using System.Globalization;
using System.Text;
using Quillmere.Driver.Levels;

namespace Quillmere.Dev.Levels;

/// <summary>How the bot fared on one level: its difficulty, its runs and wins, and the median drops of its wins.</summary>
sealed record LevelRate(int Level, int Difficulty, int Runs, int Wins, double? MedianDrops)
{
    /// <summary>
    /// A fraction from 0 to 1; a level without runs counts as 0 instead of dividing to NaN, which
    /// would spoil the means.
    /// </summary>
    public double WinRate => Runs == 0 ? 0 : Wins / (double)Runs;
}

/// <summary>
/// <c>./dev levels rate</c>: seeded runs of each level by the bot, written out as a table, a chart of the curve and
/// contact sheets of the starting boards, and summed up on the console.
/// </summary>
static class LevelRates
{
    /// <summary>Runs that one worker plays in a row: enough to keep its game warm, few enough to spread the work.</summary>
    const int RunsPerJob = 10;

    /// <summary>
    /// Column names in the order in which Csv writes the fields; change both together.
    /// </summary>
    public const string Header = "level,difficulty,runs,wins,median_drops";

    /// <summary>
    /// Returns the exit code: 1 when no level could be read or a try failed, else 0. The levels
    /// must not repeat, because the tries are keyed by level and a second equal key throws.
    /// </summary>
    public static int Run(IReadOnlyList<int> levels, int runs, int seed, string folder, LevelWorkers workers)
    {
        var known = new List<int>();
        var difficulty = new Dictionary<int, int>();
        var goals = new Dictionary<int, string>();
        foreach (var level in levels)
        {
            if (ShippedLevels.Read(level) is not { } config)
            {
                // A level that does not read is reported and left out; by itself it does not
                // change the exit code as long as another level remains.
                Console.Error.WriteLine($"level {level}: there is no such level, or it does not read");
                continue;
            }
            known.Add(level);
            difficulty[level] = config.difficulty;
            // A guide type under 5 shows none; the sheets show the board once the guide is tapped away.
            goals[level] = (config.guideType >= 5 ? "guide · " : "") + Goals.Describe(config.questList ?? []);
        }
        if (known.Count == 0)
        {
            Console.Error.WriteLine("There is no level to rate.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        var boards = Path.Combine(Path.GetTempPath(), "quillmere-boards-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(boards);
        try
        {
            // Splits the runs into batches, rounding up: 25 runs become three jobs that start at
            // 0, 10 and 20 and hold 10, 10 and 5 runs. Only the first batch of a level is given a
            // picture path, so a level's picture is asked for once.
            var jobs = known.SelectMany(level => Enumerable.Range(0, (runs + RunsPerJob - 1) / RunsPerJob)
                .Select(chunk => new LevelJob(level, seed, chunk * RunsPerJob, Math.Min(RunsPerJob, runs - chunk * RunsPerJob),
                    Picture: chunk == 0 ? Picture(boards, level) : null))).ToList();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var tries = known.ToDictionary(level => level, _ => new List<LevelTry>());
            var failures = 0;
            var done = 0;
            // The callback changes the lists and counters without a lock and the rates are worked
            // out right after the call, so this relies on batches being handed over one at a time,
            // and all of them before Run returns.
            workers.Run(jobs, (job, found) =>
            {
                tries[job.Level].AddRange(found);
                foreach (var run in found.Where(run => run.Failure is not null))
                {
                    Console.Error.WriteLine($"level {job.Level}: try {run.Try} failed: {run.Failure}");
                    failures++;
                }
                if (++done % 100 == 0 || done == jobs.Count)
                    Console.Error.WriteLine($"{done} of {jobs.Count} batches played, {clock.Elapsed.TotalSeconds:0} s");
            });

            var rates = known.Select(level => Rate(level, difficulty[level], tries[level])).ToList();
            File.WriteAllText(Path.Combine(folder, "rates.csv"), Csv(rates));
            File.WriteAllBytes(Path.Combine(folder, "curve.png"), CurveChart.Draw(rates, runs, seed));
            var sheets = Path.Combine(folder, "sheets");
            Directory.CreateDirectory(sheets);
            // Draw yields one sheet at a time and reads the pictures as it goes, so this loop has
            // to finish before the finally block deletes their folder.
            foreach (var (name, png) in BoardSheets.Draw(rates, goals, level => Picture(boards, level)))
                File.WriteAllBytes(Path.Combine(sheets, name), png);

            Summary(rates);
            Console.WriteLine($"wrote rates.csv, curve.png and sheets/ to {folder}");
            // Failed tries turn the exit code to 1 only here, after the table, chart and sheets
            // have been written.
            return failures > 0 ? 1 : 0;
        }
        finally
        {
            // An IOException while clearing up is swallowed, so that a leftover temporary folder
            // does not replace the result or hide an earlier error.
            try { Directory.Delete(boards, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Builds the path both for the job that is to make the picture and for the sheet that looks it
    /// up, so the two agree.
    /// </summary>
    static string Picture(string folder, int level) => Path.Combine(folder, level.ToString(CultureInfo.InvariantCulture) + ".png");

    /// <summary>A level's rate from its tries; a try that failed counts as a run without a win.</summary>
    public static LevelRate Rate(int level, int difficulty, IReadOnlyList<LevelTry> tries)
    {
        // Sorted for the median, which takes the middle value or the mean of the middle two: 12,
        // 18, 30 gives 18, and 12, 18, 30, 40 gives 24. Without a win it is null, not 0.
        var wins = tries.Where(run => run.Won).Select(run => run.Drops).Order().ToList();
        double? median = wins.Count == 0 ? null
            : wins.Count % 2 == 1 ? wins[wins.Count / 2]
            : (wins[wins.Count / 2 - 1] + wins[wins.Count / 2]) / 2.0;
        return new LevelRate(level, difficulty, tries.Count, wins.Count, median);
    }

    public static string Csv(IEnumerable<LevelRate> rates)
    {
        // Uses "\n" and the invariant culture whatever the machine's settings. A level without
        // wins leaves the last field empty, as in "12,1,20,0,".
        var text = new StringBuilder().Append(Header).Append('\n');
        foreach (var rate in rates)
            text.Append(CultureInfo.InvariantCulture,
                $"{rate.Level},{rate.Difficulty},{rate.Runs},{rate.Wins},{rate.MedianDrops?.ToString("0.#", CultureInfo.InvariantCulture)}\n");
        return text.ToString();
    }

    static void Summary(IReadOnlyList<LevelRate> rates)
    {
        static string Percent(double rate) => (rate * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";
        // Averages the levels' rates, so each level weighs the same however many runs it had.
        foreach (var group in rates.GroupBy(rate => rate.Difficulty).OrderBy(group => group.Key))
            Console.WriteLine($"{Difficulty.Name(group.Key)} levels: {group.Count()}, mean win rate "
                + $"{Percent(group.Average(rate => rate.WinRate))} (target {Difficulty.Band(group.Key)})");
        // Strictly below: 1 win in 20 is not listed, while a level without runs is.
        var low = rates.Where(rate => rate.WinRate < 0.05).Select(rate => rate.Level).ToList();
        Console.WriteLine(low.Count == 0 ? "levels under 5%: none"
            : $"levels under 5%: {low.Count} ({string.Join(", ", low.Take(40))}{(low.Count > 40 ? ", ..." : "")})");
        if (rates.Where(rate => rate.Level <= 10).ToList() is { Count: > 0 } first)
        {
            var lowest = first.MinBy(rate => rate.WinRate)!;
            Console.WriteLine($"levels 1-10: lowest win rate {Percent(lowest.WinRate)} (level {lowest.Level}; target at least 90%)");
        }
        // Leaves out levels without wins. For an even count the middle shown is the upper of the
        // two, not their mean as in Rate: 10, 20, 30, 40 prints 30.
        var drops = rates.Where(rate => rate.MedianDrops is not null).Select(rate => rate.MedianDrops!.Value).Order().ToList();
        Console.WriteLine(drops.Count == 0 ? "median drops of a win: no wins"
            : string.Create(CultureInfo.InvariantCulture,
                $"median drops of a win: {drops[drops.Count / 2]:0.#} over the levels (from {drops[0]:0.#} to {drops[^1]:0.#}; target 10 to 60)"));
    }
}

/// <summary>The three difficulties: their names, their colours on the chart and the win rates they aim at.</summary>
static class Difficulty
{
    public static string Name(int difficulty) => difficulty switch
    {
        0 => "normal",
        1 => "hard",
        2 => "super-hard",
        _ => "difficulty " + difficulty.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The mean win rate the levels of a difficulty aim at, from and to.</summary>
    public static (double From, double To)? Target(int difficulty) => difficulty switch
    {
        0 => (0.65, 0.85),
        1 => (0.35, 0.55),
        2 => (0.15, 0.35),
        _ => null,
    };

    /// <summary>
    /// The pattern does not match a null target, so a difficulty outside 0 to 2 gives "none";
    /// difficulty 0 gives "65-85%".
    /// </summary>
    public static string Band(int difficulty) => Target(difficulty) is var (from, to)
        ? string.Create(CultureInfo.InvariantCulture, $"{from * 100:0}-{to * 100:0}%")
        : "none";

    public static SKColor Colour(int difficulty) => difficulty switch
    {
        0 => new SKColor(0x3F, 0xA7, 0xE0),
        1 => new SKColor(0xE8, 0x5D, 0x4A),
        2 => new SKColor(0x9B, 0x59, 0xD6),
        _ => SKColors.Gray,
    };
}

/// <summary>Short names of the goals, for labels.</summary>
static class Goals
{
    /// <summary>
    /// Types 2 to 6 are numbered from one, so type 2 reads "gem 1" and type 6 "gem 5". Types
    /// without a name here, such as 1 and 21, show their number as "goal 21".
    /// </summary>
    static string Name(int type) => type switch
    {
        0 => "score",
        >= 2 and <= 6 => "gem " + (type - 1).ToString(CultureInfo.InvariantCulture),
        7 => "jar",
        8 => "coconut",
        9 => "cookie box",
        10 => "bubble",
        11 => "fridge",
        12 => "crusher",
        13 => "pearl",
        14 => "ice",
        15 => "fish",
        16 => "crystal",
        17 => "soap",
        18 => "penguin",
        19 => "note",
        20 => "balloon",
        22 => "dream gem",
        23 => "dice",
        _ => "goal " + type.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>"jar 12, ice 8": each goal's name and count.</summary>
    public static string Describe(IEnumerable<Quillmere.Game.BlockPuzzle.Levels.LevelQuest> quests)
        => string.Join(", ", quests.Select(quest => $"{Name((int)quest.type)} ×{quest.count.ToString(CultureInfo.InvariantCulture)}"));
}
