namespace Vestrel.Folivar.CardCollection;

internal static class CardCollectionTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(CardCollectionController), () => BuildController(shared));
    }

    private static CardCollectionController BuildController(SharedAssets shared)
    {
        var scheduler = new EventScheduler().On(nameof(CardCollectionController));
        return scheduler.Add(new CardCollectionController(shared.GameSystems, shared.CardCollection, shared.Profiles, shared.PlayerState, scheduler));
    }
}
