using System.Collections.Concurrent;

namespace Vestrel.LocalServer;

/// <summary>The server's half of the session on one connection.</summary>
/// <param name="inits">The last session init of each device, over all its connections.</param>
/// <param name="manners">How the server behaves.</param>
internal sealed class Session(
    string connectionId,
    string host,
    Store store,
    Features features,
    Func<DateTimeOffset> clock,
    ConcurrentDictionary<string, string> inits,
    GameServer manners)
{
    private string? _initRequestId;

    public List<Reply> Answer(ClientRequest request) => request.Type switch
    {
        Requests.SessionInit => [Init(request), Login(request)],

        // A client that reconnects in the middle of its session goes straight to the queues, and is started again under its init.
        Requests.PersonalQueue => _initRequestId is null && !manners.LogsInOnlyAtInit ? [Login(request)] : [],
        Requests.GlobalQueue => (_initRequestId ?? inits.GetValueOrDefault(request.Udid)) is { } init ? [Start(init)] : [],
        Requests.FirstCommunication => [new Reply(Responses.FirstCommunicationEnd, request.Id)],
        Requests.Ping => [new Reply(Responses.Pong)],
        Requests.SessionEnd => [new Reply(Responses.SessionEndAccepted, request.Id)],
        _ => [features.Answer(request, host)],
    };

    private Reply Init(ClientRequest request)
    {
        _initRequestId = inits[request.Udid] = request.Id;
        return new Reply(Responses.SessionInit, request.Id, new Map { ["serverTime"] = (clock() - DateTimeOffset.UnixEpoch).TotalSeconds });
    }

    /// <summary>A device that is new to the server gets a new user, and may be told so.</summary>
    private Reply Login(ClientRequest request) =>
        new(Responses.UserLogin, request.Id, new Map { ["username"] = store.UserOf(request.Udid, out var isNew) })
        {
            Status = isNew && manners.TellsNewUsers ? Statuses.NewLogin : Statuses.Ok,
        };

    private Reply Start(string initRequestId) =>
        new(Responses.SessionStart, initRequestId, new Map { ["connection"] = connectionId, ["countryCode"] = "ZZ" });
}
