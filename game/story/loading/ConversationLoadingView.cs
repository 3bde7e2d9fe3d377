/*
 * Shows which episode is loading and how far it has come. OnStart takes the story from
 * ReadingState, which must be filled before the scene opens, loads the covers and texts, and binds
 * the bar to the controller's progress. From then on each change of that progress comes in through
 * UpdateProgress.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>The story's cover and the episode's title, over a bar that slides in from the left of its frame.</summary>
public sealed class ConversationLoadingView(
    ProfilesDataAccessor profilesDataAccessor,
    ReadingState readingState,
    CardCollection.BonusSceneCoverProvider bonusSceneCoverProvider,
    ConversationLoadingController conversationLoadingController,
    AddressedImage storyCoverBack,
    AddressedImage storyCoverFront,
    ConversationLoadingView.Texts texts,
    SceneObject progressContainer,
    SceneObject progressBar) : VyrnBehaviour
{
    /// <summary>How much of a notch the front cover is drawn to allow for.</summary>
    private const float CoverTopInset = 68;

    private readonly DataBindingHandler _dataBindingHandler = new();

    public void UpdateProgress() => SetProgress(conversationLoadingController.Progress.Progress);

    protected override void OnStart()
    {
        if (readingState is { ReadingStoryProfile: { } story, ReadingStoryState: { } state })
        {
            // A bonus scene can borrow another story's cover; when the provider gives null, the
            // story's own id is used.
            ShowCovers(bonusSceneCoverProvider.GetStoryIdForBonusScene(story.ProfileId) ?? story.ProfileId);
            ShowTexts(story, state);
        }

        // The bar gets its width before the binding, so that it matches its track when progress
        // starts to move it.
        progressBar.SizeDelta = progressBar.SizeDelta.SetX(progressContainer.Width);
        _dataBindingHandler.Bind(conversationLoadingController.Progress, model => model.Progress, UpdateProgress);
    }

    protected override void OnDestroy() => _dataBindingHandler.RemoveAllBindings();

    /// <summary>
    /// The block is raised before the image is requested, and the callback lifts it. Each cover is
    /// its own key, so the two covers block and unblock separately.
    /// </summary>
    private static void LoadBehindTransition(AddressedImage cover, string address)
    {
        EventQueue.CallEventSync(new BlockSceneTransitionEvent(cover));
        cover.SetSpriteByAddress(address, _ => EventQueue.CallEventSync(new UnblockSceneTransitionEvent(cover)));
    }

    private void ShowCovers(int storyId)
    {
        LoadBehindTransition(storyCoverBack, CoverImageNameFormatter.GetFullScreenCoverBackAddress(storyId));
        LoadBehindTransition(storyCoverFront, CoverImageNameFormatter.GetFullScreenCoverFrontAddress(storyId));
        if (Screen.Height - Screen.SafeArea.Top is > 0 and var inset)
        {
            // Only the part of the inset beyond the allowance is taken off the height: an inset of
            // 100 makes the cover 32 shorter, while one of 30 makes it 38 taller.
            storyCoverFront.SceneObject.SizeDelta -= new Vector2(0, inset - CoverTopInset);
        }
    }

    private void ShowTexts(StoryProfile story, StoryState state)
    {
        var episode = profilesDataAccessor.ProfilesContainer.GetProfile<ConversationProfile>(readingState.ReadingConversationId);
        // The index is zero-based, so index 0 shows as episode 1.
        texts.EpisodeNumber.SetText("Episode {0}", [state.ConversationIndex + 1]);
        texts.EpisodeTitle.SetText(episode?.Title);
        texts.Description.SetText(episode?.Description);
        texts.Credits.SetText("A comic by {0}", [new LocalizedValue(LocalizationTables.Characters, story.Creators)]);
    }

    private void SetProgress(float progress)
    {
        // Progress 0 puts the bar one full width to the left and 1 puts it at 0. On a track 760
        // wide, 0.25 gives (0.25 - 1) * 760 = -570.
        progressBar.LocalPosition = progressBar.LocalPosition.SetX((Maths.Clamp01(progress) - 1) * progressContainer.Width);
        texts.Percentage.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}%", progress * 100);
    }

    public sealed record Texts(
        LocalizedText EpisodeNumber, LocalizedText EpisodeTitle, LocalizedText Description, LocalizedText Credits, Label Percentage);
}
