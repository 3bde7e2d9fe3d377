/*
 * Builds a client against a local server that lasts for the whole test, and leaves it unstarted so
 * a test can prepare the server first. Connect starts it and runs frames until the session is
 * active. Kill swaps in a new client, after which Client and Connection are different objects.
 */
using Vestrel.LocalServer;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

/// <summary>The whole client, talking to the local server over a real socket.</summary>
public abstract class ClientTest : EngineTest
{
    protected const string UserId = "device-1";

    /// <summary>
    /// Property initializers run before this body, so Remote exists when BuildClient reads its
    /// address.
    /// </summary>
    protected ClientTest() => BuildClient();

    protected TestServer Remote { get; } = new();

    protected GameServer Server => Remote.Server;

    protected ZoltController Client { get; private set; } = null!;

    protected ConnectionData Connection { get; private set; } = null!;

    protected string CacheFolder => Path.Join(DataFolder, "Zolt", UserId);

    public override void Dispose()
    {
        Runtime.Reset();
        Remote.Dispose();
        base.Dispose();
    }

    protected void Connect()
    {
        Client.StartZolt(UserId, UserId);
        Reach(SessionStatus.Active);
        Step();
    }

    protected void Reach(SessionStatus status) => RunUntil(() => Connection.CurrentSessionStatus == status);

    /// <summary>Kills the game and builds another client on the same data, not yet started.</summary>
    protected void Kill()
    {
        // Read before Reboot and pinned after it, so the new client resumes at the same device
        // time.
        var now = DeviceClock.UtcNow;
        Reboot();
        DeviceClock.Pin(now);
        BuildClient();
    }

    private void BuildClient()
    {
        var settings = new ZoltConnectionConfiguration { URLWebsocket = Server.Address };
        var (scheduler, connection) = (new EventScheduler().On("Client"), new ConnectionDataAccessor());
        var factory = scheduler.Add(new ZoltObjectsFactory(new(new ZoltGameConfiguration("Zolt", "test", settings)), connection, scheduler));
        Client = Spawn(scheduler.Add(new ZoltController(new(), factory, new()) { AutoRestartOnGameResume = true }));
        Connection = connection.ConnectionData;
    }
}
