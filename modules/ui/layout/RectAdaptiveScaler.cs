namespace Vestrel.UI;

public enum RectScalingStrategy
{
    MatchParentSize,
    ScaleBySafeAreaToScreenRatio,
}

public enum ScaleDirection
{
    Up,
    Down,
    Both,
}

/// <summary>Scales an object, by default its own, to the largest size that fits its parent.</summary>
public sealed class RectAdaptiveScaler(SceneObject? rectToScale = null) : VyrnBehaviour
{
    public RectScalingStrategy RectScalingStrategy { get; init; }

    public ScaleDirection ScaleDirection { get; init; } = ScaleDirection.Both;

    public void SetScale()
    {
        var target = rectToScale ?? SceneObject;
        if (target.Parent is not { } parent || target.Rect.IsEmpty)
        {
            return;
        }

        var share = RectScalingStrategy == RectScalingStrategy.ScaleBySafeAreaToScreenRatio ? Screen.SafeArea.Height / Screen.Height : 1;
        var fit = parent.Rect.Size * share / target.Rect.Size;
        var scale = Math.Min(fit.X, fit.Y);
        var isRefused = (scale, ScaleDirection) is ( > 1, ScaleDirection.Down) or ( < 1, ScaleDirection.Up);
        target.LocalScale = new Vector2(isRefused ? target.LocalScale.X : scale);
    }

    protected override void OnWake() => SetScale();
}
