/*
 * Builds the messages that carry requests to the server, either a control message for one request
 * or a game message for a batch. CreateMessage chooses between them, and SetupHeader fills the
 * fields that both headers share. The user comes from the latest StartingNewSession event; until
 * the first one the fields taken from the user are null.
 */
namespace Vestrel.ZOLT;

/// <summary>Wraps requests into a message, under a header made from the values of that moment.</summary>
public sealed class MessageFactory
{
    private readonly ZoltGameConfiguration _configuration;
    private readonly ConnectionData _connectionData;
    private ZoltUser? _zoltUser;

    public MessageFactory(ZoltGameConfiguration configuration, ConnectionData connectionData, IEventScheduler eventScheduler)
    {
        (_configuration, _connectionData) = (configuration, connectionData);
        eventScheduler.Subscribe<StartingNewSession>(starting => _zoltUser = starting.ZoltUser);
    }

    /// <summary>
    /// The cast accepts a number that RequestType does not name; such a number matches none of the
    /// three and so counts as a game request.
    /// </summary>
    public static bool IsControl(int requestType) =>
        (RequestType)requestType is RequestType.PersonalQueue or RequestType.GlobalQueue or RequestType.WsPing;

    /// <summary>A control request travels alone: the others of its batch are left out.</summary>
    public Message CreateMessage(params Request[] requests) =>
        Array.Find(requests, request => IsControl(request.RequestType)) is { } control
            ? CreateControlMessage(control)
            : CreateGameMessage(requests);

    /// <summary>
    /// Only the request's type goes into the message; its data, id and timestamp are not sent.
    /// </summary>
    public ControlMessage CreateControlMessage(Request request) => new(CreateControlMessageHeader(request.RequestType));

    public GameMessage CreateGameMessage(Request[] requests) => new(CreateGameMessageHeader(), requests);

    public GameMessageHeader CreateGameMessageHeader() => SetupHeader(new GameMessageHeader());

    public ControlMessageHeader CreateControlMessageHeader(int requestType) =>
        SetupHeader(new ControlMessageHeader(requestType, _zoltUser?.DeviceId));

    /// <summary>
    /// Generic so that each caller gets its own header type back without a cast.
    /// </summary>
    private T SetupHeader<T>(T header)
        where T : Header
    {
        header.Game = _configuration.GameAbbreviation;
        header.Version = Device.AppVersion;
        header.Platform = ZoltUser.Platform;
        header.Username = _zoltUser?.ZoltUsername;
        header.Udid = _zoltUser?.UserId;
        header.AdvertisingId = _zoltUser?.AdvertisingId;
        header.BuildType = (int)BuildInfo.GetBuildType();
        header.ConnectionIdentifier = _connectionData.SessionIdentifier;
        return header;
    }
}
