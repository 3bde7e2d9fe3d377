/*
 * Puts the question in a popup and stores the answer before the story goes on. Execute only opens
 * the popup; the instruction lasts until a button's handler leads to Finish. CURRENT gets there
 * through the name view's callback, NEW directly.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"choose_to_skip_closet": asks whether the profile's avatar is to play a bonus scene, and leaves the answer as a note.</summary>
public sealed class ChooseToSkipClosetInstruction(
    VyrnBehaviourContainer uiContainer,
    ICharacterLookHandler lookHandler,
    ConversationNameSelectionController nameSelectionController) : Instruction
{
    private const string SkipClosetKey = "skipCloset";
    private const string Title = "AVATAR CREATION";
    private const string Description = "Would you like to use your current avatar, or create a new look for this bonus scene?";

    protected override void Execute(IConversationContext context)
    {
        lookHandler.SetCharacterLookFromPlayerState();
        // A tap outside must not close the popup, because without an answer nothing here would
        // call Finish.
        uiContainer.Require<UIController>().ShowTwoButtonGenericPopup(
            Title,
            Description,
            "CURRENT",
            () => OnCurrentClicked(context),
            "NEW",
            () => OnNewClicked(context),
            GenericPopupExitAction.Cancel,
            exitOnTap: false,
            secondButtonAddress: "btn_green").WithDecides(confirm: true, cancel: true);
    }

    private void OnCurrentClicked(IConversationContext context)
    {
        // "yes" means skipping the closet, so it belongs to keeping the current avatar.
        context.SaveStoryNote(this, SkipClosetKey, "yes");
        nameSelectionController.ShowEditNameView(Finish);
    }

    private void OnNewClicked(IConversationContext context)
    {
        // Saved before Finish, so that the next instruction already sees the note.
        context.SaveStoryNote(this, SkipClosetKey, "no");
        Finish();
    }
}
