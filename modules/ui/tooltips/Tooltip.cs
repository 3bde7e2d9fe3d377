namespace Vestrel.UI;

public sealed class TooltipShown(object? sender) : EventData(sender);

/// <summary>
/// A bubble that hides by itself after a while, and at once when another opens. It rests on the hide clip's last frame. While it shows,
/// it is a layer: Escape or a press beside it only hides it, and reaches nothing beneath until its hide clip has played.
/// </summary>
public sealed class Tooltip(Clip? showAnimation, Clip? hideAnimation) : EventScheduler
{
    private Routine? _autohideRoutine;

    /// <summary>The seconds from the end of the show clip to the hide.</summary>
    public float ShowDuration { get; init; } = 4;

    public bool HideOnDisable { get; init; }

    public bool IsShown { get; private set; }

    private UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    public void Toggle()
    {
        if (IsShown)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        StopAnimations();
        IsShown = true;
        if (showAnimation is not null)
        {
            Animator.PlayAnimation(showAnimation, () => _autohideRoutine = ScheduleIn(Hide, ShowDuration));
        }

        CallEvent(new TooltipShown(this));
        Layers.Open(new Layer(SceneObject) { OnEscape = Hide, OnPressOutside = Hide });
    }

    public void Hide()
    {
        StopAnimations();
        IsShown = false;
        Layers.Closing(SceneObject);
        Animator.PlayAnimation(hideAnimation, () => Layers.Close(SceneObject));
    }

    public void HideInstantly()
    {
        StopAnimations();
        IsShown = false;
        Animator.SkipToAnimationEnd(hideAnimation);
        Layers.Close(SceneObject);
    }

    protected override void OnWake()
    {
        HideInstantly();
        Subscribe<TooltipShown>(OnTooltipShown);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Layers.Close(SceneObject);
        if (HideOnDisable)
        {
            HideInstantly();
        }
    }

    private void StopAnimations()
    {
        Animator.StopAnimation();
        StopAndResetRoutine(ref _autohideRoutine);
    }

    private void OnTooltipShown(TooltipShown shown)
    {
        if (IsShown && shown.Sender != this)
        {
            HideInstantly();
        }
    }
}
