namespace Vestrel.UI;

/// <summary>Keeps its object's pivot on screen, as near to where it was placed as the screen allows.</summary>
public sealed class ScreenBoundsClamper(CanvasScaler canvasScaler) : VyrnBehaviour
{
    private Vector2 _originalPosition;
    private Vector2 _lastScreenSize;

    public Vector2 Padding { get; init; } = new(10, 10);

    public void ClampToScreenBounds()
    {
        var canvasSize = Screen.Size / canvasScaler.ScaleFactor;
        var origin = canvasSize * (SceneObject.AnchorMin + SceneObject.AnchorMax) / 2;
        SceneObject.AnchoredPosition = Vector2.Max(Padding - origin, Vector2.Min(_originalPosition, canvasSize - origin - Padding));
        _lastScreenSize = Screen.Size;
    }

    protected override void OnWake() => _originalPosition = SceneObject.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        if (Screen.Size != _lastScreenSize)
        {
            ClampToScreenBounds();
        }
    }
}
