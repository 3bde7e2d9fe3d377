/*
 * Passes analytics events to the reporter, or into the saved queue while the game is paused. Start
 * and resume both empty that queue, in the order the events came. Defaults are filled in before
 * the choice between the two ways, so a queued event keeps the time and number of the moment it
 * was reported.
 */
namespace Vestrel.Folivar.Analytics;

public sealed class AnalyticsControllerInitializedEvent(object? sender) : EventData(sender);

/// <summary>The way out for every analytics event. While the game is paused, events wait in the save.</summary>
public sealed class AnalyticsController(
    VyrnBehaviourContainer container,
    AnalyticsStateAccessor analyticsStateAccessor,
    DefaultAnalyticsParameters defaults,
    IAnalyticsReporter reporter) : RegistrableVyrnBehaviour(container)
{
    private bool _paused;

    public bool IsInitialized { get; private set; }

    /// <param name="timestamp">Unix seconds; 0 is now.</param>
    public void ReportEvent(
        string eventName,
        MessagePackAllowedTypeDictionary? eventData = null,
        long timestamp = 0,
        bool fillDefaultData = true)
    {
        eventData ??= new MessagePackAllowedTypeDictionary();
        if (fillDefaultData)
        {
            // The timestamp is used only here. A caller that passes fillDefaultData as false has
            // to put the time into the data itself.
            FillDefaultData(eventData, timestamp);
        }

        if (_paused)
        {
            analyticsStateAccessor.AnalyticsState.EnqueueEvent(eventName, eventData);
        }
        else
        {
            reporter.ReportEvent(eventName, eventData);
        }
    }

    /// <summary>Each call takes the next event number.</summary>
    public void FillDefaultData(MessagePackAllowedTypeDictionary eventData, long timestamp = 0) =>
        defaults.AddTo(eventData, timestamp == 0 ? (long)GameTime.Current : timestamp);

    protected override void OnStart()
    {
        EventQueue.CallEvent(new AnalyticsControllerInitializedEvent(this));
        // A handler that runs inside the call above still sees false here.
        IsInitialized = true;
        SendQueuedEvents();
    }

    protected override void OnPause(bool paused)
    {
        _paused = paused;
        if (!paused)
        {
            SendQueuedEvents();
        }
    }

    private void SendQueuedEvents()
    {
        // The queue is already empty when the loop starts, so from here on the events live only in
        // these two lists.
        var (names, data) = analyticsStateAccessor.AnalyticsState.DequeueAllEvents();
        foreach (var (name, eventData) in names.Zip(data))
        {
            reporter.ReportEvent(name, eventData);
        }
    }
}
