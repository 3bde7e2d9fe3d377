namespace Vestrel.UI;

/// <summary>Makes the text on its object answer a click.</summary>
public sealed class ClickableText(Action onClick) : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => onClick();
}
