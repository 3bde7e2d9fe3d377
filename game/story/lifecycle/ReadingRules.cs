/*
 * Answers questions about a story by joining its profile in the game data with the player's saved
 * state, and changes neither. GetNextConversationData is the main path: it sorts out missing,
 * ended and exhausted stories first, and only then looks at the episode itself and asks
 * GetReadingPrice for its cost. Lookups come in two kinds: Find and Has methods accept data that
 * is gone, while Require throws, so check first wherever an id comes from saved progress.
 */
namespace Vestrel.Folivar.Story;

/// <summary>What game data and saved progress say about a story: what comes next, what it costs and what it pays.</summary>
internal sealed class ReadingRules(ProfilesDataAccessor gameData, NarrativeStateAccessor narrativeStateAccessor)
{
    /// <summary>
    /// Index 0 restarts the story; the conversation id is 0 too and not looked up, so go by the
    /// state and the index here.
    /// </summary>
    private static readonly NextConversationData ReplayFromStart = new(0, 0, StoryProgressState.ReplayStory);

    /// <summary>What a story offers when the game data has dropped it since the player's progress was saved: nothing to read.</summary>
    private static readonly NextConversationData NotAvailable = new(0, 0, StoryProgressState.ComingSoon);

    /// <summary>
    /// Read only after a profile turns out to have no value of its own, so missing parameters throw
    /// at that moment and not at construction.
    /// </summary>
    private StoryParameters Defaults =>
        gameData.ParametersContainer.GetParameters<StoryParameters>()
            ?? throw new InvalidDataException("The \"Story\" parameters are missing.");

    public StoryProfile Story(int storyId) => Require<StoryProfile>(storyId);

    /// <summary>Saved progress may name a story or an episode that an update of the game data has dropped since.</summary>
    public StoryProfile? FindStory(int storyId) => gameData.ProfilesContainer.GetProfile<StoryProfile>(storyId);

    public bool HasEpisode(int conversationId) => gameData.ProfilesContainer.GetProfile<ConversationProfile>(conversationId) is not null;

    /// <summary>
    /// Needs a saved state, a profile marked as finished and an index past the whole list of ids,
    /// not just past the available ones: with 10 ids, index 10 is completed and index 9 is not.
    /// </summary>
    public bool IsStoryCompleted(int storyId) =>
        StateOf(storyId) is { } state && FindStory(storyId) is { IsFinished: true } story
        && state.ConversationIndex >= story.ConversationIds.Count;

    /// <summary>
    /// Null means that there is nothing to pay. That is settled before the profile is required, so
    /// a started episode or a bonus scene does not throw here when its profile is missing.
    /// </summary>
    public ResourceItem? GetReadingPrice(int conversationId, bool isConversationStarted, bool isBonusScene, StoryState? storyState)
    {
        if (isConversationStarted || isBonusScene)
        {
            return null;
        }

        // Without a saved state the episode counts as unread and takes the first-reading price.
        // The defaults replace only a missing price, so a price of 0 in the profile stays 0.
        var episode = Require<ConversationProfile>(conversationId);
        var amount = storyState?.WasConversationRead(conversationId) == true
            ? episode.RereadingPrice ?? StoryParameters.DefaultRereadingPrice
            : episode.FirstReadingPrice ?? StoryParameters.DefaultFirstReadingPrice;

        return new ResourceItem(ResourceTypes.Currency, StoryParameters.DefaultReadingCurrencyType, amount);
    }

    public MutableResourceItem? GetEndConversationReward(int conversationId, bool firstReading, bool isBonusScene)
    {
        if (!firstReading || isBonusScene)
        {
            return null;
        }

        // Throws when the episode's profile is missing. An EndReward of 0 is kept; only a missing
        // one falls back to the default.
        var amount = Require<ConversationProfile>(conversationId).EndReward ?? Defaults.DefaultFirstReadingRewardAmount;
        return new MutableResourceItem(ResourceTypes.Currency, StoryParameters.DefaultRewardCurrencyType, amount);
    }

    /// <summary>A copy of the game data's item, because an advertisement multiplies a reward in place.</summary>
    public MutableResourceItem? GetStoryEndReward(int storyId, bool firstReading, bool isBonusScene) =>
        firstReading && !isBonusScene && FindStory(storyId) is { } story && (story.EndReward ?? Defaults.DefaultStoryEndReward) is { } reward
            ? CloneUtility.CloneIMultiSerializable(reward)
            : null;

    public NextConversationData GetNextConversationData(int storyId)
    {
        if (FindStory(storyId) is not { } story)
        {
            return NotAvailable;
        }

        var state = StateOf(storyId);
        // A null state does not match this pattern, so a story never begun goes on below with
        // index 0.
        if (state is { HasStoryEnded: true })
        {
            return AfterEnding(story, state);
        }

        var index = state?.ConversationIndex ?? 0;
        // With 6 episodes available out of 10 listed, index 6 gives ComingSoon; once all 10 are
        // available and the story is finished, index 10 gives a replay.
        if (index >= story.AvailableConversationsCount)
        {
            return IsStoryCompleted(storyId) ? ReplayFromStart : ComingSoon(story);
        }

        var conversationId = story.GetConversationId(index);
        // Must come before the price, because GetReadingPrice throws for an unstarted episode
        // without a profile.
        if (!HasEpisode(conversationId))
        {
            return new NextConversationData(conversationId, index, StoryProgressState.ComingSoon);
        }

        var isStarted = state?.GetConversationState(conversationId) is not null;
        return new NextConversationData(
            conversationId,
            index,
            isStarted ? StoryProgressState.ContinueConversation : StoryProgressState.StartConversation,
            GetReadingPrice(conversationId, isStarted, story.IsBonusScene, state));
    }

    private static NextConversationData AfterEnding(StoryProfile story, StoryState state)
    {
        // The saved index for the kind of ending wins; another kind, or an index that was not
        // saved, falls back to the current one. A checkpoint saved at 3 gives 3, even if the
        // reader had reached 5.
        var replayIndex = state.StoryEnding switch
        {
            StoryEndingType.DecisionPoint => state.DecisionPointConversationIndex,
            StoryEndingType.Checkpoint => state.CheckpointConversationIndex,
            _ => null,
        } ?? state.ConversationIndex;

        if (replayIndex > story.AvailableConversationsCount)
        {
            return ComingSoon(story);
        }

        return state.StoryEnding == StoryEndingType.Real || replayIndex >= story.ConversationIds.Count
            ? ReplayFromStart
            : new NextConversationData(story.GetConversationId(replayIndex), replayIndex, StoryProgressState.ReplayStory);
    }

    // The episode to come may not be listed yet; episodes are numbered in a row.
    private static NextConversationData ComingSoon(StoryProfile story)
    {
        // With 5 available, the id is that of index 4 plus one, and the index is 5. Max keeps the
        // lookup at index 0 when none are available.
        var available = story.AvailableConversationsCount;
        return new NextConversationData(story.GetConversationId(Math.Max(available - 1, 0)) + 1, available, StoryProgressState.ComingSoon);
    }

    private StoryState? StateOf(int storyId) => narrativeStateAccessor.NarrativeState.GetStoryState(storyId);

    private T Require<T>(int id) where T : Profile =>
        gameData.ProfilesContainer.GetProfile<T>(id)
        ?? throw new InvalidDataException($"Game data has no {typeof(T).Name} with the id {id}.");
}
