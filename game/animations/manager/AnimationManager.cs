/*
 * Fetches a record's handler from the container and starts it with a callback wrapped by Track,
 * which keeps the record in the active list until the handler reports its end. Lists go through
 * AnimationGroup, which calls back into StartAnimation, so each member is tracked on its own from
 * its start.
 */
namespace Vestrel.Folivar.Animations;

/// <summary>Plays animation records, singly or as lists, and knows whether any is still running.</summary>
public sealed class AnimationManager(IAnimationHandlersContainer handlersContainer)
{
    private readonly List<IAnimation> _activeAnimations = [];

    public bool IsAnyAnimationActive => _activeAnimations.Count > 0;

    /// <summary>
    /// Chosen when the argument's static type is a concrete record; an argument typed IAnimation
    /// takes the other overload.
    /// </summary>
    public void StartAnimation<T>(T animation, Action? onComplete = null)
        where T : IAnimation
    {
        if (handlersContainer.GetOrCreateHandler(animation) is IAnimationHandler<T> handler)
        {
            handler.HandleAnimation(animation, Track(animation, onComplete));
        }
        else
        {
            Log.Warning(NoHandlerFor(typeof(T)));
        }
    }

    public void StartAnimation(IAnimation animation, Action? onComplete = null) =>
        handlersContainer.GetOrCreateHandler(animation).HandleAnimation(animation, Track(animation, onComplete));

    public void StartAnimations(IEnumerable<IAnimation> animations, Action? onComplete = null, bool sequentially = false) =>
        AnimationGroup.Run([.. animations], StartAnimation, sequentially, onComplete);

    /// <summary>
    /// Each record's own callback runs when it ends, before the next one starts and before <paramref name="onComplete"/>.
    /// </summary>
    public void StartAnimations(
        IEnumerable<(IAnimation Animation, Action? OnComplete)> animations, Action? onComplete = null, bool sequentially = false) =>
        AnimationGroup.Run(
            [.. animations], (pair, done) => StartAnimation(pair.Animation, pair.OnComplete + done), sequentially, onComplete);

    internal static string NoHandlerFor(Type type) => $"No handler found for animation type {type.FullName}";

    private Action Track(IAnimation animation, Action? onComplete)
    {
        // Added before the handler runs, because a handler may report its end inside the call, and
        // the removal must find the record.
        _activeAnimations.Add(animation);
        return () =>
        {
            // Removed first, so a callback that checks IsAnyAnimationActive no longer counts this
            // record. Records compare by value, but removing an equal one leaves the same count.
            _activeAnimations.Remove(animation);
            onComplete?.Invoke();
        };
    }
}
