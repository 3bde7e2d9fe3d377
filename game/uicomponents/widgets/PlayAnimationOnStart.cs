/*
 * Plays a clip when its object starts, adding an animator if there is none.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed class PlayAnimationOnStart(Clip clip) : VyrnBehaviour
{
    protected override void OnStart() => SceneObject.GetOrAdd<UIAnimator>().PlayAnimation(clip);
}
