namespace Vestrel.Folivar.Story;

/// <summary>Stores in the story being read what the player has chosen in either of its closets.</summary>
public sealed class StoryLookSaver(ClosetSources sources, ReadingState readingState, VyrnBehaviourContainer storyContainer)
{
    public const string CompletionText = "Perfect Look!";

    public string PlayerName => Story.Name;

    private StoryState Story => readingState.RequireStoryState();

    private IConversationContext? Context => storyContainer.Require<ConversationFlowController>().ConversationContext;

    /// <param name="setNoteAtOnce">
    /// For the closet, whose own screen goes on to read the note; a name asked for on its own reaches the notes with the event.
    /// </param>
    public void SaveName(object sender, string name, bool setNoteAtOnce)
    {
        Story.Name = name;
        if (setNoteAtOnce)
        {
            Context.SaveStoryNote(sender, ClosetNotes.PlayerName, name);
        }
        else
        {
            ClosetNotes.RaiseStoryNote(sender, ClosetNotes.PlayerName, name);
        }
    }

    /// <param name="items">Profile ids by subcategory. They become the player's own.</param>
    /// <param name="cost">What the look is worth, whether or not it was paid for now.</param>
    public void SaveLook(
        object sender, int characterId, CharacterLookDomain domain, CharacterLook look, IReadOnlyDictionary<string, int> items, int cost)
    {
        Context.SaveStoryNote(sender, ClosetNotes.OutfitCost, cost.ToString(CultureInfo.InvariantCulture));
        if (!new CharacterLookComparer().Equals(look, Story.GetPlayableCharacterLook()))
        {
            sources.Player.IncreaseTotalTimesPlayerChangedLook();
        }

        CharacterLookManager.RemoveDefaultColorsFromLook(look, sources.ColorMapping);
        sources.Player.PlayerInventory.AddItems(look.Skeleton, items);
        CharacterLookManager.SaveCharacterLookAndCleanup(characterId, domain, look, Story);
    }

    /// <summary>Has the stage redraw the character, and the game save itself.</summary>
    public void Announce(
        object sender, int characterId, CharacterLook look, CharacterCustomizationType placement, string? newName, bool anyPremiumItems)
    {
        EventQueue.CallEvent(new CharacterLookUpdatedEvent(sender, characterId, look));
        EventQueue.CallEvent(new CharacterLookSavedEvent(
            sender, placement, newName, look.ToJsonString(), look.IsRandomized,
            Story.StoryId, Story.ConversationIndex + 1, anyPremiumItems));
    }
}
