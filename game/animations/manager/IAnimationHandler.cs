namespace Vestrel.Folivar.Animations;

public interface IAnimationHandler
{
    void HandleAnimation(IAnimation animation, Action? onComplete);
}

/// <summary>Plays one kind of record: it sets the start state inside the call, and reports the end once. Other kinds are ignored.</summary>
public interface IAnimationHandler<in T> : IAnimationHandler
    where T : IAnimation
{
    void HandleAnimation(T animation, Action? onComplete);

    void IAnimationHandler.HandleAnimation(IAnimation animation, Action? onComplete)
    {
        if (animation is T own)
        {
            HandleAnimation(own, onComplete);
        }
    }
}
