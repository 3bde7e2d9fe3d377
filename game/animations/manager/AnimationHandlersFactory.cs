namespace Vestrel.Folivar.Animations;

public interface IAnimationHandlersFactory
{
    IAnimationHandler Create(IAnimation animation);
}

public sealed class AnimationHandlersFactory : IAnimationHandlersFactory
{
    public IAnimationHandler Create(IAnimation animation) => animation switch
    {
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
