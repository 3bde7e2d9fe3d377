namespace Vestrel.Engine;

/// <summary>The fixed screen that the game sees, whatever the window's size: y up, origin at the bottom left.</summary>
public static class Screen
{
    public static readonly Vector2 Portrait = new(1179, 2256);

    private static Rect? _safeArea;

    static Screen() => StaticState.OnReset(() => (Size, _safeArea, PixelScale) = (Portrait, null, 1));

    public static Vector2 Size { get; internal set; } = Portrait;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>
    /// The window's pixels to one point of the screen, at the largest that the window can grow to on its display; 1 where there is
    /// no window. What is drawn ahead into a picture of its own needs no more detail than this.
    /// </summary>
    public static float PixelScale { get; set; } = 1;

    public static Rect SafeArea
    {
        get => _safeArea ?? Bounds;
        set => _safeArea = value;
    }
}
