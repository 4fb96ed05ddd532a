namespace Quillmere.Game.Framework;

/// <summary>Silent below Fatal; at Fatal it raises an error carrying the message, ending the call.</summary>
public sealed class DefaultLogHelper : FrameworkLog.ILogHelper
{
    public void Log(FrameworkLogLevel level, object? message)
    {
        if (level < FrameworkLogLevel.Fatal) return;
        throw new FrameworkException(message?.ToString() ?? "");
    }
}
