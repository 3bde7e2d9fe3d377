using Vestrel.ZOLT;

namespace Vestrel.Folivar.Saving;

internal static class SaveTemplates
{
    public const string Online = nameof(SaveController);
    public const string Local = "LocalSaveController";

    private const string StorageSettingsAddress = "MainStorageSettings";

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddObject(StorageSettingsAddress, shared.StorageSettings);
        Catalogue.AddTemplate(Local, () => BuildSaveController(shared, Local));
        Catalogue.AddTemplate(Online, () => WithShutdownGuard(BuildSaveController(shared, Online)));
        Catalogue.AddTemplate(
            nameof(SavegameMigrationController),
            () => new SavegameMigrationController(shared.PlayerState, shared.PurchaseState, shared.Profiles)
                .On(nameof(SavegameMigrationController)));
    }

    /// <summary>
    /// Online, the files are backed up to the server; that provider is a component, and goes on its user's object. Every such provider
    /// shares the one hold: the story's snapshots wait for the save's load as the save does.
    /// </summary>
    public static IStorageProvider StorageOn(SceneObject owner, SharedAssets shared) => shared.Config.IsOnline
        ? owner.Add(new GameLocalWithZoltStorageProvider(
            shared.StorageSettings, shared.Encryption, shared.ConnectionData.ConnectionData, shared.StartupServerWait, shared.BackupHold))
        : new FileStorageProvider(shared.StorageSettings, shared.Encryption);

    private static SaveController WithShutdownGuard(SaveController controller) => controller.Having(new ZoltShutdownSaveGuard(controller));

    private static SaveController BuildSaveController(SharedAssets shared, string name)
    {
        var root = new SceneObject(name);
        var storage = StorageOn(root, shared);
        var controller = root.Add(new SaveController(shared.GameSystems, shared.SavedStates, storage)
        {
            // Every game played holds the player and the story, from its first save on.
            Essentials = [shared.PlayerState, shared.Narrative],
        });
        if (storage is LocalWithZoltStorageProvider backedUp)
        {
            backedUp.FaultIn = controller.FaultIn;
            backedUp.FaultInGame = controller.FaultInGame;
            backedUp.CarryOver = InApp.PaidOrder.CarryOver;
            // Saving is on from the moment the game has loaded until a reset.
            backedUp.InPlay = () => controller.SavingEnabled ? controller.EncodeStates() : null;
        }

        return controller.Having(new GameSaveScheduler(controller, shared.PlayerState), new GameSaveEvents(controller));
    }
}
