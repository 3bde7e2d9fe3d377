namespace Vestrel.Core;

/// <summary>Vibrates whenever one of the listed events is delivered.</summary>
public sealed class HapticFeedbackController(IHapticFeedbackObjectsProvider objectsProvider) : EventScheduler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<HapticFeedbackController>(Color.White);

    public IReadOnlyList<HapticFeedbackSubscriptionEntry> FeedbackElements { get; init; } = [];

    protected override void OnWake()
    {
        base.OnWake();
        var handler = new HapticFeedbackHandler(objectsProvider.GetHapticFeedbackPlayer(), objectsProvider.GetHapticFeedbackSettings());
        foreach (var entry in FeedbackElements)
        {
            if (EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.FullName == entry.EventTypeName) is { } eventType)
            {
                Subscribe(
                    new EventSubscription(eventType, _ => handler.PlayHapticFeedback(entry.Function, entry.Intensity, entry.Duration)));
            }
            else
            {
                Logger.LogError($"Type {entry.EventTypeName} not found.");
            }
        }
    }

    /// <summary>An event class, by its full name, and how it feels. A duration of zero stands for the settings' default.</summary>
    public sealed record HapticFeedbackSubscriptionEntry(
        string EventTypeName,
        HapticFeedbackFunction Function,
        HapticFeedbackIntensity Intensity,
        float Duration = 0);
}
