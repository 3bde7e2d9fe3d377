namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// Shows one of its holder's children at a time. It moves on by itself until the player has swiped once, but never while the player
/// aims at it or something covers it.
/// </summary>
public sealed class HorizontalCarouselView(SceneObject displayedItemsHolder) : EventScheduler
{
    private const float MinSwipeDistance = 25;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<HorizontalCarouselView>(ColorPalette.Teal);

    private int? _displayedItemIndex;
    private Tween? _switchTween;
    private SceneObject? _leavingItem;
    private bool _automaticSwitchingEnabled = true;
    private Routine? _automaticItemSwitchRoutine;
    private Action<int>? _displayedItemChangedCallback;
    private Action? _switchAnimationStartedCallback;
    private Action? _switchAnimationEndedCallback;
    private SceneObject? _steering;

    public float SwitchDuration { get; init; } = 0.5f;

    public float SwitchDelay { get; init; } = 5;

    private IReadOnlyList<SceneObject> Items => displayedItemsHolder.Children;

    public void SetActionCallbacks(
        Action<int>? displayedItemChangedCallback, Action? switchAnimationStartedCallback, Action? switchAnimationEndedCallback)
    {
        _displayedItemChangedCallback = displayedItemChangedCallback;
        _switchAnimationStartedCallback = switchAnimationStartedCallback;
        _switchAnimationEndedCallback = switchAnimationEndedCallback;
    }

    /// <summary>
    /// What turns it by hand besides a swipe, such as its dots: it waits while the player aims at them too, so that the keys' focus
    /// passing over a dot never turns a page.
    /// </summary>
    public void SteeredBy(SceneObject steering) => _steering = steering;

    public void AddDisplayItem(SceneObject item)
    {
        item.SetParent(displayedItemsHolder);
        PutAway(item);
    }

    public void SetAppearance(int initialSelectedIndex)
    {
        if (initialSelectedIndex >= 0 && initialSelectedIndex < Items.Count)
        {
            _displayedItemIndex = initialSelectedIndex;
            Items[initialSelectedIndex].SetActive(true);
        }
    }

    /// <summary>Slides to an item without reporting the change.</summary>
    public void SelectIndex(int index, MoveFromSideDirection? entryDirectionOverride = null)
    {
        if (_displayedItemIndex is { } displayed && displayed != index)
        {
            var fromSide = entryDirectionOverride ?? (displayed < index ? MoveFromSideDirection.Right : MoveFromSideDirection.Left);
            Slide(Items[displayed], Items[index], fromSide);
            _displayedItemIndex = index;
        }
    }

    public void HandleSwipe(Vector2 endDragDelta)
    {
        if (endDragDelta.Length() < MinSwipeDistance)
        {
            return;
        }

        _automaticSwitchingEnabled = false;
        var (step, fromSide) = endDragDelta.X > 0 ? (Items.Count - 1, MoveFromSideDirection.Left) : (1, MoveFromSideDirection.Right);
        Step(step, fromSide);
    }

    public void StartAutomaticItemSwitchRoutine()
    {
        if (_automaticItemSwitchRoutine is { IsDone: false })
        {
            Logger.LogWarning("The automatic item switch routine was not stopped before starting again.");
            StopAutomaticItemSwitchRoutine();
        }

        if (_displayedItemIndex is not null)
        {
            _automaticItemSwitchRoutine = ScheduleIn(SwitchByItself, SwitchDelay);
        }
    }

    public void StopAutomaticItemSwitchRoutine() => StopAndResetRoutine(ref _automaticItemSwitchRoutine);

    // The turn waits from the moment the pointer or the keys arrive, or something covers the carousel, rather than only asking when
    // it is due: a press that follows a moment later still finds the item that the player aimed at, and a carousel that comes out
    // from under a sheet stays as it is for a whole wait before it turns under the player's eyes.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_switchTween is null && _automaticItemSwitchRoutine is { IsDone: false } && !MayTurnByItself())
        {
            StopAutomaticItemSwitchRoutine();
            StartAutomaticItemSwitchRoutine();
        }
    }

    protected override void OnStart()
    {
        if (Items.Count > 1)
        {
            StartAutomaticItemSwitchRoutine();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _switchTween?.Kill();
        _switchTween = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // A slide that was cut short has left both of its items half in view.
        if (_leavingItem is not null && _displayedItemIndex is { } displayed)
        {
            Items[displayed].LocalPosition = Vector3.Zero;
            EndSlide();
        }
    }

    private bool MayTurnByItself() => EventSystem.MayChangeByItself(SceneObject) && !IsAimedAt();

    private bool IsAimedAt() => EventSystem.IsAimedAt(SceneObject) || (_steering is { } steering && EventSystem.IsAimedAt(steering));

    private static void PutAway(SceneObject item)
    {
        item.SetActive(false);
        item.LocalPosition = Vector3.Zero;
    }

    private void SwitchByItself()
    {
        _automaticItemSwitchRoutine = null;
        if (MayTurnByItself())
        {
            Step(1, fromSide: null);
        }
        else
        {
            StartAutomaticItemSwitchRoutine();
        }
    }

    private void Step(int by, MoveFromSideDirection? fromSide)
    {
        var target = (_displayedItemIndex + by) % Items.Count ?? 0;
        SelectIndex(target, fromSide);
        _displayedItemChangedCallback?.Invoke(target);
    }

    private void Slide(SceneObject leaving, SceneObject entering, MoveFromSideDirection fromSide)
    {
        _switchTween?.Complete();
        StopAutomaticItemSwitchRoutine();
        _switchAnimationStartedCallback?.Invoke();

        var (size, toSide) = (displayedItemsHolder.Rect.Size, TweenAnimationsCreator.GetOppositeDirection(fromSide));
        _leavingItem = leaving;
        entering.SetActive(true);
        _switchTween = Tweens.Sequence()
            .Append(TweenAnimationsCreator.AnimateAppearFromDirection(entering, size, SwitchDuration, fromSide, ease: Ease.Linear))
            .Join(TweenAnimationsCreator.AnimateDisappearInDirection(leaving, size, SwitchDuration, toSide, ease: Ease.Linear))
            .OnComplete(EndSlide + (Action)ResumeAutomaticSwitching);
    }

    private void EndSlide()
    {
        PutAway(_leavingItem!);
        (_leavingItem, _switchTween) = (null, null);
        _switchAnimationEndedCallback?.Invoke();
    }

    private void ResumeAutomaticSwitching()
    {
        if (_automaticSwitchingEnabled)
        {
            StartAutomaticItemSwitchRoutine();
        }
    }
}
