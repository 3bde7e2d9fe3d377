namespace Vestrel.Folivar.LoginRewards;

public interface ILoginRewardsHandler
{
    LoginRewardsState LoginRewardsState { get; }

    MilestoneRewardsProfile MilestoneRewardsProfile { get; }

    /// <summary>The days of the current daily record.</summary>
    IReadOnlyList<IReadOnlyList<ResourceItem>> GetAllUnlockedDailyRewards();

    bool IsLoginRewardFeatureEnabled();

    bool IsLoginRewardAvailable();

    /// <summary>Marks today as collected. The rewards are pending, for the caller to claim.</summary>
    void GetCurrentRewardsAndSetCollected(out List<IPendingReward> dailyRewards, out IPendingReward? milestoneReward);
}
