/*
 * Keeps the state of a switch and shows it by cross-fading two graphics and sliding the knob.
 * InitToggle sets state and look at once and raises no event; a tap flips the state, starts the
 * tweens and then raises the events. Both stop running tweens first and take their targets from
 * IsOn, so it has to be set before.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>An on/off switch whose knob slides from one end of its parent, the track, to the other.</summary>
public sealed class AnimatedToggle(VyrnButton button, Graphic on, Graphic off, SceneObject toggle) : VyrnBehaviour
{
    public event Action<bool>? OnValueChanged;

    /// <summary>Raised for every tap, also one that changed nothing.</summary>
    public event Action<bool>? OnClicked;

    public float AnimationDuration { get; init; } = 0.1f;

    public Ease EasingCurve { get; init; } = Ease.InOutQuad;

    /// <summary>Setting this leaves the look as it is; see <see cref="InitToggle"/>.</summary>
    public bool IsOn { get; set; }

    public bool IsInteractionEnabled { get; set; } = true;

    /// <summary>
    /// On a track 120 wide, the knob's anchored X is 60 when on and -60 when off.
    /// </summary>
    private float KnobX => toggle.Parent!.Width * (IsOn ? 0.5f : -0.5f);

    private (Graphic Shown, Graphic Hidden) Faces => IsOn ? (on, off) : (off, on);

    public void InitToggle(bool isOn, bool isInteractionEnabled = true)
    {
        (IsOn, IsInteractionEnabled) = (isOn, isInteractionEnabled);
        // A tween left over from a tap would overwrite the look set below.
        StopMoving();

        var (shown, hidden) = Faces;
        (shown.Alpha, hidden.Alpha) = (1, 0);
        shown.SceneObject.SetActive(true);
        hidden.SceneObject.SetActive(false);
        toggle.AnchoredPosition = toggle.AnchoredPosition with { X = KnobX };
    }

    protected override void OnWake() => button.Clicked.Add(OnTap);

    private void OnTap()
    {
        if (IsInteractionEnabled)
        {
            // Flipped first, since Slide and both events read the new value.
            IsOn = !IsOn;
            Slide();
            OnValueChanged?.Invoke(IsOn);
        }

        OnClicked?.Invoke(IsOn);
    }

    private void Slide()
    {
        StopMoving();

        var (shown, hidden) = Faces;
        shown.SceneObject.SetActive(true);
        // The fading graphic has to stay active to be seen; it is switched off when the knob
        // arrives.
        hidden.SceneObject.SetActive(true);
        shown.TweenAlpha(1, AnimationDuration);
        hidden.TweenAlpha(0, AnimationDuration);
        toggle.TweenAnchoredX(KnobX, AnimationDuration).Eased(EasingCurve).OnComplete(() => hidden.SceneObject.SetActive(false));
    }

    private void StopMoving()
    {
        Tweens.Kill(on);
        Tweens.Kill(off);
        Tweens.Kill(toggle);
    }
}
