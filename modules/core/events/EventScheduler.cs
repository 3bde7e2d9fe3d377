/*
 * Ties event subscriptions, timers and application callbacks to the life of one component.
 * Subscriptions go both to the global EventQueue and into a list kept here; OnDisable uses that
 * list to take them off the bus and OnEnable to put them back. The Schedule methods wrap an action
 * in an enumerator and start it as a routine of this component. Focus and pause callbacks are held
 * only here, and OnDestroy drops them together with the subscriptions.
 */
namespace Vestrel.Core;

/// <summary>
/// The base of event-driven components. Its subscriptions rest while it is disabled; its timers end for good when its scene object is
/// deactivated. A subclass that overrides a step calls the base step.
/// </summary>
public class EventScheduler : VyrnBehaviour, IEventScheduler
{
    private readonly List<IEventSubscription> _subscriptions = [];
    private readonly List<IEventScheduler.FocusChangedDelegate> _focusChangedActions = [];
    private readonly List<IEventScheduler.ApplicationPauseDelegate> _pauseActions = [];

    public void CallEvent(EventData eventData) => EventQueue.CallEvent(eventData);

    public void CallEventSync(EventData eventData) => EventQueue.CallEventSync(eventData);

    public IEventSubscription Subscribe(IEventSubscription subscription)
    {
        // Remembered here as well as on the bus, since OnEnable, OnDisable and UnsubscribeAndClear
        // only know what is in this list.
        _subscriptions.Add(subscription);
        return EventQueue.Subscribe(subscription);
    }

    /// <summary>The usual subscription: priority 0, any sender, for every event.</summary>
    public IEventSubscription Subscribe<T>(Action<T> handler)
        where T : class => Subscribe(new EventSubscription<T>(handler));

    public void Unsubscribe(IEventSubscription? subscription)
    {
        if (subscription is not null)
        {
            EventQueue.Unsubscribe(subscription);
            // Without this removal the next OnEnable would put the subscription back on the bus.
            _subscriptions.Remove(subscription);
        }
    }

    /// <summary>Drops every subscription and every focus and pause callback.</summary>
    public void UnsubscribeAndClear()
    {
        // The bus is told first, because clearing the list loses the only record here of what to
        // remove. Routines that are already running are not stopped.
        _subscriptions.ForEach(EventQueue.Unsubscribe);
        _subscriptions.Clear();
        _focusChangedActions.Clear();
        _pauseActions.Clear();
    }

    public Routine ScheduleIn(Action? action, float seconds) => StartRoutine(TriggerIn(action, seconds));

    public Routine ScheduleAt(Action? action, double seconds) => StartRoutine(TriggerAt(action, seconds));

    public Routine ScheduleWhen(Action? action, Func<bool> condition) => StartRoutine(TriggerWhen(action, condition));

    public Routine ScheduleNextFrame(Action? action) => StartRoutine(TriggerNextFrame(action));

    public Routine ScheduleRepeatableUntil(Action? action, float step, Func<bool>? stopCondition = null, float delay = 0) =>
        StartRoutine(TriggerRepeatableUntil(action, step, stopCondition, delay));

    public Routine ScheduleRoutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>
    /// Accepts null, so a caller may pass a routine that was never started.
    /// </summary>
    public void UnscheduleRoutine(Routine? routine) => routine?.Stop();

    public void SubscribeToFocusChanged(IEventScheduler.FocusChangedDelegate callback) => AddOnce(_focusChangedActions, callback);

    public void SubscribeToApplicationPause(IEventScheduler.ApplicationPauseDelegate callback) => AddOnce(_pauseActions, callback);

    /// <summary>
    /// A subscription made before this runs may already be on the bus; EventQueue ignores an equal
    /// one, so its handler is not called twice for an event.
    /// </summary>
    protected override void OnEnable() => _subscriptions.ForEach(subscription => EventQueue.Subscribe(subscription));

    protected override void OnDisable() => _subscriptions.ForEach(EventQueue.Unsubscribe);

    protected override void OnDestroy() => UnsubscribeAndClear();

    /// <summary>
    /// Runs over a copy, because a callback may add another or call UnsubscribeAndClear, and
    /// changing a list during its own ForEach throws. A callback dropped during the pass is still
    /// called in that pass.
    /// </summary>
    protected override void OnFocus(bool focused) => _focusChangedActions.ToList().ForEach(callback => callback(focused));

    protected override void OnPause(bool paused) => _pauseActions.ToList().ForEach(callback => callback(paused));

    /// <summary>
    /// Delegates are equal when they have the same method and target, so registering one method of
    /// one object twice leaves a single entry.
    /// </summary>
    private static void AddOnce<T>(List<T> callbacks, T callback)
    {
        if (!callbacks.Contains(callback))
        {
            callbacks.Add(callback);
        }
    }
}
