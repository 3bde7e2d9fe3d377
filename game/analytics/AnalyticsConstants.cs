/*
 * Holds the fixed texts that tell from which place a purchase was started.
 */
namespace Vestrel.Folivar.Analytics;

public static class AnalyticsConstants
{
    /// <summary>Where a purchase was started.</summary>
    public static class PendingPurchasePlacement
    {
        public const string Shop = "Shop";
        public const string QuickPurchase = "QuickPurchase";
        public const string OfferPopup = "OfferPopup";
    }
}
