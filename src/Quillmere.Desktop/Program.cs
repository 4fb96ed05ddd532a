/*
 * Starts the desktop host from the parsed arguments, or exits with the parser's code.
 */
using Quillmere.Desktop.CommandLine;

namespace Quillmere.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = LaunchOptions.Parse(args, Console.Out);
        if (parsed.Error is not null) Console.Error.WriteLine(parsed.Error);
        // Only a null launch prevents the run; an error alone does not.
        return parsed.Launch is null ? parsed.ExitCode : DesktopHost.Run(parsed.Launch);
    }
}
