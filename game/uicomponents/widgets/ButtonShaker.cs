namespace Vestrel.Folivar.UIComponents;

/// <summary>Wiggles its object now and then, for as long as it is asked to, so that a reward is not overlooked.</summary>
public sealed class ButtonShaker : VyrnBehaviour
{
    private const float ShakeRotateInterval = 2.5f;

    private readonly Clip _shakeClip = Clips.Shake();
    private Routine? _loop;

    /// <summary>Seconds between two wiggles.</summary>
    public float Interval { get; set; } = ShakeRotateInterval;

    public bool IsShaking
    {
        get;
        set
        {
            field = value;
            Restart();
        }
    }

    private UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        if (_loop is not null)
        {
            StopAndResetRoutine(ref _loop);
            Animator.HoldPose(_shakeClip, 0);
        }

        if (IsShaking && IsActiveAndEnabled)
        {
            _loop = StartRoutine(
                TriggerRepeatableUntil(() => Animator.PlayAnimation(_shakeClip), Interval, null, Interval));
        }
    }
}
