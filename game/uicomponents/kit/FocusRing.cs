namespace Vestrel.Folivar.UIComponents;

/// <summary>The ring around whatever keys have focused: a little outside it, with the corners of the control it sits on.</summary>
internal sealed class FocusRing(Shape ring) : Component
{
    private const float Width = 8;
    private const float Gap = 10;

    private SceneObject? _target;

    public static Template<NavigationOverlay> Template { get; } = new(Build);

    protected override void OnLateUpdate()
    {
        if (SceneObject.Parent is not { } target)
        {
            return;
        }

        if (target != _target)
        {
            _target = target;
            SceneObject.Fill(-Gap);
        }

        if (target.Get<Shape>() is { } shape)
        {
            var corners = shape.Radius;
            ring.Radius = new Corners(corners.TopLeft + Gap, corners.TopRight + Gap, corners.BottomRight + Gap, corners.BottomLeft + Gap);
            ring.IsEllipse = shape.IsEllipse;
        }
    }

    private static NavigationOverlay Build()
    {
        var ring = Kit.Plate("FocusRing", Palette.Sea, Metrics.CellRadius + Gap);
        (ring.IsFilled, ring.Outline) = (false, new Outline(Palette.Sea, Width));
        ring.Add(new FocusRing(ring));
        return ring.Add(new NavigationOverlay());
    }
}
