/*
 * Chooses the handler for a record by its type and passes services to the collect handler, the
 * only one that takes them. AnimationHandlersContainer calls Create for the first record of a type
 * and keeps the result. A new kind of record needs a case here, or Create throws.
 */
namespace Vestrel.Folivar.Animations;

public interface IAnimationHandlersFactory
{
    IAnimationHandler Create(IAnimation animation);
}

public sealed class AnimationHandlersFactory(
    InteractiveSceneObjectContainer interactiveObjects,
    VyrnBehaviourContainer poolContainer,
    ISoundPlayer? soundPlayer,
    Canvas animationCanvas) : IAnimationHandlersFactory
{
    /// <summary>
    /// The pool controller is looked up when the first collect record arrives, so it must be
    /// registered by then.
    /// </summary>
    public IAnimationHandler Create(IAnimation animation) => animation switch
    {
        ResourceItemCollectAnimation => new ResourceItemCollectAnimationHandler(
            interactiveObjects, poolContainer.Get<UIObjectPoolController>(), soundPlayer, animationCanvas),
        TextValueChangeAnimation => new TextValueChangeAnimationHandler(),
        ScaleImageAnimation => new ScaleImageAnimationHandler(),
        StretchLineAnimation => new StretchLineAnimationHandler(),
        FadeTextAnimation => new FadeTextAnimationHandler(),
        CanvasGroupsFadeAnimation => new CanvasGroupsFadeAnimationHandler(),
        FillImageAnimation => new FillImageAnimationHandler(),
        CompositeAnimation => new CompositeAnimationHandler(),
        _ => throw new ArgumentOutOfRangeException(nameof(animation), AnimationManager.NoHandlerFor(animation.GetType())),
    };
}
