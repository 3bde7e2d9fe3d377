using System.Net.WebSockets;
using System.Threading.Channels;

namespace Vestrel.LocalServer;

/// <summary>One client's socket. Frames may be sent from any thread, and leave in order.</summary>
internal sealed class Link(WebSocket socket)
{
    private const int ChunkSize = 16 << 10;
    private const int LargestFrame = 64 << 20;

    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>();

    public void Send(byte[] frame) => _outbox.Writer.TryWrite(frame);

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
        await foreach (var frame in _outbox.Reader.ReadAllAsync())
        {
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
