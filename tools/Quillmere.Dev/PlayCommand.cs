/*
 * Turns the play command's options into one DesktopLaunch for DesktopHost.Run, whose result
 * becomes the command's own. Create wires this up: the parsers and the validator report bad input
 * before the action runs, so the action splits and combines values without checking them again.
 * Each run names a new folder under the temp path as its data folder, and the finally block
 * deletes it even when the run throws.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quillmere.Desktop;

namespace Quillmere.Dev;

/// <summary>
/// <c>./dev play</c>: opens the real window on a throw-away profile, at a screen, a date and with saved values of
/// the caller's choosing. The profile is deleted when the window closes.
/// </summary>
static class PlayCommand
{
    public static Command Create()
    {
        var screen = new Option<string?>("--screen")
        {
            Description = "Open this screen alone instead of the game.",
            HelpName = "NAME",
        };
        var now = new Option<DateTimeOffset?>("--now")
        {
            Description = "Start the game's clock at this date and time (for example 2026-12-24T18:00).",
            HelpName = "DATE",
            CustomParser = ParseDate,
        };
        var set = new Option<string[]>("--set")
        {
            Description = "A saved value to start with; may be given many times.",
            HelpName = "KEY=VALUE",
            AllowMultipleArgumentsPerToken = false,
        };
        var level = new Option<int?>("--level")
        {
            Description = "Go from the map straight into this level.",
            HelpName = "N",
        };
        var size = Options.Size("--size", new SKSizeI(540, 960), "The window's size.");
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL." };
        var command = new Command("play", "Opens the game in its real window, on a throw-away profile.")
        {
            screen, now, set, level, size, software,
        };
        command.Validators.Add(result =>
        {
            // An index of -1 means no '=' and 0 an empty key, so both are refused, while
            // "Kit.Coins=" passes with an empty value. Split relies on this check.
            foreach (var pair in result.GetValue(set) ?? [])
                if (pair.IndexOf('=', StringComparison.Ordinal) <= 0) result.AddError($"'{pair}' is not KEY=VALUE.");
            if (result.GetValue(level) is < 1) result.AddError("A level is numbered from 1.");
        });
        command.SetAction(result =>
        {
            var folder = Path.Combine(Path.GetTempPath(), "quillmere-play-" + Guid.NewGuid().ToString("N")[..12]);
            // Options.Size only prints its fallback in the help and yields null when the option is
            // absent, so the default is applied here and has to match the one given above.
            var pixels = result.GetValue(size) ?? new SKSizeI(540, 960);
            var start = result.GetValue(level);
            // The level's settings come before the --set pairs, and a key in both stays in the
            // list twice.
            var settings = (start is { } n ? LevelLauncher.Settings(n) : []).Concat((result.GetValue(set) ?? []).Select(Split));
            try
            {
                return DesktopHost.Run(new DesktopLaunch
                {
                    DataDir = folder,
                    Size = (pixels.Width, pixels.Height),
                    Software = result.GetValue(software),
                    Screen = result.GetValue(screen),
                    Now = result.GetValue(now),
                    Settings = [.. settings],
                    Prepare = start is { } first ? runtime =>
                    {
                        using (runtime.Bind()) runtime.Root.Add(new Node("LevelLauncher").With(new LevelLauncher(first)));
                    }
                    : null,
                });
            }
            finally
            {
                // A folder that was never created raises DirectoryNotFoundException, an
                // IOException, so that case passes quietly too.
                try { Directory.Delete(folder, recursive: true); }
                catch (IOException) { }
            }
        });
        return command;
    }

    static KeyValuePair<string, string> Split(string pair)
    {
        // Cuts at the first '=', so a value may hold more of them: "A=1=2" gives key A and value
        // "1=2".
        var at = pair.IndexOf('=', StringComparison.Ordinal);
        return new(pair[..at], pair[(at + 1)..]);
    }

    static DateTimeOffset? ParseDate(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Text without an offset is read as local time: at UTC+1, 18:00 becomes 18:00 +01:00.
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var when))
            return when;
        result.AddError($"'{text}' is not a date such as 2026-12-24T18:00.");
        return null;
    }
}
