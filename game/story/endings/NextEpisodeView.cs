/*
 * Fills the end-of-episode card from the data of the next conversation. Init looks up that
 * episode's profile and passes it to ShowEpisode for the texts, then lets the progress state
 * decide whether the button starts reading or asks for a notification. Both button handlers are
 * local functions, so they keep the arguments of the Init call that attached them.
 */
using Vestrel.Folivar.Notifications;

namespace Vestrel.Folivar.Story;

/// <summary>Offers the next episode, or to be told when it comes out.</summary>
public sealed class NextEpisodeView(
    VyrnBehaviourContainer gameSystems,
    ProfilesDataAccessor profilesDataAccessor,
    LocalizedText episodeTitle,
    LocalizedText description,
    PlateButton readButton,
    PriceTag price,
    SceneObject playIcon,
    SceneObject comingSoonTag,
    SceneObject experienceOrigin) : MenuView
{
    private const string AnalyticsPlacement = "EpisodeEnd";

    public void Init(int storyId, NextConversationData nextConversationData, IStoryReadingController storyReadingController)
    {
        CallEventSync(new NextToReadShown(this));
        ShowEpisode(profilesDataAccessor.ProfilesContainer.GetProfile<ConversationProfile>(nextConversationData.NextConversationId));

        var isComingSoon = nextConversationData.StoryProgressState == StoryProgressState.ComingSoon;
        // A missing price counts as 0 keys and hides the tag just as a price of 0 does; an amount
        // of 3 on an episode that is out shows "3".
        var keys = nextConversationData.ReadingPrice?.Amount ?? 0;
        comingSoonTag.SetActive(isComingSoon);
        playIcon.SetActive(!isComingSoon);
        price.SceneObject.SetActive(!isComingSoon && keys > 0);
        price.Amount.SetTextValue(keys.ToString(CultureInfo.InvariantCulture));
        readButton.Label.SetText(isComingSoon ? "Notify me" : "Start");
        // Without this, a second Init would leave the earlier handler attached, still holding its
        // old story id.
        readButton.Clicked.Clear();
        readButton.Clicked.Add(isComingSoon ? NotifyMe : Read);
        readButton.Decides = !isComingSoon;   // Notify me only asks, and the answer decides

        void NotifyMe() => Notifier.NotifyMe(storyId, nextConversationData.NextConversationId, AnalyticsPlacement, false);

        void Read() => storyReadingController.ReadStory(storyId, AnalyticsPlacement, experienceOrigin);
    }

    private IEpisodeNotifier Notifier => gameSystems.Require<OutsideServices.ThirdPartyController>().EpisodeNotifier;

    protected override void OnStart() =>
        CallEvent(new ShowCurrencyEvent(this, InstanceId, CurrencyAnimationType.SlideInFromTop, CurrencyType.Keys));

    private void ShowEpisode(ConversationProfile? episode)
    {
        // Text and table switch together: the fallback belongs to the UI table, a profile's title
        // to the Conversation table.
        episodeTitle.SetText(episode?.Title ?? "Coming Soon", episode is null ? LocalizationTables.UI : LocalizationTables.Conversation);
        description.SetText(episode?.Description);
        description.SceneObject.SetActive(episode is not null);
    }
}
