/*
 * Raises Clicked for a left click or a submit, both by way of Click, which ignores them while the
 * control isn't interactable.
 */
namespace Vestrel.Engine;

public class Button : Control, IClickHandler, ISubmitHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            Click();
        }
    }

    public virtual void OnSubmit() => Click();

    private void Click()
    {
        if (IsInteractable)
        {
            Clicked.Raise();
        }
    }
}
