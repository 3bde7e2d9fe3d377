namespace Vestrel.Folivar.Animations;

/// <summary>A record that says everything about one animation. <see cref="AnimationManager"/> plays it.</summary>
public interface IAnimation;

/// <summary>Groups that grow and fade in one after another, each taking <paramref name="Duration"/>.</summary>
public sealed record CanvasGroupsFadeAnimation(IReadOnlyList<GraphicGroup> CanvasGroupsToFade, float Duration, float ScaleStartFactor)
    : IAnimation;

public sealed record CompositeAnimation(
    IAnimationHandlersContainer AnimationHandlersContainer, bool Sequential, params IReadOnlyList<IAnimation> Animations) : IAnimation;

public sealed record FadeTextAnimation(float Duration, Label Text, Ease Ease) : IAnimation;

public sealed record FillImageAnimation(float Duration, Image Image, float StartValue, float EndValue, Ease Ease) : IAnimation;

public sealed record ScaleImageAnimation(float Duration, SceneObject UIRect, Vector2 StartScale, Vector2 EndScale, Ease Ease) : IAnimation;

/// <summary>A line that first grows to its resting width and then to its resting height.</summary>
public sealed record StretchLineAnimation(
    float LineStartHeight, float LineUncoverHalfDuration, SceneObject UIRect, Vector2 UIRectStartSize) : IAnimation;

public sealed record TextValueChangeAnimation(int OldValue, int NewValue, Label Text, float Duration) : IAnimation;
