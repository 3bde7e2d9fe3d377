namespace Vestrel.Folivar.Character;

/// <summary>The canvas that every figure is drawn on. A figure's origin is its centre.</summary>
public static class FigureCanvas
{
    public static readonly Vector2 Pixels = new(1024, 2048);
    public static readonly Vector2 Units = new(20, 40);

    public static float PixelsPerUnit => Pixels.X / Units.X;
}
