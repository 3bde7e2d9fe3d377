/*
 * Holds the player's place in the daily and milestone tracks and saves it. LoginRewardsHandler
 * moves the values on; this type only keeps, resets and codes them. Encode and Decode must use the
 * same keys and types, and a changed key would make existing saves fall back to the defaults.
 */
namespace Vestrel.Folivar.LoginRewards;

public sealed class LoginRewardsState : IMultiSerializable
{
    public const int FirstMilestoneDay = 1;

    // Saves hold the collected flag under this key, whatever it sounds like.
    private const string CollectedKey = "canCollectLoginReward";

    /// <summary>0 until the first collection.</summary>
    public double LastCollectedTimestamp { get; set; }

    /// <summary>
    /// Set on collection and cleared when the handler moves to a new day.
    /// </summary>
    public bool IsLoginRewardCollected { get; set; }

    public int CurrentMilestoneProfileId { get; set; }

    /// <summary>
    /// Counts from 1, unlike the daily position, and is compared with the Day of a milestone entry.
    /// </summary>
    public int CurrentMilestoneDay { get; set; } = FirstMilestoneDay;

    public int CurrentDailyRewardProfileId { get; set; }

    /// <summary>Today's position in the daily record, from 0.</summary>
    public int DailyRewardDayForCollection { get; set; }

    /// <summary>
    /// Leaves LastCollectedTimestamp alone; the handler calls this only while that is still 0.
    /// </summary>
    public void ResetState()
    {
        IsLoginRewardCollected = false;
        (CurrentMilestoneProfileId, CurrentMilestoneDay) = (0, FirstMilestoneDay);
        (CurrentDailyRewardProfileId, DailyRewardDayForCollection) = (0, 0);
    }

    public void Encode(IEncoder coder)
    {
        coder.Add("latestLoginTime", LastCollectedTimestamp);
        coder.Add(CollectedKey, IsLoginRewardCollected);
        coder.Add("currentMilestoneProfileId", CurrentMilestoneProfileId);
        coder.Add("currentMilestoneDay", CurrentMilestoneDay);
        coder.Add("currentDailyRewardProfileId", CurrentDailyRewardProfileId);
        coder.Add("dailyRewardForCollection", DailyRewardDayForCollection);
    }

    /// <summary>
    /// Each missing key gets the value a new player starts with, so a save without login rewards
    /// decodes as a fresh state.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        LastCollectedTimestamp = coder.Read("latestLoginTime", 0d);
        IsLoginRewardCollected = coder.Read(CollectedKey, false);
        CurrentMilestoneProfileId = coder.Read("currentMilestoneProfileId", 0);
        CurrentMilestoneDay = coder.Read("currentMilestoneDay", FirstMilestoneDay);
        CurrentDailyRewardProfileId = coder.Read("currentDailyRewardProfileId", 0);
        DailyRewardDayForCollection = coder.Read("dailyRewardForCollection", 0);
        return true;
    }
}

public sealed class LoginRewardsStateAccessor : ScriptableMultiSerializableAccessor<LoginRewardsState>
{
    public LoginRewardsState LoginRewardsState => State;
}
