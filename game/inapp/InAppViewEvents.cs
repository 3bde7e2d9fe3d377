namespace Vestrel.Folivar.InApp;

/// <summary>The shop has been filled.</summary>
public sealed class InAppViewOpenedEvent(object? sender, CurrencyType openedCurrencyType, string placement) : EventData(sender)
{
    public CurrencyType OpenedCurrencyType { get; } = openedCurrencyType;

    public string Placement { get; } = placement;
}

/// <summary>The shop has begun to close.</summary>
public sealed class InAppViewClosedEvent(object? sender) : EventData(sender);

/// <summary>Asks the open shop for another currency's section.</summary>
public sealed class SwitchInAppCurrencySectionEvent(object? sender, CurrencyType currencyTypeToSwitchTo) : EventData(sender)
{
    public CurrencyType CurrencyTypeToSwitchTo { get; } = currencyTypeToSwitchTo;
}

/// <summary>Asks the open shop to scroll to a section.</summary>
public sealed class SwitchInAppSectionEvent(object? sender, InAppSections section) : EventData(sender)
{
    public InAppSections Section { get; } = section;
}

/// <summary>A section of the open shop has changed its height.</summary>
public sealed class RefreshInAppLayoutEvent(object? sender) : EventData(sender);
