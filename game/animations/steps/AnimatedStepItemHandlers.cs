/*
 * Gives each type of item a pair of operations: one builds the record that animates the object
 * into view, the other zeroes the property being animated, which is scale for images, alpha for
 * text and size for lines.
 */
namespace Vestrel.Folivar.Animations;

public interface IAnimatedStepItemHandler
{
    IAnimation CreateAnimation(AnimatedStepItem item);

    /// <summary>Hides the item until its turn comes.</summary>
    void PrepareForAnimation(AnimatedStepItem item);
}

internal sealed class ImageAnimatedStepItemHandler : IAnimatedStepItemHandler
{
    /// <summary>
    /// Both scales are constants, so unlike a line's size they don't depend on the state the object
    /// is in when the record is made.
    /// </summary>
    public IAnimation CreateAnimation(AnimatedStepItem item) =>
        new ScaleImageAnimation(Duration: 0.2f, item.SceneObject, Vector2.Zero, Vector2.One, Ease.InOutBack);

    public void PrepareForAnimation(AnimatedStepItem item) => item.SceneObject.LocalScale = Vector2.Zero;
}

internal sealed class TextAnimatedStepItemHandler : IAnimatedStepItemHandler
{
    public IAnimation CreateAnimation(AnimatedStepItem item) =>
        new FadeTextAnimation(Duration: 0.15f, item.SceneObject.Require<Label>(), Ease.InOutBack);

    public void PrepareForAnimation(AnimatedStepItem item) => item.SceneObject.Require<Label>().Alpha = 0;
}

internal sealed class LineAnimatedStepItemHandler : IAnimatedStepItemHandler
{
    public IAnimation CreateAnimation(AnimatedStepItem item) =>
        new StretchLineAnimation(LineStartHeight: 14, LineUncoverHalfDuration: 0.1f, item.SceneObject, item.SceneObject.SizeDelta);

    public void PrepareForAnimation(AnimatedStepItem item) => item.SceneObject.SizeDelta = Vector2.Zero;
}
