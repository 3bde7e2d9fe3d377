namespace Vestrel.Loading;

/// <summary>Raised once a launch, when the last start-up task is done.</summary>
public sealed class GameLoadedEvent(object sender, double loadingTime) : EventData(sender)
{
    /// <summary>Seconds from the start of the first task to the end of the last.</summary>
    public double LoadingTime { get; } = loadingTime;
}

/// <summary>A task has failed, so loading will never end.</summary>
public sealed class LoadingStoppedEvent(object sender, string reason) : EventData(sender)
{
    public string Reason { get; } = reason;
}
