/*
 * Builds the levels command and runs its subcommands, with each action passing its parsed options
 * to Verify, Generate or LevelRates.Run. Verify checks files in this process, then sends the
 * levels without problems to worker processes. Those workers are this same assembly started again
 * with the words "levels worker", which leads to LevelWorkers.Serve. Verify and rate take their
 * level numbers from the content beside the program through ShippedLevels, while Generate reads
 * and writes the source tree.
 */
using System.CommandLine;
using System.Globalization;
using Quillmere.Driver.Levels;

namespace Quillmere.Dev.Levels;

/// <summary>
/// <c>./dev levels</c>: <c>verify</c> checks the shipped levels' files and has the bot win each, <c>rate</c>
/// measures how often the bot wins them, <c>generate</c> makes the levels after the hand-drawn ones, and the hidden
/// <c>worker</c> plays the bot's tries for verify and rate.
/// </summary>
static class LevelsCommand
{
    /// <summary>The seed of the bot's tries when none is given; the tuning of the levels uses others.</summary>
    public const int DefaultSeed = 7;

    /// <summary>Tries the bot gets to win a level.</summary>
    public const int Tries = 60;

    /// <summary>
    /// The actions capture the option objects made here and look values up by them, so verify and
    /// rate each get their own from Range, Seed and Jobs.
    /// </summary>
    public static Command Create()
    {
        var verify = new Command("verify", "Checks each level's structure without playing it: the keys, the board's "
            + "codes, the dealer's groups, goals its board can supply, blocks with their goals, no full line at the "
            + "start and a first deal that fits. Then the bot must win each sound level within "
            + $"{Tries.ToString(CultureInfo.InvariantCulture)} seeded tries.");
        var range = Range(verify);
        var seed = Seed(verify);
        var jobs = Jobs(verify);
        var structureOnly = new Option<bool>("--structure-only") { Description = "Checks the files only, without playing." };
        verify.Options.Add(structureOnly);
        // Verify's return value becomes the exit code. Without a range, GetValue gives null, which
        // Pick takes as every level file in the folder.
        verify.SetAction(result => Verify(ShippedLevels.Pick(result.GetValue(range)), result.GetValue(seed),
            result.GetValue(jobs), result.GetValue(structureOnly)));

        var rate = new Command("rate", "Plays seeded runs of each level and writes how often the bot won "
            + "(rates.csv), a chart of the curve (curve.png) and contact sheets of the starting boards (sheets/).");
        var rateRange = Range(rate);
        var rateSeed = Seed(rate);
        var rateJobs = Jobs(rate);
        var runs = new Option<int>("--runs") { Description = "Runs of each level.", Required = true };
        // An error added here stops the command before its action, so LevelRates.Run gets at least
        // 1 run.
        runs.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 1) r.AddError("--runs must be at least 1.");
        });
        var output = new Option<DirectoryInfo>("--out") { Description = "Folder for the results.", Required = true };
        rate.Options.Add(runs);
        rate.Options.Add(output);
        rate.SetAction(result => LevelRates.Run(ShippedLevels.Pick(result.GetValue(rateRange)), result.GetValue(runs),
            result.GetValue(rateSeed), result.GetRequiredValue(output).FullName, Workers(result.GetValue(rateJobs))));

        var worker = new Command("worker", "Plays level jobs sent a line each on standard input.") { Hidden = true };
        worker.SetAction(_ =>
        {
            // Standard output carries the answers alone; anything else the game prints goes to the errors.
            var answers = Console.Out;
            // Must come after Console.Out is read above: from here on that property gives the
            // error stream, and the answers would go there too.
            Console.SetOut(Console.Error);
            LevelWorkers.Serve(Console.In, answers);
        });
        // Not made by Seed, because the default differs and this number seeds the drawing of
        // levels, not the bot's tries.
        var generateSeed = new Option<int>("--seed") { Description = "The seed the levels are drawn with.", DefaultValueFactory = _ => 1010 };
        var generate = new Command("generate", $"Makes levels {LevelGenerator.FirstGenerated}-{LevelGenerator.LastLevel} "
            + "from the plan in content/levels/plan and writes them into the source tree's content/levels/Levels-1010, "
            + "after the hand-drawn ones. The same seed gives the same files.")
        {
            generateSeed,
        };
        generate.SetAction(result => Generate(result.GetValue(generateSeed)));
        return new Command("levels", "Makes and checks the authored levels and measures how hard they are.")
        {
            verify, rate, generate, worker,
        };
    }

    /// <summary>
    /// Reads every hand-drawn level before generating, so a missing one throws before anything is
    /// written.
    /// </summary>
    static int Generate(int seed)
    {
        var source = SourceContent();
        var folder = Path.Combine(source, "levels", "Levels-1010");
        var plan = LevelPlan.Load(Path.Combine(source, "levels", "plan"));
        var check = LevelCheck.FromContent(source);
        // Range takes a start and a count: were FirstGenerated 21, the count of 20 would give
        // levels 1 to 20.
        var drawn = Enumerable.Range(1, LevelGenerator.FirstGenerated - 1)
            .ToDictionary(level => level, level => File.ReadAllText(Path.Combine(folder, Name(level))));
        var levels = new LevelGenerator(plan, check, seed).Generate(drawn);
        // Replaces files of the same number and leaves the others in the folder alone.
        foreach (var level in levels) File.WriteAllText(Path.Combine(folder, Name(level.Number)), level.Json);
        Console.WriteLine($"{levels.Count} levels written to {Path.GetRelativePath(Environment.CurrentDirectory, folder)}");
        return 0;
    }

    /// <summary>
    /// Has to match ShippedLevels, which looks for the bare number, as in "7.json", and lists only
    /// names made of digits.
    /// </summary>
    static string Name(int level) => level.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The source tree's content folder, which the generated levels are written into.</summary>
    static string SourceContent() => Path.Combine(SourceTree.Root(), "content");

    /// <summary>
    /// Adds the argument to the command and returns the same object for the action to read. It may
    /// be left out, and its value is then null.
    /// </summary>
    static Argument<(int First, int Last)?> Range(Command command)
    {
        var range = new Argument<(int First, int Last)?>("A..B")
        {
            Description = "Levels, as a range. [default: every level shipped]",
            CustomParser = Options.ParseRange,
            Arity = ArgumentArity.ZeroOrOne,
        };
        command.Arguments.Add(range);
        return range;
    }

    static Option<int> Seed(Command command)
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the tries: try t of level L plays the same game for the same seed.",
            DefaultValueFactory = _ => DefaultSeed,
        };
        command.Options.Add(seed);
        return seed;
    }

    /// <summary>
    /// Adds the option with its lower bound, so a count below 1 is refused before any worker
    /// starts.
    /// </summary>
    static Option<int> Jobs(Command command)
    {
        var jobs = new Option<int>("--jobs")
        {
            Description = "Games played at once, each in a worker process of its own.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        jobs.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 1) r.AddError("--jobs must be at least 1.");
        });
        command.Options.Add(jobs);
        return jobs;
    }

    /// <summary>Workers that are this program again, running its hidden worker command.</summary>
    static LevelWorkers Workers(int count)
    {
        // These two words must stay equal to the names given to the commands in Create, or the
        // started process finds no worker to run.
        var (program, arguments) = LevelWorkers.Dotnet(typeof(LevelsCommand).Assembly.Location, "levels", "worker");
        return new LevelWorkers(program, arguments, count);
    }

    /// <summary>
    /// Returns 1 if there was any problem, otherwise 0. The count is of problems, not levels: a
    /// file with three problems adds three.
    /// </summary>
    static int Verify(IReadOnlyList<int> levels, int seed, int jobs, bool structureOnly)
    {
        var problems = 0;
        var sound = new List<int>();
        foreach (var level in levels)
        {
            var found = ShippedLevels.Problems(level);
            foreach (var problem in found) Console.WriteLine($"level {level}: {problem}");
            problems += found.Count;
            // A level with no file has one problem too, so it is reported above and not played.
            if (found.Count == 0) sound.Add(level);
        }
        if (!structureOnly && sound.Count > 0)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var played = 0;
            var tries = 0;
            // StopAtWin lets a level end early, hence the sum of runs.Length instead of Tries per
            // level. The callback changes the locals above without a lock, so Run must make these
            // calls one at a time and finish them before it returns.
            Workers(jobs).Run([.. sound.Select(level => new LevelJob(level, seed, 0, Tries, StopAtWin: true))],
                (job, runs) =>
                {
                    tries += runs.Length;
                    foreach (var run in runs.Where(run => run.Failure is not null))
                    {
                        Console.WriteLine($"level {job.Level}: try {run.Try} failed: {run.Failure}");
                        problems++;
                    }
                    // A level with a failed try was already counted above, so it is not also
                    // reported as unwon: one failure and no win adds 1, not 2. An empty set of
                    // runs counts as not won.
                    if (!runs.Any(run => run.Won) && runs.All(run => run.Failure is null))
                    {
                        Console.WriteLine($"level {job.Level}: the bot did not win it in {Tries} tries");
                        problems++;
                    }
                    // The increment comes first, so 120 levels report at 50, 100 and 120.
                    if (++played % 50 == 0 || played == sound.Count)
                        Console.Error.WriteLine($"{played} of {sound.Count} levels played, {tries} tries, "
                            + $"{clock.Elapsed.TotalSeconds:0} s");
                });
            // Averages of elapsed time over parallel games, not the length of one: 100 s for 400
            // tries gives 0.25 s a try, whatever the jobs. Max avoids a division by zero when no
            // try came back.
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{clock.Elapsed.TotalSeconds / sound.Count:0.00} s a level, {clock.Elapsed.TotalSeconds / Math.Max(1, tries):0.00} s a try, {jobs} at once"));
        }
        Console.WriteLine($"{levels.Count} levels, {problems} problems");
        return problems > 0 ? 1 : 0;
    }
}
