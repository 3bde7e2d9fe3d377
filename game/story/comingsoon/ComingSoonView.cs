/*
 * Shows an announced story with its title, its first episode's description, a cover and a button
 * for asking to be notified. ComingSoonViewHandler calls Init once the view exists, and Init fills
 * the controls that ComingSoonTemplate built. The button's words come from the notifier and are
 * written again whenever EpisodeNotifyingChanged arrives. The stored story serves both the label
 * and the click.
 */
using Vestrel.Folivar.Notifications;

namespace Vestrel.Folivar.Story;

/// <summary>A first look at a story that has no episode yet.</summary>
public sealed class ComingSoonView(
    VyrnBehaviourContainer gameSystems,
    ProfilesDataAccessor profilesDataAccessor,
    Label title,
    Label subtitle,
    LocalizedText storyTitle,
    LocalizedText storyDescription,
    AddressedImage storyCoverImage,
    PlateButton notifyButton) : MenuView
{
    public const string Address = "ComingSoonView";
    private const string AnalyticsPlacement = "FirstLookStory";

    private StoryProfile _storyProfile = null!;

    public void Init(StoryProfile story)
    {
        var profiles = profilesDataAccessor.ProfilesContainer;
        // A story without colours of its own gets a fresh profile, whose three colours are the
        // default dark one.
        var colors = profiles.GetProfile<StoryUIProfile>(story.ProfileId) ?? new StoryUIProfile();
        _storyProfile = story;
        (title.Color, subtitle.Color, storyTitle.Color) =
            (colors.ComingSoonTitleColor, colors.ComingSoonSubtitleColor, colors.ComingSoonStoryTitleColor);
        storyTitle.SetText(story.Title);
        // Index 0 exists for a story the handler picks, since IsComingSoon demands at least one
        // episode id. The episode's profile may still be missing, and then the view closes before
        // any description, cover or opening report.
        if (profiles.GetProfile<ConversationProfile>(story.GetConversationId(0)) is not { } firstEpisode)
        {
            Logger.LogError("ComingSoonView: Conversation with id {0} not found.", story.GetConversationId(0));
            Exit();
            return;
        }

        storyDescription.SetText(firstEpisode.Description);
        // Sets the first label, since the event only brings later changes; it reads the story
        // stored above.
        ShowNotifying();
        storyCoverImage.SetSpriteByAddress(CoverImageNameFormatter.GetStoryComingSoonCoverAddress(story.ProfileId));
        this.ReportOnceOpen(AnalyticsPlacement, AnalyticsAdditionalDataProvider.ComingSoonViewShownData(story.ProfileId));
    }

    private IEpisodeNotifier Notifier => gameSystems.Require<OutsideServices.ThirdPartyController>().EpisodeNotifier;

    /// <summary>
    /// Leaves the label alone: that follows from the event subscribed to in OnStart.
    /// </summary>
    public void OnNotifyMeClicked() => Notifier.NotifyMe(_storyProfile.ProfileId, _storyProfile.GetConversationId(0), AnalyticsPlacement, true);

    protected override void OnStart()
    {
        base.OnStart();
        Subscribe<EpisodeNotifyingChanged>(_ => ShowNotifying());
    }

    private void ShowNotifying() => notifyButton.Label.SetText(Notifier.NotifyMeLabel(_storyProfile.GetConversationId(0)));
}
