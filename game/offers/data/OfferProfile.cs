/*
 * Describes an offer as game data gives it: the shared OfferData, its look, its placements, its
 * type and the events that bring up its popup. Decode runs every part even after one has failed,
 * because it joins the results with & and not &&. The placements must be decoded before the popup
 * triggers, which depend on them.
 */
namespace Vestrel.Folivar.Offers;

public enum OfferPlacement
{
    /// <summary>Beside a story choice that has a price.</summary>
    Badge,
    HUD,
    Popup,
    QuickPurchase,
    Shop,
}

/// <summary>
/// Profiles store the type as a number, while OffersParameters reads it by name, so both the order
/// and the names of the members are part of the data format.
/// </summary>
public enum OfferType
{
    Conversion,
    Seasonal,
    CardCollectionPermanent,
    CardCollectionSeasonal,
}

/// <summary>A proposal, for a limited time, to buy a package or one of several.</summary>
[Profile]
public sealed class OfferProfile : Profile
{
    public OfferData OfferData { get; } = new();

    public string Title { get; private set; } = "";

    public int UIProfileId { get; private set; }

    public List<OfferPlacement> Placements { get; private set; } = [];

    public OfferType OfferType { get; private set; }

    public List<ActivationEvent> PopupTriggers { get; private set; } = [];

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder) & OfferData.Decode(coder);
        Title = coder.Read("title", Title, ref complete);
        UIProfileId = coder.Read("uiProfileId", 0, ref complete);
        return DecodePlacements(coder) & DecodeType(coder) & DecodePopupTriggers(coder) & complete;
    }

    private bool DecodePlacements(IDecoder coder)
    {
        var numbers = coder.Read("placements", new List<int>());
        Placements = [.. numbers.Select(number => (OfferPlacement)number).Where(Enum.IsDefined)];
        // Unknown numbers are left out but make the profile incomplete: [1, 9] leaves HUD alone
        // and gives false, as does an empty list.
        return numbers.Count > 0 && Placements.Count == numbers.Count;
    }

    private bool DecodeType(IDecoder coder)
    {
        var isKnown = coder.TryGet("type", out int number) && Enum.IsDefined((OfferType)number);
        OfferType = isKnown ? (OfferType)number : OfferType.Conversion;
        return isKnown;
    }

    private bool DecodePopupTriggers(IDecoder coder)
    {
        // Triggers are required only of an offer that has a popup.
        if (!Placements.Contains(OfferPlacement.Popup))
        {
            return true;
        }

        PopupTriggers = coder.Read("popupTriggers", PopupTriggers);
        return PopupTriggers.Count > 0;
    }
}
