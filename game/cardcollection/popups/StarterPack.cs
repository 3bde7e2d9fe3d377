namespace Vestrel.Folivar.CardCollection;

/// <summary>The pack that a popup gives: pending from the moment it opens, and granted however it closes.</summary>
internal sealed class StarterPack(ResourceItem pack, IPendingRewardHandler pendingRewardHandler)
{
    private const string CardPackReceivedAnalyticsPlacement = "StarterPack";

    private IPendingReward? _pendingReward = pendingRewardHandler.AddPendingReward(pack);

    public void TryClaimReward(object sender)
    {
        if (_pendingReward is { } reward)
        {
            _pendingReward = null;
            reward.ClaimReward();
            EventQueue.CallEvent(new CardPackReceived(sender, reward.ResourceItem, CardPackReceivedAnalyticsPlacement));
        }
    }
}
