namespace Vestrel.Folivar.Story;

/// <summary>The mark that one tap leaves. It removes itself when its clip ends.</summary>
public sealed class TapAnimator(UIAnimator uiAnimator) : VyrnBehaviour
{
    public void PlayAnimationAtPosition(Clip clip, Vector2 position)
    {
        SceneObject.AnchoredPosition = position;
        uiAnimator.PlayAnimation(clip, SceneObject.Destroy);
    }
}
