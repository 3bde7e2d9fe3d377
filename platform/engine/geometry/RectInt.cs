namespace Vestrel.Engine;

/// <summary>An upright rectangle of whole units. Its size may be negative; its corners are sorted.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public Vector2Int Min => new(Math.Min(X, X + Width), Math.Min(Y, Y + Height));

    public Vector2Int Max => new(Math.Max(X, X + Width), Math.Max(Y, Y + Height));
}
