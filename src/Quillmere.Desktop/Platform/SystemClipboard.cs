using Quillmere.Engine.Input;
using static SDL.SDL3;

namespace Quillmere.Desktop.Platform;

/// <summary>The desktop's own clipboard, shared with every other program.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string? GetText()
    {
        if (!SDL_HasClipboardText()) return null;
        var text = SDL_GetClipboardText();
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public void SetText(string text) => SDL_SetClipboardText(text);
}
