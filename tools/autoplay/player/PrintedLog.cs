namespace Vestrel.Autoplay;

/// <summary>The game's log as a run prints it when asked to, each line stamped with the seconds since the run began.</summary>
public static class PrintedLog
{
    public static Action<LogEntry> To(TextWriter terminal) =>
        LogSink.Plain(line => terminal.WriteLine($"[{FrameTime.RealNow:0.00}] {line.Kind}: {line.Text}"));
}
