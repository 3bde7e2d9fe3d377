namespace Vestrel.Core;

/// <summary>The navigation groups by context, and the stack of contexts. Only the groups of the one on top are interactable.</summary>
internal sealed class NavigationContexts(GameLogger logger)
{
    private readonly Stack<string> _groupContextStack = new();
    private readonly System.Collections.Generic.OrderedDictionary<string, List<INavigationGroup>> _navigationGroups = [];

    public string? Top => _groupContextStack.TryPeek(out var top) ? top : null;

    public List<INavigationGroup> ActiveGroups => Top is { } top ? _navigationGroups.GetValueOrDefault(top) ?? [] : [];

    public INavigationGroup? FindGroup(Func<INavigationGroup, bool> match) =>
        _navigationGroups.Values.SelectMany(groups => groups).FirstOrDefault(match);

    public void Register(INavigationGroup group)
    {
        _navigationGroups.TryAdd(group.NavigationContextName, []);
        _navigationGroups[group.NavigationContextName].Add(group);
        if (Top is null)
        {
            Activate(group.NavigationContextName);
        }

        logger.LogVerboseInfo($"Group '{group.GroupName}' registered.");
    }

    /// <summary>A context goes with its last group. Answers whether that took anything off the stack.</summary>
    public bool Unregister(INavigationGroup group)
    {
        var context = group.NavigationContextName;
        var groups = _navigationGroups.GetValueOrDefault(context) ?? [];
        groups.Remove(group);
        logger.LogVerboseInfo($"Group '{group.GroupName}' unregistered.");
        if (groups.Count > 0)
        {
            return false;
        }

        _navigationGroups.Remove(context);
        logger.LogVerboseInfo($"Context '{context}' empty. Removing from stack.");
        return RemoveFromStack(context);
    }

    public void Activate(string context)
    {
        if (!_navigationGroups.ContainsKey(context))
        {
            logger.LogWarning($"Context change to '{context}' requested - not found.");
            return;
        }

        if (Top == context)
        {
            return;
        }

        if (_groupContextStack.Contains(context))
        {
            logger.LogVerboseInfo($"Context '{context}' already in stack. Popping contexts above it.");
            PopAbove(context);
        }
        else
        {
            logger.LogVerboseInfo($"Pushing context '{context}' to the stack.");
            DisableActiveGroups();
            _groupContextStack.Push(context);
        }

        EnableActiveGroups();
    }

    /// <summary>Pops the context and all above it, enabling nothing yet. False when it was not on the stack.</summary>
    public bool RemoveFromStack(string context)
    {
        if (!_groupContextStack.Contains(context))
        {
            return false;
        }

        logger.LogVerboseInfo($"Removing all contexts above and including {context}.");
        PopAbove(context);
        Pop();
        return true;
    }

    /// <summary>Enables the top context; an empty stack first takes the oldest one. False when there is none at all.</summary>
    public bool RestoreTop()
    {
        if (Top is null && _navigationGroups.Count > 0)
        {
            _groupContextStack.Push(_navigationGroups.Keys.First());
        }

        EnableActiveGroups();
        return Top is not null;
    }

    private void PopAbove(string context)
    {
        while (Top != context)
        {
            Pop();
        }
    }

    private void Pop()
    {
        logger.LogVerboseInfo($"Popping context '{Top}' from the stack.");
        DisableActiveGroups();
        _groupContextStack.Pop();
    }

    private void DisableActiveGroups() => ActiveGroups.ForEach(group => group.SetInteractable(false));

    private void EnableActiveGroups()
    {
        foreach (var group in ActiveGroups)
        {
            group.SetInteractable(true);
            group.GroupContextActivated();
        }
    }
}
