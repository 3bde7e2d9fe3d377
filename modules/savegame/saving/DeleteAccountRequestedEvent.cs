/*
 * Raised by SaveController.DeleteAccount once the wipe is started or queued, perhaps before it
 * ends.
 */
namespace Vestrel.Savegame;

public sealed class DeleteAccountRequestedEvent(object sender) : EventData(sender);
