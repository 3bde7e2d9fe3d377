namespace Vestrel.Folivar.Story;

public sealed class IncomingCallView(
    VyrnBehaviourContainer uiContainer,
    LocalizedText incomingCallText,
    Avatar callerImage,
    PortraitKeeper portraits,
    VyrnButton acceptButton,
    VyrnButton declineButton,
    UIAnimator acceptButtonAnimator) : CallView(uiContainer, incomingCallText, callerImage, portraits)
{
    public required Clip ButtonAnimation { get; init; }

    protected override void OnAttach()
    {
        base.OnAttach();

        // Escape is the device's back button: it declines a call that may be declined, and leaves any other ringing.
        (DeviceBackButtonBehaviour, CustomBackButtonPressedAction) = (DeviceBackButtonAction.Custom, DeclineIfOffered);
    }

    public void Init(CharacterProfile? caller, Action? onAccept, Action? onDecline, bool canBeDeclined)
    {
        Present("{0} calling...", caller);
        acceptButton.Clicked.Add(onAccept + StopAnimations);
        declineButton.Clicked.Add(onDecline + StopAnimations);
        declineButton.SceneObject.SetActive(canBeDeclined);
        if (!canBeDeclined)
        {
            acceptButton.SceneObject.AnchoredPosition = acceptButton.SceneObject.AnchoredPosition with { X = 0 };
        }

        acceptButtonAnimator.PlayAnimation(ButtonAnimation);
    }

    private void DeclineIfOffered()
    {
        if (declineButton.SceneObject.IsActive)
        {
            declineButton.OnSubmit();
        }
    }

    /// <summary>The first tap on either button is the only one that counts.</summary>
    private void StopAnimations()
    {
        acceptButton.Clicked.Clear();
        declineButton.Clicked.Clear();
    }
}
