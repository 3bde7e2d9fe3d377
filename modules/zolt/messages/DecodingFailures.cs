using System.Collections.Concurrent;

namespace Vestrel.ZOLT;

/// <summary>
/// The kinds of frame that one connection could not decode. A frame that cannot be read is the server's fault or the network's, never
/// the game's, and the request that it answered is sent again or times out, so every one is logged as a warning: an error would go
/// back to the server in an error report, with the very bytes it sent. Each frame is logged once; the details that come with a kind
/// (the frame's first bytes) are logged with its first frame on the connection only.
/// </summary>
public sealed class DecodingFailures
{
    private readonly ConcurrentDictionary<string, byte> _reported = new();

    /// <summary>Safe on any thread.</summary>
    public static void Log(GameLogger logger, string message, params ReadOnlySpan<object?> arguments) => logger.LogWarning(message, arguments);

    /// <summary>Whether this is the first frame of this kind of failure on this connection. Safe on any thread.</summary>
    public bool IsFirstOfKind(string kind) => _reported.TryAdd(kind, 0);
}
