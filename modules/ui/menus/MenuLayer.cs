/*
 * Requests with a handle go to Process, or wait in arrival order while IsOpeningMenu is set.
 * Process drops a duplicate, creates the menu at once, or puts it in the priority queue and, for
 * Instant and Exclusive, makes the current menu leave. The attach and detach events of Views drive
 * the rest: MenuEntered opens the menu and takes the waiting requests, and MenuExited schedules
 * ShowNextMenu if the current menu left. GoOnIfNothingEntered keeps the layer moving when a
 * creation brings no menu.
 */
namespace Vestrel.UI;

/// <summary>Decides when each requested menu is shown, creates one at a time, and shows the next a frame after one has left.</summary>
public sealed class MenuLayer : UILayer<MenuView>, IMenuHandler
{
    private const string DuplicateMessage = "Menu of type {0} is already open on the layer, ignoring request to open {1}.";

    private readonly MenuQueue _queue = new();
    /// <summary>
    /// Requests not yet decided on, in order of arrival, whereas the menus in _queue have been
    /// accepted and wait by priority.
    /// </summary>
    private readonly Queue<MenuCreationRequest> _menuCreationRequests = new();
    /// <summary>
    /// Menus that ExitMenu is removing and whose exit start is still to be raised. Taking a menu
    /// out of the set is what keeps the event from being raised twice.
    /// </summary>
    private readonly HashSet<MenuView> _unannouncedExits = [];

    public event IMenuHandler.MenuEvent? OnMenuEntered;

    public event IMenuHandler.MenuEvent? OnMenuExited;

    public event IMenuHandler.MenuEvent? OnMenuOpenCompleted;

    public event IMenuHandler.MenuEvent? OnMenuExitStarted;

    /// <summary>The last menu has left and nothing is queued.</summary>
    public event Action? OnNoUpcomingViews;

    /// <summary>A request is being carried out; new ones wait their turn.</summary>
    public bool IsOpeningMenu { get; private set; }

    public MenuView? CurrentMenu
    {
        // A menu that has been destroyed reads as null, so callers need no check of their own.
        get => field.IsAlive() ? field : null;
        private set;
    }

    public bool AnyUpcomingViews => _queue.Count > 0;

    public override void Initialize(UIController uiController)
    {
        base.Initialize(uiController);
        Views.OnViewAttached += MenuEntered;
        Views.OnViewDetached += MenuExited;
    }

    public override void Clear()
    {
        base.Clear();
        _queue.Clear();
    }

    public MenuCreationHandle<T> ShowMenu<T>(string address, MenuDisplayOptions options, params object?[]? initArgs)
        where T : MenuView
    {
        var handle = new MenuCreationHandle<T>();
        ShowMenuWithHandle(address, options, handle, initArgs);
        return handle;
    }

    public void ShowMenuWithHandle(
        string address, MenuDisplayOptions options, IMenuCreationHandle? creationHandle, params object?[]? initArgs)
    {
        var request = new MenuCreationRequest(address, options, initArgs, creationHandle);
        // A waiting request is tested for duplicates when its turn comes, not here.
        if (IsOpeningMenu)
        {
            _menuCreationRequests.Enqueue(request);
        }
        else
        {
            Process(request);
        }
    }

    /// <summary>Never waits for a creation and never allows a duplicate. A menu that it replaces stays on the layer, closed.</summary>
    public void ShowMenu(string address, MenuDisplayOptions options, params object?[]? initArgs)
    {
        var request = new MenuCreationRequest(address, options, initArgs, CreationHandle: null);
        if (IsPresent(options.ViewType))
        {
            Logger.LogVerboseInfo(DuplicateMessage, options.ViewType, address);
            return;
        }

        if (CurrentMenu is not { } current || options.DisplayMode == MenuDisplayMode.Overlay)
        {
            CreateMenu(address, initArgs, handle: null);
            return;
        }

        // Queued before the close begins, so that the callback finds it whenever it runs.
        Enqueue(request);
        if (options.DisplayMode == MenuDisplayMode.Instant)
        {
            current.Close(_ => ShowNextQueuedMenu());
        }
        else if (options.DisplayMode == MenuDisplayMode.Exclusive)
        {
            current.Close(_ =>
            {
                // With no current menu, its leaving does not send the layer to the queue a second time.
                CurrentMenu = null;
                RemoveAllMenus();
                ShowNextQueuedMenu();
            });
        }
    }

    /// <summary>On a menu that is already closing, this cuts the close clip short.</summary>
    public void ExitCurrentMenu()
    {
        if (CurrentMenu is { State: not ViewState.Finished } menu)
        {
            ExitMenu(menu);
        }
    }

    private void Process(MenuCreationRequest request)
    {
        var options = request.Options;
        if (!options.AllowDuplicates && IsPresent(options.ViewType))
        {
            Logger.LogInfo(DuplicateMessage, options.ViewType, request.Address);
            return;
        }

        if (CurrentMenu is not { } current || options.DisplayMode == MenuDisplayMode.Overlay)
        {
            // Raised before the creation starts, because MenuEntered lowers it and could do so
            // before CreateMenu returns.
            IsOpeningMenu = true;
            CreateMenu(request.Address, request.InitArgs, request.CreationHandle);
            return;
        }

        Enqueue(request);
        // A Queued request starts nothing, so the next request may be processed. The other modes
        // raise the flag before the exit, so that requests made by exit listeners wait.
        IsOpeningMenu = options.DisplayMode != MenuDisplayMode.Queued;
        if (options.DisplayMode == MenuDisplayMode.Instant)
        {
            current.Exit();
        }
        else if (options.DisplayMode == MenuDisplayMode.Exclusive)
        {
            ExitWithAllOthers(current);
        }
    }

    /// <summary>
    /// A request without a view type never counts as a duplicate.
    /// </summary>
    private bool IsPresent(Type? viewType) => viewType is not null && (ViewExistsOnLayer(viewType) || _queue.ContainsViewType(viewType));

    private void Enqueue(MenuCreationRequest request)
    {
        var options = request.Options;
        if (options.DisplayMode == MenuDisplayMode.Exclusive)
        {
            // Cleared before the push, so that the exclusive menu is the only one left in the
            // queue.
            _queue.Clear();
        }

        // An Instant menu passes everything queued: against a priority of 5 it comes out first,
        // and of two Instant menus the later one does.
        var priority = options.DisplayMode == MenuDisplayMode.Instant ? int.MaxValue : options.Priority;
        _queue.Push(new(options.ViewType, request.Address, request.InitArgs, priority, request.CreationHandle));
    }

    private void ExitWithAllOthers(MenuView current)
    {
        // Subscribed before Exit, so that a close which ends inside that call is still heard.
        current.OnMenuClosed += RemoveAllMenus;
        current.Exit();

        // A menu that was not fully open leaves without ever reporting that it has closed.
        if (current.State is ViewState.Closed or ViewState.Finished)
        {
            RemoveAllMenus();
        }
    }

    private void RemoveAllMenus() => Views.RemoveAll(close: false);

    private void CreateMenu(string address, object?[]? initArgs, IMenuCreationHandle? handle)
    {
        var creation = Views.InstantiateView(address, initArgs);
        // The handle is attached before the layer's own callback, because that callback may
        // release the object from which the handle takes its result.
        handle?.SetHandle(creation);
        creation.WhenDone(GoOnIfNothingEntered);
    }

    /// <summary>
    /// Runs after each creation but acts only if the layer still exists and no menu got past
    /// Initialized: the load failed, the object has no MenuView, or the menu was never opened.
    /// </summary>
    private void GoOnIfNothingEntered(LoadHandle<SceneObject> creation)
    {
        var menu = creation.Result?.Get<MenuView>();
        if (IsGone || menu is { State: > ViewState.Initialized })
        {
            return;
        }

        // The loaded object is released here only if the views had no such menu to remove.
        if (!Views.RemoveView(menu, close: false))
        {
            Assets.Release(creation.Result);
        }

        IsOpeningMenu = false;
        TakeWaitingRequests();
        // A waiting request may have raised the flag again by starting a creation or an exit;
        // going on to the next menu as well would set off two at once.
        if (!IsOpeningMenu)
        {
            ShowNextMenu();
        }
    }

    private void MenuEntered(MenuView menu)
    {
        // Set before the event, so that listeners see this menu as the current one and their own
        // requests are judged against it.
        CurrentMenu = menu;
        IsOpeningMenu = false;
        OnMenuEntered?.Invoke(menu);
        OpenMenu(menu);
        menu.OnMenuExitRequested += ExitMenu;
        // Comes last because a waiting Instant or Exclusive request calls Exit on this menu, which
        // reaches the layer only through the subscription above.
        TakeWaitingRequests();
    }

    private void OpenMenu(MenuView menu)
    {
        // A menu that is already open only reports completion, and one that a listener has
        // finished in the meantime is not opened again.
        if (menu.State == ViewState.Open)
        {
            OnMenuOpenCompleted?.Invoke(menu);
        }
        else if (menu.State != ViewState.Finished)
        {
            menu.Open(_ => OnMenuOpenCompleted?.Invoke(menu));
        }

        menu.SceneObject.BringToFront();
    }

    private void TakeWaitingRequests()
    {
        // Stops at the first request that raises the flag. With a menu showing and Queued, Instant
        // and Overlay waiting, the first goes to the priority queue, the second starts the exit,
        // and the third waits on.
        while (!IsOpeningMenu && _menuCreationRequests.TryDequeue(out var request))
        {
            Process(request);
        }
    }

    // Listeners expect to find the menu closing, so the start is announced after the removal, unless that removal ends at once.
    private void ExitMenu(MenuView menu)
    {
        menu.OnMenuExitRequested -= ExitMenu;
        // Noted before the removal, since the menu may detach inside RemoveView. MenuExited then
        // announces the start ahead of the exit, and the call below finds nothing left to
        // announce.
        _unannouncedExits.Add(menu);
        Views.RemoveView(menu, close: true);
        AnnounceExitStart(menu);
    }

    private void AnnounceExitStart(MenuView menu)
    {
        // A menu removed without ExitMenu, as RemoveAllMenus does, is not in the set and raises no
        // exit start.
        if (_unannouncedExits.Remove(menu))
        {
            OnMenuExitStarted?.Invoke(menu);
        }
    }

    private void MenuExited(MenuView menu)
    {
        menu.OnMenuExitRequested -= ExitMenu;
        AnnounceExitStart(menu);
        OnMenuExited?.Invoke(menu);
        // Only the current menu's leaving moves the layer on; a menu that goes from beneath an
        // overlay changes nothing on top.
        if (menu == CurrentMenu)
        {
            StartRoutine(TriggerNextFrame(ShowNextMenu));
        }
    }

    private void ShowNextMenu()
    {
        // Menus still on the layer come before the queue. One beneath a closed overlay becomes
        // current again without another OnMenuEntered, and is opened only if it never was.
        if (Views.GetTopView() is { } top)
        {
            CurrentMenu = top;
            if (top.State is ViewState.Undefined or ViewState.Initialized)
            {
                OpenMenu(top);
            }
        }
        else if (AnyUpcomingViews)
        {
            ShowNextQueuedMenu();
        }
        else
        {
            OnNoUpcomingViews?.Invoke();
        }
    }

    private void ShowNextQueuedMenu()
    {
        CurrentMenu = null;
        if (_queue.Pop(out var next))
        {
            CreateMenu(next.Address, next.InitArgs, next.Handle);
        }
    }

    private sealed record MenuCreationRequest(
        string Address, MenuDisplayOptions Options, object?[]? InitArgs, IMenuCreationHandle? CreationHandle);
}
