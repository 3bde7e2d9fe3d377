namespace Vestrel.UI;

/// <summary>Slides a bar between two local positions, which are given in the bar's own widths and heights.</summary>
public sealed class ConfigurableProgressBar(SceneObject progressBar) : VyrnBehaviour
{
    private float _progress;

    public Vector2 RelativeStartPosition { get; init; } = -Vector2.UnitX;

    public Vector2 RelativeEndPosition { get; init; }

    /// <summary>From 0 to 1.</summary>
    public void SetProgress(float progress)
    {
        _progress = progress;
        var relative = Vector2.Lerp(RelativeStartPosition, RelativeEndPosition, Maths.Clamp01(progress));
        progressBar.LocalPosition = (relative * progressBar.Rect.Size).WithZ();
    }

    public float GetProgress() => _progress;

    protected override void OnRectChanged() => SetProgress(_progress);
}
