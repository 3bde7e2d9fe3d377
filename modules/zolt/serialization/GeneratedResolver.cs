/*
 * Gives MessagePack the formatter for each protocol type. The list is built once, with Instance,
 * and WireFormat puts this resolver ahead of the library's own. Each record is described by a
 * chain of With calls that name a key, its getter and mostly a setter. The formatters of a
 * record's members are looked up through the options when it is written or read, so a new member
 * type needs an entry here unless the library's resolvers know it.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Vestrel.ZOLT;

/// <summary>The form of every record on the wire and in the cache files. The order of the keys is part of the protocol.</summary>
internal sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    /// <summary>
    /// In Response, the keys messageType, responseType, status and timestamp have no setter, so
    /// they are written but skipped on reading; the first two are also keys of ResponseHeader,
    /// which does read them. The setters with ?? turn a nil list, map or header into an empty one,
    /// while a key that is absent leaves whatever new() gave.
    /// </summary>
    private readonly IMessagePackFormatter[] _formatters =
    [
        new DictionaryFormatter<string, object?>(),
        new ListFormatter<Request>(),
        new ListFormatter<Dictionary<string, object?>>(),
        new ListFormatter<string>(),
        new GenericEnumFormatter<MessageType>(),
        new GenericEnumFormatter<PlatformType>(),
        new GenericEnumFormatter<StatusType>(),
        new RecordFormatter<ControlMessage>(() => new())
            .With("header", message => message.Header, (message, value) => message.Header = value)
            .With("requests", message => message.Requests, (message, value) => message.Requests = value ?? []),
        WithHeaderKeys(new RecordFormatter<ControlMessageHeader>(() => new())
            .With("deviceId", header => header.DeviceId, (header, value) => header.DeviceId = value)
            .With("requestType", header => header.RequestType, (header, value) => header.RequestType = value)),
        new RecordFormatter<GameMessage>(() => new())
            .With("header", message => message.Header, (message, value) => message.Header = value)
            .With("requests", message => message.Requests, (message, value) => message.Requests = value ?? []),
        WithHeaderKeys(new RecordFormatter<GameMessageHeader>(() => new())),
        WithHeaderKeys(new RecordFormatter<Header>(() => new())),
        new RecordFormatter<Request>(() => new())
            .With("data", request => request.Data, (request, value) => request.Data = value ?? [])
            .With("requestType", request => request.RequestType, (request, value) => request.RequestType = value)
            .With("requestId", request => request.Identifier, (request, value) => request.Identifier = value)
            .With("timestamp", request => request.Timestamp, (request, value) => request.Timestamp = value)
            .With("deviceId", request => request.DeviceId, (request, value) => request.DeviceId = value),
        new RecordFormatter<Response>(() => new())
            .With("messageType", response => response.MessageType)
            .With("responseType", response => response.ResponseType)
            .With("status", response => response.Status)
            .With("data", response => response.Data, (response, value) => response.Data = value ?? [])
            .With("header", response => response.Header, (response, value) => response.Header = value ?? new())
            .With("requests", response => response.RequestsIdentifiers, (response, value) => response.RequestsIdentifiers = value ?? [])
            .With("timestamp", response => response.Timestamp),
        new RecordFormatter<ResponseHeader>(() => new())
            .With("requestId", header => header.Identifier, (header, value) => header.Identifier = value)
            .With("messageType", header => header.MessageType, (header, value) => header.MessageType = value)
            .With("responseType", header => header.ResponseType, (header, value) => header.ResponseType = value),

        // For the queue file.
        new ListFormatter<Response>(),
        new ListFormatter<byte[]>(),
    ];

    /// <summary>
    /// Matches the exact type, which is why Header and the two headers derived from it each have an
    /// entry; if a type had two, the first would win. Null is no error here: for int, say, the
    /// composite resolver goes on to ask the next resolver.
    /// </summary>
    public IMessagePackFormatter<T>? GetFormatter<T>() => _formatters.OfType<IMessagePackFormatter<T>>().FirstOrDefault();

    /// <summary>
    /// Adds the ten shared keys to the formatter it is given and returns that same object. They
    /// follow the keys already there, so ControlMessageHeader is written as 12 keys, deviceId and
    /// requestType first, and the other two headers as 10. A key added here changes all three.
    /// </summary>
    private static RecordFormatter<T> WithHeaderKeys<T>(RecordFormatter<T> formatter)
        where T : Header => formatter
        .With("advertisingId", header => header.AdvertisingId, (header, value) => header.AdvertisingId = value)
        .With("buildType", header => header.BuildType, (header, value) => header.BuildType = value)
        .With("connection", header => header.ConnectionIdentifier, (header, value) => header.ConnectionIdentifier = value)
        .With("game", header => header.Game, (header, value) => header.Game = value)
        .With("idfv", header => header.Idfv, (header, value) => header.Idfv = value)
        .With("messageType", header => header.MessageType, (header, value) => header.MessageType = value)
        .With("platform", header => header.Platform, (header, value) => header.Platform = value)
        .With("udid", header => header.Udid, (header, value) => header.Udid = value)
        .With("username", header => header.Username, (header, value) => header.Username = value)
        .With("version", header => header.Version, (header, value) => header.Version = value);
}
