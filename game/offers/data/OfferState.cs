/*
 * Records the progress of one offer: its present run, the number of runs, whether it was bought
 * and when its time starts and ends. The constructor starts the first run, and StartRun begins
 * each later one on the same object. Times are set apart from runs, so an offer can be active
 * while it has no timestamps yet.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>What is saved of an offer that has been started.</summary>
public sealed class OfferState : IMultiSerializable
{
    public OfferState()
    {
    }

    public OfferState(OfferData offerData, Segment<int>? currentSegment)
    {
        OfferId = offerData.Id;
        StartRun(currentSegment);
        // A fixed start gives the times at once, and an explicit end wins over the duration. A
        // start of 100 with a duration of 50 ends at 150, or at 120 if EndTime is 120. Without a
        // start both times stay null until they are set.
        if (offerData.StartTime is { } start)
        {
            (ActivationTimestamp, ExpirationTimestamp) = (start, offerData.EndTime ?? start + (offerData.Duration ?? 0));
        }
    }

    public int OfferId { get; private set; }

    public Segment<int>? StartingOfferSegment { get; private set; }

    public bool OfferBought { get; set; }

    public bool PopupShown { get; set; }

    public bool IsActive { get; set; }

    /// <summary>The runs so far, the present one included.</summary>
    public int NumberRepeated { get; private set; }

    public double? ActivationTimestamp { get; private set; }

    public double? ExpirationTimestamp { get; private set; }

    /// <summary>
    /// Leaves OfferBought and both timestamps as they were, so a caller that wants new times for
    /// the run must set them itself.
    /// </summary>
    public void StartRun(Segment<int>? segment)
    {
        (StartingOfferSegment, PopupShown, IsActive) = (segment, false, true);
        NumberRepeated++;
    }

    /// <summary>
    /// The sum is worked out before the ??, so a null duration makes it null and the present
    /// expiration is kept.
    /// </summary>
    public void SetTimestamps(double timestamp, double? duration) =>
        (ActivationTimestamp, ExpirationTimestamp) = (timestamp, timestamp + duration ?? ExpirationTimestamp);

    public void SetExpirationTimestamp(double? timestamp) => ExpirationTimestamp = timestamp;

    public void Encode(IEncoder coder)
    {
        coder.Add("offerId", OfferId);
        coder.Add("currentSegment", StartingOfferSegment);
        coder.Add("bought", OfferBought);
        coder.Add("popupShown", PopupShown);
        coder.Add("isActive", IsActive);
        coder.Add("numberRepeated", NumberRepeated);
        coder.Add("startTimestamp", ActivationTimestamp);
        coder.Add("endTimestamp", ExpirationTimestamp);
    }

    public bool Decode(IDecoder coder)
    {
        OfferId = coder.Read("offerId", 0);
        StartingOfferSegment = coder.Read<Segment<int>>("currentSegment");
        IsActive = coder.Read("isActive", false);
        OfferBought = coder.Read("bought", false);
        PopupShown = coder.Read("popupShown", false);
        NumberRepeated = coder.Read("numberRepeated", 0);
        ActivationTimestamp = coder.Read<double?>("startTimestamp");
        ExpirationTimestamp = coder.Read<double?>("endTimestamp");
        return true;
    }
}
