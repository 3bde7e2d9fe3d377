using Vestrel.Folivar.Animations;

namespace Vestrel.Folivar.Rewards;

/// <summary>
/// Pops a resource up over a cell, and takes it away again by itself. It refuses requests while it moves. Its card slides along beside
/// its tip so as to cover none of the controls around it, such as the Close of the popup that it shows in. It grows and shrinks with a
/// bounce in its height alone, so that it never swings over what it stands clear of, such as the end of the popup's title.
/// </summary>
public sealed class SingleResourceTooltip(SingleResourceWithAmountView resourceView, SceneObject rootRect, SceneObject card) : VyrnBehaviour
{
    // How far the card slides at a time, and how far at most: then its corner still stands clear of the tip.
    private const float SlideStep = 15;
    private const float MostSlide = 60;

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
        KeepClear();
        Run(ShowForAWhile(wasShown));

        // A layer like any other: Escape or a press beside it only puts it away, and reaches nothing beneath while it still shows.
        Layers.Open(new Layer(SceneObject) { OnEscape = PutAway, OnPressOutside = PutAway });
        return true;
    }

    /// <summary>Where the card covers the fewest controls around it, the nearest such place to its tip; nowhere, as a rule.</summary>
    private void KeepClear()
    {
        var height = card.AnchoredPosition.Y;
        card.AnchoredPosition = new Vector2(0, height);
        if (SceneObject.Parent is not { } around)
        {
            return;
        }

        while (around.Parent is not null && around.Get<MenuView>() is null)
        {
            around = around.Parent;
        }

        // Measured at its full size, which it grows to.
        var grown = rootRect.LocalScale;
        rootRect.LocalScale = Vector2.One;
        // The backdrop lies under all, and only puts the popup away.
        var backdrop = around.Get<MenuView>()?.BackgroundButton;
        var needed = around.GetAllInChildren<Control>()
            .Where(control => control.IsInteractable && control != backdrop && !control.SceneObject.IsWithin(SceneObject))
            .Select(control => Canvas.ScreenRect(control.SceneObject)).ToList();
        var (scale, bestShift, leastCovered) = (Canvas.ScreenRect(card).Width / MathF.Max(card.Width, 1), 0f, float.MaxValue);
        foreach (var shift in Shifts())
        {
            var rect = Canvas.ScreenRect(card);
            var moved = rect with { X = rect.X + (shift * scale) };
            var covered = needed.Sum(place => place.Overlaps(moved) ? place.Intersect(moved).Width * place.Intersect(moved).Height : 0)
                + (moved.Left < 0 || moved.Right > Screen.Width ? 1 : 0);
            if (covered < leastCovered)
            {
                (bestShift, leastCovered) = (shift, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        card.AnchoredPosition = new Vector2(bestShift, height);
        rootRect.LocalScale = grown;
    }

    private static IEnumerable<float> Shifts()
    {
        yield return 0;
        for (var shift = SlideStep; shift <= MostSlide; shift += SlideStep)
        {
            yield return -shift;
            yield return shift;
        }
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
        yield return TweenAnimationsCreator.ScaleWithinWidth(rootRect, 1, ShowHideDuration, Ease.OutBack);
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

    private Tween Shrink() => TweenAnimationsCreator.ScaleWithinWidth(rootRect, 0, ShowHideDuration, Ease.InBack);
}
