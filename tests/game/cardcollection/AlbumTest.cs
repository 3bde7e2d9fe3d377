/*
 * Sets up a player for whom the album is unlocked and gives the album tests short ways to hand out
 * packs and cards, open a pack without its screen, and look up sets and rarities. Gifts go through
 * the game's ResourceTransactionHandler, so they take effect as rewards in play do.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Tests.Progression;

namespace Vestrel.Folivar.Tests.Album;

/// <summary>The real game in its first winter, for a player who has read enough to have the album.</summary>
public abstract class AlbumTest : ProgressionTest
{
    protected const int Keepsakes = 1;
    protected const int Friends = 3;
    protected const int Winter = 4;
    protected const int Summer = 5;
    protected const int SmallPack = 1;
    protected const int LargePack = 2;

    protected AlbumTest()
    {
        // Reads episodes until the feature opens instead of a fixed number, so the tests do not
        // depend on the threshold in the game data.
        while (!Cards.IsFeatureUnlocked())
        {
            Shared.PlayerState.PlayerState.IncreaseTotalEpisodesRead();
        }
    }

    protected static CardCollectionHandler Cards => Service<CardCollectionController>().Handler;

    protected static ResourceController Resources => Service<ResourceController>();

    protected CardCollectionState State => Shared.CardCollection.CardCollectionState;

    /// <summary>
    /// Returns the pack as created, before the count is applied, so a caller can pass it to Open
    /// once for each pack.
    /// </summary>
    protected static ResourceItem GivePacks(int packId, int count = 1, bool isSeasonal = false)
    {
        var pack = CardCollectionHandler.CreateCardPackResourceItem(packId, isSeasonal);
        Resources.ResourceTransactionHandler.ConsumeItem(pack.CreateWithNewAmount(count));
        return pack;
    }

    protected static List<IPendingReward> Open(ResourceItem pack) =>
        Cards.OpenCardPack(pack, Resources.CardPackResourceItemHandler, Resources.PendingRewardHandler);

    protected CardSetProfile Set(int setId) => Shared.Profiles.ProfilesContainer.GetProfile<CardSetProfile>(setId)!;

    /// <summary>
    /// A duplicate drawn as stars still carries the id of its card, so this works for both kinds of
    /// reward.
    /// </summary>
    protected int RarityOf(IPendingReward drawn) => Shared.Profiles.ProfilesContainer.GetProfile<CardProfile>(drawn.ResourceItem.Id)!.Rarity;

    /// <summary>
    /// Missing cards are left out from the end: with six cards and missing 2, the first four are
    /// given.
    /// </summary>
    protected void GiveCards(int setId, int missing = 0)
    {
        foreach (var cardId in Set(setId).CardIds.SkipLast(missing))
        {
            Resources.ResourceTransactionHandler.ConsumeItem(CardCollectionHandler.GetCardAsResourceItem(cardId, setId, isStar: false, rarity: 0));
        }
    }
}
