/*
 * Puts away the dialogue, then the narration, then turns the stage to whoever spoke last, and
 * calls back only after that, since each step is yielded and waited for.
 */
namespace Vestrel.Folivar.Story;

public interface IConversationEndHandler
{
    /// <summary>Settles the stage for the end screens, then calls back.</summary>
    IEnumerator SetVisualsToEndConfiguration(Action? callback);
}

public sealed class ConversationEndHandler(ConversationComponentsController components, IConversationCharactersController characters)
    : VyrnBehaviour, IConversationEndHandler
{
    public IEnumerator SetVisualsToEndConfiguration(Action? callback)
    {
        yield return components.HideDialogue(animate: true);
        yield return components.HideNarration(animate: true);
        // Without a last speaker there is nobody to focus, and the callback follows directly.
        if (components.LastSpeakingCharacterId is { } speaker)
        {
            yield return characters.FocusCharacter(speaker);
        }

        callback?.Invoke();
    }
}
