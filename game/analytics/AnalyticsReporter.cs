namespace Vestrel.Folivar.Analytics;

/// <summary>The base of the components that turn a feature's events into analytics events, once the controller has started.</summary>
public abstract class AnalyticsReporter(VyrnBehaviourContainer gameSystemsContainer) : EventScheduler
{
    protected VyrnBehaviourContainer GameSystemsContainer { get; } = gameSystemsContainer;

    /// <summary>Set from <see cref="SubscribeToAnalyticsEvents"/> on.</summary>
    protected AnalyticsController AnalyticsController { get; private set; } = null!;

    protected override void OnStart()
    {
        if (GameSystemsContainer.Get<AnalyticsController>() is { IsInitialized: true })
        {
            OnAnalyticsControllerInitialized();
        }
        else
        {
            Subscribe<AnalyticsControllerInitializedEvent>(_ => OnAnalyticsControllerInitialized());
        }
    }

    /// <summary>The only place to subscribe: whatever was subscribed earlier has just been dropped.</summary>
    protected abstract void SubscribeToAnalyticsEvents();

    private void OnAnalyticsControllerInitialized()
    {
        UnsubscribeAndClear();
        AnalyticsController = GameSystemsContainer.Require<AnalyticsController>();
        SubscribeToAnalyticsEvents();
    }
}
