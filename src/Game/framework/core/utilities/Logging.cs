/*
 * Writes messages to the engine log, either directly through LogUtils or through LogKit, which
 * first compares their severity with a global level.
 */
namespace Tavix.Framework;

public static class LogUtils
{
    public static void Log(object? message) => Engine.Log.Info(message);

    public static void LogWarning(object? message) => Engine.Log.Warning(message);

    public static void LogError(object? message) => Engine.Log.Error(message);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));
}

/// <summary>Logging that a global level can silence.</summary>
public static class LogKit
{
    /// <summary>
    /// The order matters because levels are compared as numbers: at Warning, warnings and errors
    /// are written but normal messages are not.
    /// </summary>
    public enum LogLevel { None, Exception, Error, Warning, Normal, Max }

    public static LogLevel Level { get; set; } = LogLevel.Normal;

    public static void I(object msg, params object?[] args) => Write(LogLevel.Normal, Log.Info, msg, args);

    public static void W(object msg, params object?[] args) => Write(LogLevel.Warning, Log.Warning, msg, args);

    public static void E(object msg, params object?[] args) => Write(LogLevel.Error, Log.Error, msg, args);

    static void Write(LogLevel severity, Action<object> write, object msg, object?[] args)
    {
        // Without arguments the message is not used as a format, so braces in it need no doubling.
        if (Level >= severity) write(args.Length == 0 ? msg : string.Format($"{msg}", args));
    }
}
