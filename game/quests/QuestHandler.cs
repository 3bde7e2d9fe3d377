/*
 * Keeps the active quests in the saved state and moves them from tracking to completion to
 * payment. Each open quest subscribes to the one event type that its objective names; EventOccured
 * adds to the count and calls CompleteQuest when the goal is met. Completion only stores the
 * rewards in the quest's state, and CollectRewardInstantlyIfPossible pays those still there.
 * Callers must collect before they remove, since removing a quest drops its state along with the
 * rewards.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>Counts the game's events towards the active quests, completes them and pays what was left uncollected.</summary>
public sealed class QuestHandler(
    ProfilesContainer profilesContainer,
    IEventScheduler eventScheduler,
    IResourceTransactionHandler resourceTransactionHandler,
    ActiveQuestsState activeQuestsState)
{
    public const string AnalyticsPlacement = "DailyQuest";

    /// <summary>
    /// Gives 0 when the rewards hold no challenge points, and reads only the first such item.
    /// </summary>
    public static int ChallengePointsAmong(IEnumerable<ResourceItem> rewards) =>
        rewards.FirstOrDefault(item => item.Type == ResourceTypes.ChallengePoints)?.Amount ?? 0;

    public QuestState? FindActiveQuestState(int id) => activeQuestsState.ActiveQuests.FirstOrDefault(state => state.QuestId == id);

    public QuestProfile? GetQuestProfile(int id) => profilesContainer.GetProfile<QuestProfile>(id);

    public bool AreThereCompletedUncollectedQuests() => activeQuestsState.ActiveQuests.Any(state => state.Completed && !state.IsCollected);

    /// <summary>Brings the saved quests in line with game data that has changed under them.</summary>
    public void RevalidateActiveQuests()
    {
        var sets = profilesContainer.GetAllProfiles<DailyQuestSetsProfile>();
        // Falls back as DailyQuestHandler does: a missing index means the first set, and an index
        // beyond the sets means no quests.
        var today = sets.ElementAtOrDefault(activeQuestsState.DailyQuestSetIndex ?? 0)?.DailyQuestsIds ?? [];
        // A quest is stale when its profile is gone or today's set does not list it. The ids are
        // copied into a list because RemoveQuests changes the collection they are read from.
        var stale = activeQuestsState.ActiveQuests.Select(state => state.QuestId)
            .Where(id => GetQuestProfile(id) is null || !today.Contains(id))
            .ToList();
        if (stale.Count > 0)
        {
            // Works even for a quest whose profile is gone, as its rewards were copied into the
            // state on completion.
            CollectRewardInstantlyIfPossible(stale);
            RemoveQuests(stale);
            // Quests that are still active are skipped and keep their counts.
            AddQuests(today);
        }
    }

    public void SubscribeToQuestsTracking()
    {
        foreach (var state in activeQuestsState.ActiveQuests)
        {
            Track(state);
        }
    }

    public void SubscribeToQuest(QuestProfile profile, QuestState state)
    {
        // Drops an earlier subscription first, so that a quest tracked twice still counts each
        // event once.
        StopTracking(state);
        if (TaskObjectiveHelper.GetTrackingEvent(profile.Objective) is { } eventType)
        {
            state.TrackingEventSubscription = eventScheduler.Subscribe(
                new EventSubscription(eventType, raised => EventOccured(raised, state)));
        }
    }

    public void EventOccured(EventData eventData, QuestState state)
    {
        // Ignores the event if the quest is complete, its profile is gone, or its objective has a
        // filter that the event does not pass.
        if (state.Completed
            || GetQuestProfile(state.QuestId)?.Objective is not { } objective
            || (objective.IsFiltered && !TaskObjectiveHelper.CheckEventFilter(eventData, objective)))
        {
            return;
        }

        state.AddToCount(TaskObjectiveHelper.ExtractUpdateAmount(eventData, objective));
        // Raised for the final step too, so listeners get the last count before the completion.
        eventScheduler.CallEvent(new QuestUpdatedEvent(this, state.QuestId, state.PreviousCount, state.CurrentCount));
        // One event may add more than one, so the count can jump past the goal: 4 plus 2 completes
        // a quest for 5.
        if (state.CurrentCount >= objective.Amount)
        {
            CompleteQuest(state);
        }
    }

    /// <summary>Sets the rewards aside in the quest's state; nothing is granted yet.</summary>
    public void CompleteQuest(QuestState state)
    {
        // Tracking stops before the completion is announced, so that events raised in response no
        // longer reach this quest.
        StopTracking(state);
        state.ResourceItems.AddRange(GetQuestProfile(state.QuestId)?.Rewards ?? []);
        // Set before the event, so that listeners find the quest complete with its rewards in
        // place.
        state.Completed = true;
        eventScheduler.CallEvent(new QuestCompletedEvent(this, state));
    }

    public void AddQuests(IEnumerable<int> ids) => AddQuests(profilesContainer.GetProfiles<QuestProfile>(ids));

    public void AddQuests(IEnumerable<QuestProfile> profiles)
    {
        // The check runs as the loop reaches each profile, after the earlier ones were added, so a
        // profile that appears twice is added once.
        foreach (var profile in profiles.Where(profile => FindActiveQuestState(profile.ProfileId) is null))
        {
            var state = QuestState.CreateFromProfile(profile);
            activeQuestsState.AddQuest(state);
            Track(state);
        }
    }

    public void RemoveQuests(IEnumerable<QuestProfile> profiles) => RemoveQuests(profiles.Select(profile => profile.ProfileId));

    public void RemoveQuests(IEnumerable<int> ids)
    {
        foreach (var state in ActiveStatesOf(ids))
        {
            // Without this, the subscription would go on counting for a quest that is no longer
            // active.
            StopTracking(state);
            activeQuestsState.RemoveQuest(state);
        }
    }

    public void CollectRewardInstantlyIfPossible(IEnumerable<int> ids)
    {
        // Unfinished quests are passed over and earn nothing.
        foreach (var state in ActiveStatesOf(ids).Where(state => state.Completed))
        {
            var rewards = state.ResourceItems.GetAvailableResources();
            foreach (var reward in rewards)
            {
                resourceTransactionHandler.ConsumeItem(reward);
                // Every item is reported with the challenge points of the whole reward, not just
                // its own.
                ReportRewardCollectedEvents(reward, state.QuestId, ChallengePointsAmong(rewards));
            }

            // Emptied after payment, so that a second call finds nothing left to pay.
            state.ResourceItems.Clear();
        }
    }

    public void ReportRewardCollectedEvents(ResourceItem item, int questId, int pointsReceived) => RewardReceipts.Report(
        this, item, AnalyticsPlacement, AnalyticsAdditionalDataProvider.DailyQuestCurrencyReceivedData(questId, pointsReceived));

    /// <summary>A hook of the debug tools, which has no effect.</summary>
    public void CompleteAllQuests()
    {
    }

    /// <inheritdoc cref="CompleteAllQuests"/>
    public void ResetAllQuests()
    {
    }

    /// <summary>
    /// Looks each id up as the caller's loop reaches it, and drops ids that have no active quest.
    /// The loop walks the ids and not the active quests, which is why RemoveQuests can remove while
    /// it runs.
    /// </summary>
    private IEnumerable<QuestState> ActiveStatesOf(IEnumerable<int> ids) => ids.Select(FindActiveQuestState).OfType<QuestState>();

    private void Track(QuestState state)
    {
        // A completed quest, one without a profile or one with an invalid objective stays in the
        // list but gets no subscription.
        if (!state.Completed && GetQuestProfile(state.QuestId) is { } profile
            && TaskObjectiveHelper.CheckTaskObjectiveValid(profile.Objective))
        {
            SubscribeToQuest(profile, state);
        }
    }

    /// <summary>
    /// Also called for quests that have no subscription, such as one being tracked for the first
    /// time, so Unsubscribe may be handed null.
    /// </summary>
    private void StopTracking(QuestState state)
    {
        eventScheduler.Unsubscribe(state.TrackingEventSubscription);
        state.TrackingEventSubscription = null;
    }
}
