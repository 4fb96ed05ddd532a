namespace Quillmere.Game.Framework;

/// <summary>
/// Misuse of the framework: a null handler, a module asked for by class, a second start of a machine. The message
/// is a fixed English sentence that names what was wrong.
/// </summary>
public sealed class FrameworkException : Exception
{
    public FrameworkException(string message) : base(message) { }

    public FrameworkException(string message, Exception inner) : base(message, inner) { }
}
