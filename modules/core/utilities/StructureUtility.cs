/*
 * Adds component-wise helpers to vectors, colours and rectangles; they return new values and leave
 * the one they are called on unchanged. Integer vectors go through Vector2 when a float factor is
 * involved and come back by rounding or flooring. HSVToColor computes its channels through
 * HsvChannel, and ToHSV goes the other way. The closest-point methods all end in the generic
 * Limit, applied to each axis.
 */
namespace Vestrel.Core;

/// <summary>Arithmetic on vectors, colours and rectangles. Rounding takes halves to the even neighbour.</summary>
public static class StructureUtility
{
    /// <summary>
    /// Hue runs from 0 to 1 around the colour circle, so one sector is a sixth of it, or 60
    /// degrees.
    /// </summary>
    private const int HueSectors = 6;

    extension(Vector2 v)
    {
        public Vector2 Add(float x, float y) => v + new Vector2(x, y);

        public Vector2 Multiply(float x, float y) => v * new Vector2(x, y);

        public Vector2 SetX(float value) => v with { X = value };

        public Vector2 SetY(float value) => v with { Y = value };

        public Vector2 GetMultiplied(Vector2 other) => v * other;

        // A zero component gives infinity or NaN, not an exception.
        public Vector2 GetDivided(Vector2 other) => v / other;

        public Vector2 GetSwapped() => new(v.Y, v.X);

        /// <summary>The unit vector at that angle; the vector asked plays no part.</summary>
        public Vector2 GetFromRadians(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

        // Angles start at the positive X axis and turn towards positive Y, so 90 degrees gives
        // about (0, 1).
        public Vector2 GetFromDegrees(float degrees) => v.GetFromRadians(float.DegreesToRadians(degrees));

        // The casts cut towards zero: -1.5 becomes -1, where FloorToInt gives -2.
        public Vector2Int ToVector2Int() => new((int)v.X, (int)v.Y);

        public Vector2Int FloorToInt() => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y));

        // The components are whole after Round, so the truncating cast loses nothing: (2.5, 3.5)
        // becomes (2, 4).
        public Vector2Int RoundToInt() => Vector2.Round(v).ToVector2Int();

        // Skips the square root, which is enough for comparing distances; a limit must be squared
        // too, so 5 becomes 25.
        public float GetDistanceSquared(Vector2 other) => Vector2.DistanceSquared(v, other);

        public float GetDistanceSquared(Vector2Int other) => Vector2.DistanceSquared(v, other.ToVector2());

        public Vector3 ToVector3() => new(v, 0);
    }

    extension(Vector2Int v)
    {
        public Vector2Int GetSwapped() => new(v.Y, v.X);

        public Vector2 Multiply(float factor) => v.ToVector2() * factor;

        public Vector2Int Multiply(int factor) => new(v.X * factor, v.Y * factor);

        // (3, 5) times 0.5 is (1.5, 2.5), which rounds to (2, 2); MultiplyFloored gives (1, 2).
        public Vector2Int MultiplyRounded(float multiplier) => v.Multiply(multiplier).RoundToInt();

        public Vector2Int MultiplyFloored(float multiplier) => v.Multiply(multiplier).FloorToInt();

        public Vector2 ToVector2() => new(v.X, v.Y);

        // Computed in int, so the squares must fit: a difference on one axis alone may be at most
        // 46340.
        public int GetDistanceSquared(Vector2Int other) => (v.X - other.X) * (v.X - other.X) + (v.Y - other.Y) * (v.Y - other.Y);

        // Distance is symmetric, so swapping the operands reuses the Vector2 overload.
        public float GetDistanceSquared(Vector2 other) => other.GetDistanceSquared(v);
    }

    extension(Vector3 v)
    {
        public Vector3 Add(float x, float y, float z) => v + new Vector3(x, y, z);

        public Vector3 SetX(float value) => v with { X = value };

        public Vector3 SetY(float value) => v with { Y = value };

        public Vector3 SetZ(float value) => v with { Z = value };

        public Vector3 GetMultiplied(Vector3 other) => v * other;

        public Vector3 GetDivided(Vector3 other) => v / other;

        // Z plays no part here.
        public Vector2 GetDivided(Vector2 other) => v.XY / other;

        public Vector2 GetXY() => v.XY;

        public Vector2 GetXZ() => new(v.X, v.Z);

        public Vector2 GetYZ() => new(v.Y, v.Z);

        /// <summary>The opaque colour of this hue, saturation and value; a value above 1 gives channels above 1.</summary>
        public Color HSVToColor() => new(HsvChannel(v, sector: 5), HsvChannel(v, sector: 3), HsvChannel(v, sector: 1));
    }

    extension(Color color)
    {
        public Color SetR(float value) => color with { R = value };

        public Color SetG(float value) => color with { G = value };

        public Color SetB(float value) => color with { B = value };

        public Color SetA(float value) => color with { A = value };

        /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
        public Vector3 ToHSV()
        {
            // Alpha is dropped, so a colour converted to HSV and back comes out opaque.
            var (r, g, b, _) = color;
            var value = Math.Max(r, Math.Max(g, b));
            var chroma = value - Math.Min(r, Math.Min(g, b));
            // Greys have no hue, and dividing by their zero chroma would fail to give one. Black
            // leaves here too, which keeps the later division by value away from zero.
            if (chroma == 0)
            {
                return new Vector3(0, 0, value);
            }

            // Red sits at sector 0, green at 2 and blue at 4, and the other two channels shift the
            // hue by up to one sector. Ties agree: yellow (1, 1, 0) gives 1 from the red or the
            // green formula.
            var sector = value == r ? (g - b) / chroma : value == g ? 2 + (b - r) / chroma : 4 + (r - g) / chroma;
            // Wrapping is needed because hues between magenta and red come out negative: (1, 0,
            // 0.5) gives sector -0.5, so hue 11/12.
            return new Vector3(Maths.Wrap(sector / HueSectors, 1), chroma / value, value);
        }
    }

    extension(RectInt rect)
    {
        // The border shrinks the rectangle on each side: with X from 0 to 10 and a border of 2, 15
        // becomes 8. If the limits cross, a value below the low limit gets the low one and others
        // are capped at the high one.
        public Vector2Int ClosestPointWithBorder(Vector2Int point, Vector2Int borderOffset) => new(
            Limit(point.X, rect.Min.X + borderOffset.X, rect.Max.X - borderOffset.X),
            Limit(point.Y, rect.Min.Y + borderOffset.Y, rect.Max.Y - borderOffset.Y));

        // Limits first and rounds after, so a fractional border can round to a point slightly
        // outside the inset area.
        public Vector2Int ClosestPointWithBorder(Vector2 point, Vector2 borderOffset) =>
            Limit(point, rect.Min.ToVector2() + borderOffset, rect.Max.ToVector2() - borderOffset).RoundToInt();

        public bool IsZero() => rect == default;

        /// <summary>Rectangles that only touch do not overlap.</summary>
        public bool Overlaps(RectInt other) =>
            rect.Min.X < other.Max.X && other.Min.X < rect.Max.X && rect.Min.Y < other.Max.Y && other.Min.Y < rect.Max.Y;

        // Whether a point on the edge counts is decided by Rect.Contains.
        public bool Contains(Vector2 point) => Rect.Between(rect.Min.ToVector2(), rect.Max.ToVector2()).Contains(point);
    }

    public static Vector2 ClosestPoint(this Rect rect, Vector2 point) => Limit(point, rect.Min, rect.Max);

    /// <summary>
    /// The sector argument shifts the hue for red, green or blue.
    /// </summary>
    private static float HsvChannel(Vector3 hsv, int sector)
    {
        var position = Maths.Wrap(sector + hsv.X * HueSectors, HueSectors);
        // The clamped term is how far the channel drops from full value. At hue 1/12 with full
        // saturation and value, the positions 5.5, 3.5 and 1.5 give drops of 0, 0.5 and 1, hence
        // the orange (1, 0.5, 0).
        return hsv.Z * (1 - hsv.Y * Maths.Clamp01(Math.Min(position, 4 - position)));
    }

    private static Vector2 Limit(Vector2 point, Vector2 low, Vector2 high) =>
        new(Limit(point.X, low.X, high.X), Limit(point.Y, low.Y, high.Y));

    // Not Math.Clamp, which throws when a wide border makes the limits cross.
    private static T Limit<T>(T value, T low, T high) where T : INumber<T> => value < low ? low : T.Min(value, high);
}
