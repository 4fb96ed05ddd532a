using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Desktop.Platform;

/// <summary>
/// Opens web and mail addresses with the system's own handler, never through a shell. Anything but http, https
/// and mailto is refused, so that no address from a setting or a message can start a program or open a file.
/// </summary>
public sealed class SystemLinkOpener(LogFile log, Func<string, bool> open) : ILinkOpener
{
    /// <summary>The opener of the desktop, handing addresses to the system's handler for them.</summary>
    public static SystemLinkOpener ForDesktop(LogFile log) => new(log, url =>
    {
        if (SDL.SDL3.SDL_OpenURL(url)) return true;
        log.Warning($"The system could not open a link: {SDL.SDL3.SDL_GetError()}");
        return false;
    });

    public bool Open(string url)
    {
        if (Allowed(url) is not { } address)
        {
            log.Warning("A link was refused: only http, https and mailto addresses are opened.");
            return false;
        }
        return open(address);
    }

    /// <summary>The address as it is to be handed on, escaped; or null when it may not be opened.</summary>
    public static string? Allowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        var fine = uri.Scheme switch
        {
            "http" or "https" => uri.Host.Length > 0,
            "mailto" => uri.AbsoluteUri.Length > "mailto:".Length,
            _ => false,
        };
        return fine ? uri.AbsoluteUri : null;
    }
}
