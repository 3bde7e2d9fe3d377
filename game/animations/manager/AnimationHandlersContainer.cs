namespace Vestrel.Folivar.Animations;

public interface IAnimationHandlersContainer
{
    IAnimationHandler GetOrCreateHandler(IAnimation animation);
}

/// <summary>Keeps one handler for each kind of record, from its first use on.</summary>
public sealed class AnimationHandlersContainer(IAnimationHandlersFactory factory) : IAnimationHandlersContainer
{
    private readonly Dictionary<Type, IAnimationHandler> _handlers = [];

    public IAnimationHandler GetOrCreateHandler(IAnimation animation) =>
        _handlers.GetValueOrDefault(animation.GetType()) ?? (_handlers[animation.GetType()] = factory.Create(animation));
}
