namespace Vestrel.Folivar.Story;

public interface IConversationEndHandler
{
    /// <summary>Settles the stage for the end screens, then calls back.</summary>
    IEnumerator SetVisualsToEndConfiguration(Action? callback);
}

public sealed class ConversationEndHandler(IConversationSceneCleaner cleaner) : VyrnBehaviour, IConversationEndHandler
{
    public IEnumerator SetVisualsToEndConfiguration(Action? callback)
    {
        yield return cleaner.CleanConversationScene(animate: true);
        callback?.Invoke();
    }
}
