/*
 * Reads one number from the input and passes it with the story id to StoryReadingController. Init
 * must supply the story id first. Reading leaves this menu open, while loading or resetting calls
 * the update action and then exits.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Opens any episode of a story, or makes it the next one, by its id or by its number.</summary>
public sealed class StoryDebugView(VyrnBehaviourContainer storyContainer, InputFieldController inputFieldController) : MenuView
{
    private int _storyId;
    private Action? _updateStoryViewAction;

    /// <summary>
    /// Looked up at each use, so the container must hold the controller when a button is pressed,
    /// even if the input turns out invalid.
    /// </summary>
    private StoryReadingController Reading => storyContainer.Require<StoryReadingController>();

    public void Init(int storyId, Action? updateStoryAction) => (_storyId, _updateStoryViewAction) = (storyId, updateStoryAction);

    public void ReadConversationWithIdClicked() => Run(ReadId(), Reading.ReadConversationWithId, andClose: false);

    public void ReadConversationWithIndexClicked() => Run(ReadIndex(), Reading.ReadConversationWithIndex, andClose: false);

    public void LoadConversationWithIdClicked() => Run(ReadId(), Reading.LoadConversationWithId, andClose: true);

    public void LoadConversationWithIndexClicked() => Run(ReadIndex(), Reading.LoadConversationWithIndex, andClose: true);

    public void ResetCurrentConversationClicked()
    {
        Reading.ResetCurrentConversation(_storyId);
        UpdateStoryAndExit();
    }

    /// <summary>
    /// A null episode means the input was missing or refused, and then nothing runs and the menu
    /// stays open.
    /// </summary>
    private void Run(int? episode, Action<int, int> operation, bool andClose)
    {
        if (episode is null)
        {
            return;
        }

        operation(_storyId, episode.Value);
        if (andClose)
        {
            UpdateStoryAndExit();
        }
    }

    private void UpdateStoryAndExit()
    {
        _updateStoryViewAction?.Invoke();
        Exit();
    }

    private int? ReadId()
    {
        var id = inputFieldController.ParseInputInt();
        if (id is null)
        {
            Logger.LogError("Conversation id is null");
        }

        return AtLeastOne(id, "Invalid conversation id");
    }

    /// <summary>
    /// Testers count from 1 and the controller from 0: typing 1 gives 0. Typing 0 is refused, and
    /// null minus 1 stays null.
    /// </summary>
    private int? ReadIndex() => AtLeastOne(inputFieldController.ParseInputInt(), "Must be greater than 1") - 1;

    private int? AtLeastOne(int? number, string complaint)
    {
        // A comparison with null is false, so a missing number passes through as null without a
        // toast.
        if (number < 1)
        {
            CallEvent(new ShowToastEvent(this, complaint));
            return null;
        }

        return number;
    }
}
