/*
 * Fills the card pack cells of the shop, one bundle to a cell, and labels each with its first
 * reward's amount.
 */
using Vestrel.Folivar.CardCollection;

namespace Vestrel.Folivar.InApp;

/// <summary>
/// The names matter as text: Init casts a bundle's number to this type and passes the name on as
/// the analytics placement.
/// </summary>
public enum BundleTypes
{
    CardPack,
}

/// <summary>The shop's card packs. It is as high as the rows that they fill.</summary>
public sealed class CardCollectionInAppSection(IReadOnlyList<InAppCellViewWithResource> cells) : VyrnBehaviour
{
    public void Init(IReadOnlyList<CardPackBundleProfile> bundles)
    {
        // Zip stops at the shorter list, so surplus cells stay untouched and surplus bundles are
        // not shown.
        foreach (var (cell, bundle) in cells.Zip(bundles))
        {
            var (rewards, placement) = (bundle.Rewards, ((BundleTypes)bundle.BundleType).ToString());
            cell.SceneObject.SetActive(true);
            cell.Init(
                showBadge: false, null, $"{rewards[0].Amount}", bundle.BundleImage, bundle.DiscountText, bundle.Price, rewards, placement);
        }
    }
}
