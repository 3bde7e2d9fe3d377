/*
 * Keeps action names in one place, because the dispatcher matches responses to actions by string.
 */
namespace Vestrel.Core;

public static class InputActionNames
{
    public const string ContactStart = "ContactStart";
    public const string Click = "Click";
    public const string DragDelta = "DragDelta";
    public const string Point = "Point";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
}
