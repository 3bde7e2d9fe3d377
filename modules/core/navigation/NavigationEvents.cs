namespace Vestrel.Core;

public sealed class NavigationGroupRegistered(INavigationGroup sender) : EventData(sender)
{
    public INavigationGroup NavigationGroup { get; } = sender;
}

public sealed class NavigationGroupUnregistered(INavigationGroup sender) : EventData(sender)
{
    public INavigationGroup NavigationGroup { get; } = sender;
}

/// <summary>Brings a context, as a rule a menu's name, to the top of the stack, or takes it off.</summary>
public sealed class NavigationContextChangeRequested(object? sender, string contextName, bool activate = true) : EventData(sender)
{
    public string ContextName { get; } = contextName;

    public bool Activate { get; } = activate;
}

public sealed class NavigationGroupFocusRequested(object? sender, string navigationGroupName) : EventData(sender)
{
    public string NavigationGroupName { get; } = navigationGroupName;
}

/// <summary>Moves the focus to the next group of the top context.</summary>
public sealed class NavigationGroupSwitchRequested(object? sender) : EventData(sender);
