namespace Vestrel.Core;

/// <summary>A promised reward. If the game closes before it is claimed, the next start grants it.</summary>
public interface IPendingReward
{
    ResourceItem ResourceItem { get; }

    /// <summary>Grants the reward. Further calls do nothing.</summary>
    void ClaimReward();

    /// <summary>Takes the promise back unpaid, for what will promise it again. Further calls, and a claim, do nothing.</summary>
    void Withdraw();
}

public sealed class PendingReward(int resourceId, ResourceItem resourceItem, Action<int> claimRewardAction, Action<int> withdrawAction)
    : IPendingReward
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

    public void Withdraw()
    {
        if (!_isClaimed)
        {
            _isClaimed = true;
            withdrawAction(resourceId);
        }
    }
}
