/*
 * Runs one program on a worker and passes its output to the log line by line while it runs.
 * ExecuteScript first reports the command line, then awaits RunToEnd, and turns an exception into
 * a log line so that both completion callbacks still follow.
 */
using System.Diagnostics;

namespace Vestrel.Folivar.Importing;

/// <summary>Runs a program and logs what it prints. A run that fails still completes.</summary>
internal static class ScriptExecutionHandler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger(nameof(ScriptExecutionHandler), ColorPalette.Cream);

    public static async Task ExecuteScript(ScriptInfo scriptInfo, Action<string>? messageCallback, Action? onCompleteCallback)
    {
        try
        {
            messageCallback?.Invoke(scriptInfo.Message);
            await Workers.Run(() => RunToEnd(scriptInfo));
        }
        catch (Exception error)
        {
            Logger.LogError("Error while running script: " + error.Message);
        }

        // The script's own callback comes first, so a script that it requests is already queued
        // when the runner's callback looks for the next one.
        Log.Guard(scriptInfo.OnCompleted);
        onCompleteCallback?.Invoke();
    }

    private static void RunToEnd(ScriptInfo script)
    {
        using var process = new Process();
        process.StartInfo = new ProcessStartInfo(script.Command, script.Args)
        {
            WorkingDirectory = script.WorkingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,

            // Into a pipe, Python would hold its lines back until the end.
            Environment = { ["PYTHONUNBUFFERED"] = "1" },
        };
        process.OutputDataReceived += EachLine(line => Logger.LogInfo(line));
        process.ErrorDataReceived += EachLine(line => Logger.LogError(line));
        process.Start();
        // Both pipes are drained while the program runs; one left unread could fill up and block
        // it. WaitForExit without a timeout also waits for the end of both streams, so the last
        // lines are logged before the run counts as complete.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
    }

    private static DataReceivedEventHandler EachLine(Action<string> log) => (_, received) =>
    {
        // The end of a stream arrives as null data; blank lines are dropped along with it.
        if (!string.IsNullOrEmpty(received.Data))
        {
            log(received.Data);
        }
    };
}
