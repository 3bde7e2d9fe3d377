namespace Vestrel.Folivar.Animations;

/// <summary>How a button looks when selected, or when not: it swings past its scale and settles, while a part of it fades.</summary>
public sealed record SelectionPulse(float Swing, float Scale, float Alpha)
{
    private const float SelectAnimationDuration = 0.2f;

    public void Play(SceneObject button, GraphicGroup fading, bool animate)
    {
        Tweens.Kill(button);
        var pulse = Tweens.Sequence().For(button)
            .Append(button.TweenScale(Swing, SelectAnimationDuration / 2))
            .Append(button.TweenScale(Scale, SelectAnimationDuration / 2))
            .Insert(0, fading.TweenAlpha(Alpha, SelectAnimationDuration));
        if (!animate)
        {
            pulse.Complete();
        }
    }
}
