using System.Net.WebSockets;
using System.Threading.Channels;

namespace Vestrel.LocalServer;

/// <summary>One client's socket. Frames may be sent from any thread, and leave in order.</summary>
internal sealed class Link(WebSocket socket)
{
    private const int ChunkSize = 16 << 10;
    private const int LargestFrame = 64 << 20;

    private readonly Channel<(byte[] Frame, long Due)> _outbox = Channel.CreateUnbounded<(byte[], long)>();

    /// <param name="delay">How long the frame takes on its way, as on a slow network; the frames after it wait for it.</param>
    public void Send(byte[] frame, TimeSpan delay = default) =>
        _outbox.Writer.TryWrite((frame, Environment.TickCount64 + (long)delay.TotalMilliseconds));

    /// <summary>Cuts the connection without a word, as a failing network would.</summary>
    public void Drop() => socket.Abort();

    /// <summary>Ends when the connection does, however that happens.</summary>
    public async Task Run(Action<byte[]> onFrame)
    {
        var sending = UntilDisconnected(SendAll());
        await UntilDisconnected(ReceiveAll(onFrame));
        _outbox.Writer.Complete();
        await sending;
    }

    private static async Task UntilDisconnected(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // Clients vanish; there is nothing to be done about it.
        }
    }

    private async Task SendAll()
    {
        await foreach (var (frame, due) in _outbox.Reader.ReadAllAsync())
        {
            if (due - Environment.TickCount64 is > 0 and var wait)
            {
                // The server stands apart from the game and its clocks: a network takes real time.
                await Task.Delay(TimeSpan.FromMilliseconds(wait), TimeProvider.System);
            }

            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, statusDescription: null, CancellationToken.None);
    }

    private async Task ReceiveAll(Action<byte[]> onFrame)
    {
        var chunk = new byte[ChunkSize];
        using var frame = new MemoryStream();
        while (frame.Length <= LargestFrame
            && await socket.ReceiveAsync(chunk, CancellationToken.None) is { MessageType: not WebSocketMessageType.Close } part)
        {
            frame.Write(chunk, 0, part.Count);
            if (part.EndOfMessage)
            {
                onFrame(frame.ToArray());
                frame.SetLength(0);
            }
        }
    }
}
