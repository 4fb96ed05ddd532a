using System.CommandLine;
using System.Globalization;
using Quillmere.Driver;

namespace Quillmere.Dev;

/// <summary>
/// <c>./dev where NAME</c>: prints where a node's centre is on screen, in design pixels (x right and y up from the
/// centre), once the first screen has come to rest. Scripts that click a real window map it through the letterbox.
/// </summary>
static class WhereCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "The node, by name or path." };
        var screen = new Option<string?>("--screen") { Description = "Open this screen alone instead of the game." };
        var command = new Command("where", "Prints the design point of a node's centre.") { name, screen };
        command.Hidden = true;
        command.SetAction(result =>
        {
            using var game = GameDriver.Start(new DriverOptions { Screen = result.GetValue(screen) });
            game.Settle();
            var centre = game.CentreOf(game.Get(result.GetRequiredValue(name)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{centre.X:0.#} {centre.Y:0.#}"));
            return 0;
        });
        return command;
    }
}
