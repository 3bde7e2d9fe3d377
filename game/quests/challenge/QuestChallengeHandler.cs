/*
 * Watches the challenge points and pays each milestone that a gain has passed. While the quests
 * view is closed, the rewards are granted on the spot. While it is open, they become pending
 * rewards and a request is left on the points event, for the view to raise when its bar arrives.
 * Either way each collected reward is reported through OnMilestoneRewardCollected. The start of
 * the running challenge lives in the saved state, and UpdateQuestChallenge must be called for a
 * new one to begin.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>Pays the challenge's milestones as the points pass them, and starts it anew when its days are over.</summary>
public sealed class QuestChallengeHandler
{
    public const string AnalyticsPlacement = "WeeklyChallenge";

    // Before the view, which must find the milestone's request on the event.
    private const int ChallengePointsEventPriority = -1;

    private readonly ActiveQuestsState _state;
    private readonly IEventScheduler _eventScheduler;
    private readonly IMultiResourceTransactionHandler _resources;
    private readonly IPendingRewardHandler _pendingRewards;
    private bool _shouldCollectRewardsImmediately = true;

    public QuestChallengeHandler(
        ParametersContainer parametersContainer,
        ActiveQuestsState activeQuestsState,
        IEventScheduler eventScheduler,
        IMultiResourceTransactionHandler resourceTransactionHandler,
        IPendingRewardHandler pendingRewardHandler)
    {
        Parameters = parametersContainer.GetParameters<ChallengesParameters>() ?? new();
        (_state, _eventScheduler) = (activeQuestsState, eventScheduler);
        (_resources, _pendingRewards) = (resourceTransactionHandler, pendingRewardHandler);
        eventScheduler.Subscribe(new EventSubscription<ChallengePointsUpdatedEvent>(PayMilestones, ChallengePointsEventPriority));
        eventScheduler.Subscribe<QuestsViewOpenedEvent>(_ => _shouldCollectRewardsImmediately = false);
        eventScheduler.Subscribe<QuestsViewClosedEvent>(_ => _shouldCollectRewardsImmediately = true);
    }

    public ChallengesParameters Parameters { get; }

    public int GetCurrentChallengePoints() => _state.GetChallengePoints();

    /// <summary>
    /// The time of day is cut off. With a duration of 7 days, a challenge begun on a Monday at
    /// 15:00 UTC ends the next Monday at 00:00 UTC.
    /// </summary>
    public double GetNextChallengeRefreshTimestamp() =>
        TimeUtility.GetStartOfUtcDayTimestamp(_state.LastChallengeRefreshTimestamp + (Parameters.ChallengeDurationInDays * GameTime.DAY));

    public void UpdateQuestChallenge(double timestamp)
    {
        if (timestamp >= GetNextChallengeRefreshTimestamp())
        {
            StartNewChallenge(timestamp);
        }
    }

    public void StartNewChallenge(double timestamp)
    {
        // Points and start time change before the event goes out, because its listeners read the
        // points back from the state.
        _state.ResetChallengePoints();
        _state.LastChallengeRefreshTimestamp = timestamp;
        _eventScheduler.CallEvent(new ChallengeRefreshedEvent(this));
    }

    /// <summary>For points that were granted before this handler was there to hear of them.</summary>
    public void PayMilestonesPassedSince(int oldPoints) =>
        PayMilestones(new ChallengePointsUpdatedEvent(this, oldPoints, _state.GetChallengePoints()));

    private void PayMilestones(ChallengePointsUpdatedEvent update)
    {
        foreach (var (tier, milestone) in Parameters.Milestones.Index())
        {
            // The old points must lie below the threshold, so no milestone is paid twice. With a
            // threshold of 50, going from 40 to 50 pays it, and going from 50 to 60 does not.
            if (update.OldPoints < milestone.PointThreshold && milestone.PointThreshold <= update.NewPoints)
            {
                _eventScheduler.CallEvent(new ChallengeMilestoneCompletedEvent(this, tier));
                if (_shouldCollectRewardsImmediately)
                {
                    PayAtOnce(milestone, tier);
                }
                else
                {
                    update.MilestoneEvent = PromiseToTheView(milestone, tier);
                }
            }
        }
    }

    private void PayAtOnce(ChallengeMilestone milestone, int tier)
    {
        // Read once, because the list is filtered anew on each read: what is granted and what is
        // reported must be the same.
        var rewards = milestone.ResourceItems;
        _resources.ConsumeItems(rewards);
        foreach (var reward in rewards)
        {
            OnMilestoneRewardCollected(reward, tier);
        }
    }

    /// <summary>
    /// The rewards are copied into a collection here, so each is registered as pending once,
    /// however often the request's list is walked.
    /// </summary>
    private RequestChallengeMilestoneAnimationEvent PromiseToTheView(ChallengeMilestone milestone, int tier) => new(
        this,
        milestone,
        [.. milestone.ResourceItems.Select(_pendingRewards.AddPendingReward)],
        reward => OnMilestoneRewardCollected(reward.ResourceItem, tier),
        tier);

    /// <summary>
    /// Tiers count from 0 in the code and from 1 in the report: the first milestone is sent as 1.
    /// </summary>
    private void OnMilestoneRewardCollected(ResourceItem item, int tier) =>
        RewardReceipts.Report(
            this, item, AnalyticsPlacement, AnalyticsAdditionalDataProvider.WeeklyChallengeCurrencyReceivedData(tier + 1));
}
