/*
 * Looks up a personality meter by its id in one story's profile, and offers no avatar for it.
 */
namespace Vestrel.Folivar.Story;

public sealed class PersonalityMeterDataProvider(StoryProfile storyProfile) : IStoryMeterDataProvider
{
    public string GetName(int meterId) => storyProfile.GetPersonalityMeter(meterId)?.Name ?? "";

    public bool ShouldShowAvatar() => false;

    public Task<Sprite?> GetAvatar(int meterId) => Task.FromResult<Sprite?>(null);
}
