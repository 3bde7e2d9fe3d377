/*
 * Hands the catalogue two named factories, so neither screen object is built before the catalogue
 * runs its factory.
 */
namespace Vestrel.Folivar.PlayerData;

internal static class PlayerTemplates
{
    public const string UIStateController = "UIStateController";

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(UIStateController, () => BuildUIStateController(shared));
        Catalogue.AddTemplate(ProfileTemplate.Address, () => ProfileTemplate.Build(shared));
    }

    private static UIStateController BuildUIStateController(SharedAssets shared)
    {
        // The scheduler makes the object and gives it its name. The controller is then added to
        // that same object and takes the same scheduler, through which it subscribes and sets its
        // timers.
        var scheduler = new EventScheduler().On(UIStateController);
        var storage = new FileStorageProvider(shared.StorageSettings, shared.Encryption);
        return scheduler.Add(new UIStateController(shared.UI, shared.Narrative, shared.Profiles, storage, scheduler));
    }
}
