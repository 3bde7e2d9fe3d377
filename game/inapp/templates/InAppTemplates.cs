/*
 * Fills the template catalogue with the in-app purchase objects: the shop page, the quick purchase
 * popup and the two controller objects. Register stores factories, not finished objects, so the
 * bodies of the builders run when a template is built, not at registration. The other types find a
 * template by its key, which is also the name given to each controller object here. Everything
 * built takes its services from the one SharedAssets passed to Register.
 */
namespace Vestrel.Folivar.InApp;

internal static class InAppTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(InAppsInitializationTask.InAppController, () => Controller(shared));
        Catalogue.AddTemplate(
            nameof(PreregistrationController),
            () => new PreregistrationController(shared.GameSystems, shared.PurchaseState, shared.Profiles)
                .On(nameof(PreregistrationController)));
        Catalogue.AddTemplate(nameof(InAppView), () => ShopTemplate.Build(shared));
        Catalogue.AddTemplate(nameof(QuickPurchaseView), () => QuickPurchase(shared));
    }

    private static SceneObject Controller(SharedAssets shared) => new SceneObject(InAppsInitializationTask.InAppController).Having(
        new InAppPayoutController(shared.Store, shared.GameSystems, shared.Resources, shared.UI, shared.Profiles, shared.PurchaseState),
        new PurchaseController(shared.Store, shared.Resources, shared.PurchaseState, shared.CardCollection),
        new QuickPurchaseController(shared.UI, shared.GameSystems),
        new InAppAnalyticsReporter(shared.GameSystems, shared.Profiles, shared.ZoltUser, shared.PurchaseState, shared.CardCollection),
        new StoreConnection(shared.Store, shared.Profiles));

    private static QuickPurchaseView QuickPurchase(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(QuickPurchaseView), "A little short", emblem: "icon_chest");
        var total = Kit.Price();
        // Fits the popup with one margin on either side. The view gets this cell and the labels
        // inside the price, while the layout below places the same objects on screen.
        var cell = ShopCells.Wide(shared).Size(Metrics.PopupWidth - (2 * Metrics.Margin), 380);

        return frame.Menu(
            new QuickPurchaseView(shared.Profiles, cell, total.Amount, total.Icon),
            Kit.Group("Total").Size(0, 80).Row(gap: 20, align: Anchor.Center).With(Kit.Message("To go on you need"), total),
            cell).UnderHud();
    }
}
