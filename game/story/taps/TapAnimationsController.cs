namespace Vestrel.Folivar.Story;

/// <summary>Answers each tap on the comic with a mark where it landed, taking the clips in turn.</summary>
public sealed class TapAnimationsController(Template<TapAnimator> tapAnimatorTemplate, IEnumerable<Clip> tapAnimationClips) : EventScheduler
{
    private readonly Queue<Clip> _animationClipsQueue = new(tapAnimationClips);

    protected override void OnStart() => Subscribe<UserTappedEvent>(OnUserTapped);

    private void OnUserTapped(UserTappedEvent tap)
    {
        if (tap.ShowTap)
        {
            var position = Canvas.ScreenToLocal(SceneObject, tap.ScreenTapPosition);
            tapAnimatorTemplate.Instantiate(SceneObject).PlayAnimationAtPosition(GetNextAnimationClip(), position);
        }
    }

    private Clip GetNextAnimationClip()
    {
        var clip = _animationClipsQueue.Dequeue();
        _animationClipsQueue.Enqueue(clip);
        return clip;
    }
}
