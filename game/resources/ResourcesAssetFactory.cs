/*
 * Turns a resource and the place where it is shown into the address of a picture.
 * GetItemImageAddress chooses by the item's type and, for most types, passes the place on to a
 * method for that type. A combination without a picture gives an empty string instead of an
 * exception, so callers must be ready for one.
 */
using Vestrel.Folivar.CardCollection;

namespace Vestrel.Folivar.Resources;

/// <summary>Where a resource's picture is shown.</summary>
public enum ResourceAssetType
{
    Generic,
    Offer,
    Achievements,
    QuickPurchaseOffer,
}

/// <summary>
/// The order of the arms in GetItemImageAddress matters: the seasonal card pack has to precede the
/// general one, which would otherwise catch it. A currency item whose currency can't be read falls
/// through to the empty address, as do cards and stars, which have no arm.
/// </summary>
public static class ResourcesAssetFactory
{
    /// <summary>The address of the item's picture; empty when it has none in that place.</summary>
    public static string GetItemImageAddress(ResourceItem item, ResourceAssetType assetType = ResourceAssetType.Generic) => item.Type switch
    {
        ResourceTypes.Currency when item.TryGetCurrency(out var currency) => CurrencyImageAddress(currency, assetType),
        ResourceTypes.ClosetItem => ClosetItemImageAddress(item, assetType),
        ResourceTypes.ChallengePoints => ChallengePointsImageAddress(assetType),
        ResourceTypes.ExperiencePoints => ExperiencePointsImageAddress(assetType),
        ResourceTypes.CardPack when item.IsSeasonal() => "seasonal_pack_icon_big",
        ResourceTypes.CardPack => "permanent_pack_icon_big",
        ResourceTypes.BonusScene => "bonus_scene_icon_big",
        _ => "",
    };

    /// <summary>
    /// The place is ignored, so the same picture serves everywhere.
    /// </summary>
    public static string ChallengePointsImageAddress(ResourceAssetType assetType) => "star_icon_big";

    public static string ExperiencePointsImageAddress(ResourceAssetType assetType) => "xp_icon";

    /// <summary>
    /// Not every pair is listed: Keys with Achievements and Coins with QuickPurchaseOffer both end
    /// in the empty address.
    /// </summary>
    public static string CurrencyImageAddress(CurrencyType currency, ResourceAssetType assetType = ResourceAssetType.Generic) =>
        (currency, assetType) switch
        {
            (CurrencyType.Gems, ResourceAssetType.Generic) => "gem_icon_big",
            (CurrencyType.Gems, ResourceAssetType.Offer) => "iap_offer_gem_icon",
            (CurrencyType.Gems, ResourceAssetType.Achievements) => "achievement_reward_gem",
            (CurrencyType.Gems, ResourceAssetType.QuickPurchaseOffer) => "so_quick_purchase_gem_icon",
            (CurrencyType.Keys, ResourceAssetType.Generic) => "key_icon_big",
            (CurrencyType.Keys, ResourceAssetType.Offer) => "iap_offer_key_icon",
            (CurrencyType.Keys, ResourceAssetType.QuickPurchaseOffer) => "so_quick_purchase_key_icon",
            (CurrencyType.Coins, ResourceAssetType.Generic) => "coin_icon_big",
            (CurrencyType.Coins, ResourceAssetType.Offer) => "iap_offer_coin_icon",
            (CurrencyType.Coins, ResourceAssetType.Achievements) => "achievement_reward_coin",
            _ => "",
        };

    /// <summary>
    /// Only Generic depends on the item, building a thumbnail address from its value and id with
    /// the female skeleton. Offer and Achievements use one icon for all closet items, and
    /// QuickPurchaseOffer gives the empty address.
    /// </summary>
    private static string ClosetItemImageAddress(ResourceItem item, ResourceAssetType assetType) => assetType switch
    {
        ResourceAssetType.Generic => ThumbnailAddressFactory.GetThumbAddress(SkeletonType.Female, item.Value, item.Id),
        ResourceAssetType.Offer => "iap_offer_accessories_icon",
        ResourceAssetType.Achievements => "achievement_reward_closet",
        _ => "",
    };
}
