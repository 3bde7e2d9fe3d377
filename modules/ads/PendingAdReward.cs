/*
 * Ties a started video to its placement and reward data, so that AdState can find it again and
 * drop it by age.
 */
namespace Vestrel.Ads;

public sealed class PendingAdReward : IMultiSerializable
{
    public string Placement { get; set; } = "";

    public Value RewardData { get; set; } = Value.Null;

    /// <summary>The game time at which the video started.</summary>
    public double Timestamp { get; set; }

    public void Encode(IEncoder coder)
    {
        coder.Add("placement", Placement);
        coder.Add("rewardData", RewardData);
        coder.Add("timestamp", Timestamp);
    }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Placement = coder.Read("placement", Placement, ref complete);
        // Only the placement and the timestamp count towards the result; an entry without reward
        // data stays valid and keeps the null value.
        RewardData = coder.Read("rewardData", RewardData);
        Timestamp = coder.Read("timestamp", Timestamp, ref complete);
        return complete;
    }
}
