namespace Vestrel.Folivar.Animations;

/// <summary>
/// A scene's animation service: the manager, the two halves of the HUD, and the canvas on which things fly over everything.
/// </summary>
public sealed class UISceneObjectsAnimator(
    VyrnBehaviourContainer container,
    InteractiveSceneObjectContainer interactiveObjects,
    VyrnBehaviourContainer poolContainer,
    SceneObject topHud,
    SceneObject bottomHud,
    Canvas animationCanvas) : RegistrableVyrnBehaviour(container)
{
    public SceneObject TopHud { get; } = topHud;

    public SceneObject BottomHud { get; } = bottomHud;

    public Canvas AnimationCanvas { get; } = animationCanvas;

    public IAnimationHandlersContainer AnimationHandlersContainer => field ??= new AnimationHandlersContainer(
        new AnimationHandlersFactory(interactiveObjects, poolContainer, SoundPlayerCache.GetMainSoundPlayer(), AnimationCanvas));

    public AnimationManager AnimationManager => field ??= new AnimationManager(AnimationHandlersContainer);
}
