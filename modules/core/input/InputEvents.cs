namespace Vestrel.Core;

/// <summary>Escape, which is a phone's back button, was pressed.</summary>
public sealed class DeviceBackButtonPressed(object? sender) : EventData(sender);

/// <summary>Holds input off, or lets go of it, under an owner's id. Input stays off while any owner holds it.</summary>
public sealed class SetTouchEnabledEvent(object? sender, bool isEnabled, int uid) : EventData(sender)
{
    /// <summary>Under the sender's own instance id, as is usual.</summary>
    public SetTouchEnabledEvent(Component sender, bool isEnabled)
        : this(sender, isEnabled, sender.InstanceId)
    {
    }

    public bool IsEnabled { get; } = isEnabled;

    public int Uid { get; } = uid;
}

/// <summary>Asks for exactly these action maps to be on.</summary>
public sealed class SwitchActionMapsEventData(object? sender, List<string> enabledActionMaps) : EventData(sender)
{
    public List<string> EnabledActionMaps { get; } = enabledActionMaps;
}

/// <summary>Registers a response to one action, or a listener object, with the dispatchers. Higher priorities are asked first.</summary>
public sealed class StartInputListeningEventData : EventData
{
    public StartInputListeningEventData(object? sender, string inputActionName, InputActionsDispatcher.InputResponse response, int priority)
        : base(sender) => (InputActionName, ActionTriggeredDelegate, Priority) = (inputActionName, response, priority);

    public StartInputListeningEventData(object? sender, object listener, int priority)
        : base(sender) => (Listener, Priority) = (listener, priority);

    public int Priority { get; }

    public object? Listener { get; }

    public string InputActionName { get; } = "";

    public InputActionsDispatcher.InputResponse? ActionTriggeredDelegate { get; }
}

/// <summary>Withdraws one response of a listener or, without one, everything that the listener registered.</summary>
public sealed class StopInputListeningEventData(
    object? sender,
    object listener,
    InputActionsDispatcher.InputResponse? delegateToUnsubscribe = null) : EventData(sender)
{
    public object Listener { get; } = listener;

    public InputActionsDispatcher.InputResponse? DelegateToUnsubscribe { get; } = delegateToUnsubscribe;
}
