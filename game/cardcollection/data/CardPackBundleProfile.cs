/*
 * Decode runs the base first and joins its result with that of the offer's own keys. Payout lists
 * everything in the offer, while Rewards filters that list anew on each access, so the two can
 * differ in length.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>An offer of the shop's card pack section.</summary>
[Profile]
public sealed class CardPackBundleProfile : Profile
{
    private List<ResourceItem> _payout = [];

    public ResourceItem Price { get; private set; } = new();

    public IReadOnlyList<ResourceItem> Payout => _payout;

    /// <summary>What of the payout can be had now.</summary>
    public List<ResourceItem> Rewards => _payout.GetAvailableResources();

    public string BundleImage { get; private set; } = "";

    public string DiscountText { get; private set; } = "";

    public int BundleType { get; }

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Price = coder.Read("price", Price, ref complete);
        complete &= coder.Get("payout", ref _payout, []);
        BundleImage = coder.Read("bundleImage", BundleImage, ref complete);
        // Read without the flag, so an offer that has no discount text still counts as complete.
        DiscountText = coder.Read("discountText", "");
        return complete;
    }
}
