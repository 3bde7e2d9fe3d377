/*
 * Works out a width or height from Ratio and either the object's other side or its parent's size.
 * Layout asks through SizeAlong, one axis at a time, and each setting change invalidates the
 * layout.
 */
namespace Vestrel.Engine;

public enum AspectMode
{
    HeightFromWidth,
    WidthFromHeight,
    FitInParent,
    CoverParent,
}

/// <summary>Keeps its object's width and height in proportion.</summary>
public sealed class AspectFitter : LayoutComponent
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set => Change(ref field, value); } = 1;

    public AspectMode Mode { get; set => Change(ref field, value); }

    /// <summary>
    /// Null proposes no size, as when Ratio is zero, negative or NaN. In a 200 by 100 parent with
    /// Ratio 1, FitInParent gives 100 by 100 and CoverParent 200 by 200.
    /// </summary>
    internal float? SizeAlong(Axis axis) => (Mode, axis) switch
    {
        _ when !(Ratio > 0) => null,
        (AspectMode.HeightFromWidth, Axis.Vertical) => SceneObject.Width / Ratio,
        (AspectMode.WidthFromHeight, Axis.Horizontal) => SceneObject.Height * Ratio,
        (AspectMode.FitInParent, _) when SceneObject.Parent is { Rect.Size: var room } =>
            OfHeight(Math.Min(room.Y, room.X / Ratio)).Along(axis),
        (AspectMode.CoverParent, _) when SceneObject.Parent is { Rect.Size: var room } =>
            OfHeight(Math.Max(room.Y, room.X / Ratio)).Along(axis),
        _ => null,
    };

    private Vector2 OfHeight(float height) => new(height * Ratio, height);
}
