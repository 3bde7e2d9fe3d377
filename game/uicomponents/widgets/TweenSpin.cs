namespace Vestrel.Folivar.UIComponents;

/// <summary>Turns its object for as long as it is enabled.</summary>
public sealed class TweenSpin : VyrnBehaviour
{
    private const float FullTurn = 360;

    private Tween? _spin;

    /// <summary>Seconds a turn.</summary>
    public float RotationDuration { get; init; } = 1;

    public bool ClockwiseRotation { get; init; } = true;

    protected override void OnEnable()
    {
        SceneObject.LocalRotation = 0;
        _spin = SceneObject.TweenRotation(ClockwiseRotation ? -FullTurn : FullTurn, RotationDuration).Eased(Ease.Linear).Looping();
    }

    protected override void OnDisable() => _spin?.Kill();
}
