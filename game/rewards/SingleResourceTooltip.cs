namespace Vestrel.Folivar.Rewards;

/// <summary>Pops a resource up over a cell, and takes it away again by itself. It refuses requests while it moves.</summary>
public sealed class SingleResourceTooltip(SingleResourceWithAmountView resourceView, SceneObject rootRect) : VyrnBehaviour
{
    public const float ShowHideDuration = 0.3f;
    public const float AutomaticHideDelay = 3;

    private Routine? _routine;
    private bool _moving;

    public bool IsShown => SceneObject.IsActive;

    public Task Init(ResourceItem resourceItem) => resourceView.Init(resourceItem);

    public bool AlreadyHidingOrShowingTooltip() => _moving;

    /// <summary>A tooltip that is shown already shrinks, and comes anew.</summary>
    public bool ShowTooltip()
    {
        if (_moving)
        {
            return false;
        }

        var wasShown = IsShown;
        SceneObject.SetActive(true);
        Run(ShowForAWhile(wasShown));

        // A layer like any other: Escape or a press beside it only puts it away, and reaches nothing beneath while it still shows.
        Layers.Open(new Layer(SceneObject) { OnEscape = PutAway, OnPressOutside = PutAway });
        return true;
    }

    public bool HideTooltip()
    {
        if (_moving || !IsShown)
        {
            return false;
        }

        Run(Hide());
        return true;
    }

    // Switching the tooltip or its cell off ends the routine, which must not leave it refusing for good.
    protected override void OnDisable()
    {
        Layers.Close(SceneObject);
        _moving = false;
        rootRect.KillTweens();
        rootRect.Scaled(0);
    }

    private void Run(IEnumerator steps)
    {
        StopAndResetRoutine(ref _routine);
        _routine = StartRoutine(steps);
    }

    private IEnumerator ShowForAWhile(bool wasShown)
    {
        _moving = true;
        if (wasShown)
        {
            yield return Shrink();
        }

        rootRect.Scaled(0);
        yield return rootRect.TweenScale(1, ShowHideDuration).Eased(Ease.OutBack);
        _moving = false;
        yield return Wait.Seconds(AutomaticHideDelay);
        yield return Hide();
    }

    /// <summary>Hides it, even while it is still growing in or about to hide by itself.</summary>
    private void PutAway()
    {
        Layers.Closing(SceneObject);
        rootRect.KillTweens();
        Run(Hide());
    }

    private IEnumerator Hide()
    {
        Layers.Closing(SceneObject);
        _moving = true;
        yield return Shrink();
        SceneObject.SetActive(false);
    }

    private Tween Shrink() => rootRect.TweenScale(0, ShowHideDuration).Eased(Ease.InBack);
}
