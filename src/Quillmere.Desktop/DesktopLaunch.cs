namespace Quillmere.Desktop;

/// <summary>How the game is to be opened in its window: from the command line, or by the workbench.</summary>
public sealed record DesktopLaunch
{
    /// <summary>The folder of the player's save, log and settings; null takes the system's per-user one.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window's size in window units; null fits a portrait window to the screen.</summary>
    public (int W, int H)? Size { get; init; }

    /// <summary>Draws without OpenGL, as the fallback does.</summary>
    public bool Software { get; init; }

    /// <summary>Opens this screen alone instead of starting the game.</summary>
    public string? Screen { get; init; }

    /// <summary>Starts the game's clock at this date; it runs on from there.</summary>
    public DateTimeOffset? Now { get; init; }

    /// <summary>Preference values written before the first frame: a number where the text reads as one.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; } = [];

    /// <summary>Runs on the new runtime before its first screen opens.</summary>
    public Action<Runtime>? Prepare { get; init; }

    /// <summary>Watches the loop's passes, for the workbench's measurements; null for a player.</summary>
    public Loop.FrameWatch? Watch { get; init; }
}
