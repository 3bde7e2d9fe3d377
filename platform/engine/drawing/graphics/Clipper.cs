using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Confines the drawing and the hits of everything below its object. The object's own graphics are not clipped.</summary>
public abstract class Clipper : Component
{
    /// <summary>The local rectangle (y down) outside which nothing shows.</summary>
    internal abstract SKRect Area { get; }

    /// <summary>Whether everything inside the area shows in full.</summary>
    internal abstract bool IsPlainRectangle { get; }

    /// <summary>Starts clipping. The painter restores the canvas afterwards.</summary>
    internal abstract void Begin(SKCanvas canvas);

    internal virtual void End(in DrawContext context)
    {
    }
}
