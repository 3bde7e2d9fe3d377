namespace Vestrel.Core;

/// <summary>A promised reward. If the game closes before it is claimed, the next start grants it.</summary>
public interface IPendingReward
{
    ResourceItem ResourceItem { get; }

    /// <summary>Grants the reward. Further calls do nothing.</summary>
    void ClaimReward();
}

public sealed class PendingReward(int resourceId, ResourceItem resourceItem, Action<int> claimRewardAction) : IPendingReward
{
    // Ids are reused: a second claim could take whichever reward has this id by then.
    private bool _isClaimed;

    public ResourceItem ResourceItem { get; } = resourceItem;

    public void ClaimReward()
    {
        if (!_isClaimed)
        {
            _isClaimed = true;
            claimRewardAction(resourceId);
        }
    }
}
