/*
 * Checks that a seeded try gives the same result wherever it is played: LevelTries.Run plays jobs
 * in this process, while LevelWorkers hands the same jobs to processes started from the
 * workbench's dll. The results are lists of tries, one list for each job in the order of the jobs,
 * and a failure is reported as a try with its Failure text set. The last test starts the
 * workbench's rate command as a process and reads the files it leaves in the temporary folder.
 */
using System.Diagnostics;
using Quillmere.Driver.Levels;

namespace Quillmere.Game.Tests.Driver;

/// <summary>
/// The bot's seeded tries of shipped levels, played here and in worker processes of the workbench, and the
/// workbench's rating of a few levels end to end.
/// </summary>
public sealed class LevelWorkersTests : IDisposable
{
    static readonly string Workbench = Path.Combine(AppContext.BaseDirectory, "Quillmere.Dev.dll");

    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-rates-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write nothing leave no folder to delete; any other error while deleting still
        // surfaces.
        try { Directory.Delete(_folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    static LevelWorkers Workers(int count, params string[] command)
    {
        var (program, arguments) = LevelWorkers.Dotnet(Workbench, command);
        return new LevelWorkers(program, arguments, count);
    }

    [Fact]
    public void Workers_play_the_same_tries_as_this_process_and_a_try_repeats_alone()
    {
        // A job gives the level, the seed, the first try and the number of tries. The last job
        // asks for try 1 of level 3 alone, which the second job also plays after try 0.
        LevelJob[] jobs = [new(1, 11, 0, 2), new(3, 11, 0, 2), new(3, 11, 1, 1)];
        var here = jobs.Select(job => LevelTries.Run(job)).ToList();
        var there = Workers(2, "levels", "worker").Run(jobs);

        for (var i = 0; i < jobs.Length; i++) Assert.Equal(here[i].ToArray(), there[i].ToArray());
        // Without this check, two games failing in the same way would count as equal.
        Assert.All(here.SelectMany(tries => tries), run => Assert.Null(run.Failure));
        Assert.Equal([0, 1], here[1].Select(run => run.Try));
        // Try 1 played on its own is the second try of the run that began at try 0.
        Assert.Equal(here[1][1], Assert.Single(here[2]));
    }

    [Fact]
    public void The_first_win_ends_a_job_that_stops_at_a_win()
    {
        var tries = LevelTries.Run(new LevelJob(1, 11, 0, 5, StopAtWin: true));
        // Five tries are allowed, so a single result that is a win means that try 0 won and the
        // other four were not played.
        var win = Assert.Single(tries);
        Assert.True(win.Won, $"level 1 lost after {win.Drops} drops");
        Assert.InRange(win.Drops, 1, 199);
    }

    [Fact]
    public void A_game_that_fails_is_the_try_s_failure_and_ends_the_job()
    {
        var missing = Path.Combine(_folder, "no-content");
        var tries = LevelTries.Run(new LevelJob(1, 1, 2, 5), missing);
        // Of the five tries asked for, only the first is reported, under its own number 2.
        var failed = Assert.Single(tries);
        Assert.Equal((1, 2, false), (failed.Level, failed.Try, failed.Won));
        Assert.False(string.IsNullOrWhiteSpace(failed.Failure));
    }

    [Fact]
    public void Every_seed_level_and_try_seeds_the_game_and_the_bot_apart()
    {
        var seeds = new HashSet<int>();
        var count = 0;
        foreach (var seed in (int[])[1, 7, -3])
            for (var level = 1; level <= 60; level++)
                for (var attempt = 0; attempt < 60; attempt++)
                {
                    seeds.Add(LevelTries.GameSeed(seed, level, attempt));
                    seeds.Add(LevelTries.BotSeed(seed, level, attempt));
                    count += 2;
                }
        // The loops make 3 * 60 * 60 * 2 = 21,600 seeds. Game and bot seeds share one set, so a
        // clash within either kind or between the two makes it smaller than the count.
        Assert.Equal(count, seeds.Count);
        Assert.Equal(LevelTries.GameSeed(7, 30, 59), LevelTries.Options(7, 30, 59).Seed);
    }

    [Fact]
    public void A_worker_that_stops_fails_its_job_instead_of_hanging()
    {
        // The workbench refuses an unknown command and exits before answering.
        var tries = Workers(1, "levels", "no-such-command").Run([new(1, 1, 0, 3), new(2, 1, 4, 1)]);
        // Each job gets one failed try numbered as its first, although the first job asked for
        // three. The second job is answered too, after the only worker has stopped.
        Assert.Collection(tries,
            first => Assert.Equal(new LevelTry(1, 0, false, 0, "the worker playing it stopped with exit code 1"), Assert.Single(first)),
            second => Assert.Equal(4, Assert.Single(second).Try));
    }

    [Fact]
    public async Task Rating_writes_a_row_a_level_a_chart_and_a_contact_sheet()
    {
        var (program, arguments) = LevelWorkers.Dotnet(Workbench,
            "levels", "rate", "1..3", "--runs", "3", "--seed", "5", "--jobs", "3", "--out", _folder);
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var rate = Process.Start(start)!;
        // Reading of the error stream begins before the output is awaited, because a child blocks
        // once a pipe nobody reads is full.
        var errors = rate.StandardError.ReadToEndAsync();
        var output = await rate.StandardOutput.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2))) await rate.WaitForExitAsync(limit.Token);
        Assert.True(rate.ExitCode == 0, output + await errors);

        var lines = File.ReadAllLines(Path.Combine(_folder, "rates.csv"));
        Assert.Equal("level,difficulty,runs,wins,median_drops", lines[0]);
        Assert.Equal(["1", "2", "3"], lines[1..].Select(line => line.Split(',')[0]));
        foreach (var line in lines[1..])
        {
            var (runs, wins, median) = (int.Parse(line.Split(',')[2]), int.Parse(line.Split(',')[3]), line.Split(',')[4]);
            Assert.Equal(3, runs);
            Assert.InRange(wins, 0, 3);
            // The median is blank exactly when no run was won; such a row ends in a comma and
            // still splits into five fields.
            Assert.Equal(wins == 0, median.Length == 0);
        }
        Assert.Contains("normal levels: 3, mean win rate", output);
        foreach (var picture in (string[])["curve.png", "sheets/levels-1-3.png"])
        {
            using var image = SKBitmap.Decode(Path.Combine(_folder, picture));
            // Decode gives null for a picture it cannot read, and the pattern rejects null as well
            // as a picture that is too small.
            Assert.True(image is { Width: > 1000, Height: > 500 }, picture);
        }
    }
}
