/*
 * Uses the meter id as a character id, both for the name in the profile and for the avatar in the
 * given story.
 */
namespace Vestrel.Folivar.Story;

public sealed class RelationshipMeterDataProvider(ProfilesContainer profiles, StoryState storyState, ICharacterTextureProvider textures)
    : IStoryMeterDataProvider
{
    public string GetName(int meterId) => profiles.GetProfile<CharacterProfile>(meterId)?.Name ?? "";

    public bool ShouldShowAvatar() => true;

    public async Task<Sprite?> GetAvatar(int meterId) =>
        await textures.GetCharacterAvatarSpriteForStory(meterId, storyState.StoryId, useDefaultNpcLook: true);
}
