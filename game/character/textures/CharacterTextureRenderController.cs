namespace Vestrel.Folivar.Character;

/// <summary>Makes portraits: it dresses a figure out of sight, cuts out its face, and lets the figure go.</summary>
public sealed class CharacterTextureRenderController(
    VyrnBehaviourContainer container,
    CharacterFactory characterFactory,
    NarrativeStateAccessor narrativeStateAccessor,
    ReadingState readingState) : RegistrableVyrnBehaviour(container), ICharacterTextureProvider
{
    /// <summary>The file that, if there is one, is shown in place of a rendered portrait.</summary>
    public static string GenerateTextureName(int characterId, int storyId) => TextureSavingHandler.AvatarFilename(storyId, characterId);

    public Task<Sprite> GetCharacterAvatarSpriteForCurrentStory(int characterId, bool useDefaultNpcLook) =>
        GetCharacterAvatarSpriteForStory(characterId, readingState.ReadingStoryId, useDefaultNpcLook);

    public async Task<Sprite> GetCharacterAvatarSpriteForStory(int characterId, int storyId, bool useDefaultNpcLook) => new Sprite(
        await TextureSavingHandler.LoadTexture(GenerateTextureName(characterId, storyId))
        ?? await CreateAndSaveCharacterAvatarTexture(characterId, storyId, useDefaultNpcLook));

    // The portrait is not stored: one character can be asked for in two looks, and a file could hold only one.
    private async Task<Texture> CreateAndSaveCharacterAvatarTexture(int characterId, int storyId, bool useDefaultNpcLook)
    {
        // In a story that has not been begun, everyone has the default look.
        var storyState = narrativeStateAccessor.NarrativeState.GetStoryState(storyId) ?? new StoryState(storyId);
        var character = await characterFactory.CreateConversationCharacter(
            characterId, storyState, CharacterExpression.Neutral, useDefaultNpcLook);
        var portrait = character.SceneObject.GetInChildren<CharacterAvatarCreator>(includeInactive: true)!.GetCharacterAvatarTexture();
        character.SceneObject.Destroy();
        return portrait;
    }
}
