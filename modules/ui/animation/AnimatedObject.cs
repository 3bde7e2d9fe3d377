namespace Vestrel.UI;

/// <summary>Shows and hides its scene object with clips, and plays another while it is shown. Every clip is optional.</summary>
public class AnimatedObject : VyrnBehaviour
{
    private bool _isHiding;
    private bool _hasPlayedHideClip;
    private bool _hasPlayedShowClip;

    public Clip? ShowAnimationClip { get; set; }

    public Clip? ActiveLifecycleAnimation { get; set; }

    public Clip? HideAnimationClip { get; set; }

    /// <summary>The animator of the same object, added if there is none.</summary>
    public UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    /// <summary>Calls off a hide that is under way.</summary>
    public void Show(bool animate = true, Action? onEndAction = null, bool animateIfAlreadyActive = false)
    {
        var wasShown = SceneObject.IsActive && !_isHiding;
        _isHiding = false;
        UndoHideClip();
        SceneObject.SetActive(true);
        if (animate && (animateIfAlreadyActive || !wasShown) && ShowAnimationClip is not null && SceneObject.IsActiveInHierarchy)
        {
            _hasPlayedShowClip = true;
            Animator.PlayAnimation(ShowAnimationClip, () => FinishShowing(onEndAction));
            return;
        }

        // Left half-way, the show clip would keep the object faint. One that nothing is going to replace may run on.
        if (!wasShown || ActiveLifecycleAnimation is not null)
        {
            CompleteShowClip();
        }

        FinishShowing(onEndAction);
    }

    public void Hide(bool animate = true, Action? onEndAction = null)
    {
        _isHiding = true;
        if (animate && HideAnimationClip is not null && SceneObject.IsActiveInHierarchy)
        {
            _hasPlayedHideClip = true;
            Animator.PlayAnimation(HideAnimationClip, () => FinishHiding(onEndAction));
        }
        else
        {
            FinishHiding(onEndAction);
        }
    }

    public void SetObjectState(bool shouldBeActive, bool animate = true)
    {
        if (shouldBeActive)
        {
            Show(animate);
        }
        else
        {
            Hide(animate);
        }
    }

    public void PlayAnimation(Clip? clip, Action? onEndAction = null)
    {
        _isHiding = false;
        Animator.PlayAnimation(clip, onEndAction);
    }

    public void StopAnimation()
    {
        _isHiding = false;
        Animator.StopAnimation();
    }

    public Clip? GetCurrentlyPlayingAnimationClip() => Animator.GetCurrentlyPlayingAnimationClip();

    public virtual void LoopActiveLifeCycleAnimation()
    {
        if (ActiveLifecycleAnimation is not null)
        {
            PlayAnimation(ActiveLifecycleAnimation);
        }
    }

    protected override void OnEnable()
    {
        // A parent was switched off during the hide clip, and took the end of the hide with it.
        if (_isHiding)
        {
            Hide();
            return;
        }

        UndoHideClip();
        CompleteShowClip();
        LoopActiveLifeCycleAnimation();
    }

    private void UndoHideClip()
    {
        if (_hasPlayedHideClip && HideAnimationClip is { } clip)
        {
            _hasPlayedHideClip = false;
            Animator.HoldPose(clip, time: 0);
        }
    }

    private void CompleteShowClip()
    {
        if (_hasPlayedShowClip && ShowAnimationClip is { } clip)
        {
            _hasPlayedShowClip = false;
            Animator.HoldPose(clip, clip.Length);
        }
    }

    private void FinishShowing(Action? onEndAction)
    {
        onEndAction?.Invoke();
        if (!_isHiding)
        {
            LoopActiveLifeCycleAnimation();
        }
    }

    private void FinishHiding(Action? onEndAction)
    {
        onEndAction?.Invoke();
        if (_isHiding)
        {
            _isHiding = false;
            SceneObject.SetActive(false);
        }
    }
}
