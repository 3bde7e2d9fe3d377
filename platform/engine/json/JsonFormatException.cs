namespace Vestrel.Engine;

/// <summary>A text is not JSON, or a tree is nested deeper than <see cref="JsonNode.MaxDepth"/>.</summary>
public sealed class JsonFormatException(string message, int line = 0) : FormatException(message)
{
    /// <summary>The line at which reading stopped, counted from 1; 0 when no text was being read.</summary>
    public int Line { get; } = line;
}
