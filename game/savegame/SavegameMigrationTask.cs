/*
 * Runs migration as a loading step; the callback fires inside MigrateSaveGame, so IsDone is set
 * before StartTask returns.
 */
namespace Vestrel.Folivar.Saving;

internal sealed class SavegameMigrationTask() : LoadingTask("Migrating savegame", weight: 1)
{
    public override void StartTask(ProgressChanged onProgressChanged)
    {
        var controller = InstantiateKept<SavegameMigrationController>(nameof(SavegameMigrationController));
        controller.Init();
        controller.MigrateSaveGame(() => IsDone = true);
    }
}
