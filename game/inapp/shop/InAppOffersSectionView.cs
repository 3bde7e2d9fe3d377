/*
 * Keeps a carousel of banners and a row of dots in step. Init connects the two in both directions.
 * The Add methods create a banner of either kind through one shared helper, and SetAppearance
 * selects the same starting index in both.
 */
using Vestrel.Folivar.Offers;

namespace Vestrel.Folivar.InApp;

/// <summary>The carousel of banners at the top of the shop.</summary>
public sealed class InAppOffersSectionView(
    HorizontalCarouselView carousel,
    SelectableDotHolderView dots,
    Template<OfferBannerView> offerBannerTemplate,
    Template<InAppBannerView> basicBannerTemplate) : VyrnBehaviour
{
    public string BasicBannerTitle { get; init; } = "TOP PICK";

    public int InitialSelectedIndex { get; init; }

    public void Init()
    {
        // The carousel's first callback moves the selected dot; the other two switch touch on the
        // dots off and on again.
        carousel.SetActionCallbacks(dots.SelectIndex, () => dots.SetTouchEnabled(false), () => dots.SetTouchEnabled(true));
        dots.SetDotSelectedCallback(index => carousel.SelectIndex(index));
        carousel.SteeredBy(dots.SceneObject);
    }

    public void AddOfferBannerView(Offer offer, OfferPackageProfile package, Action onInit, Action onBought) =>
        Add(offerBannerTemplate, banner => banner.Init(offer, package, onInit, onBought));

    public void AddBasicBannerView(BasicPackageProfile? package)
    {
        // A missing package adds neither banner nor dot, so the indices of the others stay
        // matched.
        if (package is not null)
        {
            Add(basicBannerTemplate, banner => banner.Init(package, AnalyticsConstants.PendingPurchasePlacement.Shop, BasicBannerTitle));
        }
    }

    public void SetAppearance()
    {
        carousel.SetAppearance(InitialSelectedIndex);
        dots.SetAppearance(InitialSelectedIndex);
    }

    /// <summary>
    /// Each banner gets exactly one dot, in the same order: the third banner and the third dot both
    /// have index 2. Adding to only one side would make a dot select the wrong banner.
    /// </summary>
    private void Add<T>(Template<T> template, Action<T> init) where T : Component
    {
        var banner = template.Instantiate(carousel.SceneObject);
        init(banner);
        carousel.AddDisplayItem(banner.SceneObject);
        dots.AddDot();
    }
}
