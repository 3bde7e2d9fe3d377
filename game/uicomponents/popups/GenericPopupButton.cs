/*
 * Joins a button's action and its closing step into one listener, which a click or ActivateClick
 * sets off.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed class GenericPopupButton(PlateButton button) : VyrnBehaviour
{
    public PlateButton Button { get; } = button;

    /// <summary>Each call adds one more listener.</summary>
    public void Init(string? text, Action? onClick, Action? exitAction)
    {
        Button.Label.SetText(text);
        // Adding delegates keeps their order, so onClick runs before exitAction; a null is
        // skipped, and two nulls register nothing.
        if (onClick + exitAction is { } listener)
        {
            Button.Clicked.Add(listener);
        }
    }

    public void ActivateClick() => Button.Clicked.Raise();
}
