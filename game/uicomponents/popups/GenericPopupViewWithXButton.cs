/*
 * Sets up the texts, the background tap and one confirm button. It leaves RunExitAction empty, so
 * closing by anything but that button runs no action.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Asks for a confirmation; its cross declines.</summary>
public sealed class GenericPopupViewWithXButton(LocalizedText titleLabel, LocalizedText textLabel, GenericPopupButton confirmButton)
    : MessagePopupView(titleLabel, textLabel)
{
    public void Init(
        string title, string text, string confirmLabel, Action? onConfirm,
        bool exitOnTap, bool exitOnConfirm = true, bool localize = true, params object?[]? textParameters)
    {
        SetTexts(title, text, localize, textParameters);
        ShouldCloseOnBackgroundTap = exitOnTap;
        // With exitOnConfirm false, a press runs onConfirm and leaves the popup open.
        InitButton(confirmButton, confirmLabel, onConfirm, closes: exitOnConfirm);
    }
}
