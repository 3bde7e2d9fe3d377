namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// A popup's own dimming. It turns clear on a layer that dims behind its menus itself, or the screen would be twice as dark.
/// </summary>
internal sealed class PopupBackdrop(Graphic dimming) : Component
{
    protected override void OnWake()
    {
        if (SceneObject.GetInParents<MenuView>() is { IgnoreBackground: false } menu
            && menu.SceneObject.Parent?.Get<DoubleMenuBackgroundController>() is not null)
        {
            (dimming.Alpha, dimming.IsHitTarget) = (0, menu.BackgroundButton is not null);
        }
    }
}
