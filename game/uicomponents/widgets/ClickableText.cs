/*
 * Turns a pointer click on its object into a call of the given action.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed class ClickableText(Action onClick) : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => onClick();
}
