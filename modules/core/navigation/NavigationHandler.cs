/*
 * Turns navigation events, input method changes and selection changes into one focused group and
 * one selected element. NavigationContexts holds the groups and decides which context is on top;
 * this class adds an index into the top context's groups, and the two together give FocusedGroup.
 * Requests change the context or the index first and then call HighlightCurrent, which selects the
 * group's element. The selection comes back through OnFocusedElementChanged, where the group
 * remembers it.
 */
namespace Vestrel.Core;

/// <summary>Moves the focus between navigation groups. It selects elements itself only for a keyboard or a controller.</summary>
public sealed class NavigationHandler
{
    /// <summary>
    /// While this is false the logger is disabled, so its warnings are not written either.
    /// </summary>
    private const bool ShowDebugLogs = false;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<NavigationHandler>(ColorPalette.SteelBlue, ShowDebugLogs);

    private readonly NavigationContexts _contexts = new(Logger);
    private readonly IEventScheduler _eventScheduler;
    private readonly EventSystem _eventSystem;
    private InputMethodType _currentInputMethodType;
    /// <summary>
    /// Counts within the top context's groups and may run past their number; FocusedGroup wraps it.
    /// With three groups, a switch from index 2 gives 3, and 3 % 3 is the first group again.
    /// </summary>
    private int _currentGroupIndex;

    public NavigationHandler(IEventScheduler eventScheduler, EventSystem eventSystem, InputMethodType inputMethodType)
    {
        _eventScheduler = eventScheduler;
        _eventSystem = eventSystem;
        eventScheduler.Subscribe<NavigationGroupRegistered>(registered => _contexts.Register(registered.NavigationGroup));
        eventScheduler.Subscribe<NavigationGroupUnregistered>(OnGroupUnregistered);
        eventScheduler.Subscribe<NavigationContextChangeRequested>(OnContextChangeRequested);
        eventScheduler.Subscribe<NavigationGroupFocusRequested>(OnGroupFocusRequested);
        eventScheduler.Subscribe<NavigationGroupSwitchRequested>(_ => FocusGroupAt(_currentGroupIndex + 1));
        OnInputMethodChanged(inputMethodType);
    }

    public bool IsNavigationEnabled => _currentInputMethodType is InputMethodType.Keyboard or InputMethodType.Controller;

    private INavigationGroup? FocusedGroup =>
        _contexts.ActiveGroups is { Count: > 0 } groups && _currentGroupIndex >= 0 ? groups[_currentGroupIndex % groups.Count] : null;

    /// <summary>The element of the focused group that keys would select now, if any.</summary>
    public SceneObject? CurrentElement => FocusedGroup?.GetFocusedElement();

    public void HighlightElement(SceneObject? element) => _eventSystem.Select(element);

    public void OnInputMethodChanged(InputMethodType type)
    {
        _currentInputMethodType = type;
        Logger.LogVerboseInfo("Input method changed to '{0}'", type);
        if (!IsNavigationEnabled && !Input.WantsText)
        {
            // A field being typed into keeps the keyboard when the mouse moves: the next keys are still the player's name.
            HighlightElement(null);
        }
        else if (_eventSystem.Selected is null)
        {
            HighlightCurrent();
        }
    }

    /// <summary>
    /// Entering a group by keys goes back to its remembered element. If B is remembered and the
    /// arrows reach A, B is selected instead; when B is then reported, its group already has the
    /// focus, so B is simply stored.
    /// </summary>
    public void OnFocusedElementChanged(SceneObject? element)
    {
        if (element is null || _contexts.FindGroup(each => each.HasElement(element)) is not { } group)
        {
            return;
        }

        // Worked out before SetGroupFocus, which makes this group the focused one.
        var isEntering = group != FocusedGroup;
        if (isEntering)
        {
            SetGroupFocus(group);
        }

        if (isEntering && group.ShouldRememberLastFocusedElement && IsNavigationEnabled)
        {
            var remembered = group.GetFocusedElement();
            HighlightElement(remembered);
            group.ShowFocusOverlay(remembered);
        }
        else
        {
            group.SetFocusedElement(element);
        }
    }

    private void OnGroupUnregistered(NavigationGroupUnregistered unregistered)
    {
        if (_contexts.Unregister(unregistered.NavigationGroup))
        {
            // The context underneath stays switched off until the next frame, when RestoreTop
            // enables whichever is on top by then.
            _eventScheduler.ScheduleNextFrame(EnableTopContextGroups);
        }
    }

    private void OnContextChangeRequested(NavigationContextChangeRequested request)
    {
        if (_contexts.Top == request.ContextName)
        {
            return;
        }

        // Must come before the stack changes, because FocusedGroup follows the top context and
        // would then name another group.
        FocusedGroup?.HideFocusOverlay();
        Logger.LogVerboseInfo(request.Activate ? "Activating context '{0}'" : "Deactivating context '{0}'", request.ContextName);
        if (request.Activate)
        {
            _contexts.Activate(request.ContextName);
        }
        else if (_contexts.RemoveFromStack(request.ContextName))
        {
            _eventScheduler.ScheduleNextFrame(EnableTopContextGroups);
        }

        FocusGroupAt(0);
    }

    private void OnGroupFocusRequested(NavigationGroupFocusRequested request)
    {
        var name = request.NavigationGroupName;
        if (_contexts.FindGroup(each => each.GroupName == name) is not { } group)
        {
            Logger.LogWarning($"Group '{name}' focus requested - not found.");
        }
        else if (group == FocusedGroup)
        {
            Logger.LogVerboseInfo($"Group '{name}' focus requested - already in focus.");
        }
        else
        {
            SetGroupFocus(group);
            HighlightCurrent();
        }
    }

    private void EnableTopContextGroups()
    {
        if (_contexts.RestoreTop())
        {
            HighlightCurrent();
        }
    }

    /// <summary>
    /// The order matters: the old group's overlay is hidden while FocusedGroup still finds it, and
    /// the index is looked up only after Activate has brought the group's context to the top.
    /// </summary>
    private void SetGroupFocus(INavigationGroup group)
    {
        FocusedGroup?.HideFocusOverlay();
        _contexts.Activate(group.NavigationContextName);
        _currentGroupIndex = _contexts.ActiveGroups.IndexOf(group);
        Logger.LogVerboseInfo($"Group {group.GroupName} now in focus");
    }

    private void FocusGroupAt(int index)
    {
        _currentGroupIndex = index;
        HighlightCurrent();
    }

    /// <summary>
    /// Without a focused group or a usable element this selects null, which clears the selection.
    /// With other input methods it leaves the selection alone.
    /// </summary>
    private void HighlightCurrent()
    {
        if (IsNavigationEnabled)
        {
            HighlightElement(FocusedGroup?.GetFocusedElement());
        }
    }
}
