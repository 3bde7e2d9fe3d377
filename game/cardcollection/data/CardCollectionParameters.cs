/*
 * Holds the numbers that tune the card collection, which Decode reads by key. Each read gets 0 or
 * false as its default and the same flag by reference, and that flag is what Decode returns.
 */
namespace Vestrel.Folivar.CardCollection;

public sealed class CardCollectionParameters : Parameters
{
    public int EpisodesReadRequirement { get; private set; }

    /// <summary>After this many packs of a group, the next holds a card of <see cref="PityRewardRarity"/> for certain.</summary>
    public int PityThreshold { get; private set; }

    public int PityRewardRarity { get; private set; }

    /// <summary>
    /// MemoryAlbumFeatureUnlockedView gives this pack as a standard one, and uses id 0 when there
    /// are no parameters.
    /// </summary>
    public int FeatureUnlockedCardPackId { get; private set; }

    public int EventStartCardPackId { get; private set; }

    public bool CanCollectPermanentPacksWhenCompleted { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        var complete = true;
        EpisodesReadRequirement = coder.Read("episodesReadRequirement", 0, ref complete);
        PityThreshold = coder.Read("pityThreshold", 0, ref complete);
        PityRewardRarity = coder.Read("pityRewardRarity", 0, ref complete);
        FeatureUnlockedCardPackId = coder.Read("featureUnlockedCardPackId", 0, ref complete);
        EventStartCardPackId = coder.Read("eventStartCardPackId", 0, ref complete);
        CanCollectPermanentPacksWhenCompleted = coder.Read("canCollectPermanentPacksWhenCompleted", false, ref complete);
        return complete;
    }
}
