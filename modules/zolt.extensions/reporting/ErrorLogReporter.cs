/*
 * Gathers logged errors by message and shortened stack trace, and sends them as one queued
 * request. HandleLog runs on the thread that logs, so it only touches the concurrent dictionary
 * and passes the timer's restart to the main thread. SendBatch empties the dictionary when the
 * timer runs out.
 */
using System.Collections.Concurrent;

namespace Vestrel.ZOLT;

/// <summary>
/// Counts the errors logged on any thread, and sends them to the server in one batch when they have stopped for a moment.
/// </summary>
public sealed class ErrorLogReporter : EventScheduler
{
    private const string ErrorsKey = "errors";

    private readonly ConcurrentDictionary<string, ErrorEntry> _pendingErrors = new();
    private Routine? _batchTimer;

    public float BatchDelaySeconds { get; init; } = 2;

    public int MaxStackTraceLines { get; init; } = 2;

    protected override void OnStart() => Log.Written += HandleLog;

    protected override void OnDestroy()
    {
        Log.Written -= HandleLog;
        base.OnDestroy();
    }

    private void HandleLog(LogEntry logged)
    {
        if (logged.Kind is not (LogKind.Error or LogKind.Exception))
        {
            return;
        }

        var first = new ErrorEntry(logged.Message, TruncateStackTrace(logged.StackTrace), Count: 1);
        // The same error logged three times is one entry with Count 3. The update may run again
        // when threads compete, so it makes a new record and changes nothing else.
        _pendingErrors.AddOrUpdate(first.Message + first.StackTrace, first, (_, entry) => entry with { Count = entry.Count + 1 });
        MainThreadDispatcher.Enqueue(RestartBatchTimer);
    }

    private string TruncateStackTrace(string stackTrace) =>
        string.Join('\n', stackTrace.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Take(MaxStackTraceLines));

    private void RestartBatchTimer()
    {
        // Each error starts the delay over: with 2 seconds, errors at 0 and 1.5 are sent together
        // at 3.5.
        UnscheduleRoutine(_batchTimer);
        _batchTimer = IsActiveAndEnabled ? ScheduleIn(SendBatch, BatchDelaySeconds) : null;
    }

    private void SendBatch()
    {
        _batchTimer = null;
        List<string> lines = [];
        foreach (var key in _pendingErrors.Keys)
        {
            // Removal takes the entry with its final count; the same error logged afterwards
            // begins a new entry for the next batch.
            if (_pendingErrors.TryRemove(key, out var entry))
            {
                lines.Add($"[{entry.Count}] {entry.Message}\n{entry.StackTrace}");
            }
        }

        if (lines.Count > 0)
        {
            var data = new MessagePackAllowedTypeDictionary();
            data.Add(ErrorsKey, string.Join('\n', lines));
            CallEvent(ServerRequests.Queued(this, (int)ExtensionRequestTypes.GameError, data));
        }
    }

    private sealed record ErrorEntry(string Message, string StackTrace, int Count);
}
