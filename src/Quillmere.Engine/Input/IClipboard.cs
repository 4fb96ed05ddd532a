namespace Quillmere.Engine.Input;

/// <summary>The system's clipboard, as text fields use it for copy and paste.</summary>
public interface IClipboard
{
    string? GetText();
    void SetText(string text);
}
