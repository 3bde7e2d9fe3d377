/*
 * Changes the conversation mode once the scene has been cleared. The two animated entries wait for
 * the scene cleaner in a routine and then finalize; the two instant ones finalize directly,
 * without the cleaner and without a callback.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Takes the scene into a framed passage and out of it. Nobody stays through the switch.</summary>
public sealed class FrameModeController(
    ConversationModeAccessor conversationModeAccessor,
    IConversationSceneCleaner conversationSceneCleaner,
    ConversationCharactersController charactersController) : VyrnBehaviour, IFrameHandler
{
    public void StartFramedConversation(Action? onFinish) =>
        StartRoutine(SwitchFramedConversationRoutine(onFinish, ConversationMode.Frame));

    public void EndFramedConversation(Action? onFinish) => StartRoutine(SwitchFramedConversationRoutine(onFinish, ConversationMode.Speech));

    public void StartFramedConversationInstantly() => FinalizeConversationSwitch(null, ConversationMode.Frame);

    public void EndFramedConversationInstantly() => FinalizeConversationSwitch(null, ConversationMode.Speech);

    private IEnumerator SwitchFramedConversationRoutine(Action? onFinish, ConversationMode mode)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate: true);
        FinalizeConversationSwitch(onFinish, mode);
    }

    private void FinalizeConversationSwitch(Action? onFinish, ConversationMode mode)
    {
        // The order matters to whoever is called back: by the time onFinish runs, the new mode is
        // set and the old characters are gone, so the next instruction can bring its speakers into
        // an empty scene.
        conversationModeAccessor.ConversationMode = mode;
        charactersController.RemoveAllCharacters();
        onFinish?.Invoke();
    }
}
