using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.Story;

/// <summary>Offers a first look at each announced story, once.</summary>
public sealed class ComingSoonViewHandler(IReadOnlyList<StoryProfile> storyProfiles, NarrativeState narrativeState)
    : IViewQueueItemHandler<ComingSoonView>
{
    private StoryProfile? StoryToOffer => storyProfiles.FirstOrDefault(story => story.IsComingSoon
        && !StoriesConstants.DevelopmentStories.Contains(story.ProfileId)
        && !narrativeState.SeenComingSoonIds.Contains(story.ProfileId));

    public bool CanShowView() => StoryToOffer is not null;

    public void OnViewCreated(ComingSoonView view)
    {
        if (StoryToOffer is { } story)
        {
            view.Init(story);
            narrativeState.AddSeenComingSoonId(story.ProfileId);
        }
        else
        {
            view.Exit();
        }
    }
}
