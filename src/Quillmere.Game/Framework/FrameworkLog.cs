/*
 * Passes log messages of five levels to the one ILogHelper installed for the game on this thread.
 * Each public method looks the helper up through Helper, builds the text with a private Format
 * overload if it was given a format, and hands level and message to ILogHelper.Log. The helper is
 * kept in FrameworkState, not in a static field, so games running side by side each have their
 * own. SetLogHelper has to run before the first message that should be seen, as nothing is
 * buffered.
 */
using System.Globalization;

namespace Quillmere.Game.Framework;

/// <summary>
/// The numbers rise with severity, so levels can be compared: Warning (2) is below Error (3).
/// </summary>
public enum FrameworkLogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3, Fatal = 4 }

/// <summary>
/// The framework's log: five levels, six forms each. It writes nothing itself; each message, already formatted,
/// goes to the helper installed for this game. With no helper installed nothing is formatted or written, Fatal
/// included (the helper's absence skips the formatting too).
/// </summary>
public static class FrameworkLog
{
    /// <summary>
    /// The receiving end of the log; where a message goes, and whether a level is filtered out, is
    /// decided by its implementation.
    /// </summary>
    public interface ILogHelper
    {
        /// <summary>
        /// The message may be null, or an object that is not a string, because the single-argument
        /// forms pass on what they were given.
        /// </summary>
        void Log(FrameworkLogLevel level, object? message);
    }

    /// <summary>Installs the helper of the game on this thread; null removes it.</summary>
    public static void SetLogHelper(ILogHelper? logHelper) => FrameworkState.Current.LogHelper = logHelper;

    /// <summary>
    /// Reads Existing rather than Current, so a log call never creates the framework state. The
    /// result is null when no game is bound to the thread, when its state is not made yet, or when
    /// no helper is set.
    /// </summary>
    static ILogHelper? Helper => FrameworkState.Existing?.LogHelper;

    /// <summary>
    /// The invariant culture keeps the text the same on every system: "{0:0.0}" with 1.5 gives
    /// "1.5", also where the local decimal sign is a comma. A placeholder without an argument, such
    /// as {1} here, makes string.Format throw a FormatException.
    /// </summary>
    static string Format<T>(string format, T arg0) => string.Format(CultureInfo.InvariantCulture, format, arg0);

    static string Format<T1, T2>(string format, T1 arg0, T2 arg1)
        => string.Format(CultureInfo.InvariantCulture, format, arg0, arg1);

    static string Format<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2);

    /// <summary>
    /// Being non-generic, this overload wins over Format&lt;T&gt; for an object array, so the
    /// elements fill the placeholders one by one instead of the array counting as a single
    /// argument.
    /// </summary>
    static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// The object goes to the helper as it is; turning it into text is left to the helper.
    /// </summary>
    public static void Debug(object? message) => Helper?.Log(FrameworkLogLevel.Debug, message);
    /// <summary>
    /// A lone string binds here and skips Format, so braces in it are plain text and cannot cause a
    /// format error.
    /// </summary>
    public static void Debug(string? message) => Helper?.Log(FrameworkLogLevel.Debug, message);
    /// <summary>
    /// The null-conditional call also skips its arguments, so Format does not run when Helper is
    /// null. The caller's own argument expressions are still evaluated.
    /// </summary>
    public static void Debug<T>(string format, T arg0) => Helper?.Log(FrameworkLogLevel.Debug, Format(format, arg0));
    public static void Debug<T1, T2>(string format, T1 arg0, T2 arg1)
        => Helper?.Log(FrameworkLogLevel.Debug, Format(format, arg0, arg1));
    public static void Debug<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => Helper?.Log(FrameworkLogLevel.Debug, Format(format, arg0, arg1, arg2));
    /// <summary>
    /// Calls with four or more arguments land here, as does a ready-made object array.
    /// </summary>
    public static void Debug(string format, params object?[] args)
        => Helper?.Log(FrameworkLogLevel.Debug, Format(format, args));

    public static void Info(object? message) => Helper?.Log(FrameworkLogLevel.Info, message);
    public static void Info(string? message) => Helper?.Log(FrameworkLogLevel.Info, message);
    public static void Info<T>(string format, T arg0) => Helper?.Log(FrameworkLogLevel.Info, Format(format, arg0));
    public static void Info<T1, T2>(string format, T1 arg0, T2 arg1)
        => Helper?.Log(FrameworkLogLevel.Info, Format(format, arg0, arg1));
    public static void Info<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => Helper?.Log(FrameworkLogLevel.Info, Format(format, arg0, arg1, arg2));
    public static void Info(string format, params object?[] args)
        => Helper?.Log(FrameworkLogLevel.Info, Format(format, args));

    public static void Warning(object? message) => Helper?.Log(FrameworkLogLevel.Warning, message);
    public static void Warning(string? message) => Helper?.Log(FrameworkLogLevel.Warning, message);
    public static void Warning<T>(string format, T arg0)
        => Helper?.Log(FrameworkLogLevel.Warning, Format(format, arg0));
    public static void Warning<T1, T2>(string format, T1 arg0, T2 arg1)
        => Helper?.Log(FrameworkLogLevel.Warning, Format(format, arg0, arg1));
    public static void Warning<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => Helper?.Log(FrameworkLogLevel.Warning, Format(format, arg0, arg1, arg2));
    public static void Warning(string format, params object?[] args)
        => Helper?.Log(FrameworkLogLevel.Warning, Format(format, args));

    public static void Error(object? message) => Helper?.Log(FrameworkLogLevel.Error, message);
    public static void Error(string? message) => Helper?.Log(FrameworkLogLevel.Error, message);
    public static void Error<T>(string format, T arg0) => Helper?.Log(FrameworkLogLevel.Error, Format(format, arg0));
    public static void Error<T1, T2>(string format, T1 arg0, T2 arg1)
        => Helper?.Log(FrameworkLogLevel.Error, Format(format, arg0, arg1));
    public static void Error<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => Helper?.Log(FrameworkLogLevel.Error, Format(format, arg0, arg1, arg2));
    public static void Error(string format, params object?[] args)
        => Helper?.Log(FrameworkLogLevel.Error, Format(format, args));

    /// <summary>
    /// Nothing here stops the caller: Fatal is passed on like the other levels and returns if the
    /// helper returns. FrameworkComponent.TakeModule counts on the helper to raise at this level.
    /// </summary>
    public static void Fatal(object? message) => Helper?.Log(FrameworkLogLevel.Fatal, message);
    public static void Fatal(string? message) => Helper?.Log(FrameworkLogLevel.Fatal, message);
    public static void Fatal<T>(string format, T arg0) => Helper?.Log(FrameworkLogLevel.Fatal, Format(format, arg0));
    public static void Fatal<T1, T2>(string format, T1 arg0, T2 arg1)
        => Helper?.Log(FrameworkLogLevel.Fatal, Format(format, arg0, arg1));
    public static void Fatal<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => Helper?.Log(FrameworkLogLevel.Fatal, Format(format, arg0, arg1, arg2));
    public static void Fatal(string format, params object?[] args)
        => Helper?.Log(FrameworkLogLevel.Fatal, Format(format, args));
}
