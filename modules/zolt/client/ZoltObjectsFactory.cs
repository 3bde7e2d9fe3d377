/*
 * Builds one connector and one ConnectionData and passes them to the connection handler, the
 * messenger and the listener, which work together through these shared objects. The constructor
 * does all the wiring; after that only CreateZoltUser has work to do, once per start. The two
 * subclasses change nothing but how that user is made: fresh each time, or one object refilled.
 */
namespace Vestrel.ZOLT;

/// <summary>Builds and wires the client's plain objects. Their subscriptions belong to the scheduler, and end with it.</summary>
public class ZoltObjectsFactory : VyrnBehaviour, IZoltObjectsFactory
{
    private ZoltUser? _zoltUser;

    public ZoltObjectsFactory(
        ZoltConfigurationAccessor configurationAccessor,
        ConnectionDataAccessor connectionDataAccessor,
        IEventScheduler scheduler)
    {
        var game = configurationAccessor.ZoltGameConfiguration;
        var connection = game.ZoltConnectionConfiguration;
        var data = ConnectionData = connectionDataAccessor.ConnectionData;
        var connector = new WebSocketConnector(BuildInfo.IsDebug() ? connection.URLWebsocketDev : connection.URLWebsocket);
        // One handler serves both the messenger and the response handlers, so that sending and
        // answering see the same stores; a second one would write lists of its own to the same
        // files.
        CacheHandler = new CacheHandler(game, scheduler);
        var connectionHandler = new ConnectionHandler(connector, data, connection);
        var messenger = new CachingServerMessenger(
            connector, CacheHandler, game, data, new MessageFactory(game, data, scheduler), scheduler);
        ServerListener = new ServerListener(connector, data, new ResponseHandlerFactory(data, CacheHandler, scheduler));
        SessionHandler = new SessionHandler(connectionHandler, messenger, data, scheduler);
        GameToServerCommunicationMediator = new GameToServerCommunicationMediator(messenger, scheduler, data);
        (ConnectionHandler, ServerMessenger, UpdateListeners) = (connectionHandler, messenger, [connectionHandler, messenger]);
    }

    public IServerMessenger ServerMessenger { get; }

    public IConnectionHandler ConnectionHandler { get; }

    public SessionHandler SessionHandler { get; }

    /// <summary>
    /// The order counts: the connection handler updates the socket first, then the messenger has
    /// its turn in the same pass.
    /// </summary>
    public IReadOnlyList<IUpdateListener> UpdateListeners { get; }

    public IServerListener ServerListener { get; }

    public ConnectionData ConnectionData { get; }

    public CacheHandler CacheHandler { get; }

    public GameToServerCommunicationMediator GameToServerCommunicationMediator { get; }

    /// <summary>Later starts get the first user again, with its ids and all that the server has told about it.</summary>
    public virtual ZoltUser CreateZoltUser(string userId, string deviceId) => _zoltUser ??= new ZoltUser(userId, deviceId);
}

/// <summary>Every start gets a user of its own.</summary>
public sealed class ZoltObjectsFactoryNonMutableUser(
    ZoltConfigurationAccessor configurationAccessor,
    ConnectionDataAccessor connectionDataAccessor,
    IEventScheduler scheduler) : ZoltObjectsFactory(configurationAccessor, connectionDataAccessor, scheduler)
{
    public override ZoltUser CreateZoltUser(string userId, string deviceId) => new(userId, deviceId);
}

/// <summary>Every start gets the same user object, emptied and given the new ids.</summary>
public sealed class ZoltObjectsFactoryWithUserRefresh(
    ZoltConfigurationAccessor configurationAccessor,
    ConnectionDataAccessor connectionDataAccessor,
    IEventScheduler scheduler) : ZoltObjectsFactory(configurationAccessor, connectionDataAccessor, scheduler)
{
    public override ZoltUser CreateZoltUser(string userId, string deviceId)
    {
        // After a start for A, a start for B gets A's object back, because ??= ignores the new
        // ids. They are set after Clear, so that the clearing cannot take them, and whoever holds
        // the object sees B from then on.
        var user = base.CreateZoltUser(userId, deviceId);
        user.Clear();
        (user.UserId, user.DeviceId) = (userId, deviceId);
        return user;
    }
}
