namespace Vestrel.UI;

internal static class BackdropOrder
{
    /// <summary>Draws a backdrop just under a menu. One that is not among the menus stays where the scene has put it.</summary>
    public static void PlaceBehind(this SceneObject backdrop, MenuView? menu)
    {
        if (menu is not null && menu.SceneObject.Parent == backdrop.Parent)
        {
            backdrop.BringToFront();
            backdrop.SiblingIndex = menu.SceneObject.SiblingIndex;
        }
    }

    /// <summary>Draws a backdrop over the layer's menus; the layer then lifts the entering menu over it.</summary>
    public static void PlaceOver(this SceneObject backdrop, MenuLayer layer)
    {
        if (backdrop.Parent == layer.SceneObject)
        {
            backdrop.BringToFront();
        }
    }
}
