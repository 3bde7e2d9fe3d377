namespace Vestrel.Folivar.Story;

/// <summary>Makes the figure of a story's character, in the look that it has in that story.</summary>
public sealed class CharacterFactory(
    ProfilesDataAccessor profilesAccessor,
    SceneObject defaultSpawnPoint,
    IReadOnlyDictionary<SkeletonType, string> templateAddresses) : VyrnBehaviour
{
    private ProfilesContainer Profiles => profilesAccessor.ProfilesContainer;

    /// <summary>The figure is dressed but hidden.</summary>
    /// <exception cref="InvalidDataException">Game data lacks the character, its look or a figure for its skeleton.</exception>
    public async Task<ConversationCharacter> CreateConversationCharacter(
        int characterId,
        StoryState storyState,
        CharacterExpression startingExpression,
        bool useDefaultNpcLook)
    {
        var name = characterId == CharacterProfile.PlayerId
            ? storyState.Name
            : Profiles.GetProfile<CharacterProfile>(characterId)?.Name ?? throw new InvalidDataException("It has no character profile.");
        var look = GetCharacterLook(characterId, storyState, useDefaultNpcLook) ?? throw new InvalidDataException("It has no look.");
        var address = templateAddresses.GetValueOrDefault(look.Skeleton)
            ?? throw new InvalidDataException($"There is no figure for the skeleton {look.Skeleton}.");

        var character = Catalogue.TemplateAt<ConversationCharacter>(address).Instantiate(defaultSpawnPoint);
        try
        {
            await character.Init(name, look, startingExpression);
            return character;
        }
        catch
        {
            character.SceneObject.Destroy();
            throw;
        }
    }

    /// <summary>For the stage, where a character that cannot be made must not hold up the episode: logs why, and gives none.</summary>
    public async Task<ConversationCharacter?> TryCreateConversationCharacter(
        int characterId,
        StoryState storyState,
        CharacterExpression startingExpression)
    {
        try
        {
            var character = await CreateConversationCharacter(characterId, storyState, startingExpression, useDefaultNpcLook: false);
            return character.IsAlive() ? character : null;
        }
        catch (Exception problem)
        {
            if (!IsGone)
            {
                Log.Error($"Character {characterId} cannot be shown. {problem.Message}");
            }

            return null;
        }
    }

    /// <summary>None for a character that has neither a saved look nor one in game data.</summary>
    public CharacterLook? GetCharacterLook(int characterId, StoryState storyState, bool useDefaultNpcLook)
    {
        if (characterId == CharacterProfile.PlayerId)
        {
            return storyState.GetPlayableCharacterLook()
                ?? profilesAccessor.ParametersContainer.GetParameters<ClosetParameters>()?.DefaultLook.Clone();
        }

        return (useDefaultNpcLook ? null : storyState.GetCharacterLook(characterId))
            ?? Profiles.GetProfile<NpcLookProfile>(characterId)?.Look;
    }
}
