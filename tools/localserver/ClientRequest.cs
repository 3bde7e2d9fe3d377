/*
 * Turns one MessagePack frame from a client into the requests that it carries. ReadAll checks the
 * envelope, the header and each request against fixed key lists, and gives each request the
 * header's udid and username. What Data holds is checked only when Text or Number reads it. A
 * breach throws, and GameServer then complains and goes on as if the frame held no requests.
 */
using MessagePack;

namespace Vestrel.LocalServer;

/// <summary>
/// One request, read with none of the client's code and held strictly to the protocol, so that the client's mistakes show.
/// </summary>
/// <param name="Username">Who the client believes it is; nothing before its first login.</param>
public sealed record ClientRequest(int Type, string Id, string Udid, string? Username, Map Data)
{
    private const int ControlMessage = 1;
    private const int GameMessage = 2;

    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    private static readonly string[] HeaderKeys =
        ["advertisingId", "buildType", "connection", "game", "idfv", "messageType", "platform", "udid", "username", "version"];

    private static readonly string[] RequestKeys = ["data", "requestType", "requestId", "timestamp", "deviceId"];

    public static List<ClientRequest> ReadAll(byte[] frame)
    {
        var message = MapWith(MessagePackSerializer.Deserialize<object>(frame, Options), ["header", "requests"]);
        // Read before the header is checked, since a control message's header must begin with two
        // more keys.
        var isControl = Whole(((Map)message["header"]!)["messageType"]) switch
        {
            ControlMessage => true,
            GameMessage => false,
            var other => throw new InvalidDataException($"A client sends no message of type {other}."),
        };
        var header = MapWith(message["header"], isControl ? ["deviceId", "requestType", .. HeaderKeys] : HeaderKeys);
        var (udid, username) = ((string)header["udid"]!, (string?)header["username"]);
        // A control message is itself the one request: its type stands in the header, and it gets
        // an empty id and no data.
        return isControl
            ? [new ClientRequest(Whole(header["requestType"]), Id: "", udid, username, [])]
            : [.. ((object[])message["requests"]!).Select(each => MapWith(each, RequestKeys)).Select(request =>
                new ClientRequest(Whole(request["requestType"]), (string)request["requestId"]!, udid, username, (Map)request["data"]!))];
    }

    /// <summary>Empty for a nil.</summary>
    public string Text(string key) => (string?)Data[key] ?? "";

    public int Number(string key) => Whole(Data[key]);

    public string ToJson() => MessagePackSerializer.SerializeToJson<object>(Data, Options);

    /// <summary>
    /// Convert would turn null into 0 and parse a text such as "12", so both are refused first. A
    /// number outside the range of int throws.
    /// </summary>
    private static int Whole(object? value) => value is string or null
        ? throw new InvalidDataException("Expected a number.")
        : Convert.ToInt32(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing key, an extra one or the right ones in another order all fail.
    /// </summary>
    private static Map MapWith(object? value, string[] keys) => value is Map map && map.Keys.SequenceEqual(keys)
        ? map
        : throw new InvalidDataException($"Expected a map of {string.Join(", ", keys)}, in that order.");
}
