/*
 * Switches the main menu between its tabs. OnStart chooses the first tab and wires the buttons;
 * taps and tab requests then go through SwitchToTab, which moves the selection and hands over to
 * LoadTabView. That loads the view, if the tab has one, and SwitchTabView either swaps at once or
 * fades through AnimateView. Both ways end in CompleteSwitch, which releases the old view and
 * announces the new tab. The flag _tabAnimationInProgress covers this whole path and turns away
 * unforced switches meanwhile.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>The host of the main menu's tabs. Home is part of the scene; every other tab's view is laid over it.</summary>
/// <param name="offerButtonsHolder">HUD buttons that show on Home only.</param>
public sealed class MainMenuView(
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer uiContainer,
    InteractiveSceneObjectContainer interactiveObjects,
    IReadOnlyList<TabSetup> tabsSetup,
    SceneObject tabViewsContainer,
    SceneObject fullScreenTabViewsContainer,
    GraphicGroup topHud,
    SceneObject offerButtonsHolder,
    TextTooltip lockedTabButtonTooltip) : EventScheduler
{
    private const float TabChangeAnimationDuration = 0.2f;
    private const int AnyRequester = -1;

    private static readonly Vector3 LockedTooltipOffset = new(0, 200, 0);
    private static readonly GameLogger Logger = GameLogger.CreateLogger<MainMenuView>(ColorPalette.Teal);

    // Outlives the scene, so that the menu reopens on the tab that it showed last.
    private static int _selectedTabIndex;

    private MenuLayer? _menuLayer;
    private SceneObject? _currentTabView;
    /// <summary>
    /// Set before loading starts, not just before the fade, and cleared by CompleteSwitch or by a
    /// failed load. A path that did neither would block later unforced switches.
    /// </summary>
    private bool _tabAnimationInProgress;
    /// <summary>
    /// The latest wish of the tabs, kept because it may not be sent while another menu is open.
    /// </summary>
    private bool _hideAllCurrencies;

    static MainMenuView() => StaticState.OnReset(() => _selectedTabIndex = 0);

    private UIStateController UIState => uiContainer.Require<UIStateController>();

    public void SwitchToTab(int index, bool animate, bool forceSwitch)
    {
        // A tap on the selected tab, or on another during a switch, does nothing. Force skips both
        // checks, which OnStart needs because it asks for the index that is already selected.
        if ((index == _selectedTabIndex || _tabAnimationInProgress) && !forceSwitch)
        {
            return;
        }

        var tab = tabsSetup[index];
        // Checked before anything changes, so a tap on a locked tab leaves the selection and the
        // current view as they were.
        if (tab.TabButton.IsLocked)
        {
            ToggleLockedTooltip(tab.TabButton);
            return;
        }

        _tabAnimationInProgress = true;
        // The old button is deselected before the index moves. When a forced switch names the same
        // tab, deselecting first leaves it selected in the end.
        tabsSetup[_selectedTabIndex].TabButton.SetSelected(false, animate);
        _selectedTabIndex = index;
        tab.TabButton.SetSelected(true, animate);
        tab.UpdateNotificator();
        offerButtonsHolder.SetActive(tab.TabViewType == MainMenuTabViewType.Home);
        // The tab is being shown now, so requests for it still waiting in the queue are dropped.
        UIState.RemoveTabsFromQueue(tab.TabViewType);
        LoadTabView(tab, animate);
    }

    protected override void OnStart()
    {
        gameSystemsContainer.Get<Offers.OfferController>()
            ?.AddMultipleOfferHudButtons(SceneObject, offerButtonsHolder, Anchor.TopRight, Offers.OfferPlacement.HUD);
        var ui = uiContainer.Require<UIController>();
        // Waits for the UI to be initialized before its menu layer is fetched.
        ScheduleWhen(() => FollowMenus(ui), () => ui.InitializationDone);
        // A queued tab takes precedence over the remembered one. IndexOf gives -1 for a tab that
        // is not set up here, and then the remembered index stays.
        if (UIState.TryDequeueMainMenuTabView(out var queued) && IndexOf(queued) is >= 0 and var queuedIndex)
        {
            _selectedTabIndex = queuedIndex;
        }

        // Comes before the first switch, because InitTab sets the lock that SwitchToTab checks.
        for (var index = 0; index < tabsSetup.Count; index++)
        {
            InitTab(index);
        }

        SwitchToTab(_selectedTabIndex, animate: false, forceSwitch: true);
        Subscribe<MainMenuViewTabRequested>(OnTabRequested);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var tab in tabsSetup)
        {
            interactiveObjects.Add(tab.TabViewType.ToString(), tab.TabButton);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var tab in tabsSetup)
        {
            interactiveObjects.Remove(tab.TabViewType.ToString());
        }
    }

    protected override void OnDestroy()
    {
        // A switch cut short by destruction never reaches the end of AnimateView, where touch is
        // switched back on.
        if (_tabAnimationInProgress)
        {
            EventQueue.CallEvent(new SetTouchEnabledEvent(this, true));
        }

        base.OnDestroy();
    }

    private int IndexOf(MainMenuTabViewType type) => tabsSetup.FindIndex(tab => tab.TabViewType == type);

    private void FollowMenus(UIController ui)
    {
        _menuLayer = ui.Layers.GetLayer<MenuLayer>(UIControllerExtensions.MenuLayerName);
        // Catches up on a currency change that was held back while menus were open or on their
        // way.
        _menuLayer?.OnNoUpcomingViews += UpdateCurrenciesVisibility;
        UpdateCurrenciesVisibility();
    }

    private void InitTab(int index)
    {
        var tab = tabsSetup[index];
        // The parameter gives each button's handler its own index; the loop variable in OnStart
        // would be shared and end at the count.
        tab.TabButton.Init(() => SwitchToTab(index, animate: true, forceSwitch: false));
        tab.TabButton.SetSelected(index == _selectedTabIndex, animate: false);
        tab.TabButton.SetIsLocked(tab.IsLocked?.Invoke() ?? false);
        tab.UpdateNotificator();
        // Several reasons may refresh on the same event type; Distinct keeps that to one
        // subscription, so the notificator updates once per event.
        foreach (var eventType in tab.Attention.SelectMany(reason => reason.RefreshedOn).Distinct())
        {
            Subscribe(new EventSubscription(eventType, _ => tab.UpdateNotificator()));
        }
    }

    private void OnTabRequested(MainMenuViewTabRequested request)
    {
        // Requests for a tab that is not set up are ignored, as IndexOf then gives -1.
        if (IndexOf(request.Tab) is >= 0 and var index)
        {
            SwitchToTab(index, animate: true, forceSwitch: false);
        }
    }

    private static Rect TooltipArea => new(Metrics.Gap, 0, Screen.Bounds.Width - (2 * Metrics.Gap), Screen.Bounds.Height);

    private void ToggleLockedTooltip(MainTabButton button) => _ = lockedTabButtonTooltip.IsShown
        ? lockedTabButtonTooltip.HideTooltip()
        : lockedTabButtonTooltip.ShowTooltip(button.LockedTooltipText, button.SceneObject.Position + LockedTooltipOffset, TooltipArea);

    private void LoadTabView(TabSetup tab, bool animate)
    {
        var address = tab.TabViewType.ToAbbreviation();
        if (address == "")
        {
            SwitchTabView(tab, view: null, animate);
            return;
        }

        var parent = tab.OnFullScreen ? fullScreenTabViewsContainer : tabViewsContainer;
        Catalogue.Instantiate(address, parent).WhenDone(load =>
        {
            if (load.Result is { } view)
            {
                SwitchTabView(tab, view, animate);
            }
            else
            {
                Logger.LogError("Failed to load tab view: " + address);
                // Without this a failed load would leave the flag set and later taps would be
                // ignored.
                _tabAnimationInProgress = false;
            }
        });
    }

    private void SwitchTabView(TabSetup tab, SceneObject? view, bool animate)
    {
        // Picks what to fade: the new view if there is one, otherwise the old one on the way to
        // Home. With neither, as when Home is switched to Home, the swap is immediate.
        if (animate && (view ?? _currentTabView) is { } fading)
        {
            StartRoutine(AnimateView(tab, fading, isEntering: view is not null));
            return;
        }

        topHud.Alpha = tab.OnFullScreen ? 0 : 1;
        HideCurrenciesIf(tab.OnFullScreen);
        CompleteSwitch(tab, view);
    }

    private IEnumerator AnimateView(TabSetup tab, SceneObject view, bool isEntering)
    {
        var group = view.GetOrAdd<GraphicGroup>();
        CallEventSync(new SetTouchEnabledEvent(this, false));
        (tab.OnFullScreen ? tabViewsContainer : fullScreenTabViewsContainer).SendToBack();
        view.BringToFront();
        group.Alpha = isEntering ? 0 : 1;
        // The entering view waits at alpha 0 until it is initialized, so that the fade does not
        // show it half built. Touch is off during this wait as well.
        if (isEntering && view.Get<InitializationAwaiter>() is { } awaiter)
        {
            yield return Wait.Until(() => awaiter.IsInitialized);
        }

        HideCurrenciesIf(tab.OnFullScreen);
        yield return Tweens.Sequence()
            .Append(topHud.TweenAlpha(tab.OnFullScreen ? 0 : 1, TabChangeAnimationDuration))
            .Join(group.TweenAlpha(isEntering ? 1 : 0, TabChangeAnimationDuration));
        // For a switch to Home the faded view is the old one, so null is passed and CompleteSwitch
        // releases it.
        CompleteSwitch(tab, isEntering ? view : null);
        CallEventSync(new SetTouchEnabledEvent(this, true));
    }

    private void CompleteSwitch(TabSetup tab, SceneObject? view)
    {
        topHud.Interactable = topHud.BlocksInput = !tab.OnFullScreen;
        // Released only now, so that the old view stays beneath the new one during the fade, and
        // before the field is overwritten, which would lose it.
        Assets.Release(_currentTabView);
        (_currentTabView, _tabAnimationInProgress) = (view, false);

        // The Gifts view reports its own inner tabs.
        if (tab.TabViewType != MainMenuTabViewType.Gifts)
        {
            CallEvent(new GameViewShownEvent(this, tab.TabViewType.ToString()));
        }

        CallEvent(new MainMenuTabEnteredEvent(this, tab.TabViewType));
    }

    private void HideCurrenciesIf(bool hide)
    {
        _hideAllCurrencies = hide;
        UpdateCurrenciesVisibility();
    }

    private void UpdateCurrenciesVisibility()
    {
        // The pattern fails while the layer is null, so the first switch may send nothing;
        // FollowMenus calls this again once it has the layer. With a menu open or coming, the
        // event waits for OnNoUpcomingViews.
        if (_menuLayer is { AnyUpcomingViews: false, CurrentMenu: null })
        {
            CallEvent(_hideAllCurrencies ? new HideAllCurrenciesEvent(this, AnyRequester) : new ShowAllCurrenciesEvent(this));
        }
    }
}
