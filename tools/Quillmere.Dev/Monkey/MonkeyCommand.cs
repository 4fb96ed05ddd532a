using System.CommandLine;

namespace Quillmere.Dev.Monkey;

/// <summary>
/// <c>./dev monkey</c>: plays at random, a run per seed, from fresh, advanced, mid-game and end-game profiles and one
/// inside the merge event, each starting shortly before a day, week, season or event turns.
/// </summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<(int First, int Last)?>("--seeds")
        {
            Description = "Seeds to play, as a range; each seed repeats its runs exactly. [default: 1..4]",
            HelpName = "A..B",
            CustomParser = Options.ParseRange,
        };
        var steps = new Option<int>("--steps")
        {
            Description = "Actions in each run.",
            DefaultValueFactory = _ => 300,
        };
        steps.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--steps must be at least 1.");
        });
        var jobs = new Option<int>("--jobs")
        {
            Description = "Games played at once, each in a worker process of its own. [default: one per processor]",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        jobs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--jobs must be at least 1.");
        });
        var command = new Command("monkey", "Plays at random: taps on live controls and anywhere, drags, Escape, "
            + "focus loss, restarts, kills and clock jumps. An error is a fault, and so is a game that cannot get "
            + "home.")
        {
            seeds, steps, jobs,
        };
        var worker = new Command("worker", "Plays monkey runs sent a line each on standard input.") { Hidden = true };
        worker.SetAction(_ =>
        {
            // Standard output carries the answers alone; anything else the game prints goes to the errors.
            var answers = Console.Out;
            Console.SetOut(Console.Error);
            MonkeyRun.Serve(answers);
        });
        command.Subcommands.Add(worker);
        command.SetAction(result =>
        {
            var (first, last) = result.GetValue(seeds) ?? (1, 4);
            return new MonkeyRun(first, last, result.GetRequiredValue(steps), result.GetRequiredValue(jobs)).Run();
        });
        return command;
    }
}
