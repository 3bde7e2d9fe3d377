namespace Vestrel.Folivar.Animations;

/// <summary>Turns steps into one flat list of animation records.</summary>
public sealed class AnimatedStepHandler(IAnimatedStepItemHandlerFactory animatedStepItemHandlerFactory)
{
    private readonly Dictionary<AnimatedStepItemType, IAnimatedStepItemHandler> _animatedStepItemHandlers = [];

    /// <summary>Call this before <see cref="PrepareForAnimation"/>: a line's record keeps the size that the line has now.</summary>
    public List<IAnimation> CreateAnimations(params IEnumerable<AnimatedStep> steps) =>
        [.. steps.SelectMany(step => step.Items).Select(item => GetOrCreateAnimatedStepItemHandler(item).CreateAnimation(item))];

    public void PrepareForAnimation(params IEnumerable<AnimatedStep> steps)
    {
        foreach (var item in steps.SelectMany(step => step.Items))
        {
            GetOrCreateAnimatedStepItemHandler(item).PrepareForAnimation(item);
        }
    }

    private IAnimatedStepItemHandler GetOrCreateAnimatedStepItemHandler(AnimatedStepItem item) =>
        _animatedStepItemHandlers.GetValueOrDefault(item.Type)
        ?? (_animatedStepItemHandlers[item.Type] = animatedStepItemHandlerFactory.CreateHandler(item));
}
