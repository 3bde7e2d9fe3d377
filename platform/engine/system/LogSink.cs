namespace Vestrel.Engine;

/// <summary>One line of the log as a terminal or a file shows it: the message without the style tags that only a log view on screen draws.</summary>
public readonly record struct PlainLogLine(LogKind Kind, string Text, string StackTrace)
{
    public bool IsFailure => Kind >= LogKind.Error;
}

/// <summary>
/// The one way for a place that is read as text, such as a terminal or a file, to follow the log. It never sees the marked-up message,
/// so no such place can print tags that nothing there would draw.
/// </summary>
public static class LogSink
{
    /// <summary>Hands every line from now on to <paramref name="write"/>, on the thread that logged it, until disposed.</summary>
    public static IDisposable Open(Action<PlainLogLine> write)
    {
        var follower = Plain(write);
        Log.Written += follower;
        return new Subscription(follower);
    }

    /// <summary>A listener for a host that subscribes it to the log itself, with every boot.</summary>
    public static Action<LogEntry> Plain(Action<PlainLogLine> write) =>
        entry => write(new PlainLogLine(entry.Kind, entry.PlainMessage, entry.StackTrace));

    private sealed class Subscription(Action<LogEntry> follower) : IDisposable
    {
        public void Dispose() => Log.Written -= follower;
    }
}
