namespace Vestrel.Story.Extensions;

public static class ConversationConstants
{
    /// <summary>The character id of the player's own character.</summary>
    public const int MainCharacterId = 0;
}
