/*
 * Opens the name view with the story's localised default name, stores the answer through
 * StoryLookSaver and then tells the caller. A story must be open for reading, since its profile
 * supplies the default.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Asks what the player's character is called in this story.</summary>
public sealed class ConversationNameSelectionController(VyrnBehaviourContainer uiContainer, ReadingState readingState, StoryLookSaver saver)
    : VyrnBehaviour
{
    public void ShowEditNameView(Action? finishCallback)
    {
        var nameKey = readingState.ReadingStoryProfile!.DefaultPlayerName;
        var defaultName = LocalizationUtility.GetLocalization(LocalizationTables.Characters, nameKey);
        // Init is attached to OnCreated because the view is filled only when it has been created.
        uiContainer.Require<UIController>().ShowEditNameView().OnCreated += view => view.Init(defaultName, OnNamed, needsAnswer: true);

        void OnNamed(string name)
        {
            // The name is stored before the callback runs, because the closet's callback goes on
            // to show it.
            saver.SaveName(this, name, setNoteAtOnce: false);
            finishCallback?.Invoke();
        }
    }
}
