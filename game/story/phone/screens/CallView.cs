namespace Vestrel.Folivar.Story;

/// <summary>A call screen. The story waits for it, so nothing but the transition that follows may close it.</summary>
public abstract class CallView(VyrnBehaviourContainer uiContainer, LocalizedText caption, Avatar avatar, PortraitKeeper portraits)
    : MenuView
{
    private const string UnknownName = "Unknown";

    protected override void OnAttach()
    {
        base.OnAttach();
        (DeviceBackButtonBehaviour, ShouldCloseOnBackgroundTap, IgnoreBackground) = (DeviceBackButtonAction.Ignore, false, true);
    }

    /// <param name="text">The caption, with a place for the name.</param>
    protected void Present(string text, CharacterProfile? otherParty)
    {
        caption.SetText(text, [LocalizationUtility.GetLocalization(LocalizationTables.Characters, otherParty?.Name ?? UnknownName)]);
        if (otherParty is not null)
        {
            portraits.UpdateAvatarImage(avatar, otherParty.ProfileId, uiContainer.Require<CharacterTextureRenderController>()).Forget();
        }

        Subscribe<MiddleOfTransitionFromCallingEvent>(_ => Exit());

        // A tester who steps over the call has no more use for its screen.
        Subscribe<SilentExecutionFinishedEvent>(_ => Exit());
    }
}
