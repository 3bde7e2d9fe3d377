/*
 * Registers a builder for each screen of the card feature under the name of its class. Register
 * passes functions, not finished objects, so nothing is built until the catalogue calls one, and a
 * renamed class changes its key along with it. The shared assets are captured by the functions
 * that need them.
 */
namespace Vestrel.Folivar.CardCollection;

internal static class CardCollectionTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(CardCollectionController), () => BuildController(shared));
        Catalogue.AddTemplate(nameof(MemoryAlbumView), () => MemoryAlbumTemplate.Build(shared));
        Catalogue.AddTemplate(nameof(UnlockedCardView), CardSetPageTemplate.UnlockedCard);
        Catalogue.AddTemplate(nameof(LockedCardView), () => CardSetPageTemplate.LockedCard(shared));
        Catalogue.AddTemplate(nameof(OpenPackView), () => OpenPackTemplate.Build(shared));
        Catalogue.AddTemplate(nameof(MemoryAlbumFeatureUnlockedView), () => AlbumPopupTemplates.FeatureUnlocked(shared));
        Catalogue.AddTemplate(nameof(CardCollectionSeasonalEventPopup), () => AlbumPopupTemplates.SeasonalEvent(shared));
        Catalogue.AddTemplate(nameof(ClaimRewardsView), () => AlbumPopupTemplates.ClaimRewards(shared));
        Catalogue.AddTemplate(nameof(StarStoreView), () => AlbumPopupTemplates.StarStore(shared));
    }

    private static CardCollectionController BuildController(SharedAssets shared)
    {
        // The controller needs the scheduler in its constructor and is then attached to the same
        // object, so the scheduler has to come first.
        var scheduler = new EventScheduler().On(nameof(CardCollectionController));
        return scheduler.Add(
            new CardCollectionController(shared.GameSystems, shared.CardCollection, shared.Profiles, shared.PlayerState, scheduler));
    }
}
