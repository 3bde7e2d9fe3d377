namespace Vestrel.Folivar.Session;

/// <summary>Earlier launches were left before loading had ended.</summary>
public sealed class LoadingFailedEvent(object sender, IReadOnlyList<LoadingFailedData> failedItems) : EventData(sender)
{
    public IReadOnlyList<LoadingFailedData> FailedItems { get; } = failedItems;
}
