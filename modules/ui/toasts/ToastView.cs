namespace Vestrel.UI;

/// <summary>A toast, whose object also carries an <see cref="IToastMessage"/>. Its one clip shows, holds and hides it.</summary>
public sealed class ToastView(Clip showAnimationClip) : UIView
{
    public float ShowAnimationDuration => showAnimationClip.Length;

    private UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    public override void Initialize(UIController? uiController, params object?[]? initArgs)
    {
        base.Initialize(uiController, initArgs);

        // It is visible from this frame, and starts only in the next.
        Animator.HoldPose(showAnimationClip, time: 0);
        if (initArgs is [IToastMessageConfiguration configuration, ..])
        {
            SceneObject.Require<IToastMessage>().SetToastMessage(configuration);
        }
        else
        {
            Logger.LogError("ToastView: No message provided!");
        }
    }

    protected override void OnStart() => Animator.PlayAnimation(showAnimationClip);
}
