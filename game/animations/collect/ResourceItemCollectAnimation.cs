namespace Vestrel.Folivar.Animations;

public enum ObjectAnimationScaleType
{
    None,
    ScaleDown,
    ScaleToTarget,
}

/// <summary>A reward flying from where it is shown to whatever counts it.</summary>
/// <param name="Original">The reward's icon. A copy flies, so the icon may be hidden as soon as the flight has started.</param>
/// <param name="Target">Only for challenge points; every other reward knows where it belongs.</param>
public sealed record ResourceItemCollectAnimation(
    SceneObject Original,
    ResourceItem ResourceItem,
    float Duration,
    bool DestroyAfterAnimation = true,
    SceneObject? Target = null,
    ObjectAnimationScaleType ScaleType = ObjectAnimationScaleType.ScaleToTarget,
    bool FadeOut = false) : IAnimation;
