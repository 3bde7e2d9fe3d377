namespace Vestrel.Folivar.MainMenu;

/// <summary>The words on the carousel: a story's title and what its next episode is about.</summary>
public sealed class StorySummaryView(
    ProfilesDataAccessor profilesDataAccessor, LocalizedText storyTitle, LocalizedText episodeTitle, LocalizedText description)
    : VyrnBehaviour
{
    private Vector2 _originalAnchoredPosition;

    public void SetSummary(int storyId, NextConversationData next)
    {
        var profiles = profilesDataAccessor.ProfilesContainer;
        var episode = profiles.GetProfile<ConversationProfile>(next.NextConversationId);
        SceneObject.SetActive(true);
        storyTitle.SetText(profiles.GetProfile<StoryProfile>(storyId)?.Title);
        episodeTitle.SetEpisodeTitle(next.NextConversationIndex, episode);
        if (episode is not null)
        {
            description.SetText(episode.ShortDescription, LocalizationTables.Conversation);
        }
        else
        {
            var isComing = next.StoryProgressState == StoryProgressState.ComingSoon;
            description.SetText(isComing ? "More episodes are coming soon." : "", LocalizationTables.UI);
        }
    }

    public void HideSummary() => SceneObject.SetActive(false);

    public void ResetPosition() => SceneObject.AnchoredPosition = _originalAnchoredPosition;

    /// <summary>Stands this far across from where it belongs.</summary>
    public void Shift(float x) => SceneObject.AnchoredPosition = _originalAnchoredPosition + new Vector2(x, 0);

    /// <summary>Slides from where it stands to this far across from where it belongs.</summary>
    public Tween TweenShift(float x, float seconds)
    {
        var from = SceneObject.LocalPosition;
        Shift(x);
        var to = SceneObject.LocalPosition;
        SceneObject.LocalPosition = from;
        return SceneObject.TweenLocalPosition(to, seconds);
    }

    protected override void OnWake() => _originalAnchoredPosition = SceneObject.AnchoredPosition;
}
