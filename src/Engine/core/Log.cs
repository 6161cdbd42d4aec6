using System.Text;

namespace Engine;

public enum LogSeverity { Info, Warning, Error, Exception }

/// <summary>The program's log, which goes to standard error.</summary>
public static class Log
{
    /// <summary>The most letters that a line quotes of a text from outside.</summary>
    public const int LongestQuote = 200;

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

    /// <summary>
    /// A text from outside (a reply, a download, a stored value) as a log line may quote it: its first letters, with any line
    /// break or other control letter written as its code, so that it stays on the line and cannot pass for another one.
    /// </summary>
    public static string Quote(object? value)
    {
        const int CodeLength = 6;
        var text = value?.ToString() ?? "null";
        var quoted = new StringBuilder();
        var taken = 0;
        while (taken < text.Length)
        {
            var isControl = char.IsControl(text[taken]);
            var letters = char.IsSurrogatePair(text, taken) ? 2 : 1;
            if (quoted.Length + (isControl ? CodeLength : letters) > LongestQuote) break;
            if (isControl) quoted.Append($"\\u{(int)text[taken]:x4}");
            else quoted.Append(text, taken, letters);
            taken += letters;
        }

        return taken == text.Length ? quoted.ToString() : $"{quoted}… ({text.Length} letters)";
    }

    static void Write(LogSeverity severity, object? message)
    {
        var text = message?.ToString() ?? "null";
        Console.Error.WriteLine($"[{severity}] {text}");
        Written?.Invoke(severity, text);
    }
}
