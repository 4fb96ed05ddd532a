using System.Reflection;

namespace Quillmere.Game.Framework.Startup;

/// <summary>The version of the game, as the player sees it in the settings and as the saves remember it.</summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "1.0.0";
}
