namespace Vestrel.Folivar.Story;

/// <summary>
/// A call that rings until the player answers or declines it with a press aimed at either. Escape, which a player presses to get out or
/// to wait, leaves it ringing.
/// </summary>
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

    /// <summary>The first tap on either button is the only one that counts.</summary>
    private void StopAnimations()
    {
        acceptButton.Clicked.Clear();
        declineButton.Clicked.Clear();
    }
}
