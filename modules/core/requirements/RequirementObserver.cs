/*
 * Runs a callback once all requirements hold, testing them at once and then again after each event
 * that may have changed their data. One observer holds one wait at a time, kept as the stored
 * callback and its subscriptions.
 */
namespace Vestrel.Core;

public sealed class RequirementObserver(
    IEventScheduler eventScheduler,
    IReadOnlyList<Requirement> requirements,
    ISubscribableDataProvider dataProvider) : IRequirementObserver
{
    private readonly List<IEventSubscription> _subscriptions = [];
    private Action? _callback;

    public bool AreRequirementsSatisfied() => RequirementChecker.AreRequirementsMet(requirements, dataProvider);

    public void ExecuteWhenSatisfied(Action? callback)
    {
        Unsubscribe();
        if (AreRequirementsSatisfied())
        {
            callback?.Invoke();
            return;
        }

        // Stored before subscribing, so that OnDataChanged finds it whenever an event arrives.
        _callback = callback;
        _subscriptions.AddRange(dataProvider.GetDataChangeSubscriptions(OnDataChanged));
        _subscriptions.ForEach(subscription => eventScheduler.Subscribe(subscription));
    }

    public void Unsubscribe()
    {
        // The scheduler gets back the very objects that were subscribed, which is why the list
        // keeps them.
        _subscriptions.ForEach(eventScheduler.Unsubscribe);
        _subscriptions.Clear();
        _callback = null;
    }

    // The wait ends before the callback runs: one event can match two subscriptions, and the callback may start a new wait.
    private void OnDataChanged()
    {
        if (AreRequirementsSatisfied())
        {
            var callback = _callback;
            Unsubscribe();
            callback?.Invoke();
        }
    }
}
