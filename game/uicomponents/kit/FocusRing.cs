namespace Vestrel.Folivar.UIComponents;

/// <summary>The ring over whatever keys have focused: it takes the corners of the control it sits on.</summary>
internal sealed class FocusRing(Shape ring) : Component
{
    private const float Width = 8;

    public static Template<NavigationOverlay> Template { get; } = new(Build);

    protected override void OnLateUpdate()
    {
        if (SceneObject.Parent?.Get<Shape>() is { } shape)
        {
            (ring.Radius, ring.IsEllipse) = (shape.Radius, shape.IsEllipse);
        }
    }

    private static NavigationOverlay Build()
    {
        var ring = Kit.Plate("FocusRing", Palette.Sea, Metrics.CellRadius);
        (ring.IsFilled, ring.Outline) = (false, new Outline(Palette.Sea, Width));
        ring.Add(new FocusRing(ring));
        return ring.Add(new NavigationOverlay());
    }
}
