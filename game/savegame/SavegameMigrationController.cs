/*
 * Gathers the session, purchase and parameter objects on Init, then reports migration as complete
 * without changing them. SavegameMigrationTask drives it, calling Init before MigrateSaveGame.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Saving;

/// <summary>The place for bringing an older save up to date. No released version needs that yet.</summary>
internal sealed class SavegameMigrationController(
    PlayerStateAccessor playerStateAccessor,
    PurchaseStateAccessor purchaseStateAccessor,
    ProfilesDataAccessor profilesDataAccessor) : VyrnBehaviour
{
    public SessionState? SessionState { get; private set; }

    public PurchaseState? PurchaseState { get; private set; }

    public GameParameters? GameParameters { get; private set; }

    /// <summary>
    /// The three properties stay null until this runs, and they are read from the accessors only at
    /// that moment.
    /// </summary>
    public void Init()
    {
        SessionState = playerStateAccessor.PlayerState.SessionState;
        PurchaseState = purchaseStateAccessor.PurchaseState;
        GameParameters = profilesDataAccessor.ParametersContainer.GetParameters<GameParameters>();
    }

    public void MigrateSaveGame(Action? onMigrationComplete) => onMigrationComplete?.Invoke();
}
