using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vestrel.LocalServer;

/// <summary>The least server that makes every online feature work, with handles for making it misbehave.</summary>
/// <param name="port">0 takes any that is free, and keeps it over a stop and a start.</param>
public sealed class GameServer(string folder, int port = 0) : IDisposable
{
    private const string SocketPath = "/v4";

    private readonly Lock _gate = new();
    private readonly List<Link> _links = [];
    private readonly Dictionary<int, Func<ClientRequest, Reply?>> _replacedAnswers = [];
    private readonly Dictionary<int, int> _forcedStatuses = [];
    private readonly ConcurrentDictionary<string, string> _inits = [];
    private readonly HashSet<int> _heldTypes = [];
    private readonly List<(ClientRequest Request, Session Session, Link Link)> _held = [];
    private readonly Dictionary<int, TimeSpan> _lateTypes = [];
    private readonly List<(ClientRequest Request, Session Session, Link Link, DateTimeOffset Due)> _late = [];
    private Func<Reply, byte[]>? _tampering;
    private (int RequestType, int Left)? _cut;
    private int _copiesToCut;
    private (Func<string?, string> Copy, int Left)? _noSaves;
    private Features? _features;
    private Listener? _listener;
    private int _port = port;
    private int _linksAccepted;

    /// <summary>Raised on the server's threads, before the request is answered.</summary>
    public event Action<ClientRequest>? Received;

    /// <summary>A client broke the protocol, or the server's folder could not be used.</summary>
    public event Action<string>? Complained;

    public Func<DateTimeOffset> Clock { get; init; } = TimeProvider.System.GetUtcNow;

    /// <summary>How long every answer takes to reach the client, as over a real network.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>Every answer arrives once more this much later, as from a server that repeats itself; none when null.</summary>
    public TimeSpan? RepeatAnswersAfter { get; set; }

    /// <summary>Copies of a save go without the time that they were backed up, as from a server that keeps none; until <see cref="Behave"/>.</summary>
    public bool SendsCopiesUnstamped { get; set; }

    /// <summary>Logs a client in only in answer to a session's init, and not when it reconnects in the middle of its session.</summary>
    public bool LogsInOnlyAtInit { get; set; }

    /// <summary>
    /// Answers the first login of a device that it has not met with status 112, as a new user's. Off, a copied or damaged data folder
    /// keeps its save, which a new user's client wipes.
    /// </summary>
    public bool TellsNewUsers { get; set; }

    /// <summary>Takes every connection and closes it at once, as a server in trouble may.</summary>
    public bool HangsUp { get; set; }

    /// <summary>How many connections it has taken since it was made, whether or not it hung up on them.</summary>
    public int LinksAccepted => Volatile.Read(ref _linksAccepted);

    /// <summary>How the save text of each backup is kept: as it came unless the run's environment says otherwise.</summary>
    public SaveKeeping Keeping { get; set; } = SaveKeepings.FromEnvironment();

    public Store Store { get; } = new(folder);

    public string Address => $"ws://127.0.0.1:{_port}{SocketPath}";

    /// <exception cref="IOException">The port is in use.</exception>
    public void Start()
    {
        _features ??= new Features(Store, () => Keeping);
        _listener ??= new Listener(_port, Serve);
        _port = _listener.Port;
    }

    public void Stop()
    {
        _listener?.Dispose();
        _listener = null;
    }

    public void Dispose() => Stop();

    public void Push(Reply reply) => Push(reply.ToBytes());

    /// <summary>Sends any bytes at all to every client.</summary>
    public void Push(byte[] frame) => Locked(() => _links.ForEach(link => link.Send(frame)));

    public void DropLinks() => Locked(() => _links.ToList().ForEach(link => link.Drop()));

    /// <summary>From now on requests of this type are not carried out, and get this reply, if any, instead.</summary>
    public void Replace(int requestType, Func<ClientRequest, Reply?> reply) => Locked(() => _replacedAnswers[requestType] = reply);

    /// <summary>From now on responses of this type carry this status.</summary>
    public void ForceStatus(int responseType, int status) => Locked(() => _forcedStatuses[responseType] = status);

    /// <summary>From now on requests are carried out, but this decides which frame leaves in place of each answer.</summary>
    public void Tamper(Func<Reply, byte[]> frameFor) => Locked(() => _tampering = frameFor);

    /// <summary>
    /// Cuts the connection, as a failing network would, when the <paramref name="nth"/> request of this type from now on arrives;
    /// that request is lost. Once.
    /// </summary>
    public void CutAt(int requestType, int nth) => Locked(() => _cut = (requestType, nth));

    /// <summary>
    /// The next <paramref name="count"/> answers that carry a copy of a save carry only its first half, as a server or a network that cuts
    /// a copy short would, so that the answer cannot be read.
    /// </summary>
    public void CutCopies(int count) => Locked(() => _copiesToCut = count);

    /// <summary>
    /// The next <paramref name="count"/> answers to loads of the save document carry, in place of the copy that the server holds (nothing for none), what
    /// <paramref name="copyFor"/> makes of it: a JSON object that is no save, such as a notice of a server in maintenance.
    /// </summary>
    public void AnswerLoadsWith(Func<string?, string> copyFor, int count = int.MaxValue) => Locked(() => _noSaves = (copyFor, count));

    /// <summary>How many answers with a copy are still to be cut.</summary>
    public int CopiesToCut => Volatile.Read(ref _copiesToCut);

    /// <summary>
    /// From now on requests of this type are kept unanswered until <see cref="Release"/>, and only then carried out, as by a server that
    /// is slow to get to them.
    /// </summary>
    public void Hold(int requestType) => Locked(() => _heldTypes.Add(requestType));

    /// <summary>Carries out and answers the requests of this type that were held, in the order they came, and holds no more.</summary>
    public void Release(int requestType) => Locked(() =>
    {
        _heldTypes.Remove(requestType);
        foreach (var held in _held.Where(held => held.Request.Type == requestType).ToList())
        {
            _held.Remove(held);
            SendAll(Answer(held.Request, held.Session), held.Link);
        }
    });

    /// <summary>
    /// From now on requests of this type are carried out and answered this long after they came, by <see cref="Clock"/>, as by a server
    /// far behind. An answer that is due leaves with the next frame from the client, such as its ping, on the link that the request
    /// came by. <see cref="TimeSpan.Zero"/> answers at once again; those already waiting still wait.
    /// </summary>
    public void AnswerLate(int requestType, TimeSpan by) => Locked(() =>
    {
        if (by > TimeSpan.Zero)
        {
            _lateTypes[requestType] = by;
        }
        else
        {
            _lateTypes.Remove(requestType);
        }
    });

    /// <summary>Stamps every backup with the server's time now, as if another device of the player's had just sent it.</summary>
    public void RestampBackups() => Locked(() => Store.Restamp(Clock().ToUnixTimeSeconds()));

    /// <summary>
    /// Takes back every <see cref="Replace"/>, <see cref="ForceStatus"/>, <see cref="Tamper"/>, <see cref="CutAt"/>, <see cref="CutCopies"/>,
    /// <see cref="AnswerLoadsWith"/> and <see cref="Hold"/>, and answers what was held. Late answers already waiting still wait; new requests are answered at once.
    /// </summary>
    public void Behave() => Locked(() =>
    {
        _lateTypes.Clear();
        _replacedAnswers.Clear();
        _forcedStatuses.Clear();
        _tampering = null;
        _cut = null;
        _copiesToCut = 0;
        _noSaves = null;
        SendsCopiesUnstamped = false;
        _heldTypes.ToList().ForEach(Release);
    });

    private async Task Serve(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (path == SocketPath && context.WebSockets.IsWebSocketRequest)
        {
            await Converse(context);
        }
        else if (path.StartsWith(Features.ProfilesPath)
            && Store.ReadProfiles().TryGetValue(path[Features.ProfilesPath.Length..], out var json))
        {
            context.Response.ContentType = "application/json";
            await context.Response.Body.WriteAsync(json);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    private async Task Converse(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        Interlocked.Increment(ref _linksAccepted);
        if (HangsUp)
        {
            await HangUp(socket);
            return;
        }

        var link = new Link(socket);
        var session = new Session(
            context.Connection.Id, context.Request.Host.ToString(), Store, _features!, Clock, _inits, this);
        Locked(() => _links.Add(link));
        await link.Run(frame => Locked(() => AnswerAll(frame, session, link)));
        Locked(() => _links.Remove(link));
    }

    private static async Task HangUp(WebSocket socket)
    {
        try
        {
            await socket.CloseAsync(WebSocketCloseStatus.InternalServerError, statusDescription: null, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
        {
            // The client went first.
        }
    }

    private void AnswerAll(byte[] frame, Session session, Link link)
    {
        var requests = Attempt(() => ClientRequest.ReadAll(frame), () => []);
        if (requests.Any(IsWhereToCut))
        {
            _cut = null;
            link.Drop();
            return;
        }

        requests.ForEach(request => Received?.Invoke(request));
        SendLateAnswersDue();
        var held = requests.Where(request => _heldTypes.Contains(request.Type)).ToList();
        held.ForEach(request => _held.Add((request, session, link)));
        var late = KeepForLater(requests.Except(held), session, link);
        SendAll(requests.Except(held).Except(late).SelectMany(request => Answer(request, session)).ToList(), link);
    }

    private List<ClientRequest> KeepForLater(IEnumerable<ClientRequest> requests, Session session, Link link)
    {
        var late = requests.Where(request => _lateTypes.ContainsKey(request.Type)).ToList();
        late.ForEach(request => _late.Add((request, session, link, Clock() + _lateTypes[request.Type])));
        return late;
    }

    private void SendLateAnswersDue()
    {
        var now = Clock();
        foreach (var due in _late.Where(late => late.Due <= now).ToList())
        {
            _late.Remove(due);
            SendAll(Answer(due.Request, due.Session), due.Link);
        }
    }

    private void SendAll(List<Reply> replies, Link link)
    {
        foreach (var reply in replies)
        {
            var answer = CutShort(reply) with { Status = _forcedStatuses.GetValueOrDefault(reply.Type, reply.Status) };
            var frame = _tampering?.Invoke(answer) ?? answer.ToBytes();
            link.Send(frame, Latency);
            if (RepeatAnswersAfter is { } gap)
            {
                // Apart from the link's line of frames, which would hold every later answer back by as much.
                var latency = Latency;
                Task.Delay(gap, TimeProvider.System).ContinueWith(_ => link.Send(frame, latency), TaskScheduler.Default);
            }
        }
    }

    private Reply CutShort(Reply reply)
    {
        if (_copiesToCut == 0 || reply.Data?.GetValueOrDefault("savegame") is not byte[] { Length: > 1 } copy)
        {
            return reply;
        }

        _copiesToCut--;
        return reply with { Data = new Map(reply.Data) { ["savegame"] = copy[..(copy.Length / 2)] } };
    }

    private Reply InPlaceOfCopy(Reply reply)
    {
        if (SendsCopiesUnstamped && reply.Data?.ContainsKey("savegame") == true)
        {
            var unstamped = new Map(reply.Data);
            unstamped.Remove("timestamp");
            reply = reply with { Data = unstamped };
        }

        if (_noSaves is not { } noSaves || reply.Type != Responses.SaveGame || reply.Status != Statuses.Ok)
        {
            return reply;
        }

        _noSaves = noSaves.Left > 1 ? noSaves with { Left = noSaves.Left - 1 } : null;
        var held = reply.Data?.GetValueOrDefault("savegame") is byte[] { Length: > 0 } copy ? Encoding.UTF8.GetString(copy) : null;
        return reply with { Data = new Map(reply.Data ?? []) { ["savegame"] = Encoding.UTF8.GetBytes(noSaves.Copy(held)) } };
    }

    private bool IsWhereToCut(ClientRequest request)
    {
        if (_cut is not { } cut || cut.RequestType != request.Type)
        {
            return false;
        }

        _cut = cut with { Left = cut.Left - 1 };
        return cut.Left == 1;
    }

    private List<Reply> Answer(ClientRequest request, Session session)
    {
        if (_replacedAnswers.TryGetValue(request.Type, out var replacement))
        {
            return replacement(request) is { } reply ? [reply] : [];
        }

        var answers = Attempt(() => session.Answer(request), () => [new Reply(Responses.Exception, request.Id) { Status = Statuses.Exception }]);
        return request.Type == Requests.GetSave && request.Data.GetValueOrDefault("filename") is null or "" ? [.. answers.Select(InPlaceOfCopy)] : answers;
    }

    private T Attempt<T>(Func<T> work, Func<T> fallback)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            Complained?.Invoke($"The local server could not serve a request: {error.Message}");
            return fallback();
        }
    }

    private void Locked(Action action)
    {
        lock (_gate)
        {
            action();
        }
    }
}
