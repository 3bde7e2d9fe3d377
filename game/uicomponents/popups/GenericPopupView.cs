namespace Vestrel.Folivar.UIComponents;

/// <summary>A message with one button, or a question with two.</summary>
public sealed class GenericPopupView(
    LocalizedText titleLabel,
    LocalizedText textLabel,
    SceneObject oneButtonNode,
    SceneObject twoButtonsNode,
    GenericPopupButton okButton,
    GenericPopupButton confirmButton,
    GenericPopupButton cancelButton) : MessagePopupView(titleLabel, textLabel)
{
    public const string DefaultSecondButton = "btn_red";

    private GenericPopupExitAction _genericPopupExitAction;
    private bool _exitOnTap;
    private bool _showOneButton;

    public void Init(
        string title,
        string text,
        string confirmLabel,
        Action? onConfirm,
        string? cancelLabel,
        Action? onCancel,
        GenericPopupExitAction genericPopupExitAction,
        bool exitOnTap,
        bool exitOnConfirm = true,
        string secondButtonAddress = DefaultSecondButton,
        bool localize = true,
        params object?[]? textParameters)
    {
        SetTexts(title, text, localize, textParameters);
        _genericPopupExitAction = genericPopupExitAction;
        ShouldCloseOnBackgroundTap = _exitOnTap = exitOnTap;
        _showOneButton = string.IsNullOrEmpty(cancelLabel);

        InitButton(GetConfirmButton(), confirmLabel, onConfirm, closes: exitOnConfirm);
        InitButton(cancelButton, cancelLabel, onCancel, closes: true);

        // An answer that does something decides, a message's only one too; one that only closes the popup keeps. A site that knows
        // better says so with WithDecides().
        SetDecides(confirm: onConfirm is not null, cancel: onCancel is not null);
        cancelButton.Button.Look = ButtonLook.Named(secondButtonAddress);
        oneButtonNode.SetActive(_showOneButton);
        twoButtonsNode.SetActive(!_showOneButton);
    }

    public GenericPopupButton GetConfirmButton() => _showOneButton ? okButton : confirmButton;

    /// <summary>
    /// Marks the answers that take a decision: only a press aimed at one takes it, and keys begin on one that does not. The other
    /// keeps things as they are. By default an answer decides exactly when it has an action.
    /// </summary>
    public void SetDecides(bool confirm, bool cancel)
    {
        GetConfirmButton().Button.Decides = confirm;
        cancelButton.Button.Decides = cancel;

        // The close button gives the answer that Escape gives, and decides as that answer does.
        var closeDecides = !_showOneButton && _genericPopupExitAction switch
        {
            GenericPopupExitAction.Confirm => confirm,
            GenericPopupExitAction.Cancel => cancel,
            _ => false,
        };
        if (CloseButton is { } close)
        {
            close.Decides = closeDecides;
        }
    }

    public void ExitButtonClicked()
    {
        if (_exitOnTap)
        {
            Exit();
        }
    }

    // The close button does what Escape does: it puts a message away, and answers a question with its exit action. Only a tap on the
    // backdrop depends on exitOnTap, so that a close button that shows is never pressed for nothing.
    protected override void OnCloseButtonClicked() => Exit();

    // Only the pair of buttons can be pressed this way: dismissing a one-button message never confirms it.
    protected override void RunExitAction() => (_genericPopupExitAction switch
    {
        GenericPopupExitAction.Confirm => confirmButton,
        GenericPopupExitAction.Cancel => cancelButton,
        _ => null,
    })?.ActivateClick();
}
