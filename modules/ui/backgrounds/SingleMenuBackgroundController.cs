/*
 * Moves one backdrop through the layer's stack as menus enter and leave, and passes its taps on as
 * an exit of the current menu. Taps are off while a menu opens or closes, and come back if the
 * menu then on top allows them.
 */
namespace Vestrel.UI;

/// <summary>Keeps one backdrop behind a layer's top menu for as long as the layer has menus to show.</summary>
public sealed class SingleMenuBackgroundController(MenuLayer menuLayer, SceneObject menuBackgroundSceneObject)
    : MenuLayerListener(menuLayer)
{
    private readonly MenuLayer _menuLayer = menuLayer;

    private IMenuBackgroundView Backdrop => field ??= menuBackgroundSceneObject.Require<IMenuBackgroundView>();

    protected override void OnEnable()
    {
        base.OnEnable();
        Backdrop.OnBackgroundTouched += ExitCurrentMenu;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Backdrop.OnBackgroundTouched -= ExitCurrentMenu;
    }

    protected override void MenuEntered(MenuView menu)
    {
        // The entering menu is already counted, so 1 means that it is alone; later menus find the
        // backdrop showing.
        if (_menuLayer.Views.Count == 1)
        {
            Backdrop.Show();
        }

        Backdrop.SetTapEnabled(false);
        menuBackgroundSceneObject.PlaceOver(_menuLayer);
    }

    protected override void MenuOpenCompleted(MenuView menu) =>
        Backdrop.SetTapEnabled(_menuLayer.CurrentMenu is { ShouldCloseOnBackgroundTap: true });

    protected override void MenuExitStarted(MenuView menu) => Backdrop.SetTapEnabled(false);

    protected override void MenuExited(MenuView menu)
    {
        // The layer's current menu is still the one that has just left.
        var next = _menuLayer.Views.GetTopView();
        // With a menu still to come the backdrop stays up, so it does not blink between the two.
        // PlaceBehind then gets null and moves nothing.
        if (next is null && !_menuLayer.AnyUpcomingViews)
        {
            Backdrop.Hide();
            return;
        }

        menuBackgroundSceneObject.PlaceBehind(next);
        Backdrop.SetTapEnabled(next is { ShouldCloseOnBackgroundTap: true });
    }

    private void ExitCurrentMenu() => _menuLayer.CurrentMenu?.Exit();
}
