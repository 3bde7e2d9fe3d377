namespace Vestrel.Folivar.Launch;

/// <summary>Copies the log to the data folder. The previous launch's file is kept, since that is the one wanted after a crash.</summary>
public sealed class LogFile
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    // An error in every frame must not fill the disk.
    private const long MostBytes = 8 << 20;

    private static LogFile? _current;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    static LogFile() => StaticState.OnReset(() => _current?.Close());

    private LogFile(string path) => _writer = new StreamWriter(path) { AutoFlush = true };

    /// <exception cref="IOException">The data folder cannot be written; the message names the file.</exception>
    public static void Open()
    {
        var path = Path.Combine(Runtime.DataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(Runtime.DataFolder, PreviousFileName), overwrite: true);
            }

            _current = new LogFile(path);
            LogSink.Open(_current.Write);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} cannot be written: {error.Message}", error);
        }
    }

    private void Write(PlainLogLine entry)
    {
        var time = DeviceClock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{time} {entry.Kind}: {entry.Text}\n{entry.StackTrace}".TrimEnd();
        lock (_lock)
        {
            try
            {
                if (_writer is { BaseStream.Position: < MostBytes })
                {
                    _writer.WriteLine(line);
                }
            }
            catch (IOException)
            {
                // A full disk costs the log, not the game.
                _writer = null;
            }
        }
    }

    private void Close()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
