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

    // How much of a control, each way, a shape among its children must cover to be its face.
    private const float FaceShare = 0.75f;

    private SceneObject? _target;
    private Rect _targetBounds;
    private float _reach;

    public static Template<NavigationOverlay> Template { get; } = new(Build);

    protected override void OnLateUpdate()
    {
        if (SceneObject.Parent is not { } target)
        {
            return;
        }

        var scale = target.Get<TextLink>() is null ? 1 : InTextScale;

        // Measured again whenever the target moves: a choice that slides in from beyond its clip has room once it stands.
        if (target != _target || target.WorldBounds != _targetBounds)
        {
            (_target, _targetBounds) = (target, target.WorldBounds);
            _reach = RoomOutside(target) ? Reach * scale : 0;
            SceneObject.Fill(-_reach);
            inner.SceneObject.Fill(Edge * scale);
            outer.Outline = outer.Outline with { Width = (Reach - Gap) * scale };
            inner.Outline = inner.Outline with { Width = (Reach - Gap - (2 * Edge)) * scale };
        }

        // A control drawn without a shape of its own, such as a card of art, is a plain rectangle: the ring must not keep the round
        // shape of the button it was on before. One whose face is a shape that fills most of it, such as the round level badge, a
        // closet's swatch or card, or a day of the daily gifts a little inside its cell, has that shape, its corners drawn round the
        // face's from as far outside it.
        var (shape, inset) = target.Get<Shape>() is { } own ? (own, 0) : FaceOf(target, except: SceneObject);
        Follow(outer, shape, _reach + inset);
        Follow(inner, shape, _reach + inset - (Edge * scale));
    }

    // Each showing fits it to its target exactly, even on the control it was on before it was hidden: it must stand out round it again.
    protected override void OnDisable() => _target = null;

    // A row of a list that clips at its edges, such as a language, gets the ring just inside its own edges: outside them, all but one
    // side would be cut away, and the ring would be a line.
    private static bool RoomOutside(SceneObject target)
    {
        if (target.Parent?.GetInParents<RectClip>() is not { } clip || target.Rect.Width <= 0)
        {
            return true;
        }

        var (bounds, room) = (target.WorldBounds, clip.SceneObject.WorldBounds);
        var reach = Reach * bounds.Width / target.Rect.Width;
        return bounds.Left - reach >= room.Left && bounds.Right + reach <= room.Right
            && bounds.Bottom - reach >= room.Bottom && bounds.Top + reach <= room.Top;
    }

    // Never the ring itself, which covers its target when it keeps inside it: it would keep the shape of the control it was on before.
    // The largest face that is shown, as a glow round today's gift is larger than the plate beneath; how far inside the control it lies
    // is measured in the control's own units, as the corners are.
    private static (Shape? Face, float Inset) FaceOf(SceneObject target, SceneObject except)
    {
        var bounds = target.WorldBounds;
        var face = target.Children
            .Where(child => child != except)
            .Select(child => child.Get<Shape>())
            .Where(face => face is { IsActiveAndEnabled: true } && Fills(face.SceneObject.WorldBounds, bounds))
            .MaxBy(face => face!.SceneObject.WorldBounds.Width * face.SceneObject.WorldBounds.Height);
        if (face is null || bounds.Width <= 0)
        {
            return (null, 0);
        }

        var room = face.SceneObject.WorldBounds;
        var inset = MathF.Min(
            MathF.Min(room.Left - bounds.Left, bounds.Right - room.Right),
            MathF.Min(room.Bottom - bounds.Bottom, bounds.Top - room.Top));
        return (face, MathF.Max(0, inset) * target.Rect.Width / bounds.Width);
    }

    // Within the control, and most of it each way: a tick or a badge in a corner is no face.
    private static bool Fills(Rect face, Rect target) =>
        face.Left >= target.Left - 1 && face.Right <= target.Right + 1 && face.Bottom >= target.Bottom - 1 && face.Top <= target.Top + 1
        && face.Width >= target.Width * FaceShare && face.Height >= target.Height * FaceShare;

    private static void Follow(Shape ring, Shape? shape, float reach)
    {
        var corners = shape?.Radius ?? default;
        ring.Radius = new Corners(
            MathF.Max(0, corners.TopLeft + reach), MathF.Max(0, corners.TopRight + reach), MathF.Max(0, corners.BottomRight + reach),
            MathF.Max(0, corners.BottomLeft + reach));
        ring.IsEllipse = shape?.IsEllipse ?? false;
    }

    private static NavigationOverlay Build()
    {
        // Not a member of the target's own row or column: laid out with its children, it would shrink to a dot or a line after them.
        var outer = Band(Kit.Plate("FocusRing", Tones.Dark, Metrics.CellRadius + Reach), Tones.Dark, Reach - Gap).IgnoreLayout();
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
