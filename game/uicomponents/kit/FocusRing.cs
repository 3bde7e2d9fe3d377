namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// The ring around whatever keys have focused: a little outside it, with the corners of the control it sits on. It is a light band
/// between two dark ones, so that one of them stands out from whatever it is drawn over, from a night sky to a paper popup.
/// </summary>
internal sealed class FocusRing(Shape outer, Shape inner) : Component
{
    /// <summary>The dark bands and the light one.</summary>
    public static readonly (Color Dark, Color Light) Tones = (Palette.Night, Palette.LanternLight);

    private const float Reach = 18;
    private const float Edge = 4;
    private const float Gap = 2;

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
            SceneObject.Fill(-Reach);
        }

        if (target.Get<Shape>() is { } shape)
        {
            Follow(outer, shape, Reach);
            Follow(inner, shape, Reach - Edge);
        }
    }

    private static void Follow(Shape ring, Shape shape, float reach)
    {
        var corners = shape.Radius;
        ring.Radius = new Corners(corners.TopLeft + reach, corners.TopRight + reach, corners.BottomRight + reach, corners.BottomLeft + reach);
        ring.IsEllipse = shape.IsEllipse;
    }

    private static NavigationOverlay Build()
    {
        var outer = Band(Kit.Plate("FocusRing", Tones.Dark, Metrics.CellRadius + Reach), Tones.Dark, Reach - Gap);
        var inner = Band(Kit.Plate("Light", Tones.Light, Metrics.CellRadius + Reach - Edge), Tones.Light, Reach - Gap - (2 * Edge));
        outer.With(inner.Fill(Edge));
        outer.Add(new FocusRing(outer, inner));
        return outer.Add(new NavigationOverlay());
    }

    private static Shape Band(Shape ring, Color color, float width)
    {
        (ring.IsFilled, ring.Outline, ring.IsHitTarget) = (false, new Outline(color, width), false);
        return ring;
    }
}
