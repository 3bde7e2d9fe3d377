namespace Vestrel.Folivar.Saving;

internal static class SaveTemplates
{
    public const string Online = nameof(SaveController);
    public const string Local = "LocalSaveController";

    private const string StorageSettingsAddress = "MainStorageSettings";

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddObject(StorageSettingsAddress, shared.StorageSettings);
        Catalogue.AddTemplate(
            Local,
            () => BuildSaveController(shared, Local, new FileStorageProvider(shared.StorageSettings, shared.Encryption)));
        Catalogue.AddTemplate(
            nameof(SavegameMigrationController),
            () => new SavegameMigrationController(shared.PlayerState).On(nameof(SavegameMigrationController)));
    }

    public static SaveController BuildSaveController(SharedAssets shared, string name, IStorageProvider storageProvider)
    {
        var controller = new SaveController(shared.GameSystems, shared.SavedStates, storageProvider).On(name);
        return controller.Having(new GameSaveScheduler(controller, shared.PlayerState), new GameSaveEvents(controller));
    }
}
