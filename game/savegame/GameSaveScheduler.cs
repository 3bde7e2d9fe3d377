namespace Vestrel.Folivar.Saving;

/// <summary>Saves at an interval once the game has loaded and a session has been counted.</summary>
internal sealed class GameSaveScheduler(SaveController saveController, PlayerStateAccessor playerStateAccessor)
    : SaveScheduler(saveController)
{
    public override void SaveStates()
    {
        if (playerStateAccessor.PlayerState.SessionState.SessionNumber > 0)
        {
            base.SaveStates();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<GameLoadedEvent>(_ => StartScheduledSaving());
    }
}
