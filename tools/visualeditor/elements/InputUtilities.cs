namespace Vestrel.Folivar.VisualEditor;

internal static class InputUtilities
{
    /// <summary>Steps through the choices of a closed drop-down, as far as its ends. Answers whether the key was an arrow.</summary>
    public static bool DropdownArrowNavigationHandler(Dropdown dropdown, KeyStroke stroke)
    {
        var step = (int)(stroke.Direction.X - stroke.Direction.Y);
        if (step != 0)
        {
            dropdown.Index = Math.Max(0, dropdown.Index + step);
        }

        return step != 0;
    }
}

internal sealed class DropdownArrowKeys(Dropdown dropdown) : Component, IKeyHandler
{
    public bool OnKey(KeyStroke stroke) => EventSystem.Reaches(SceneObject, Canvas.ScreenRect(SceneObject).Center)
        && InputUtilities.DropdownArrowNavigationHandler(dropdown, stroke);
}
