using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Game.Framework.Startup;

/// <summary>Everything a game is started with. The desktop program, the driver and the tests fill it differently.</summary>
public sealed record GameSetup
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Environment.TickCount;
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>The player's saves; null keeps them in memory alone.</summary>
    public Preferences? Preferences { get; init; }
    public LogFile? Log { get; init; }
    /// <summary>The player's data folder; null when the game keeps no files.</summary>
    public string? DataFolder { get; init; }
    /// <summary>The device's language as a culture name ("de-DE"); null takes the system's.</summary>
    public string? DeviceLanguage { get; init; }
    /// <summary>Opens this screen alone instead of starting the game.</summary>
    public string? Screen { get; init; }
    /// <summary>Runs on the new runtime before anything is opened: the driver hooks its checks here.</summary>
    public Action<Runtime>? Prepare { get; init; }
}
