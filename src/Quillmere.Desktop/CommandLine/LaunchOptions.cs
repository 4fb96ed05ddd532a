/*
 * Turns command-line arguments into a DesktopLaunch, or into an exit code when there is nothing to
 * launch. Parse declares the options, lets System.CommandLine read the arguments, then checks for
 * errors, help and version in that order before it fills in the launch. ParseSize runs as part of
 * that reading, and its errors join the library's own. Help and version text go to the writer
 * passed in, while an error line is only handed back in the result.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quillmere.Desktop.CommandLine;

/// <summary>What the command line asked for: a launch, or an exit code once help, version or error is shown.</summary>
public sealed record ParsedLaunch(DesktopLaunch? Launch, int ExitCode, string? Error = null);

/// <summary>The program's options. A mistake is told in one line that names it, never with a stack trace.</summary>
public static class LaunchOptions
{
    public const string Version = "Quillmere 1.0.0";
    const int LargestSide = 16384;

    /// <summary>
    /// Launch is non-null only when the game is to open. Done comes back for help and version too,
    /// so the exit code alone does not tell them from a launch.
    /// </summary>
    public static ParsedLaunch Parse(IReadOnlyList<string> args, TextWriter output)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "The folder for the save, the log and settings.json (default: the per-user data folder)",
            HelpName = "DIR",
        };
        var size = new Option<(int W, int H)?>("--size")
        {
            Description = "The window's size, such as 540x960 (default: the largest portrait window that fits)",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL" };
        var version = new Option<bool>("--version") { Description = "Show the version and stop" };

        var root = new RootCommand("Quillmere, a block puzzle with a home to restore.") { dataDir, size, software };
        // The built-in version option prints the bare number; this one prints the product's name with it.
        for (var i = root.Options.Count - 1; i >= 0; i--)
            if (root.Options[i] is VersionOption) root.Options.RemoveAt(i);
        root.Options.Add(version);

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Only the first error is told; its full stop goes because the sentence runs on into
            // the hint.
            var message = result.Errors[0].Message.TrimEnd('.');
            return new ParsedLaunch(null, ExitCodes.BadOption, $"Quillmere: {message} (see --help).");
        }
        if (result.GetResult(root.Options.OfType<HelpOption>().First()) is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output });
            return new ParsedLaunch(null, ExitCodes.Done);
        }
        if (result.GetValue(version))
        {
            output.WriteLine(Version);
            return new ParsedLaunch(null, ExitCodes.Done);
        }
        var dir = result.GetValue(dataDir);
        // Null means the option was not given and passes through as the default folder; an empty
        // argument is refused.
        if (dir is { Length: 0 })
            return new ParsedLaunch(null, ExitCodes.BadOption, "Quillmere: --data-dir needs a folder (see --help).");
        return new ParsedLaunch(new DesktopLaunch
        {
            DataDir = dir,
            Size = result.GetValue(size),
            Software = result.GetValue(software),
        }, ExitCodes.Done);
    }

    static (int W, int H)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only, without signs or spaces: 540X960 gives (540, 960),
        // while -540x960, 540x and 1x2x3 fall through to the error.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is > 0 and <= LargestSide && h is > 0 and <= LargestSide)
            return (w, h);
        result.AddError($"--size takes a width and a height from 1 to {LargestSide}, as in 540x960, not '{text}'");
        return null;
    }
}
