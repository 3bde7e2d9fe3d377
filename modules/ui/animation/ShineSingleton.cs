namespace Vestrel.UI;

/// <summary>Sweeps the shine of a material that many graphics share. The first to start runs the one tween for all.</summary>
public sealed class ShineSingleton(Graphic targetImage) : VyrnBehaviour
{
    private static int _instanceCount;
    private static Tween? _shineTween;

    private bool _hasShare;

    static ShineSingleton() => StaticState.OnReset(() => (_instanceCount, _shineTween) = (0, null));

    public float Duration { get; init; } = 2;

    public int NumberOfLoops { get; init; } = Tween.Forever;

    public Ease EaseType { get; init; } = Ease.InOutSine;

    public LoopKind LoopType { get; init; } = LoopKind.Yoyo;

    /// <summary>Gives up this instance's share; the shine stops with the last one.</summary>
    public void Reset()
    {
        if (_hasShare && --_instanceCount <= 0)
        {
            _shineTween?.Kill();
        }

        _hasShare = false;
    }

    protected override void OnStart()
    {
        _hasShare = true;
        if (++_instanceCount <= 1 && targetImage.Material is { } material)
        {
            material.SetFloat(ShineMaterial.Location, 0);
            _shineTween = Tweens.Between(0, 1, Duration, location => material.SetFloat(ShineMaterial.Location, location))
                .Eased(EaseType)
                .Looping(NumberOfLoops, LoopType);
        }
    }

    // A shine that nobody shows would keep the screen redrawing.
    protected override void OnDestroy() => Reset();
}
