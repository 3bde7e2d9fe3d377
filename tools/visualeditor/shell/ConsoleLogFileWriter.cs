/*
 * Keeps a log file for the run, named after its start time. Init writes the header and begins to
 * follow the log; from then on OnLogWritten queues the entries, and OnUpdate appends them in
 * batches through Flush. File errors are caught in Attempt and logged, so they don't stop the
 * editor. Init needs the final project path, since the file's place is worked out once.
 */
using System.Collections.Concurrent;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Writes the log of this run into the project folder, a second's worth at a time.</summary>
internal sealed class ConsoleLogFileWriter : VyrnBehaviour
{
    public const float FlushInterval = 1;

    private const int RuleLength = 80;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ConsoleLogFileWriter>(ColorPalette.Cream);

    private readonly ConcurrentQueue<string> _logQueue = [];
    private string? _logFilePath;
    private IDisposable? _following;
    private double _lastFlushTime;

    public void Init(VisualEditorSettings settings)
    {
        var start = DeviceClock.LocalNow;
        var folder = Path.Combine(settings.ProjectPath, settings.LogsOutputPath);
        var path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd_HH-mm-ss}.log", start));
        // The path and the subscription are set after the header is written. If the folder or file
        // cannot be made, both stay null, nothing is queued and Flush does nothing.
        Attempt(() =>
        {
            FileUtility.EnsureFolderExists(folder);
            File.WriteAllText(path, Header(start));
            _logFilePath = path;
            _following = LogSink.Open(OnLogWritten);
        });
    }

    protected override void OnUpdate()
    {
        if (FrameTime.Now - _lastFlushTime > FlushInterval)
        {
            Flush();
            _lastFlushTime = FrameTime.Now;
        }
    }

    protected override void OnDestroy()
    {
        // Stop following first, then write what is left; otherwise the entries since the last
        // interval would be lost.
        _following?.Dispose();
        Flush();
    }

    private static string Header(DateTime start) =>
        string.Format(CultureInfo.InvariantCulture, "Visual Editor Log - Started at {0:yyyy-MM-dd HH:mm:ss}\n", start)
        + $"Engine version: {Device.AppVersion}\n"
        + $"Build: {typeof(ConsoleLogFileWriter).Module.ModuleVersionId}\n"
        + $"Platform: {Device.Platform}\n"
        + new string('-', RuleLength) + "\n";

    private static void Attempt(Action write)
    {
        try
        {
            // IO and access errors end here; other exceptions pass on to the caller.
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Failed to write to log file: " + error.Message);
        }
    }

    /// <summary>
    /// An information entry becomes "[Log] text" on a line of its own; a failure has its stack
    /// trace below it.
    /// </summary>
    private void OnLogWritten(PlainLogLine entry) =>
        _logQueue.Enqueue($"[{entry.Kind.TypeName()}] {entry.Text}\n" + (entry.IsFailure ? entry.StackTrace + "\n" : ""));

    private void Flush()
    {
        if (_logQueue.IsEmpty || _logFilePath is not { } path)
        {
            return;
        }

        Attempt(() =>
        {
            // The file is opened before anything is dequeued, so if opening fails the entries stay
            // queued for the next flush.
            using var file = File.AppendText(path);
            while (_logQueue.TryDequeue(out var entry))
            {
                file.Write(entry);
            }
        });
    }
}
