namespace Vestrel.Folivar.Story;

public enum CharacterTagType
{
    PointsOverlay,
}

/// <summary>Keeps the text that is shown beside each character when it speaks.</summary>
public interface ICharacterTagHandler
{
    void UpdateCharacterTag(int characterId, string tagText, CharacterTagType characterTagType, IConversationContext context);

    void RemoveCharacterTag(int characterId);

    /// <summary>Empty for a character without a tag.</summary>
    string GetCharacterTagText(int characterId);
}
