namespace Vestrel.Folivar.Overlay;

/// <summary>Opens and closes the screen that asks the player to wait. At most one is open.</summary>
public sealed class OverlayController(VyrnBehaviourContainer uiContainer) : RegistrableVyrnBehaviour(uiContainer)
{
    public const string OverlayViewAddress = "OverlayView";

    private MenuView? _overlayView;

    public void ShowOverlay()
    {
        // The view is forgotten by being gone: it may leave unopened, or with its scene, and then it reports no close.
        if (!_overlayView.IsAlive())
        {
            Container!.Require<UIController>().ShowMenu<MenuView>(OverlayViewAddress, MenuDisplayOptions.CreateInstant(allowDuplicates: true))
                .OnCreated += view => _overlayView = view;
        }
    }

    public void HideOverlay()
    {
        if (_overlayView.IsAlive())
        {
            _overlayView.OnMenuClosed += () => _overlayView = null;
            _overlayView.Exit();
        }
    }
}
