/*
 * Takes an episode from the request to read it, through payment and the loading scene, to the
 * saving of its end. ReadStory checks the game data, then resumes an unfinished episode or has
 * TryPurchaseAndInitializeConversation begin a new one; both paths meet in
 * StartReadingConversation, which fills the shared ReadingState and opens the loading scene. The
 * end comes back as a ReadingEndedEvent: OnReadingEnded updates the saved state, takes a snapshot
 * after a completed episode and empties ReadingState. ReplayStory and RestartEpisode go back by
 * way of such snapshots, so Init has to be called before them.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>The way into and out of every episode: it charges, opens, records endings, replays, and closes the reading.</summary>
public sealed class StoryReadingController(
    VyrnBehaviourContainer storyContainer,
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer uiContainer,
    ProfilesDataAccessor profilesDataAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    ReadingState readingState,
    EventScheduler eventScheduler) : RegistrableVyrnBehaviour(storyContainer), IStoryReadingController
{
    private const string FirstReadingSource = "EpisodeStart";
    private const string RereadingSource = "EpisodeRestart";
    private const string StartSound = "startEpisode";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<StoryReadingController>(ColorPalette.Orchid);

    private readonly ReadingRules _rules = new(profilesDataAccessor, narrativeStateAccessor);
    private StorySnapshotController? _storySnapshotController;

    /// <summary>
    /// Built on first use and then kept, with the story profiles and the narrative state of that
    /// moment.
    /// </summary>
    public ComingSoonViewHandler ComingSoonViewHandler =>
        field ??= new(profilesDataAccessor.ProfilesContainer.GetAllProfiles<StoryProfile>(), Narrative);

    private NarrativeState Narrative => narrativeStateAccessor.NarrativeState;

    /// <summary>
    /// Throws instead of giving null, so that a use before Init shows at once.
    /// </summary>
    private StorySnapshotController Snapshots =>
        _storySnapshotController ?? throw new InvalidOperationException("Init has not been called.");

    public void Init(StorySnapshotController snapshotController) => _storySnapshotController = snapshotController;

    public NextConversationData GetNextConversationData(int storyId) => _rules.GetNextConversationData(storyId);

    /// <summary>Whether the player stands at the end of a story to which no episode will be added.</summary>
    public bool IsStoryCompleted(int storyId) => _rules.IsStoryCompleted(storyId);

    /// <summary>
    /// The callers here treat a null price and an amount of 0 alike: the episode is free.
    /// </summary>
    public ResourceItem? GetReadingPrice(int conversationId, bool isConversationStarted, bool isBonusScene, StoryState? storyState) =>
        _rules.GetReadingPrice(conversationId, isConversationStarted, isBonusScene, storyState);

    /// <summary>
    /// False means that nothing was charged: the story or episode is missing, no further episode is
    /// available, or the player cannot pay. True does not mean that the loading scene is open yet,
    /// since an experience animation or an interstitial may come first.
    /// </summary>
    public bool ReadStory(int storyId, string placement, SceneObject? xpAnimationParent = null)
    {
        if (_rules.FindStory(storyId) is not { } story)
        {
            Logger.LogWarning("Story {0} is not available: the game data has no such story.", storyId);
            return false;
        }

        var state = Narrative.GetStoryState(storyId);
        // A bonus scene that has moved past its first episode starts over. Without this, one with
        // a single episode would stand at index 1, fail the count check below and show the toast
        // instead of opening.
        if (story.IsBonusScene && state is { ConversationIndex: > 0 })
        {
            state.Reset();
        }

        // Read after the possible reset above. The index is zero-based, and a story without saved
        // state starts at 0: with 5 available episodes, index 4 opens the fifth and index 5 shows
        // the toast.
        var index = state?.ConversationIndex ?? 0;
        if (index >= story.AvailableConversationsCount)
        {
            eventScheduler.CallEvent(new ShowToastEvent(this, "More conversations coming soon"));
            return false;
        }

        var conversationId = story.GetConversationId(index);
        if (!_rules.HasEpisode(conversationId))
        {
            Logger.LogWarning("Episode {0} of story {1} is not available: the game data has no such episode.", conversationId, storyId);
            return false;
        }

        // A saved state for this episode means that it was begun before, so it resumes without a
        // price check.
        if (state?.GetConversationState(conversationId) is { } unfinished)
        {
            StartReadingConversation(story, state, unfinished, conversationContinued: true, placement);
        }
        else if (!TryPurchaseAndInitializeConversation(story, conversationId, placement, xpAnimationParent))
        {
            return false;
        }

        SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent(StartSound);
        return true;
    }

    /// <summary>
    /// Takes the story back to where its early ending branched off, or else to its start. False when the snapshot is gone.
    /// </summary>
    public async Task<bool> ReplayStory(int storyId, string placement)
    {
        var ending = Narrative.GetStoryState(storyId)?.StoryEnding;
        // No saved state, no ending and a real ending are handled alike: the story goes back to
        // its start, and the result is true even if there was nothing to reset.
        if (ending is null or StoryEndingType.Real)
        {
            ResetStory(storyId, placement);
            return true;
        }

        // The null index marks a snapshot that belongs to no single episode; HandleSnapshotLoading
        // deletes such a snapshot once it has been used.
        var snapshotType = ending == StoryEndingType.Checkpoint ? StorySnapshotType.Checkpoint : StorySnapshotType.DecisionPoint;
        if (!await HandleSnapshotLoading(storyId, snapshotType, conversationIndex: null))
        {
            return false;
        }

        eventScheduler.CallEvent(new StoryResetEvent(this, storyId, placement));
        return true;
    }

    /// <summary>Takes the story back to the end of an episode. False when the snapshot is gone.</summary>
    /// <param name="conversationIndex">The episode before the one to read again; -1 for the start of the story.</param>
    public async Task<bool> RestartEpisode(int storyId, int conversationIndex, string placement)
    {
        // To read the third episode again, the caller passes 1, and the snapshot from the end of
        // the episode at index 1 is loaded. The placement is reported only when the story goes
        // back to its start.
        if (conversationIndex >= 0)
        {
            return await HandleSnapshotLoading(storyId, StorySnapshotType.EpisodeEnd, conversationIndex);
        }

        ResetStory(storyId, placement);
        return true;
    }

    /// <summary>
    /// The event is raised only if there was a state to reset, but the snapshots are deleted either
    /// way, so none can bring back progress from before the reset.
    /// </summary>
    public void ResetStory(int storyId, string placement)
    {
        if (Narrative.GetStoryState(storyId) is { } state)
        {
            state.Reset();
            eventScheduler.CallEvent(new StoryResetEvent(this, storyId, placement));
        }

        Snapshots.DeleteAllSnapshotsForStory(storyId);
    }

    /// <summary>
    /// Needs an open episode, or RequireStoryState throws. The ending is added before the event is
    /// built, so EndingsCount is read with it in place. Adding and announcing stay out of
    /// RetraceEnding, so that resuming past an ending does neither again. Bonus scenes record their
    /// ending without the event.
    /// </summary>
    public void EndCurrentlyReadingStory(int endingId, StoryEndingType endingType)
    {
        var state = readingState.RequireStoryState();
        RetraceEnding(endingType);
        state.AddEnding(endingId);
        if (!_rules.Story(state.StoryId).IsBonusScene)
        {
            eventScheduler.CallEvent(new StoryCompletedEvent(this, state.StoryId, endingType != StoryEndingType.Real, state.EndingsCount));
        }
    }

    /// <summary>
    /// The part of an ending that may be repeated when an episode resumes past it: its kind, and the reward for a real one.
    /// </summary>
    public void RetraceEnding(StoryEndingType endingType)
    {
        var state = readingState.RequireStoryState();
        state.SetStoryEnding(endingType);
        // A real ending replaces the reward that StartReading put there; an early one leaves that
        // reward as it is.
        if (endingType == StoryEndingType.Real)
        {
            var isBonusScene = _rules.Story(state.StoryId).IsBonusScene;
            readingState.EndConversationReward = _rules.GetStoryEndReward(state.StoryId, readingState.IsFirstReading, isBonusScene);
        }
    }

    /// <summary>
    /// Resets progress inside the episode the story stands at, not the story itself. Nothing
    /// happens without saved state, when that episode has not been begun, or when the index is past
    /// the last id, as with index 5 in a story of 5.
    /// </summary>
    public void ResetCurrentConversation(int storyId)
    {
        var ids = _rules.Story(storyId).ConversationIds;
        if (Narrative.GetStoryState(storyId) is { } state && state.ConversationIndex < ids.Count)
        {
            state.GetConversationState(ids[state.ConversationIndex])?.Reset();
        }
    }

    /// <summary>In a debug run, makes any episode the story's next one.</summary>
    public void LoadConversationWithIndex(int storyId, int conversationIndex) => JumpToEpisode(storyId, conversationIndex);

    public void LoadConversationWithId(int storyId, int conversationId) => JumpToEpisode(storyId, IndexOf(storyId, conversationId));

    /// <summary>In a debug run, opens any episode free of charge.</summary>
    public void ReadConversationWithIndex(int storyId, int conversationIndex)
    {
        // Null outside a debug run or for an index out of range, and then nothing is opened.
        if (JumpToEpisode(storyId, conversationIndex) is { } state)
        {
            var story = _rules.Story(storyId);
            var conversationId = story.GetConversationId(conversationIndex);
            var unfinished = state.GetConversationState(conversationId);
            // This goes round TryPurchaseAndInitializeConversation, so no price is asked. A
            // resumed episode still raises EpisodeStartedEvent in StartReadingConversation; a
            // fresh one does not, as that event belongs to the purchase path.
            StartReadingConversation(
                story, state, unfinished ?? BeginEpisode(state, conversationId), unfinished is not null, placement: "");
        }
    }

    public void ReadConversationWithId(int storyId, int conversationId) =>
        ReadConversationWithIndex(storyId, IndexOf(storyId, conversationId));

    protected override void OnStart() => eventScheduler.Subscribe<ReadingEndedEvent>(ended => OnReadingEnded(ended).Forget());

    /// <summary>
    /// Once the state is added, ReadStory finds the episode as unfinished and resumes it instead of
    /// charging again.
    /// </summary>
    private static ConversationState BeginEpisode(StoryState state, int conversationId)
    {
        var episode = new ConversationState(conversationId);
        state.AddConversationState(conversationId, episode);
        return episode;
    }

    private StoryState BeginStory(int storyId, bool announce)
    {
        var state = new StoryState(storyId);
        // StartStory stands first in the condition so that the story is registered even when it is
        // not to be announced.
        if (Narrative.StartStory(storyId, state) is { } storyNumber && announce)
        {
            eventScheduler.CallEvent(new StoryStartedEvent(this, storyId, storyNumber));
        }

        return state;
    }

    /// <summary>
    /// Payment comes before any state is created, so a refusal leaves the saved story untouched.
    /// The price, the first-reading flag and the number are likewise worked out before BeginEpisode
    /// changes the state.
    /// </summary>
    private bool TryPurchaseAndInitializeConversation(
        StoryProfile story, int conversationId, string placement, SceneObject? xpAnimationParent)
    {
        var state = Narrative.GetStoryState(story.ProfileId);
        var price = GetReadingPrice(conversationId, isConversationStarted: false, story.IsBonusScene, state);
        // Without saved state the comparison is null against true, which counts as a first
        // reading.
        var isFirstReading = state?.WasConversationRead(conversationId) != true;
        var episodeNumber = (state?.ConversationIndex ?? 0) + 1;
        if (price is { Amount: > 0 }
            && !TryPay(price, isFirstReading ? FirstReadingSource : RereadingSource, story.ProfileId, episodeNumber))
        {
            return false;
        }

        state ??= BeginStory(story.ProfileId, announce: !story.IsBonusScene);
        var episode = BeginEpisode(state, conversationId);
        eventScheduler.CallEvent(
            new EpisodeStartedEvent(this, story.ProfileId, episodeNumber, isFirstReading, placement, instructionId: null));

        void Start() => StartReadingConversation(story, state, episode, conversationContinued: false, placement);

        // The animation needs both a paid episode and an object to start from. The reading then
        // waits for it, while this method returns true at once.
        if (price is { Amount: > 0 } && xpAnimationParent is not null)
        {
            CollectExperience(xpAnimationParent, then: Start);
        }
        else
        {
            Start();
        }

        return true;
    }

    /// <summary>
    /// Either spends the whole price or spends nothing and reports the shortfall; the same details
    /// go with both events.
    /// </summary>
    private bool TryPay(ResourceItem price, string source, int storyId, int episodeNumber)
    {
        var details = new MessagePackAllowedTypeDictionary();
        details.Add("StoryId", storyId);
        details.Add("Number", episodeNumber);

        var wallet = resourcesContainer.Require<ResourceController>().ResourceTransactionHandler;
        if (!wallet.CanSpendItem(price))
        {
            AnalyticsEventQueueHelper.QueueNotEnoughCurrencyEvent(
                NotEnoughCurrencyEventType.All, this, price.GetCurrency(), price.Amount, source, details);
            return false;
        }

        wallet.SpendItem(price);
        if (CurrencySpentEvent.For(this, price, source, details) is { } spent)
        {
            eventScheduler.CallEvent(spent);
        }

        return true;
    }

    /// <summary>
    /// Touch is off from before the animation until the continuation has returned, so no other
    /// button can be pressed while a paid episode is on its way.
    /// </summary>
    private void CollectExperience(SceneObject from, Action then)
    {
        const XpRewardPlacement Placement = XpRewardPlacement.EpisodeRead;

        var collector = uiContainer.Require<UndisplayedRewardsCollector>();
        eventScheduler.CallEventSync(new SetTouchEnabledEvent(this, false));
        var reward = collector.GetPendingXpReward(Placement);
        collector.AnimateCollectNonDisplayedReward(reward, from, OnCollected, claimRewardAfterAnimation: true, Placement.ToAnalyticsType());

        void OnCollected()
        {
            Log.Guard(then);
            eventScheduler.CallEventSync(new SetTouchEnabledEvent(this, true));
        }
    }

    private void StartReadingConversation(
        StoryProfile story, StoryState state, ConversationState episode, bool conversationContinued, string placement)
    {
        var isFirstReading = !state.WasConversationRead(episode.ConversationId);
        var reward = _rules.GetEndConversationReward(episode.ConversationId, isFirstReading, story.IsBonusScene);
        // Only a freshly begun episode of an ordinary story asks for an interstitial. ReadingState
        // stays unfilled until that request calls StartReading back.
        if (story.IsBonusScene || conversationContinued)
        {
            StartReading();
        }
        else
        {
            eventScheduler.CallEvent(new Ads.RequestInterstitialEvent(this, Ads.InterstitialPlacements.StartEpisode, StartReading));
        }

        // Both stores must be filled before the scene opens: the loading view reads ReadingState,
        // while the loading controller takes the conversation id from the narrative state.
        void StartReading()
        {
            readingState.StartReading(state, story, episode, reward, isFirstReading);
            if (!story.IsBonusScene)
            {
                Narrative.UpdateReadingOrder(story.ProfileId);
            }

            Narrative.SetReadingStoryAndConversation(story.ProfileId, episode.ConversationId);
            // A fresh episode raised this event when it was begun, with no instruction; a resumed
            // one reports the instruction it goes on from.
            if (conversationContinued)
            {
                eventScheduler.CallEvent(new EpisodeStartedEvent(
                    this, story.ProfileId, state.ConversationIndex + 1, isFirstReading, placement, episode.CurrentInstructionId));
            }

            gameSystemsContainer.Get<SceneLoader>()?.OpenConversationLoadingScene();
        }
    }

    private async Task OnReadingEnded(ReadingEndedEvent ended)
    {
        // Kept for the check after the wait, which tells whether ReadingState still belongs to
        // this ending.
        var episode = readingState.ReadingConversationState;

        // What is saved changes before the wait: the game may be closing, and its last save follows at once.
        Narrative.ResetReadingStoryAndConversation();
        if (ended.IsEpisodeCompleted)
        {
            if (IsStoryCompleted(ended.StoryId))
            {
                Narrative.AddCompletedStory(ended.StoryId);
            }

            // The call names no story, so ReadingState may be emptied only after it.
            await Snapshots.SaveCurrentlyReadingStorySnapshot(StorySnapshotType.EpisodeEnd);
        }

        // On a slow disk the next episode may be open by now.
        if (readingState.ReadingConversationState == episode)
        {
            readingState.StopReading();
        }
    }

    /// <summary>
    /// Loads a snapshot into the story's state and drops those that no longer apply. False, with
    /// the state unchanged here, when the story has no state or the snapshot is empty.
    /// </summary>
    private async Task<bool> HandleSnapshotLoading(int storyId, StorySnapshotType snapshotType, int? conversationIndex)
    {
        if (Narrative.GetStoryState(storyId) is not { } state)
        {
            return false;
        }

        // Taken before the snapshot overwrites the state, as the clean-up below counts from it.
        var indexBefore = state.ConversationIndex;
        var snapshot = await Snapshots.LoadSnapshotToStoryState(state, snapshotType, conversationIndex);
        if (snapshot.Length == 0)
        {
            return false;
        }

        state.InitWithStorySnapshot(snapshot);
        // The snapshot is deleted below, so the mark that goes with it is cleared too.
        if (snapshotType == StorySnapshotType.DecisionPoint)
        {
            state.DecisionPointConversationIndex = null;
        }

        eventScheduler.CallEventSync(new StorySnapshotLoadedEvent(this));
        if (conversationIndex is not { } restored)
        {
            Snapshots.DeleteSnapshot(state, snapshotType);
        }
        else if (indexBefore - restored - 1 is > 0 and var laterEpisodes)
        {
            // The restored episode keeps its snapshot and the later ones lose theirs. From index 5
            // back to 2, laterEpisodes is 5 - 2 - 1 = 2, so those of 3 and 4 go; from 3 back to 2
            // it is 0 and nothing is deleted.
            Snapshots.DeleteSnapshots(state, snapshotType, [.. Enumerable.Range(restored + 1, laterEpisodes)]);
        }

        return true;
    }

    /// <summary>
    /// Gives -1 for an id that is not in the story, which JumpToEpisode refuses with its toast.
    /// </summary>
    private int IndexOf(int storyId, int conversationId) => _rules.Story(storyId).ConversationIds.ToList().IndexOf(conversationId);

    private StoryState? JumpToEpisode(int storyId, int conversationIndex)
    {
        if (!Runtime.IsDebug)
        {
            return null;
        }

        var ids = _rules.Story(storyId).ConversationIds;
        if (conversationIndex < 0 || conversationIndex >= ids.Count)
        {
            eventScheduler.CallEvent(new ShowToastEvent(this, "Invalid conversation id"));
            return null;
        }

        var state = Narrative.GetStoryState(storyId) ?? BeginStory(storyId, announce: true);
        // At most one of the two ranges holds anything. Going from 1 to 4, this loop marks 1, 2
        // and 3 as read and the removal below gets an empty range; going from 4 to 1, the loop is
        // empty and 1, 2 and 3 are no longer completed.
        foreach (var jumpedOver in ids.Take(state.ConversationIndex..conversationIndex))
        {
            state.AddPreviouslyReadConversation(jumpedOver);
        }

        state.CompletedConversationIds.RemoveAll(ids.Take(conversationIndex..state.ConversationIndex).Contains);
        // Set last, because both ranges above are measured from the old index.
        state.ConversationIndex = conversationIndex;
        return state;
    }
}
