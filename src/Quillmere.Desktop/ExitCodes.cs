namespace Quillmere.Desktop;

/// <summary>What the program's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    /// <summary>The game could not start or stopped on an error; the line on stderr says which.</summary>
    public const int Failed = 1;
    /// <summary>The command line was not understood.</summary>
    public const int BadOption = 2;
}
