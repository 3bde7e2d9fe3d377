/*
 * Calls listener objects directly when an action triggers, without the per-frame buffer of the
 * base class. Clicks and submits pass a throttle, each with its own state, while cancels skip it.
 * An offer ends at the first listener that answers true.
 */
namespace Vestrel.Core;

/// <summary>Also offers clicks, submits and cancels to listener objects, highest priority first.</summary>
public sealed class UIActionsDispatcher : InputActionsDispatcher
{
    private const float UsualDelaySeconds = 0.05f;

    private readonly List<UIListenerData> _inputListeners = [];
    private Press _click;
    private Press _submit;

    public float ClickDelayBetweenDispatchInSeconds { get; init; } = UsualDelaySeconds;

    public float SubmitDelayBetweenDispatchInSeconds { get; init; } = UsualDelaySeconds;

    public void OnClick(ActionContext context) =>
        OfferThrottled(context, ref _click, ClickDelayBetweenDispatchInSeconds, listener => listener.OnClick(context));

    public void OnSubmit(ActionContext context) =>
        OfferThrottled(context, ref _submit, SubmitDelayBetweenDispatchInSeconds, listener => listener.OnSubmit(context));

    public void OnCancel(ActionContext context) => Offer(listener => listener.OnCancel(context));

    public override void AddNewListener(object? listener, int priority)
    {
        // An object that does not implement IInputListenerUI, or null, is ignored.
        if (listener is IInputListenerUI interfaceListener)
        {
            _inputListeners.Insert(FindInsertionLocation(priority), new UIListenerData(priority, interfaceListener));
        }
    }

    public override void RemoveExistingListener(object? listener) =>
        _inputListeners.RemoveAll(entry => ReferenceEquals(entry.Listener, listener));

    protected override int FindInsertionLocation(int priority) => _inputListeners.Count(entry => entry.Priority > priority);

    /// <summary>
    /// Works on a copy, so a listener may add or remove listeners while it is being asked.
    /// </summary>
    private bool Offer(Func<IInputListenerUI, bool> consumes) => _inputListeners.ToArray().Any(entry => consumes(entry.Listener));

    private void OfferThrottled(ActionContext context, ref Press press, float delay, Func<IInputListenerUI, bool> consumes)
    {
        var now = TimeUtility.CurrentTimeLocal;

        // The distance, not the difference: a clock that was set back must not shut input out until it has caught up.
        var isTooSoon = !press.InProgress && Math.Abs(now - press.LastDispatchTime) < delay;
        // Only consumed input updates the throttle, so a press nobody used does not delay the
        // next. With a delay of 0.05, a Started consumed at 10.00 lets its Cancelled through at
        // 10.02, because the press is in progress. If that is consumed too, a Started at 10.04 is
        // dropped and one at 10.08 passes.
        if (!isTooSoon && Offer(consumes))
        {
            UpdateActionProgress(context, ref press.InProgress);
            press.LastDispatchTime = now;
        }
    }

    private readonly record struct UIListenerData(int Priority, IInputListenerUI Listener);

    /// <summary>
    /// A mutable struct, handed over by ref so that the throttle writes to the dispatcher's own
    /// field and not to a copy.
    /// </summary>
    private struct Press
    {
        public bool InProgress;
        public double LastDispatchTime;
    }
}
