/*
 * Runs a WebSocket connection on worker threads. Connect launches Run, which opens the socket,
 * leaves SendAll draining the outbox alongside, and reads in ReceiveAll until the far end closes
 * or something throws. Send only queues, and Close either aborts an attempt to connect or lets the
 * queue drain first. Callers and Run share _state, which moves only by atomic exchanges, so racing
 * threads cannot both take the same step. Two NetworkWaits hold back a stepped host while a
 * handshake or an answer is due.
 */
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Vestrel.Engine;

public enum SocketState
{
    New,
    Connecting,
    Open,
    Closing,
    Closed,
}

/// <summary>One WebSocket connection, used once. It notifies on worker threads, and <see cref="Closed"/> always comes last.</summary>
public sealed class WebSocketClient(string address)
{
    public const int LargestMessage = 16 << 20;

    private const int ChunkSize = 16 << 10;

    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SecondAnswerPatience = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan BurstGap = TimeSpan.FromMilliseconds(25);
    private static CancellationTokenSource _thisRun = new();

    /// <summary>
    /// Linked to the run in which the client is built, so a reset of the static state aborts it
    /// too.
    /// </summary>
    private readonly CancellationTokenSource _abort = CancellationTokenSource.CreateLinkedTokenSource(_thisRun.Token);
    private readonly Channel<Outgoing> _outbox = Channel.CreateUnbounded<Outgoing>();
    private readonly NetworkWait _handshake = new();
    private readonly NetworkWait _answer = new();
    private int _unanswered;
    private volatile SocketState _state;

    static WebSocketClient() => StaticState.OnReset(() => Interlocked.Exchange(ref _thisRun, new CancellationTokenSource()).Cancel());

    public event Action<WebSocketClient>? Opened;

    public event Action<WebSocketClient, byte[]>? Received;

    /// <summary>The connection could not be made. One that is made and then lost only closes.</summary>
    public event Action<WebSocketClient, string>? Failed;

    public event Action<WebSocketClient, string>? Closed;

    public SocketState State => _state;

    public void Connect()
    {
        if (Move(SocketState.New, SocketState.Connecting))
        {
            _handshake.Begin(ConnectPatience);
            _ = Run();
        }
    }

    /// <summary>Sends one binary frame, after those sent before it.</summary>
    public void Send(byte[] bytes, Action<bool> completed)
    {
        if (State == SocketState.Open)
        {
            // Counted before the frame is queued, because its answer may arrive on a worker thread
            // before Send returns.
            Interlocked.Increment(ref _unanswered);
            _answer.Begin(AnswerPatience);
        }

        // Asks the state again, since the connection may have closed meanwhile; a completed outbox
        // refuses the write as well. The callback then runs on the caller's thread, before Send
        // returns.
        if (State != SocketState.Open || !_outbox.Writer.TryWrite(new Outgoing(bytes, completed)))
        {
            completed(false);
        }
    }

    public void Close()
    {
        if (Move(SocketState.Connecting, SocketState.Closing))
        {
            // This makes ConnectAsync throw. Run then finds Closing rather than Connecting, so it
            // raises Closed without Failed.
            _abort.Cancel();
        }
        else if (Move(SocketState.Open, SocketState.Closing))
        {
            // Now waits for the closing handshake. Completing the outbox lets SendAll write what
            // is queued and then the close frame, while ReceiveAll reads on for the reply; after
            // three seconds the abort cuts both short.
            _handshake.Begin(ConnectPatience);
            _abort.CancelAfter(AnswerPatience);
            _outbox.Writer.TryComplete();
        }
    }

    private bool Move(SocketState from, SocketState to) => Interlocked.CompareExchange(ref _state, to, from) == from;

    private async Task Run()
    {
        // Off the main thread from here on: the first connection loads the whole network stack.
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        using var socket = new ClientWebSocket();
        string reason;
        try
        {
            await Open(socket);
            _ = SendAll(socket);
            await ReceiveAll(socket);
            reason = $"{socket.CloseStatus} {socket.CloseStatusDescription}".TrimEnd();
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        var neverOpened = Interlocked.Exchange(ref _state, SocketState.Closed) == SocketState.Connecting;
        _outbox.Writer.TryComplete();
        if (neverOpened)
        {
            Failed?.Invoke(this, reason);
        }

        Closed?.Invoke(this, reason);
        // The waits end only after the handlers have run, so that a stepped host has their effects
        // before its next frame.
        _handshake.End();
        _answer.End();
    }

    private async Task Open(ClientWebSocket socket)
    {
        // The time limit needs its own source: set on _abort, it would also cut off a connection
        // that had opened.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        limit.CancelAfter(ConnectPatience);
        await socket.ConnectAsync(new Uri(address), limit.Token);
        if (Move(SocketState.Connecting, SocketState.Open))
        {
            Opened?.Invoke(this);
            _handshake.End();
        }
    }

    private async Task SendAll(ClientWebSocket socket)
    {
        await foreach (var (bytes, completed) in _outbox.Reader.ReadAllAsync())
        {
            completed(await Succeeds(() => socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token)));
        }

        await Succeeds(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, statusDescription: null, _abort.Token));
    }

    /// <summary>
    /// A disposed socket throws ObjectDisposedException, which is an InvalidOperationException, so
    /// a frame that SendAll takes up after Run has ended completes with false.
    /// </summary>
    private static async Task<bool> Succeeds(Func<Task> write)
    {
        try
        {
            await write();
            return true;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or InvalidOperationException)
        {
            return false;
        }
    }

    private async Task ReceiveAll(ClientWebSocket socket)
    {
        var chunk = new byte[ChunkSize];
        var (message, length) = (new MemoryStream(), 0L);
        while (await socket.ReceiveAsync(chunk, _abort.Token) is { MessageType: not WebSocketMessageType.Close } part)
        {
            length += part.Count;
            // Bytes past the limit are counted but not kept, and reading goes on to the end of the
            // message so that the next one starts at its own first byte. One byte over, at
            // 16,777,217, Deliver drops the whole message.
            if (length <= LargestMessage)
            {
                message.Write(chunk, 0, part.Count);
            }

            if (part.EndOfMessage)
            {
                Deliver(message, length);
                (message, length) = (new MemoryStream(), 0);
            }
        }
    }

    /// <summary>
    /// Even a dropped message restarts the answer wait. After two sends, the first message finds 2
    /// unanswered and allows 300 ms for another; the next finds 0 and allows 25 ms.
    /// </summary>
    private void Deliver(MemoryStream message, long length)
    {
        if (length <= LargestMessage)
        {
            Received?.Invoke(this, message.ToArray());
        }
        else
        {
            // The far end's fault, not this program's: it is told to the log, and not reported as an error.
            Log.Warning($"Dropped a message of {length} bytes from {address}: it is too large.");
        }

        // Frames and answers do not pair up: one frame may get several, and another none.
        _answer.Begin(Interlocked.Exchange(ref _unanswered, 0) > 1 ? SecondAnswerPatience : BurstGap);
    }

    /// <summary>
    /// Holds the caller's array itself, not a copy, so its contents must stay unchanged until
    /// Completed is called.
    /// </summary>
    private sealed record Outgoing(byte[] Bytes, Action<bool> Completed);
}
