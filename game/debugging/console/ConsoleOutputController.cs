namespace Vestrel.Folivar.Debugging;

public readonly record struct LogMessage(string Message, string StackTrace, string Time, LogKind Type);

/// <summary>Collects the warnings and errors of every thread for the console tab.</summary>
public sealed class ConsoleOutputController(VyrnBehaviourContainer container) : RegistrableVyrnBehaviour(container)
{
    // An error that repeats every frame must not eat the memory, nor make the tab too long to lay out.
    private const int MostEntries = 200;

    private readonly Lock _logsLock = new();
    private readonly Queue<LogMessage> _logs = [];

    /// <summary>A copy of the latest entries, oldest first.</summary>
    public IReadOnlyList<LogMessage> Logs
    {
        get
        {
            lock (_logsLock)
            {
                return [.. _logs];
            }
        }
    }

    public void HandleLog(LogEntry entry)
    {
        if (entry.Kind is not (LogKind.Error or LogKind.Exception or LogKind.Warning))
        {
            return;
        }

        var time = DeviceClock.LocalNow.TimeOfDay.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        lock (_logsLock)
        {
            _logs.Enqueue(new LogMessage(entry.Message, entry.StackTrace, time, entry.Kind));
            if (_logs.Count > MostEntries)
            {
                _logs.Dequeue();
            }
        }
    }

    public void ClearLogs()
    {
        lock (_logsLock)
        {
            _logs.Clear();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Log.Written += HandleLog;
    }

    protected override void OnDestroy()
    {
        Log.Written -= HandleLog;
        base.OnDestroy();
    }
}
