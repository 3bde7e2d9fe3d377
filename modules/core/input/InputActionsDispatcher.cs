/*
 * Buffers action callbacks as they arrive and hands them out once per update. OnInputEvent stores
 * each step; OnUpdate checks Escape, empties the buffer and asks the responses to each action,
 * highest priority first, until one answers true. Responses and listener objects come and go
 * through start and stop events, which the subscriptions made in OnEnable route to the methods
 * here. How listener objects are stored and called is left to the subclass.
 */
namespace Vestrel.Core;

/// <summary>
/// Collects a frame's action callbacks and offers each to the responses registered for it. It also watches the back button.
/// </summary>
public abstract class InputActionsDispatcher : EventScheduler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<InputActionsDispatcher>(ColorPalette.Coral);

    private readonly Dictionary<string, List<InputResponseFunc>> _inputResponseActions = [];
    private readonly List<InputData> _currentFrameCallbackContexts = [];
    private Vector2 _lastContactPosition;
    private IEventSubscription? _addListenerSubscription;
    private IEventSubscription? _removeListenerSubscription;

    /// <summary>Answers true when it has used the input up.</summary>
    public delegate bool InputResponse(InputData input);

    /// <summary>Drops the whole input of a frame whose last contact lies over a graphic.</summary>
    public bool GraphicsBlockInput { get; init; }

    /// <summary>
    /// Performed leaves the flag alone, so an action counts as in progress from Started until
    /// Cancelled.
    /// </summary>
    public static void UpdateActionProgress(ActionContext context, ref bool progress) => progress = context.Phase switch
    {
        ActionPhase.Started => true,
        ActionPhase.Cancelled => false,
        _ => progress,
    };

    public void OnInputEvent(ActionContext context)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _currentFrameCallbackContexts.Add(new InputData(context.Action, context.Phase, context.Time, context.Value));
        // Performed stores the contact's position and Cancelled resets it to zero, while Started
        // changes nothing. The hit test in OnUpdate uses the last value written, for all of the
        // frame's inputs together.
        if (context.Action.Name == InputActionNames.ContactStart && context.Phase != ActionPhase.Started)
        {
            _lastContactPosition = context.Phase == ActionPhase.Performed ? context.ReadVector() : Vector2.Zero;
        }
    }

    /// <summary>Among equal priorities, the latest registration is asked first.</summary>
    public void AddInputResponseCallback(string actionName, int priority, InputResponse responseCallback)
    {
        _inputResponseActions.TryAdd(actionName, []);
        var responses = _inputResponseActions[actionName];
        // The number of strictly higher priorities is the insertion index, which keeps the list
        // sorted. With priorities 5, 3, 3, a new 3 goes to index 1, before the older ones.
        // Duplicates are not filtered: a response added twice is asked twice.
        responses.Insert(responses.Count(other => other.Priority > priority), new InputResponseFunc(responseCallback, priority));
    }

    /// <summary>
    /// Delegates are equal when method and target are, so naming the same method again matches the
    /// earlier registration. The listener must also be the delegate's target, or nothing is
    /// removed.
    /// </summary>
    public void RemoveInputResponseDelegate(InputResponse callback, object listener) =>
        RemoveResponses(response => response == callback && ReferenceEquals(response.Target, listener));

    public void RemoveAllInputResponseActionsForListener(object listener) =>
        RemoveResponses(response => ReferenceEquals(response.Target, listener));

    public abstract void AddNewListener(object? listener, int priority);

    public abstract void RemoveExistingListener(object? listener);

    protected abstract int FindInsertionLocation(int priority);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Once these fields are set, enabling again does not subscribe a second time, which could
        // register each response twice.
        _addListenerSubscription ??= Subscribe<StartInputListeningEventData>(OnStartListening);
        _removeListenerSubscription ??= Subscribe<StopInputListeningEventData>(OnStopListening);
    }

    protected override void OnUpdate()
    {
        // Comes before the early return, so that Escape is noticed even in a frame without action
        // callbacks.
        CheckBackButton();
        if (_currentFrameCallbackContexts.Count == 0)
        {
            return;
        }

        // Taken out first: a response that switches touch off cancels actions, and those steps belong to the next frame.
        InputData[] inputs = [.. _currentFrameCallbackContexts];
        _currentFrameCallbackContexts.Clear();
        // The buffer is already empty here, so blocked input is lost and not offered again in the
        // next frame.
        if (!GraphicsBlockInput || EventSystem.HitAt(_lastContactPosition) is null)
        {
            Array.ForEach(inputs, Dispatch);
        }
    }

    private void CheckBackButton()
    {
        // A failure while reading the key or sending the event is logged and stops here, so
        // OnUpdate still dispatches the frame's actions.
        try
        {
            if (Input.WasPressed(Key.Escape))
            {
                CallEvent(new DeviceBackButtonPressed(this));
            }
        }
        catch (Exception exception)
        {
            Logger.LogError("Error while checking back button: " + exception.Message);
        }
    }

    private void Dispatch(InputData input)
    {
        // The copy lets a response add or remove responses during the loop, which would otherwise
        // break the enumeration. Such changes count from the next dispatched input on.
        foreach (var response in _inputResponseActions.GetValueOrDefault(input.Action.Name)?.ToArray() ?? [])
        {
            if (response.ResponseCallback(input))
            {
                return;
            }
        }
    }

    private void RemoveResponses(Predicate<InputResponse> match)
    {
        foreach (var responses in _inputResponseActions.Values)
        {
            responses.RemoveAll(response => match(response.ResponseCallback));
        }
    }

    private void OnStartListening(StartInputListeningEventData request)
    {
        // The event's constructors set either a delegate or a listener object, so the delegate's
        // presence tells the two requests apart.
        if (request.ActionTriggeredDelegate is { } response)
        {
            AddInputResponseCallback(request.InputActionName, request.Priority, response);
        }
        else
        {
            AddNewListener(request.Listener, request.Priority);
        }
    }

    private void OnStopListening(StopInputListeningEventData request)
    {
        if (request.DelegateToUnsubscribe is { } response)
        {
            RemoveInputResponseDelegate(response, request.Listener);
        }
        else
        {
            // One listener may be registered both as an object and through delegates, so both
            // kinds are removed.
            RemoveExistingListener(request.Listener);
            RemoveAllInputResponseActionsForListener(request.Listener);
        }
    }

    /// <summary>One step of an action, kept until the frame's dispatch.</summary>
    public readonly record struct InputData(InputAction Action, ActionPhase Phase, double Time, object? Value)
    {
        /// <summary>
        /// A null value or one of another type reads as the default, such as a zero vector, without
        /// an exception.
        /// </summary>
        public T? ReadValue<T>() => Value is T value ? value : default;
    }

    private readonly record struct InputResponseFunc(InputResponse ResponseCallback, int Priority);
}
