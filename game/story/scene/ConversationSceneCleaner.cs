/*
 * Runs three steps in turn, each waiting for the last: the dialogue goes, then the default
 * character, then the narration.
 */
namespace Vestrel.Folivar.Story;

public sealed class ConversationSceneCleaner(ConversationComponentsController hub) : VyrnBehaviour, IConversationSceneCleaner
{
    public IEnumerator CleanConversationScene(bool animate)
    {
        yield return hub.HideDialogue(animate);
        yield return hub.HideCharacter(ConversationComponentsController.DefaultCharacterId, animate);
        yield return hub.HideNarration(animate);
    }
}
