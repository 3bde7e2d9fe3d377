namespace Vestrel.Core;

/// <summary>Owns subscriptions and timers on behalf of plain objects, so that they live and die with a scene object.</summary>
public interface IEventScheduler
{
    delegate void FocusChangedDelegate(bool hasFocus);

    delegate void ApplicationPauseDelegate(bool isPaused);

    void CallEvent(EventData eventData);

    void CallEventSync(EventData eventData);

    IEventSubscription Subscribe(IEventSubscription subscription);

    IEventSubscription Subscribe<T>(Action<T> handler)
        where T : class => Subscribe(new EventSubscription<T>(handler));

    void Unsubscribe(IEventSubscription? subscription);

    Routine ScheduleIn(Action? action, float seconds);

    /// <summary>At a time of <see cref="GameTime"/>, in Unix seconds.</summary>
    Routine ScheduleAt(Action? action, double seconds);

    Routine ScheduleWhen(Action? action, Func<bool> condition);

    Routine ScheduleNextFrame(Action? action);

    Routine ScheduleRepeatableUntil(Action? action, float step, Func<bool>? stopCondition = null, float delay = 0);

    Routine ScheduleRoutine(IEnumerator routine);

    void UnscheduleRoutine(Routine? routine);

    void SubscribeToFocusChanged(FocusChangedDelegate callback);

    void SubscribeToApplicationPause(ApplicationPauseDelegate callback);
}
