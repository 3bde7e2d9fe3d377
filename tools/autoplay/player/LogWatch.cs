/*
 * Failures queue up from whichever thread logs them and are judged only when Check runs, so a text
 * allowed after an error was reported still excuses it.
 */
using System.Collections.Concurrent;

namespace Vestrel.Autoplay;

/// <summary>Collects logged errors, from any thread, and fails on those that the script has not allowed.</summary>
public sealed class LogWatch
{
    private const int TraceLines = 12;

    private readonly ConcurrentQueue<LogEntry> _errors = new();
    private readonly List<string> _allowed = [];

    public void Report(LogEntry entry)
    {
        if (entry.IsFailure)
        {
            _errors.Enqueue(entry);
        }
    }

    public void Allow(string text) => _allowed.Add(text);

    public void Check()
    {
        // Each error leaves the queue before it is judged; after a throw, the later ones wait for
        // the next call.
        while (_errors.TryDequeue(out var error))
        {
            if (!IsAllowed(error.Message))
            {
                throw new StepFailedException($"an error was logged: {error.Message}{FirstLinesOf(error.StackTrace)}");
            }
        }
    }

    private static string FirstLinesOf(string trace) => string.Concat(trace.Split('\n').Take(TraceLines).Select(line => $"\n{line}"));

    /// <summary>
    /// A case-sensitive match anywhere in the message is enough.
    /// </summary>
    private bool IsAllowed(string error) => _allowed.Any(error.Contains);
}
