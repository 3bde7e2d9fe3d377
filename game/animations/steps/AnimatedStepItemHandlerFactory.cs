/*
 * Maps an item's type to a new handler; the handlers hold no state, so a caller may keep one per
 * type and reuse it for other items, and a type without a case throws.
 */
namespace Vestrel.Folivar.Animations;

public interface IAnimatedStepItemHandlerFactory
{
    IAnimatedStepItemHandler CreateHandler(AnimatedStepItem item);
}

public sealed class AnimatedStepItemHandlerFactory : IAnimatedStepItemHandlerFactory
{
    public IAnimatedStepItemHandler CreateHandler(AnimatedStepItem item) => item.Type switch
    {
        AnimatedStepItemType.Image => new ImageAnimatedStepItemHandler(),
        AnimatedStepItemType.Text => new TextAnimatedStepItemHandler(),
        AnimatedStepItemType.Line => new LineAnimatedStepItemHandler(),
        _ => throw new ArgumentOutOfRangeException(nameof(item), item.Type, null),
    };
}
