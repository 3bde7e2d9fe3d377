/*
 * Limits drawing to the object's rectangle after insets, worked out afresh at each read so that it
 * follows the object. With rounded corners Area still spans the full rectangle, and
 * IsPlainRectangle turns false.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Clips to its object's rectangle.</summary>
public sealed class RectClip : Clipper, ICopyableLook
{
    /// <summary>Negative insets widen the clip.</summary>
    public Insets Insets { get; set => Redraw.SetListed(ref field, value); }

    public Corners Radius { get; set => Redraw.Set(ref field, value); }

    internal override SKRect Area => SceneObject.Rect.Inset(Insets).ToSkia();

    internal override bool IsPlainRectangle => Radius == default;

    public Component CopyLook() => new RectClip { Insets = Insets, Radius = Radius };

    internal override void Begin(SKCanvas canvas) => Radius.Clip(canvas, Area);
}
