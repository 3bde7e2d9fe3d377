namespace Vestrel.Folivar.Debugging;

internal sealed class ConsoleOutputControllerTask : AsyncLoadingTask
{
    /// <summary>The log level is set here, so that it holds before the first task of all has run.</summary>
    public ConsoleOutputControllerTask(GameConfig config)
        : base(nameof(ConsoleOutputControllerTask), weight: 0) => GameLogger.CurrentLogLevel = config.LogLevel;

    protected override Task RunTaskAsync(ProgressChanged onProgressChanged) =>
        Runtime.IsDebug ? InstantiateKeptAsync(nameof(ConsoleOutputController)) : Task.CompletedTask;
}

internal sealed class ErrorLogReporterTask() : InstantiationTask(nameof(ErrorLogReporterTask), weight: 1, "ErrorLogReporter");
