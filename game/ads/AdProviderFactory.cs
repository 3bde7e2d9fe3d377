/*
 * Builds a single ApplovinMax provider from the network, the configured ad units and the current
 * user's name, read at the time of the call.
 */
using Vestrel.Ads;
using Vestrel.Services;
using Vestrel.ThirdParty;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Ads;

internal sealed class AdProviderFactory(IAdNetwork network, ApplovinMaxAdConfigProvider configProvider, ZoltUserAccessor zoltUserAccessor)
    : VyrnBehaviour, IAdProviderFactory
{
    public IReadOnlyDictionary<AdType, IAdProvider> CreateAdProviders()
    {
        var provider = new ApplovinMaxAdProvider(network, configProvider.Config, zoltUserAccessor.ZoltUser?.ZoltUsername ?? "");
        // Both ad types map to the same instance, so whatever state it holds is shared between
        // them.
        return new Dictionary<AdType, IAdProvider> { [AdType.RewardedVideo] = provider, [AdType.Interstitial] = provider };
    }
}
