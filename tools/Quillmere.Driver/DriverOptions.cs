namespace Quillmere.Driver;

/// <summary>How a driven game starts: its date, its seed, its first screen and the save it starts from.</summary>
public sealed record DriverOptions
{
    public DateTimeOffset Start { get; init; } = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
    public int Seed { get; init; } = 1;
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Opens this screen of the catalogue alone, with its sample data; null starts the game.</summary>
    public string? Screen { get; init; }

    /// <summary>The size in pixels of the screen the game believes it is shown on; null keeps the design size.</summary>
    public SKSizeI? ScreenSize { get; init; }

    /// <summary>The save a new data folder starts from; a folder that already has a save keeps it.</summary>
    public Profile Profile { get; init; } = Profile.Fresh;

    /// <summary>
    /// The language the game is shown in, by name ("Arabic") or code ("ar"): the device's language, which a first
    /// launch starts in; Hindi, which no device starts the game in, is the player's saved choice on an English
    /// device instead. A language the game does not have is refused.
    /// </summary>
    public string Language { get; init; } = GameDriver.DefaultLanguage;

    /// <summary>
    /// Throws at the next step when the game has logged an error or asked for an unknown address. Off, the problems
    /// are only collected, for tools that list them all.
    /// </summary>
    public bool FailOnProblems { get; init; } = true;
}
