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

    // A link in a line of text has only the spaces beside its words, and a ring half as wide stays within them.
    private const float InTextScale = 0.5f;

    private SceneObject? _target;

    public static Template<NavigationOverlay> Template { get; } = new(Build);

    protected override void OnLateUpdate()
    {
        if (SceneObject.Parent is not { } target)
        {
            return;
        }

        var scale = target.Get<TextLink>() is null ? 1 : InTextScale;
        if (target != _target)
        {
            _target = target;
            SceneObject.Fill(-Reach * scale);
            inner.SceneObject.Fill(Edge * scale);
            outer.Outline = outer.Outline with { Width = (Reach - Gap) * scale };
            inner.Outline = inner.Outline with { Width = (Reach - Gap - (2 * Edge)) * scale };
        }

        // A control drawn without a shape of its own, such as a card of art, is a plain rectangle: the ring must not keep the round
        // shape of the button it was on before.
        var shape = target.Get<Shape>();
        Follow(outer, shape, Reach * scale);
        Follow(inner, shape, (Reach - Edge) * scale);
    }

    // Each showing fits it to its target exactly, even on the control it was on before it was hidden: it must stand out round it again.
    protected override void OnDisable() => _target = null;

    private static void Follow(Shape ring, Shape? shape, float reach)
    {
        var corners = shape?.Radius ?? default;
        ring.Radius = new Corners(corners.TopLeft + reach, corners.TopRight + reach, corners.BottomRight + reach, corners.BottomLeft + reach);
        ring.IsEllipse = shape?.IsEllipse ?? false;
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
