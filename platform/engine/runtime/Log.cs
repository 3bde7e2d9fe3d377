using System.Text.RegularExpressions;

namespace Vestrel.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}

/// <summary>One line of the log. Only errors and worse carry a stack trace.</summary>
public readonly partial record struct LogEntry(LogKind Kind, string Message, string StackTrace)
{
    public bool IsFailure => Kind >= LogKind.Error;

    /// <summary>The message without the style tags that a log view on screen would draw, for a terminal or a file.</summary>
    public string PlainMessage => StyleTag().Replace(Message, "");

    [GeneratedRegex("</?(b|i|u|s|color|size|alpha)(=[^<>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex StyleTag();
}

/// <summary>Where every log line goes. It may be written from any thread, and listeners are called on that thread.</summary>
public static class Log
{
    static Log() => StaticState.OnReset(() => Written = null);

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    public static void Exception(Exception exception) => Exception(exception, context: null);

    public static void Exception(Exception exception, ISceneMember? context)
    {
        var where = context is null ? "" : $" (at {context})";
        Written?.Invoke(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}{where}", TraceOf(exception)));
    }

    public static void Write(LogKind kind, string message) =>
        Written?.Invoke(new LogEntry(kind, message, kind >= LogKind.Error ? CallerTrace() : ""));

    /// <summary>Runs a callback whose failure must not stop the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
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

    private static string TraceOf(Exception exception) =>
        exception.InnerException is { } cause ? $"{exception.StackTrace}\nCaused by {cause}" : exception.StackTrace ?? "";

    // Error reports are told apart by their first lines, so those must be the caller's and not the logging's own.
    private static string CallerTrace() =>
        string.Join('\n', Environment.StackTrace.Split('\n').Skip(1).SkipWhile(line => line.Contains(".Log.") || line.Contains("Logger.")));
}
