/*
 * Picks the first story that is announced, not for development and not yet seen, shows it and
 * records it as seen. The queue asks CanShowView first, and OnViewCreated searches again.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.Story;

/// <summary>Offers a first look at each announced story, once.</summary>
public sealed class ComingSoonViewHandler(IReadOnlyList<StoryProfile> storyProfiles, NarrativeState narrativeState)
    : IViewQueueItemHandler<ComingSoonView>
{
    public bool CanShowView() => TryGetComingSoonStory() is not null;

    public void OnViewCreated(ComingSoonView view)
    {
        // The answer may have changed since CanShowView, so an empty result closes the view.
        if (TryGetComingSoonStory() is { } story)
        {
            view.Init(story);
            // Recording the id moves the search on: with stories 5 and 8 announced, showing 5
            // makes 8 the next.
            narrativeState.AddSeenComingSoonId(story.ProfileId);
        }
        else
        {
            view.Exit();
        }
    }

    /// <summary>
    /// Development stories are left out here even in debug runs, and the list's order decides which
    /// story comes first.
    /// </summary>
    private StoryProfile? TryGetComingSoonStory() => storyProfiles.FirstOrDefault(story => story.IsComingSoon
        && !StoriesConstants.DevelopmentStories.Contains(story.ProfileId)
        && !narrativeState.SeenComingSoonIds.Contains(story.ProfileId));
}
