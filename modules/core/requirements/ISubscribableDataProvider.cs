namespace Vestrel.Core;

/// <summary>A data provider that knows after which events its values may have changed.</summary>
public interface ISubscribableDataProvider : IDataProvider
{
    /// <summary>New subscriptions that call <paramref name="onDataChanged"/>. The caller registers and removes them.</summary>
    IEnumerable<IEventSubscription> GetDataChangeSubscriptions(Action? onDataChanged);
}

public interface IRequirementDataProviderFactory
{
    ISubscribableDataProvider CreateSubscribableDataProvider(IReadOnlyList<Requirement> requirements);
}
