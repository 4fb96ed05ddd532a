namespace Quillmere.Engine.Input;

/// <summary>The clipboard of a game without a window: text copied is kept in memory for the next paste.</summary>
public sealed class MemoryClipboard : IClipboard
{
    string? _text;

    public string? GetText() => _text;

    public void SetText(string text) => _text = text;
}
