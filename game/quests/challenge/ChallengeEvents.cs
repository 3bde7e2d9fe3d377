namespace Vestrel.Folivar.Quests;

/// <summary>Delivered inside the grant of the points.</summary>
public sealed class ChallengePointsUpdatedEvent(object? sender, int oldPoints, int newPoints) : EventData(sender)
{
    public int OldPoints { get; } = oldPoints;

    public int NewPoints { get; } = newPoints;

    /// <summary>Left here for the open view, which raises it when its bar reaches the milestone.</summary>
    public RequestChallengeMilestoneAnimationEvent? MilestoneEvent { get; set; }
}

public sealed class ChallengeRefreshedEvent(object? sender) : EventData(sender);

public sealed class ChallengeMilestoneCompletedEvent(object? sender, int tier) : EventData(sender)
{
    /// <summary>Counted from 0.</summary>
    public int Tier { get; } = tier;
}

public sealed class RequestChallengeMilestoneAnimationEvent(
    object? sender,
    ChallengeMilestone milestone,
    IReadOnlyCollection<IPendingReward> rewards,
    Action<IPendingReward> rewardCollected,
    int tier) : EventData(sender)
{
    public ChallengeMilestone Milestone { get; } = milestone;

    public IReadOnlyCollection<IPendingReward> Rewards { get; } = rewards;

    /// <summary>To be called for each reward once it has been claimed.</summary>
    public Action<IPendingReward> RewardCollected { get; } = rewardCollected;

    public int Tier { get; } = tier;
}
