namespace Vestrel.Folivar.Offers;

public abstract class OfferEvent(object? sender, int offerId) : EventData(sender)
{
    public int OfferId { get; } = offerId;
}

public sealed class OfferStartedEvent(object? sender, int offerId) : OfferEvent(sender, offerId);

public sealed class OfferEndedEvent(object? sender, int offerId) : OfferEvent(sender, offerId);

/// <summary>The first showing of an offer has started its time.</summary>
public sealed class OfferTimestampsSetEvent(object? sender, int offerId) : OfferEvent(sender, offerId);
