namespace Vestrel.Folivar.Story;

public interface IConversationSceneCleaner
{
    /// <summary>Takes the bubbles and the speaker away. The caller runs the steps on its own object.</summary>
    IEnumerator CleanConversationScene(bool animate);
}
