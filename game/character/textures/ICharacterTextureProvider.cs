namespace Vestrel.Folivar.Character;

/// <summary>Square portraits of a story's characters. Character 0 is the player's.</summary>
public interface ICharacterTextureProvider
{
    Task<Sprite> GetCharacterAvatarSpriteForCurrentStory(int characterId, bool useDefaultNpcLook);

    Task<Sprite> GetCharacterAvatarSpriteForStory(int characterId, int storyId, bool useDefaultNpcLook);
}
