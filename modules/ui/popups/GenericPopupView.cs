/*
 * Init fills the popup and gives each button its action followed by Exit. A tap on the backdrop
 * goes through BackgroundClicked to ExitButtonClicked, which clicks a button from code or just
 * exits, as the exit action says. The close button does not take that path: it exits through the
 * base class.
 */
namespace Vestrel.UI;

/// <summary>The framework's plain popup: a title, a text, and one button or two. Each button runs its action and exits.</summary>
public class GenericPopupView(
    Label titleLabel,
    Label textLabel,
    SceneObject oneButtonNode,
    SceneObject twoButtonsNode,
    GenericPopupButton okButton,
    GenericPopupButton confirmButton,
    GenericPopupButton cancelButton,
    SceneObject blackBackground) : MenuView
{
    private GenericPopupExitAction _genericPopupExitAction;
    private bool _exitOnTap;
    private bool _hasOneButton;

    public GenericPopupButton OkButton { get; } = okButton;

    public GenericPopupButton ConfirmButton { get; } = confirmButton;

    public GenericPopupButton CancelButton { get; } = cancelButton;

    /// <summary>
    /// A lone button takes the confirm label and action, so the confirm exit action must click that
    /// one.
    /// </summary>
    private GenericPopupButton ConfirmingButton => _hasOneButton ? OkButton : ConfirmButton;

    /// <summary>
    /// MenuView finds this method by reflection, so it must stay public and keep its name, and the
    /// init arguments must match its parameters in order and type. Trailing optional ones may be
    /// left out.
    /// </summary>
    public void Init(
        string title,
        string text,
        string? confirmLabel,
        Action? onConfirm,
        string? cancelLabel = null,
        Action? onCancel = null,
        GenericPopupExitAction genericPopupExitAction = GenericPopupExitAction.Cancel,
        bool exitOnTap = true,
        bool showBlackBackground = true,
        bool useBothGreenButtons = false)
    {
        (titleLabel.Text, textLabel.Text) = (title, text);
        _genericPopupExitAction = genericPopupExitAction;
        ShouldCloseOnBackgroundTap = _exitOnTap = exitOnTap;
        _hasOneButton = string.IsNullOrEmpty(cancelLabel);
        ConfirmingButton.Init(confirmLabel, onConfirm, Exit);
        // Done for a popup with one button too, because ExitButtonClicked may click this button
        // from code to run onCancel and exit.
        CancelButton.Init(cancelLabel, onCancel, Exit);
        if (genericPopupExitAction != GenericPopupExitAction.NoAction && onCancel is not null)
        {
            // Only the action is added, as the base class already makes this button exit.
            CloseButton?.Clicked.Add(onCancel);
        }

        // Without a confirm label either, the popup shows neither node.
        oneButtonNode.SetActive(_hasOneButton && !string.IsNullOrEmpty(confirmLabel));
        twoButtonsNode.SetActive(!_hasOneButton);
        blackBackground.SetActive(showBlackBackground);
        if (useBothGreenButtons)
        {
            SetBothGreenButtons();
        }
    }

    public virtual void ExitButtonClicked()
    {
        // The clicked button's own listener exits, so only the default case calls Exit itself.
        switch (_genericPopupExitAction)
        {
            case GenericPopupExitAction.Confirm:
                ConfirmingButton.ActivateClick();
                break;
            case GenericPopupExitAction.Cancel:
                CancelButton.ActivateClick();
                break;
            default:
                Exit();
                break;
        }
    }

    public void BackgroundClicked()
    {
        if (_exitOnTap)
        {
            ExitButtonClicked();
        }
    }

    public void SetBothGreenButtons() => ImageOf(CancelButton)?.Sprite = ImageOf(ConfirmButton)?.Sprite;

    public void AddCanvasScaler(Vector2 referenceResolution) =>
        SceneObject.Add(new CanvasScaler { ReferenceResolution = referenceResolution });

    protected override void OnBackgroundTapped() => BackgroundClicked();

    private static Image? ImageOf(GenericPopupButton button) =>
        button.Button.TargetGraphic as Image ?? button.Button.SceneObject.Get<Image>();
}
