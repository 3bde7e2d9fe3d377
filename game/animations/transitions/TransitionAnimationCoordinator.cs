/*
 * Runs a transition as nested routines: spawn the template for the kind, colour it, play its
 * sound, cover, run the caller's routine, then uncover. The spawned cover, the touch lock and the
 * running flag are shared state that EndTransition resets, both when the steps end and when this
 * component is destroyed. A kind without a template gets neither cover nor sound, but the caller's
 * routine still runs.
 */
namespace Vestrel.Folivar.Animations;

/// <summary>Covers the screen, lets the caller do its work unseen, and uncovers it. It runs one transition at a time.</summary>
public sealed class TransitionAnimationCoordinator(TransitionSettings transitionSettings) : VyrnBehaviour
{
    private static readonly Dictionary<TransitionAnimation, string> TransitionAnimationSoundEvents = new()
    {
        [TransitionAnimation.MainTransition] = "overlayMain",
        [TransitionAnimation.VerticalClap] = "overlayImage",
        [TransitionAnimation.TimeOverlayPast] = "overlayTimeBack",
        [TransitionAnimation.TimeOverlayFuture] = "overlayTimeForward",
        [TransitionAnimation.Special] = "overlaySpecial",
    };

    private ISoundPlayer? _soundPlayer;
    private SceneObject? _cover;
    private bool _holdsTouch;

    public bool IsTransitioning { get; private set; }

    /// <summary>
    /// Steps for the caller to run. While another transition runs they end at once, without <paramref name="transitionRoutine"/>.
    /// </summary>
    public IEnumerator StartTransition(
        IEnumerator? transitionRoutine,
        TransitionAnimation transitionAnimation,
        TransitionSetup? transitionSetup = null,
        bool disableTouch = true)
    {
        // A refused call leaves before the try block, so its exit can't tear down the transition
        // that is already running.
        if (IsTransitioning)
        {
            yield break;
        }

        IsTransitioning = true;
        if (disableTouch)
        {
            SetTouchEnabled(false);
        }

        // The steps run in the caller's routine, which may be stopped or throw at any of them.
        try
        {
            yield return RunTransitionAnimation(transitionRoutine, transitionAnimation, transitionSetup);
        }
        finally
        {
            EndTransition();
        }
    }

    protected override void OnDestroy() => EndTransition();

    /// <summary>
    /// May run twice for one transition, from OnDestroy and from the finally block; the second pass
    /// finds no cover and no held touch, and just clears the flag again.
    /// </summary>
    private void EndTransition()
    {
        _cover?.Destroy();
        _cover = null;
        // Touch is given back only if this transition took it; one started with disableTouch false
        // sends no event.
        if (_holdsTouch)
        {
            SetTouchEnabled(true);
        }

        IsTransitioning = false;
    }

    private IEnumerator RunTransitionAnimation(IEnumerator? whileCovered, TransitionAnimation kind, TransitionSetup? setup)
    {
        var instance = _cover = transitionSettings.GetAnimator(kind) is { } build ? Template.Spawn(build(), SceneObject) : null;
        var animator = instance?.Require<ITransitionAnimator>();
        if (animator is not null)
        {
            if (setup is not null)
            {
                instance?.Get<ITransitionAppearanceSetter>()?.SetTransitionAppearance(setup);
            }

            PlaySound(kind);
            yield return animator.PlayStartAnimation();
        }

        if (whileCovered is not null)
        {
            yield return whileCovered;
        }

        // The caller's work may outlive the cover, since destroying this component destroys it
        // too, so the local reference is checked again before uncovering.
        if (animator is not null && instance.IsAlive())
        {
            yield return animator.PlayEndAnimation();
        }
    }

    private void PlaySound(TransitionAnimation kind)
    {
        if (TransitionAnimationSoundEvents.TryGetValue(kind, out var sound))
        {
            (_soundPlayer ??= SoundPlayerCache.GetMainSoundPlayer())?.TriggerEvent(sound);
        }
    }

    private void SetTouchEnabled(bool isEnabled)
    {
        _holdsTouch = !isEnabled;
        EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled));
    }
}
