namespace Vestrel.Engine;

/// <summary>The fixed screen that the game sees, whatever the window's size: y up, origin at the bottom left.</summary>
public static class Screen
{
    public static readonly Vector2 Portrait = new(1179, 2256);

    private static Rect? _safeArea;

    static Screen() => StaticState.OnReset(() => (Size, _safeArea) = (Portrait, null));

    public static Vector2 Size { get; internal set; } = Portrait;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Rect Bounds => new(Vector2.Zero, Size);

    public static Rect SafeArea
    {
        get => _safeArea ?? Bounds;
        set => _safeArea = value;
    }
}
