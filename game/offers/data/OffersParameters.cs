/*
 * Reads the ranking of offer types from a list of names, keeping the order in which they are
 * given.
 */
namespace Vestrel.Folivar.Offers;

public sealed class OffersParameters : Parameters
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<OffersParameters>(ColorPalette.Brass);

    /// <summary>The most important first.</summary>
    public List<OfferType> SortedOfferTypes { get; } = [];

    public override bool Decode(IDecoder coder)
    {
        var complete = true;
        // The list object is reused, so without this a second decoding would append to the first
        // ranking.
        SortedOfferTypes.Clear();
        foreach (var name in coder.Read("sortedOfferTypes", new List<string>(), ref complete))
        {
            if (!Enum.TryParse(name, out OfferType type))
            {
                Logger.LogError("Failed to parse OfferType from string: " + name);
                // Stops at the first unknown name. The types before it stay in the list, so a
                // caller must heed the false result.
                return false;
            }

            SortedOfferTypes.Add(type);
        }

        return complete;
    }
}
