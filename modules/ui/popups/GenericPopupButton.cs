/*
 * Ties a label to a button whose click runs the given action first and the exit after it, whether
 * pressed or raised through ActivateClick.
 */
namespace Vestrel.UI;

public sealed class GenericPopupButton(Label label, Button button) : VyrnBehaviour
{
    public Button Button { get; } = button;

    /// <summary>Each call adds one more listener.</summary>
    public void Init(string? text, Action? onClick, Action? exitAction)
    {
        label.Text = text ?? "";
        Button.Clicked.Add(() =>
        {
            onClick?.Invoke();
            exitAction?.Invoke();
        });
    }

    public void ActivateClick() => Button.Clicked.Raise();
}
