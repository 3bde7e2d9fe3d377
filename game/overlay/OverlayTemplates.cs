/*
 * Puts two templates in the catalogue: the controller, which OverlayTask creates while loading,
 * and the waiting screen, which that controller opens by address when needed.
 */
namespace Vestrel.Folivar.Overlay;

internal static class OverlayTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(OverlayTask.OverlayController, () => new OverlayController(shared.UI).On(OverlayTask.OverlayController));
        Catalogue.AddTemplate(OverlayController.OverlayViewAddress, View);
    }

    /// <summary>
    /// Neither a tap on the background nor the device's back button closes the screen, so whoever
    /// shows it has to call HideOverlay.
    /// </summary>
    private static MenuView View() =>
        new HitArea().On(OverlayController.OverlayViewAddress).Fill()
            .With(
                Kit.Glow(Palette.Lantern.WithAlpha(0.35f), 640),
                Kit.Icon("icon_logo", 220),
                Kit.Spinner(360),
                Kit.Label(TextStyle.Strong, "One moment...").Size(Metrics.PopupWidth, 80).At(0, -270))
            .Add(new MenuView
            {
                OpenAnimation = Clips.FadeIn(),
                CloseAnimation = Clips.FadeOut(),
                ShouldCloseOnBackgroundTap = false,
                DeviceBackButtonBehaviour = MenuView.DeviceBackButtonAction.Ignore,
            })
            .OverHud();
}
