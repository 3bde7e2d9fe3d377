/*
 * Holds the daily caps and entry requirements of one player segment. AdSegmentationHandler takes
 * the first profile whose requirements are met and measures the watched ads against its caps.
 */
using Vestrel.Profiles;

namespace Vestrel.Ads;

/// <summary>A kind of player, and how many ads a day each placement may show them.</summary>
[Profile]
public sealed class AdSegmentProfile : Profile
{
    public string Name { get; private set; } = "";

    /// <summary>
    /// Keyed by placement. One that isn't listed counts as a cap of 0, so it is closed to this
    /// segment rather than unlimited.
    /// </summary>
    public Dictionary<string, int> RewardedVideoCaps { get; private set; } = [];

    public Dictionary<string, int> InterstitialCaps { get; private set; } = [];

    public List<Requirement> Requirements { get; private set; } = [];

    public bool IsOfferWallAvailable { get; private set; } = true;

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Name = coder.Read("name", Name, ref complete);
        // Caps, requirements and the offer wall flag fall back to their defaults without making
        // the profile incomplete; of the fields read here, only the name does.
        RewardedVideoCaps = coder.Read("rewardedVideoCaps", RewardedVideoCaps);
        InterstitialCaps = coder.Read("interstitialCaps", InterstitialCaps);
        Requirements = coder.Read("requirements", Requirements);
        IsOfferWallAvailable = coder.Read("isOfferWallAvailable", IsOfferWallAvailable);
        return complete;
    }

    public override void Encode(IEncoder coder)
    {
        base.Encode(coder);
        coder.Add("name", Name);
        coder.Add("rewardedVideoCaps", RewardedVideoCaps);
        coder.Add("interstitialCaps", InterstitialCaps);
        coder.Add("requirements", Requirements);
        coder.Add("isOfferWallAvailable", IsOfferWallAvailable);
    }
}
