namespace Vestrel.Core;

/// <summary>A promised reward. If the game closes before it is claimed, the next start grants it.</summary>
public interface IPendingReward
{
    ResourceItem ResourceItem { get; }

    /// <summary>Grants the reward. Further calls do nothing.</summary>
    void ClaimReward();

    /// <summary>Takes the promise back, so that no start grants it. After a claim it does nothing.</summary>
    void Withdraw();
}

public sealed class PendingReward(int resourceId, ResourceItem resourceItem, Action<int> claimRewardAction, Action<int> withdrawAction)
    : IPendingReward
{
    // Ids are reused: a second claim could take whichever reward has this id by then.
    private bool _isSettled;

    public ResourceItem ResourceItem { get; } = resourceItem;

    public void ClaimReward() => Settle(claimRewardAction);

    public void Withdraw() => Settle(withdrawAction);

    private void Settle(Action<int> action)
    {
        if (!_isSettled)
        {
            _isSettled = true;
            action(resourceId);
        }
    }
}
