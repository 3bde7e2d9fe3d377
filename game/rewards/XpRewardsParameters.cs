/*
 * Holds the points for each placement, filled by Decode, and builds experience rewards from them
 * for UndisplayedRewardsCollector.
 */
namespace Vestrel.Folivar.Rewards;

public sealed class XpRewardsParameters : Parameters
{
    private const string PointsValue = "Points";

    private Dictionary<XpRewardPlacement, int> _xpRewardsByPlacement = [];

    public static ResourceItem GetXpReward(int amount) => new(ResourceTypes.ExperiencePoints, PointsValue, amount);

    public ResourceItem GetRewardForPlacement(XpRewardPlacement placement, int multiplier = 1)
    {
        // A missing placement leaves points at 0, so the caller gets a reward of amount 0, not
        // null. With 10 points and a multiplier of 3 the amount is 30.
        if (!_xpRewardsByPlacement.TryGetValue(placement, out var points))
        {
            Log.Error($"XP reward for placement {placement} not found. Returning 0 XP reward.");
        }

        return GetXpReward(points * multiplier);
    }

    public override bool Decode(IDecoder coder)
    {
        var complete = coder.Get("xpRewardsByPlacement", ref _xpRewardsByPlacement, []);
        // Logs each placement without an entry, not just the first, then returns false.
        foreach (var missing in Enum.GetValues<XpRewardPlacement>().Except(_xpRewardsByPlacement.Keys))
        {
            Log.Error($"Missing XP reward for placement: {missing}");
            complete = false;
        }

        return complete;
    }
}
