using System.Collections.Concurrent;

namespace Vestrel.ZOLT;

/// <summary>
/// The kinds of frame that one connection could not decode. Each kind is logged as an error once, and as a warning after that,
/// so a server that keeps sending garbage is reported once rather than with every frame.
/// </summary>
public sealed class DecodingFailures
{
    private readonly ConcurrentDictionary<string, byte> _reported = new();

    /// <summary>Safe on any thread.</summary>
    public void Log(GameLogger logger, string kind, string message, params ReadOnlySpan<object?> arguments)
    {
        if (_reported.TryAdd(kind, 0))
        {
            logger.LogError(message, arguments);
        }
        else
        {
            logger.LogWarning(message, arguments);
        }
    }
}
