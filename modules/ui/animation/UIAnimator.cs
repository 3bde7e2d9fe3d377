namespace Vestrel.UI;

/// <summary>Plays one clip at a time on its scene object, and calls back when the clip has run through.</summary>
public sealed class UIAnimator : EventScheduler
{
    private Routine? _onFinishedRoutine;

    private ClipPlayer Player => field ??= new ClipPlayer(SceneObject);

    /// <summary>Drops the callback of the clip before. No clip counts as one that ends at once.</summary>
    public void PlayAnimation(Clip? clip, Action? onFinished = null)
    {
        StopAnimation();
        if (clip is null)
        {
            onFinished?.Invoke();
            return;
        }

        Player.Play(clip);
        if (onFinished is not null)
        {
            _onFinishedRoutine = StartRoutine(CallAtEnd(onFinished));
        }
    }

    /// <summary>Shows the clip's last frame. A pending callback stays pending.</summary>
    public void SkipToAnimationEnd(Clip? clip)
    {
        if (clip is not null)
        {
            Player.Play(clip, clip.Length);
        }
    }

    /// <summary>Leaves the object as it is and drops the pending callback.</summary>
    public void StopAnimation()
    {
        Player.Stop();
        StopAndResetRoutine(ref _onFinishedRoutine);
    }

    /// <summary>Stops on one frame of a clip, without any of its events.</summary>
    public void HoldPose(Clip clip, float time)
    {
        Player.Play(clip, time);
        StopAnimation();
    }

    public Clip? GetCurrentlyPlayingAnimationClip() => Player.IsPlaying ? Player.Clip : null;

    private IEnumerator CallAtEnd(Action onFinished)
    {
        yield return null;
        yield return Wait.Until(() => Player.HasReachedEnd);
        _onFinishedRoutine = null;
        onFinished();
    }
}
