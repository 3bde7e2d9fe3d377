namespace Vestrel.Folivar.Story;

public sealed class ConversationSceneCleaner : VyrnBehaviour, IConversationSceneCleaner
{
    public IEnumerator CleanConversationScene(bool animate)
    {
        yield return null;
    }
}
