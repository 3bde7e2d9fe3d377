namespace Vestrel.ZOLT;

/// <summary>Sends analytics events to the game server, through the queue that outlasts a closed game.</summary>
public sealed class ZoltAnalyticsReporter : IAnalyticsReporter
{
    public const string EventNameKey = "EventName";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ZoltAnalyticsReporter>(ColorPalette.Jade);

    public void ReportEvent(string eventName, MessagePackAllowedTypeDictionary? eventData)
    {
        eventData ??= new MessagePackAllowedTypeDictionary();
        eventData.UpdateOrAdd(EventNameKey, eventName);
        EventQueue.CallEventSync(ServerRequests.Queued(this, (int)ExtensionRequestTypes.Analytics, eventData));
        Logger.LogVerboseInfo("Event reported: " + eventName);
    }
}
