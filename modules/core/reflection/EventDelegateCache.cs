/*
 * Finds an event and a method by name once, then attaches the method to the event, or detaches it,
 * on the objects it is given. Creation returns null when either name is not found, so callers must
 * check before subscribing.
 */
using System.Reflection;

namespace Vestrel.Core;

/// <summary>Connects a named C# event of one class to a named method of another.</summary>
public sealed class EventDelegateCache
{
    private readonly EventInfo _eventInfo;
    private readonly MethodInfo _methodInfo;

    private EventDelegateCache(EventInfo eventInfo, MethodInfo methodInfo)
    {
        _eventInfo = eventInfo;
        _methodInfo = methodInfo;
    }

    /// <summary>
    /// For an inherited method this is the base class that declares it, so CanBeSubscriber accepts
    /// other subclasses of that base too.
    /// </summary>
    public Type MethodOwner => _methodInfo.DeclaringType!;

    public static EventDelegateCache? Create<TEventOwner, TMethodOwner>(string eventName, string methodName) =>
        ReflectionUtility.GetMethod(typeof(TMethodOwner), methodName) is { } method
            ? CreateWithMethod<TEventOwner>(eventName, method)
            : null;

    public static EventDelegateCache? CreateWithMethod<TEventOwner>(string eventName, MethodInfo method) =>
        typeof(TEventOwner).GetEvent(eventName) is { } eventInfo ? new EventDelegateCache(eventInfo, method) : null;

    public bool CanBeSubscriber(object candidate) => MethodOwner.IsInstanceOfType(candidate);

    public void SubscribeToEvent<T>(T eventOwner, object methodOwner) => _eventInfo.AddEventHandler(eventOwner, HandlerOn(methodOwner));

    public void UnsubscribeToEvent<T>(T eventOwner, object methodOwner) =>
        _eventInfo.RemoveEventHandler(eventOwner, HandlerOn(methodOwner));

    public override string ToString() => $"[EDC: event:{_eventInfo.Name} += method:{_methodInfo.Name}]";

    /// <summary>
    /// Builds a new delegate on each call. Removal still works because delegates with the same
    /// target and method compare as equal. A signature that does not fit the event throws.
    /// </summary>
    private Delegate HandlerOn(object methodOwner) => _methodInfo.CreateDelegate(_eventInfo.EventHandlerType!, methodOwner);
}
