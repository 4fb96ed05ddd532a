/*
 * Gives callers one static entry for five levels, Debug, Info, Warning, Error and Fatal, with the
 * same six overloads at each. The compiler picks the overload from the argument types, and the
 * call goes straight on to the FrameworkLog method of the same level, so nothing is filtered,
 * formatted or stored here. What a level does is up to the installed helper: LogFileHelper, for
 * one, drops Debug and Info.
 */
namespace Quillmere.Game.Framework;

/// <summary>The short name of <see cref="FrameworkLog"/> that most code logs through; each call forwards.</summary>
public static class Log
{
    public static void Debug(object? message) => FrameworkLog.Debug(message);
    /// <summary>
    /// A lone string, or a literal null, binds here rather than to the object or format overloads,
    /// so it travels as a message without arguments.
    /// </summary>
    public static void Debug(string? message) => FrameworkLog.Debug(message);
    /// <summary>
    /// The generic forms take one to three arguments with their own types, so this call neither
    /// boxes a value nor builds an array.
    /// </summary>
    public static void Debug<T>(string format, T arg0) => FrameworkLog.Debug(format, arg0);
    public static void Debug<T1, T2>(string format, T1 arg0, T2 arg1) => FrameworkLog.Debug(format, arg0, arg1);
    public static void Debug<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => FrameworkLog.Debug(format, arg0, arg1, arg2);
    /// <summary>
    /// Four or more arguments land here and are gathered into an array. An object array passed
    /// alone is spread as the arguments, while a string array binds to the one-argument generic
    /// form and counts as a single value.
    /// </summary>
    public static void Debug(string format, params object?[] args) => FrameworkLog.Debug(format, args);

    public static void Info(object? message) => FrameworkLog.Info(message);
    public static void Info(string? message) => FrameworkLog.Info(message);
    public static void Info<T>(string format, T arg0) => FrameworkLog.Info(format, arg0);
    public static void Info<T1, T2>(string format, T1 arg0, T2 arg1) => FrameworkLog.Info(format, arg0, arg1);
    public static void Info<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => FrameworkLog.Info(format, arg0, arg1, arg2);
    public static void Info(string format, params object?[] args) => FrameworkLog.Info(format, args);

    public static void Warning(object? message) => FrameworkLog.Warning(message);
    public static void Warning(string? message) => FrameworkLog.Warning(message);
    public static void Warning<T>(string format, T arg0) => FrameworkLog.Warning(format, arg0);
    public static void Warning<T1, T2>(string format, T1 arg0, T2 arg1) => FrameworkLog.Warning(format, arg0, arg1);
    public static void Warning<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => FrameworkLog.Warning(format, arg0, arg1, arg2);
    public static void Warning(string format, params object?[] args) => FrameworkLog.Warning(format, args);

    public static void Error(object? message) => FrameworkLog.Error(message);
    public static void Error(string? message) => FrameworkLog.Error(message);
    public static void Error<T>(string format, T arg0) => FrameworkLog.Error(format, arg0);
    public static void Error<T1, T2>(string format, T1 arg0, T2 arg1) => FrameworkLog.Error(format, arg0, arg1);
    public static void Error<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => FrameworkLog.Error(format, arg0, arg1, arg2);
    public static void Error(string format, params object?[] args) => FrameworkLog.Error(format, args);

    /// <summary>
    /// With LogFileHelper installed this level ends in a FrameworkException, so code after the call
    /// may not run.
    /// </summary>
    public static void Fatal(object? message) => FrameworkLog.Fatal(message);
    public static void Fatal(string? message) => FrameworkLog.Fatal(message);
    public static void Fatal<T>(string format, T arg0) => FrameworkLog.Fatal(format, arg0);
    public static void Fatal<T1, T2>(string format, T1 arg0, T2 arg1) => FrameworkLog.Fatal(format, arg0, arg1);
    public static void Fatal<T1, T2, T3>(string format, T1 arg0, T2 arg1, T3 arg2)
        => FrameworkLog.Fatal(format, arg0, arg1, arg2);
    public static void Fatal(string format, params object?[] args) => FrameworkLog.Fatal(format, args);
}
