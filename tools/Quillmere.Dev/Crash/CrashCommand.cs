/*
 * Builds the crash command from two options with defaults and a check on the rounds, then hands
 * both values to a CrashRun, whose Run does the work.
 */
using System.CommandLine;

namespace Quillmere.Dev.Crash;

/// <summary><c>./dev crash --rounds N</c>: kills the playing desktop game at random moments and checks its save.</summary>
static class CrashCommand
{
    public static Command Create()
    {
        var rounds = new Option<int>("--rounds")
        {
            Description = "How many times to start, play and kill the game.",
            DefaultValueFactory = _ => 20,
        };
        // The check runs while the arguments are parsed, so 0 or a negative count is reported as
        // an error and no round starts.
        rounds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--rounds must be at least 1.");
        });
        // The default is a fixed 1, not a random number, so runs without the option share the same
        // seed.
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the moments of the kills and the player's moves.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("crash", "Kills the desktop game with SIGKILL at random moments while it is "
            + "played in a window on a virtual display, and starts it again. The save must be a state the game "
            + "reported at the end of a frame, none older than the last it reported saved, and each start must "
            + "reach the map or a board.")
        {
            rounds, seed,
        };
        command.SetAction(result => new CrashRun(result.GetRequiredValue(rounds), result.GetRequiredValue(seed)).Run());
        return command;
    }
}
