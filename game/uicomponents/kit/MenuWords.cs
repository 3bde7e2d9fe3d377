namespace Vestrel.Folivar.UIComponents;

/// <summary>The words with which a menu's template says what the HUD does while the menu is the top one.</summary>
public static class MenuWords
{
    extension<T>(T menu) where T : MenuView
    {
        public T OverHud() => menu.WithHud(HudLayerSorting.Below);

        /// <summary>The HUD stays in view and in reach, as it should wherever currency is spent or gained.</summary>
        public T UnderHud(XButtonVisibility xButton = XButtonVisibility.Hidden) => menu.WithHud(HudLayerSorting.Above, xButton);

        private T WithHud(HudLayerSorting sorting, XButtonVisibility xButton = XButtonVisibility.Hidden)
        {
            var hud = menu.SceneObject.GetOrAdd<HudElementsStateSwitcher>();
            (hud.HudLayerSorting, hud.XButtonVisibility, hud.HudOverlayVisibility) = (sorting, xButton, HudOverlayVisibility.Hidden);
            return menu;
        }
    }
}
