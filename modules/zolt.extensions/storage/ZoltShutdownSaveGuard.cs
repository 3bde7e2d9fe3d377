using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>Makes a last backup when the session begins to close.</summary>
public sealed class ZoltShutdownSaveGuard(SaveController saveController) : EventScheduler
{
    // From the start: until the states are loaded, the start-up keeps the save controller from writing them.
    protected override void OnStart() => Subscribe<SessionClosing>(OnSessionClosing);

    private void OnSessionClosing(SessionClosing closing)
    {
        // Also behind a save that is being written, which as a rule stays on the device.
        // Waited for, because the backup is raised by the save's worker, and a moment later the session would no longer take it.
        saveController.SaveStates(isCritical: true).Forget();
        saveController.FinishWriting();
    }
}
