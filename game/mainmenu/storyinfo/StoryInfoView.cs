/*
 * Shows one story's page and handles its buttons. The static Show opens the menu and calls Init
 * once the view is created; Init sets the story and shelf that the other methods rely on, then
 * ShowStory draws whatever depends on progress. ShowStory can be run again, and is, after a reset,
 * after a replay that does not open the story, and when episode notifying changes. Replaying also
 * switches touch off for as long as it runs.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>The signs over a story's title that say how things stand.</summary>
public sealed record StoryStatusSigns(
    SceneObject ComingSoon, SceneObject BookEnd, SceneObject FullyReleased, SceneObject EarlyEndingPrompt);

public sealed record StoryInfoButtons(MyBooksButton MyBooks, SceneObject Reset, SceneObject Endings, SceneObject Stats);

/// <summary>One story's page: its cover, its episodes, and what can be done with it.</summary>
public sealed class StoryInfoView(
    VyrnBehaviourContainer storyContainer,
    VyrnBehaviourContainer uiContainer,
    ProfilesDataAccessor profilesDataAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    CardCollection.BonusSceneCoverProvider bonusSceneCoverProvider,
    StoryCover cover,
    StoryInfoHeaderView header,
    StoryStatusSigns signs,
    EpisodeListView episodes,
    StoryInfoButtons buttons) : MenuView
{
    public const string Address = "StoryInfoView";
    public const string ReplayPlacement = "StoryList";
    private const string ReplayViewName = "ReplayStory";
    private const float NotchClearance = -68;

    /// <summary>
    /// Set by Init, and null until then, so nothing that reads the story may run earlier.
    /// </summary>
    private StoryProfile _story = null!;
    private string _storyShelf = "";

    /// <summary>Takes the place of closing, for a page that has nothing to go back to.</summary>
    public Action? Leave { get; init; }

    private StoryReadingController Reading => storyContainer.Require<StoryReadingController>();

    /// <summary>
    /// Looked up on each use, so it follows a reset or replay. It can be null, and callers have to
    /// allow for that.
    /// </summary>
    private StoryState? StoryState => narrativeStateAccessor.NarrativeState.GetStoryState(_story.ProfileId);

    private UIController UI => uiContainer.Require<UIController>();

    public static void Show(VyrnBehaviourContainer uiContainer, int storyId, string placement, string shelf) =>
        uiContainer.Require<UIController>().ShowMenu<StoryInfoView>(Address, MenuDisplayOptions.CreateOverlay(typeof(StoryInfoView)))
            .OnCreated += view => view.Init(storyId, placement, shelf);

    public void Init(int storyId, string placement, string shelf)
    {
        _story = profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(storyId)
            ?? throw new ArgumentException($"Game data has no story {storyId}.", nameof(storyId));
        _storyShelf = shelf;
        // A bonus scene for which the provider knows another story id takes that story's cover;
        // other stories use their own.
        cover.SetCover(bonusSceneCoverProvider.GetStoryIdForBonusScene(storyId) ?? storyId);
        cover.FitFrontUnderNotch(NotchClearance);
        header.Init(_story);
        ShowStory();
        this.ReportOnceOpen("StoryView", AnalyticsAdditionalDataProvider.StoryViewShownData(storyId, placement, _story.Tag));
    }

    /// <summary>
    /// Reads state and next conversation once, so that signs, buttons and episode list agree with
    /// each other.
    /// </summary>
    public void ShowStory()
    {
        var (state, next) = (StoryState, Reading.GetNextConversationData(_story.ProfileId));
        var isComingSoon = next.StoryProgressState == StoryProgressState.ComingSoon;
        var hasEndedEarly = state is { HasEndedEarly: true };
        signs.ComingSoon.SetActive(isComingSoon);
        signs.BookEnd.SetActive(Reading.IsStoryCompleted(_story.ProfileId) && !isComingSoon && !_story.IsBonusScene);
        // Depends on the BookEnd sign set just above, so the order matters: a fully released story
        // that is also completed shows BookEnd and not both.
        signs.FullyReleased.SetActive(!signs.BookEnd.IsActive && _story.IsFullyReleased);
        signs.EarlyEndingPrompt.SetActive(hasEndedEarly);
        buttons.MyBooks.Show(_story.ProfileId);
        buttons.Reset.SetActive(!_story.IsComingSoon);
        // The pattern also fails on a null state, so a story without one has no endings button.
        buttons.Endings.SetActive(state is { CollectedEndings.Count: > 0 });
        buttons.Stats.SetActive(state is not null && Enum.GetValues<MeterType>().Any(state.HasAtLeastOneMeter));
        episodes.Show(_story, state, next, _storyShelf, ReplayStoryClicked);
    }

    /// <summary>
    /// Nothing is reset until Yes is chosen. Yes leads to ResetStory, No only reports the answer,
    /// and a tap outside does not close the question.
    /// </summary>
    public void ResetStoryClicked()
    {
        UI.ShowTwoButtonGenericPopup(
            "Replay Story",
            "Are you sure you want to start this story from the beginning?\nAll your current progress will be lost.",
            "Yes", ResetStory, "No", () => CallEvent(new ViewAnsweredEvent(this, ReplayViewName, "No")),
            GenericPopupExitAction.Cancel, exitOnTap: false).WithDecides();
        CallEvent(new ViewShownEvent(this, ReplayViewName));
    }

    public void EndingsButtonClicked() => EndingsView.Show(uiContainer, StoryState?.CollectedEndings ?? [], _story.ProfileId);

    public void StatsButtonClicked()
    {
        // Without a state there is nothing to show, so no menu is opened.
        if (StoryState is { } state)
        {
            UI.ShowMenu<StoryStatisticsView>(nameof(StoryStatisticsView), MenuDisplayOptions.CreateOverlay(typeof(StoryStatisticsView)))
                .OnCreated += view => view.Init(state);
        }
    }

    public void DebugButtonClicked() =>
        UI.ShowMenu<StoryDebugView>(nameof(StoryDebugView), MenuDisplayOptions.CreateOverlay(allowDuplicates: true))
            .OnCreated += view => view.Init(_story.ProfileId, ShowStory);

    protected override void OnStart()
    {
        base.OnStart();
        Subscribe<EpisodeNotifyingChanged>(_ => ShowStory());
    }

    public override void Exit()
    {
        // The back key reaches every open menu; it is meant for the top one.
        if (UI.Layers.GetLayer<MenuLayer>(UIControllerExtensions.MenuLayerName)?.CurrentMenu == this)
        {
            (Leave ?? base.Exit)();
        }
    }

    protected override void OnDestroy()
    {
        // The page can be destroyed while a replay has touch switched off.
        EventQueue.CallEvent(new SetTouchEnabledEvent(this, true));
        base.OnDestroy();
    }

    private void ResetStory()
    {
        CallEvent(new ViewAnsweredEvent(this, ReplayViewName, "Yes"));
        Reading.ResetStory(_story.ProfileId, "EpisodeList");
        // The reset changes the progress state, so signs, buttons and episode rows have to be
        // drawn again.
        ShowStory();
    }

    /// <summary>
    /// Goes to the episode list as the action behind Restart. It replays first and then opens the
    /// story, if the replay moved it to an episode that can be continued.
    /// </summary>
    private async Task ReplayStoryClicked()
    {
        CallEventSync(new SetTouchEnabledEvent(this, false));
        bool replayed;
        try
        {
            replayed = await Reading.ReplayStory(_story.ProfileId, ReplayPlacement);
        }
        finally
        {
            // In a finally block, so that touch comes back even when the replay throws.
            EventQueue.CallEvent(new SetTouchEnabledEvent(this, true));
        }

        // A story whose snapshot is gone has not moved: opening it now would charge for whatever episode it stands at.
        if (replayed && Reading.GetNextConversationData(_story.ProfileId).StoryProgressState == StoryProgressState.ContinueConversation)
        {
            Reading.ReadStory(_story.ProfileId, _storyShelf);
        }
        else if (!IsGone)
        {
            ShowStory();
        }
    }
}
