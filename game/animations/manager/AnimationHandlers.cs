/*
 * Plays the records that need no outside services. The tweening handlers set the start state at
 * once and hand the callback to the tween or sequence, so it runs when the last step is over. The
 * composite handler leaves order and completion to AnimationGroup, and the number handler to a
 * shared extension. None of them holds state, so one instance can play several records at the same
 * time.
 */
namespace Vestrel.Folivar.Animations;

internal sealed class CanvasGroupsFadeAnimationHandler : IAnimationHandler<CanvasGroupsFadeAnimation>
{
    public void HandleAnimation(CanvasGroupsFadeAnimation animation, Action? onComplete)
    {
        var sequence = Tweens.Sequence().OnComplete(onComplete);
        foreach (var group in animation.CanvasGroupsToFade)
        {
            // Every group is hidden right away, although each waits for its turn; otherwise the
            // later ones would stand fully visible until then. Three groups at 0.2 s each take 0.6
            // s.
            group.Alpha = 0;
            group.SceneObject.LocalScale = new Vector2(animation.ScaleStartFactor);
            sequence.Append(group.TweenAlpha(1, animation.Duration)).Join(group.SceneObject.TweenScale(1, animation.Duration));
        }
    }
}

internal sealed class CompositeAnimationHandler : IAnimationHandler<CompositeAnimation>
{
    /// <summary>
    /// Members go straight to their handlers, not through AnimationManager, so a composite counts
    /// there as one active animation. A composite without members ends at once.
    /// </summary>
    public void HandleAnimation(CompositeAnimation animation, Action? onComplete) =>
        AnimationGroup.Run(
            animation.Animations,
            (member, done) => animation.AnimationHandlersContainer.GetOrCreateHandler(member).HandleAnimation(member, done),
            animation.Sequential,
            onComplete);
}

internal sealed class FadeTextAnimationHandler : IAnimationHandler<FadeTextAnimation>
{
    public void HandleAnimation(FadeTextAnimation animation, Action? onComplete)
    {
        animation.Text.Alpha = 0;
        animation.Text.TweenAlpha(1, animation.Duration).Eased(animation.Ease).OnComplete(onComplete);
    }
}

internal sealed class FillImageAnimationHandler : IAnimationHandler<FillImageAnimation>
{
    public void HandleAnimation(FillImageAnimation animation, Action? onComplete)
    {
        animation.Image.FillAmount = animation.StartValue;
        animation.Image.TweenFill(animation.EndValue, animation.Duration).Eased(animation.Ease).OnComplete(onComplete);
    }
}

internal sealed class ScaleImageAnimationHandler : IAnimationHandler<ScaleImageAnimation>
{
    public void HandleAnimation(ScaleImageAnimation animation, Action? onComplete)
    {
        animation.UIRect.LocalScale = animation.StartScale;
        animation.UIRect.TweenScale(animation.EndScale, animation.Duration).Eased(animation.Ease).OnComplete(onComplete);
    }
}

internal sealed class StretchLineAnimationHandler : IAnimationHandler<StretchLineAnimation>
{
    public void HandleAnimation(StretchLineAnimation animation, Action? onComplete)
    {
        // Taken apart by position: swapping the record's two float parameters would still compile
        // but exchange height and duration here.
        var (startHeight, halfDuration, line, restingSize) = animation;
        line.SizeDelta = new Vector2(0, startHeight);
        // With a resting size of 400 by 6, a start height of 2 and a half duration of 0.25 s, the
        // line goes from 0 by 2 to 400 by 2, then reaches 400 by 6 after 0.5 s.
        Tweens.Sequence()
            .Append(line.TweenSizeDelta(restingSize with { Y = startHeight }, halfDuration).Eased(Ease.InSine))
            .Append(line.TweenSizeDelta(restingSize, halfDuration).Eased(Ease.OutSine))
            .OnComplete(onComplete);
    }
}

internal sealed class TextValueChangeAnimationHandler : IAnimationHandler<TextValueChangeAnimation>
{
    public void HandleAnimation(TextValueChangeAnimation animation, Action? onComplete) =>
        animation.Text.AnimateTextValueChange(animation.OldValue, animation.NewValue, animation.Duration, onComplete);
}
