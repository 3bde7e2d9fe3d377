namespace Vestrel.ZOLT;

public class ResponseReceived(object? sender, Response response) : EventData(sender)
{
    public Response Response { get; } = response;

    /// <summary>The answered request was in a store of the client's: a game's request, though no callback may wait for it.</summary>
    public bool IsForStoredRequest { get; init; }
}

/// <summary>The server failed on a request, or rejected it.</summary>
public sealed class ResponseError(object? sender, Response response) : ResponseReceived(sender, response);

/// <summary>The server has pushed resources: amounts by resource key, beside the answer's status.</summary>
public sealed class ResourceReceivedFromServer(object? sender, IReadOnlyDictionary<string, object?> data) : EventData(sender)
{
    public IReadOnlyDictionary<string, object?> Data { get; } = data;
}

public sealed class EventHandled(object? sender) : EventData(sender);

public sealed class ZoltSaveReceived(object? sender, string? saveJson) : EventData(sender)
{
    public string? SaveJson { get; } = saveJson;
}

public sealed class ProfilesReceived(
    object? sender, IReadOnlyDictionary<string, string> profiles, IReadOnlyDictionary<string, string> hashes)
    : EventData(sender)
{
    public IReadOnlyDictionary<string, string> Profiles { get; } = profiles;

    public IReadOnlyDictionary<string, string> Hashes { get; } = hashes;
}
