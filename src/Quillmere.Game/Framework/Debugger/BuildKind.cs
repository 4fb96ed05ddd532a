namespace Quillmere.Game.Framework.Debugger;

/// <summary>What kind of build the game runs as, for what the debug console shows on its own.</summary>
static class BuildKind
{
    /// <summary>A build made for developing the game, with its checks and symbols, rather than a release.</summary>
#if DEBUG
    public const bool IsDevelopmentBuild = true;
#else
    public const bool IsDevelopmentBuild = false;
#endif

    /// <summary>The game has no editor to run inside.</summary>
    public const bool RunsInEditor = false;
}
