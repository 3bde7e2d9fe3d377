namespace Vestrel.Core;

/// <summary>Waits for a set of requirements to hold.</summary>
public interface IRequirementObserver
{
    bool AreRequirementsSatisfied();

    /// <summary>Runs the callback once: now if the requirements hold, else when they first do. It replaces an earlier one.</summary>
    void ExecuteWhenSatisfied(Action? callback);

    void Unsubscribe();
}

public interface IRequirementObserverFactory
{
    IRequirementObserver CreateRequirementObserver(IReadOnlyList<Requirement> requirements);

    IRequirementObserver CreateRequirementObserverWithEventScheduler(
        IReadOnlyList<Requirement> requirements, IEventScheduler eventScheduler);
}
