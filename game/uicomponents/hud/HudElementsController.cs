/*
 * Keeps a stack of wanted HUD looks, one for the plain HUD at the bottom and one for each entered
 * menu, and shows the look of the last entry. Menu callbacks add or remove entries and then call
 * BeginMenuTransition; a menu's switcher can also call ShowTopState directly when a setting
 * changes. ShowTopState compares the new look with _shown and animates the differences. A change
 * of sorting goes through a fade of the whole HUD, which sets the overlay too, while a change of
 * overlay alone fades just the shade.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Makes the HUD look as the top menu asks: its close button, its shade, and whether it is over or under the menus.</summary>
/// <param name="menuLayers">From the lowest to the highest.</param>
/// <param name="xButton">Its object carries an <see cref="AnimatedObject"/>.</param>
public sealed class HudElementsController(
    IReadOnlyList<MenuLayer> menuLayers,
    VyrnButton xButton,
    SceneObject xIcon,
    SceneObject backIcon,
    Canvas hudCanvas,
    GraphicGroup hudCanvasGroup,
    Graphic? overlay = null) : MenuLayerListener(menuLayers)
{
    /// <summary>
    /// The plain HUD's own entry counts as one, so two states mean a single open menu, which gets
    /// the X; a second menu makes three and brings the back icon.
    /// </summary>
    private const int MaxStatesForXIcon = 2;
    private const int HudCanvasOrderVisible = SortingOrders.HudAboveMenus;
    private const int HudCanvasOrderHidden = SortingOrders.HudBelowMenus;
    private const float SlowFadeShare = 0.95f;

    private readonly IReadOnlyList<MenuLayer> _menuLayers = [.. menuLayers];
    private readonly List<HudElementsStateData> _states = [];
    /// <summary>
    /// The look last applied, kept so that ShowTopState can tell what has changed.
    /// </summary>
    private Look _shown;
    private float _menuTransitionDuration;
    private Tween? _sortingFade;

    public HudOverlayVisibility StartingOverlayVisibility { get; init; } = HudOverlayVisibility.Hidden;

    /// <summary>
    /// Layers run from lowest to highest, so the last living menu is the topmost one; with none
    /// open the click does nothing.
    /// </summary>
    public void XButtonClicked() => _menuLayers.Select(layer => layer.CurrentMenu).LastOrDefault(menu => menu.IsAlive())?.Exit();

    protected override void OnWake()
    {
        // This entry's id is the controller's own, not a menu's, so menu exits leave it in place
        // and _states[^1] has something to return.
        _states.Add(new HudElementsStateData(InstanceId, LayerOrder: 0, Switcher: null, StartingOverlayVisibility));
        _shown = _states[^1].Look;
        xButton.Clicked.Add(XButtonClicked);
        xButton.SceneObject.SetActive(false);
        overlay?.SceneObject.SetActive(StartingOverlayVisibility == HudOverlayVisibility.Visible);
    }

    protected override void MenuEntered(MenuView menu)
    {
        var layerOrder = _menuLayers.FindIndex(layer => layer.CurrentMenu == menu);
        var state = new HudElementsStateData(menu.InstanceId, layerOrder, menu.SceneObject.Get<HudElementsStateSwitcher>());
        state.Switcher?.OnStateChanged += ShowTopState;
        // Goes after the last entry of the same or a lower layer, so a menu opened beneath another
        // does not take over the HUD. With layer orders 0, 0, 2 a new menu of order 1 is inserted
        // at index 2, under the last.
        _states.Insert(_states.FindLastIndex(other => other.LayerOrder <= layerOrder) + 1, state);
        BeginMenuTransition(menu.MenuOpenDuration);
    }

    protected override void MenuExitStarted(MenuView menu)
    {
        if (_states.Find(state => state.Uid == menu.InstanceId) is { } leaving)
        {
            // Pairs with the subscription in MenuEntered; without it a departed menu's switcher
            // would still trigger refreshes.
            leaving.Switcher?.OnStateChanged -= ShowTopState;
            _states.Remove(leaving);
        }

        BeginMenuTransition(menu.MenuCloseDuration);
    }

    protected override void MenuOpenCompleted(MenuView menu) => xButton.Interactable = true;

    protected override void MenuExited(MenuView menu)
    {
        // A menu that an exclusive one sweeps away leaves without having started to exit.
        if (_states.Exists(state => state.Uid == menu.InstanceId))
        {
            MenuExitStarted(menu);
        }

        xButton.Interactable = true;
    }

    private void BeginMenuTransition(float duration)
    {
        // Must be set before ShowTopState, whose fades read it. Changes raised later by a switcher
        // reuse the duration of the latest transition.
        _menuTransitionDuration = duration;
        ShowTopState();
        // Blocks clicks during the transition; MenuOpenCompleted or MenuExited allows them again.
        xButton.Interactable = false;
    }

    private void ShowTopState()
    {
        (var previous, _shown) = (_shown, _states[^1].Look);
        ShowXButton(hasChanged: previous.XButton != _shown.XButton);
        if (previous.Sorting != _shown.Sorting)
        {
            FadeThroughSortingChange();
        }
        else if (previous.Overlay != _shown.Overlay && overlay is not null)
        {
            FadeOverlay(overlay);
        }
    }

    private void ShowXButton(bool hasChanged)
    {
        var animated = xButton.SceneObject.Require<AnimatedObject>();
        if (hasChanged && _shown.XButton == XButtonVisibility.Hidden)
        {
            // The icon refresh is handed to Hide as a callback instead of being done here, so this
            // method does not swap the icon on a button that is still leaving.
            animated.Hide(animate: true, RefreshIcon);
            return;
        }

        RefreshIcon();
        if (hasChanged)
        {
            animated.Show(animateIfAlreadyActive: true);
        }
    }

    private void RefreshIcon()
    {
        xIcon.SetActive(_states.Count <= MaxStatesForXIcon);
        backIcon.SetActive(!xIcon.IsActive);
    }

    // The slow half of the fade is always the one in which the HUD is over the menus.
    private void FadeThroughSortingChange()
    {
        // Moving above with a duration of 0.4 s fades out in 0.02 s and in over 0.38 s; moving
        // below takes 0.38 s out and 0.02 s in.
        var fadeInShare = _shown.Sorting == HudLayerSorting.Above ? SlowFadeShare : 1 - SlowFadeShare;
        StopOverlayFade();
        // An unfinished sequence would otherwise go on driving the same alpha and run its own
        // sorting switch.
        _sortingFade?.Kill();
        _sortingFade = Tweens.Sequence()
            .Append(hudCanvasGroup.TweenAlpha(0, _menuTransitionDuration * (1 - fadeInShare)))
            .AppendCallback(SwitchSorting)
            .Append(hudCanvasGroup.TweenAlpha(1, _menuTransitionDuration * fadeInShare));
    }

    private void SwitchSorting()
    {
        // Runs between the two fades, when the HUD's alpha has reached 0, so the jump in order is
        // not seen. It reads _shown at that moment and so applies the latest look.
        hudCanvas.SortingOrder = _shown.Sorting == HudLayerSorting.Above ? HudCanvasOrderVisible : HudCanvasOrderHidden;
        overlay?.SceneObject.SetActive(_shown.Overlay == HudOverlayVisibility.Visible);
        // A stopped overlay fade may have left the shade half transparent.
        overlay?.Alpha = 1;
    }

    private void FadeOverlay(Graphic shade)
    {
        StopOverlayFade();
        if (_shown.Overlay == HudOverlayVisibility.Hidden)
        {
            shade.TweenAlpha(0, _menuTransitionDuration).OnComplete(() => shade.SceneObject.SetActive(false));
            return;
        }

        // An inactive shade starts from 0, while one caught halfway through fading out, say at
        // 0.4, goes on from there without a jump.
        shade.Alpha = shade.SceneObject.IsActive ? shade.Alpha : 0;
        shade.SceneObject.SetActive(true);
        shade.TweenAlpha(1, _menuTransitionDuration);
    }

    private void StopOverlayFade() => overlay?.KillTweens();

    private readonly record struct Look(XButtonVisibility XButton, HudOverlayVisibility Overlay, HudLayerSorting Sorting);

    private sealed record HudElementsStateData(
        int Uid, int LayerOrder, HudElementsStateSwitcher? Switcher, HudOverlayVisibility DefaultOverlay = HudOverlayVisibility.Visible)
    {
        /// <summary>
        /// Worked out on each read, so changes to the switcher show up without replacing the entry.
        /// A menu without a switcher gets no X button, a visible overlay and the HUD above the
        /// menus.
        /// </summary>
        public Look Look => Switcher is null
            ? new Look(XButtonVisibility.Hidden, DefaultOverlay, HudLayerSorting.Above)
            : new Look(Switcher.XButtonVisibility, Switcher.HudOverlayVisibility, Switcher.HudLayerSorting);
    }
}
