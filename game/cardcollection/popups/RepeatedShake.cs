/*
 * OnEnable starts a looping sequence that waits 2.5 seconds before each shake, so the first one is
 * not immediate. OnDisable stops it and puts the object back.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Shakes its object every few seconds for as long as it is enabled.</summary>
public sealed class RepeatedShake : VyrnBehaviour
{
    private const float ShakeRotateInterval = 2.5f;

    private readonly Clip _shakeClip = Clips.Shake();
    private Tween? _repetition;

    private UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    protected override void OnEnable() =>
        _repetition = Tweens.Sequence().AppendInterval(ShakeRotateInterval).AppendCallback(() => Animator.PlayAnimation(_shakeClip)).Looping().For(this);

    protected override void OnDisable()
    {
        _repetition?.Kill();
        // Stopping may catch a shake halfway, so the clip's first pose is restored; Get avoids
        // adding an animator just for this.
        SceneObject.Get<UIAnimator>()?.HoldPose(_shakeClip, time: 0);
    }
}
