using Vestrel.Folivar.Session;

namespace Vestrel.Folivar.Saving;

/// <summary>Loads the save document at start-up, choosing the server's copy when the local one must not be trusted.</summary>
public sealed class SaveLoader(SaveController saveController, SessionState sessionState)
{
    /// <summary>The preference that holds 1 while an account is being restored from the server.</summary>
    public const string ForceRemoteLoadKey = "forceRemoteLoad";

    private const float RetrySeconds = 3;

    public async Task Load()
    {
        if (saveController.StorageProvider.Storage() is not IServerBackedStorage storage)
        {
            await saveController.LoadStates();
            return;
        }

        var lastSessionOnDevice = Preferences.GetInt(SessionStateController.SessionNumberKey);
        if (Preferences.GetInt(ForceRemoteLoadKey) == 1)
        {
            await FromServerOnly(storage, () => RestoreAccount(storage));
        }
        else
        {
            await saveController.LoadStates();
        }

        if (sessionState.SessionNumber < lastSessionOnDevice)
        {
            // An older save will do if the server fails. A lost one will not: a new game would be backed up over the real one.
            var isLost = sessionState.SessionNumber == 0;
            await FromServerOnly(storage, () => isLost ? RestoreAccount(storage) : saveController.LoadStates());
        }
    }

    private static async Task FromServerOnly(IServerBackedStorage storage, Func<Task> load)
    {
        storage.UseOnlyRemoteSave = true;
        await load();
        storage.UseOnlyRemoteSave = false;
    }

    // The local save is lost or belongs to another account: once loaded, it would be backed up over the one being restored.
    private async Task RestoreAccount(IServerBackedStorage storage)
    {
        while (true)
        {
            var text = await await Workers.Run(() => storage.Load());
            if (storage.WasLastLoadAnswered)
            {
                Preferences.Delete(ForceRemoteLoadKey);
                saveController.DecodeStates(text);
                return;
            }

            await Wait.RealSeconds(RetrySeconds);
        }
    }
}
