using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>One drawable as a frame sees it. Matrices and rectangles have y down and lead to the target's pixels.</summary>
internal struct DrawItem
{
    public Drawable Drawable;
    public Matrix3x2 Matrix;
    public SKRect LocalRect;

    /// <summary>Around what is left of it after clipping, without its overhang.</summary>
    public SKRect Bounds;

    /// <summary>Around all that it may paint, overhang included, before clipping.</summary>
    public SKRect Reach;
    public Color Color;
    public int Clip;
    public DrawBatch Scope;
    public bool CanBeHit;
    public bool Paints;

    /// <summary>Whether it hides everything behind its bounds.</summary>
    public bool Covers;

    /// <summary>Whether the two would paint alike, unless the drawable's own content has changed in between.</summary>
    public readonly bool IsPaintedLike(in DrawItem other) =>
        Drawable == other.Drawable && Matrix == other.Matrix && LocalRect == other.LocalRect && Bounds == other.Bounds
        && Reach == other.Reach && Color == other.Color && Clip == other.Clip && Scope == other.Scope && Paints == other.Paints
        && Covers == other.Covers;
}

/// <summary>A clip in force, linked to the one around it by index, with its area as it was listed: its object may be resized.</summary>
internal readonly record struct ClipItem(Clipper Clipper, SKRect Area, Matrix3x2 Matrix, int Outer)
{
    public const int None = -1;
}

internal readonly record struct MaskItem(Sprite Sprite, Matrix3x2 Matrix, DrawBatch Scope);
