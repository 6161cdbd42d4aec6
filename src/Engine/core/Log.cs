namespace Engine;

public enum LogSeverity { Info, Warning, Error, Exception }

/// <summary>The program's log, which goes to standard error.</summary>
public static class Log
{
    public static event Action<LogSeverity, string>? Written;

    public static void Info(object? message) => Write(LogSeverity.Info, message);
    public static void Warning(object? message) => Write(LogSeverity.Warning, message);
    public static void Error(object? message) => Write(LogSeverity.Error, message);
    public static void Exception(Exception exception) => Write(LogSeverity.Exception, exception);

    /// <summary>Runs a callback of the game; an exception is logged so that the frame can go on.</summary>
    public static void Guard(Action? callback)
    {
        if (callback != null) Guard(static action => action(), callback);
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogSeverity severity, object? message)
    {
        var text = message?.ToString() ?? "null";
        Console.Error.WriteLine($"[{severity}] {text}");
        Written?.Invoke(severity, text);
    }
}
