namespace Vestrel.UI;

/// <summary>Holds its object's size between limits whenever it changes.</summary>
public sealed class EnforceMinMaxSize : VyrnBehaviour
{
    public Vector2 MinSize { get; init; }

    /// <summary>Zero sets no limit on that axis.</summary>
    public Vector2 MaxSize { get; init; }

    public void UpdateSize()
    {
        var size = SceneObject.SizeDelta;
        SceneObject.SizeDelta = new Vector2(Limit(size.X, MinSize.X, MaxSize.X), Limit(size.Y, MinSize.Y, MaxSize.Y));
    }

    protected override void OnRectChanged() => UpdateSize();

    private static float Limit(float size, float min, float max) => Math.Max(min, max > 0 ? Math.Min(size, max) : size);
}
