/*
 * Connects ad segment profiles with the player figures their requirements are tested against. The
 * factory passes itself to the handler it creates as the data provider, together with the ad state
 * and all segment profiles.
 */
using Vestrel.Ads;
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Ads;

/// <summary>The values that an ad segment's requirements may name.</summary>
internal sealed class AdSegmentationFactory(
    AdStateAccessor adStateAccessor,
    PlayerStateAccessor playerStateAccessor,
    PurchaseStateAccessor purchaseStateAccessor,
    ProfilesDataAccessor profilesDataAccessor) : VyrnBehaviour, IAdSegmentationFactory, IDataProvider
{
    public IAdSegmentationHandler CreateAdSegmentationHandler() =>
        new AdSegmentationHandler(this, adStateAccessor.State, profilesDataAccessor.ProfilesContainer.GetAllProfiles<AdSegmentProfile>());

    /// <summary>
    /// The keys are matched exactly, including case. Each getter reads its state when invoked, so a
    /// value isn't frozen when the dictionary is built.
    /// </summary>
    public IReadOnlyDictionary<string, ValueGetter> GetValueGetters() => new Dictionary<string, ValueGetter>
    {
        ["numberOfSessions"] = _ => playerStateAccessor.PlayerState.SessionState.SessionNumber,
        ["userLTV"] = _ => (double)purchaseStateAccessor.PurchaseState.TotalGrossMoneySpent,
    };
}
