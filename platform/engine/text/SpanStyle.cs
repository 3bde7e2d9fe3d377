using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>What the tags in force say about a character.</summary>
internal sealed record SpanStyle(FontStyle Style)
{
    /// <summary>Null leaves the label's own colour.</summary>
    public SKColor? Color { get; init; }

    public byte Alpha { get; init; } = byte.MaxValue;

    public SpanSize Size { get; init; } = SpanSize.Unchanged;

    public string? Link { get; init; }
}

/// <summary>A size in terms of the label's, so that a text can be fitted at another size without being parsed again.</summary>
internal readonly record struct SpanSize(float Factor, float Offset)
{
    public static SpanSize Unchanged => new(1, 0);

    public float At(float fontSize) => Math.Max(1, fontSize * Factor + Offset);
}
