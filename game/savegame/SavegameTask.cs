using Vestrel.Folivar.Launch;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Saving;

/// <summary>Brings the player's saved states into memory, and the other local data into line with them.</summary>
internal sealed class SavegameTask(
    GameConfig config,
    StorageSettingsAccessor storage,
    PlayerStateAccessor playerStateAccessor,
    ZoltUserAccessor zoltUserAccessor,
    VyrnBehaviourContainer gameSystems) : AsyncLoadingTask("Loading user save", weight: 1)
{
    private const string NewUserKey = "NewUser";

    // The device's game is owed to the new account that the server greeted the player with, and the disk has not yet taken that.
    private const string OwedKeepingKey = "KeptForNewAccount";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<SavegameTask>(ColorPalette.Gray);

    private PlayerState Player => playerStateAccessor.PlayerState;

    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        var saveController = InstantiateKept<SaveController>(config.IsOnline ? SaveTemplates.Online : SaveTemplates.Local);

        // Until the game has loaded, a save would write empty states over the player's own.
        saveController.SavingEnabled = false;
        // Before the disk is checked: a game that a full disk stops the start of is still owed to the new account.
        ResetForNewUser(saveController);
        // Better said now than after an evening of play that was never saved.
        AtomicFile.CheckWritable(Path.Join(Runtime.DataFolder, storage.Settings.SaveFolder, storage.Settings.SaveFilename));
        await InstantiateKept<UIStateController>(PlayerTemplates.UIStateController).LoadUIState();
        await new SaveLoader(saveController, Player.SessionState).Load();
        await CheckLocalData();
    }

    // A server that greets the player as new may have lost the account, or never have heard of it: the game on the device, shared
    // with a server or begun offline, is the player's only copy then, and is kept, to go up to the new account. Only a device that
    // holds no game begins anew. A keeping that the disk refused is owed, and kept again at every start until the disk takes it: the
    // server greets a device as new only once.
    private void ResetForNewUser(SaveController saveController)
    {
        var user = zoltUserAccessor.ZoltUser;
        var (isAsked, isOwed) = (Preferences.Has(NewUserKey), Preferences.Has(OwedKeepingKey));
        if (!isAsked && !isOwed && user is not { IsNewUser: true })
        {
            return;
        }

        var keeping = !isAsked && saveController.StorageProvider.Storage() is IServerBackedStorage storage
            ? storage.KeepForNewAccount()
            : NewAccountKeeping.NoCopy;
        if (keeping == NewAccountKeeping.Refused)
        {
            Logger.LogWarning("The server greets the player as new; the game on the device is kept for the new account once the disk takes it");
            Preferences.SetInt(OwedKeepingKey, 1);
        }
        else
        {
            Preferences.Delete(OwedKeepingKey);
        }

        Preferences.Save();
        if (keeping == NewAccountKeeping.Kept)
        {
            Logger.LogInfo("The server greets the player as new, and the game on the device is kept for the new account");
        }
        else if (keeping == NewAccountKeeping.NoCopy && (isAsked || user is { IsNewUser: true }))
        {
            saveController.ResetSave();
            SaveGameHelper.ResetSave();
        }

        user?.IsNewUser = false;
    }

    private async Task CheckLocalData()
    {
        try
        {
            await DrawPlayerLookTexture();
            CheckLanguage();
            await DownloadClosetThumbnails();
        }
        catch (Exception error)
        {
            // The game is playable without any of this.
            Log.Exception(error);
        }
    }

    // The save may have come from another device, or the drawings may have changed.
    private async Task DrawPlayerLookTexture()
    {
        if (Player.AvatarLook is { } look)
        {
            var figures = InstantiateKept<ProfileClosetCharacterProvider>(ProfileClosetCharacterProvider.Address);
            await figures.DrawPlayerLookTexture(look);
            figures.SceneObject.Destroy();
        }
    }

    private void CheckLanguage()
    {
        var stored = Player.PlayerSettings.GetStringSettings(PlayerSettingsType.Language);
        var selected = SelectedLanguageProvider.GetSelectedLocale();
        if (stored is null || !SelectedLanguageProvider.IsLocaleSupported(stored))
        {
            Player.PlayerSettings.SetStringSettings(PlayerSettingsType.Language, selected);
        }
        else if (stored != selected)
        {
            EventQueue.CallEvent(new RequestLocaleChange(this, stored));
            SelectedLanguageProvider.SetSelectedLocale(stored);
        }
    }

    private async Task DownloadClosetThumbnails()
    {
        var addresses =
            from skeleton in Enum.GetValues<SkeletonType>()
            from owned in Player.PlayerInventory.GetItems(skeleton)
            from id in owned.Value
            select ThumbnailAddressFactory.GetThumbAddress(skeleton, owned.Key, id);

        if (addresses.ToList() is { Count: > 0 } keys)
        {
            await gameSystems.Require<GameDownloadController>().DownloadHandler.DownloadAssetsWithKeysAsync(keys, MergeMode.Union);
        }
    }
}
