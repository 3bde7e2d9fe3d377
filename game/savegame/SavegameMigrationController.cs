namespace Vestrel.Folivar.Saving;

/// <summary>The place for bringing an older save up to date. No released version needs that yet.</summary>
internal sealed class SavegameMigrationController(PlayerStateAccessor playerStateAccessor) : VyrnBehaviour
{
    public SessionState? SessionState { get; private set; }

    public void Init() => SessionState = playerStateAccessor.PlayerState.SessionState;

    public void MigrateSaveGame(Action? onMigrationComplete) => onMigrationComplete?.Invoke();
}
