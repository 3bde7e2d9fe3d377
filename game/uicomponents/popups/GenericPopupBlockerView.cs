/*
 * Init fills in the texts, the backdrop and the single button, whose action and closing are wired
 * by the base class. When the popup is closed in another way, the base class calls RunExitAction,
 * which presses the button on the player's behalf if the exit action is Confirm and otherwise does
 * nothing.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>A one-button message that can keep the player from everything behind it.</summary>
public class GenericPopupBlockerView(
    LocalizedText titleLabel, LocalizedText textLabel, GenericPopupButton confirmButton, Graphic backgroundImage)
    : MessagePopupView(titleLabel, textLabel)
{
    private GenericPopupExitAction _genericPopupExitAction;

    protected GenericPopupButton ConfirmButton { get; } = confirmButton;

    /// <param name="disableBackgroundTap">Keeps taps from reaching what lies under the popup.</param>
    public void Init(
        string title,
        string text,
        string confirmLabel,
        Action? onConfirm,
        GenericPopupExitAction genericPopupExitAction,
        bool exitOnTap,
        bool exitOnConfirm = true,
        bool disableBackgroundTap = false,
        Color? backgroundColor = null,
        bool localize = true,
        params object?[]? textParameters)
    {
        SetTexts(title, text, localize, textParameters);
        _genericPopupExitAction = genericPopupExitAction;
        ShouldCloseOnBackgroundTap = exitOnTap;
        // Independent of exitOnTap: this one only decides whether the image takes hits.
        backgroundImage.IsHitTarget = disableBackgroundTap;
        backgroundImage.Color = backgroundColor ?? backgroundImage.Color;
        InitButton(ConfirmButton, confirmLabel, onConfirm, closes: exitOnConfirm);
    }

    protected override void RunExitAction()
    {
        if (_genericPopupExitAction == GenericPopupExitAction.Confirm)
        {
            // The press runs onConfirm and, with exitOnConfirm, calls Exit again. That inner call
            // does not return here, because Exit notes the first request before it runs this
            // method.
            ConfirmButton.ActivateClick();
        }
    }
}
