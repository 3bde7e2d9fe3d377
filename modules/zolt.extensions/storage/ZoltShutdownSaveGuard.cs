using Vestrel.Loading;
using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>Makes a last backup when the session begins to close.</summary>
public sealed class ZoltShutdownSaveGuard(SaveController saveController) : EventScheduler
{
    // Not sooner: during start-up the states may still be empty.
    protected override void OnStart() => Subscribe<GameLoadedEvent>(_ => Subscribe<SessionClosing>(OnSessionClosing));

    private void OnSessionClosing(SessionClosing closing)
    {
        if (Runtime.IsQuitting)
        {
            return;
        }

        // Also behind a save that is being written, which as a rule stays on the device.
        // Waited for, because the backup is raised by the save's worker, and a moment later the session would no longer take it.
        saveController.SaveStates(isCritical: true).Forget();
        saveController.FinishWriting();
    }
}
