/*
 * Gives ZoltController the session handler, the listeners it pumps and the user for each start.
 */
namespace Vestrel.ZOLT;

public interface IZoltObjectsFactory
{
    IServerMessenger ServerMessenger { get; }

    IConnectionHandler ConnectionHandler { get; }

    SessionHandler SessionHandler { get; }

    IReadOnlyList<IUpdateListener> UpdateListeners { get; }

    ZoltUser CreateZoltUser(string userId, string deviceId);
}
