using System.CommandLine;

namespace Quillmere.Dev.Monkey;

/// <summary>
/// <c>./dev monkey</c>: plays at random from fresh and advanced profiles and from one inside the merge event, a run per
/// seed and profile.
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
        var command = new Command("monkey", "Plays at random: taps on live controls and anywhere, drags, Escape, "
            + "focus loss, restarts, kills and clock jumps. An error is a fault, and so is a game that cannot get "
            + "home.")
        {
            seeds, steps,
        };
        command.SetAction(result =>
        {
            var (first, last) = result.GetValue(seeds) ?? (1, 4);
            return new MonkeyRun(first, last, result.GetRequiredValue(steps)).Run();
        });
        return command;
    }
}
