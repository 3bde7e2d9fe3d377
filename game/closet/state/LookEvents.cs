namespace Vestrel.Folivar.Closet;

/// <summary>Asks the scene to draw a character anew. There is no look when the story holds none for it.</summary>
public sealed class CharacterLookUpdatedEvent(object? sender, int characterId, CharacterLook? look) : EventData(sender)
{
    public int CharacterId { get; } = characterId;

    public CharacterLook? Look { get; } = look;
}

/// <summary>Where a look was changed.</summary>
public enum CharacterCustomizationType
{
    PCCloset,
    AvatarCreation,
    AvatarShowcase,
}

/// <summary>The player has saved a look in any of the closets.</summary>
public sealed class CharacterLookSavedEvent(
    object? sender,
    CharacterCustomizationType placement,
    string? newName,
    string characterLook,
    bool isRandomized,
    int? storyId,
    int? conversationNumber,
    bool anyPremiumItems) : EventData(sender)
{
    public CharacterCustomizationType Placement { get; } = placement;

    /// <summary>The player's name, if it was chosen in this closet.</summary>
    public string? NewName { get; } = newName;

    /// <summary>The look as JSON.</summary>
    public string CharacterLook { get; } = characterLook;

    public bool IsRandomized { get; } = isRandomized;

    public int? StoryId { get; } = storyId;

    public int? ConversationNumber { get; } = conversationNumber;

    public bool AnyPremiumItems { get; } = anyPremiumItems;
}

/// <summary>The player's look in a story has been saved, and the closet has ended.</summary>
public sealed class PlayerLookSavedEvent(object? sender) : EventData(sender);

/// <summary>The profile's avatar has been saved, and the main menu is open again.</summary>
public sealed class ProfileLookSavedEvent(object? sender) : EventData(sender);
