using Vestrel.Folivar.Offers;
using Vestrel.Folivar.Tutorials;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Story;

/// <summary>The options under the speaker's bubble. It is inactive between choices, and holds touch off while it animates.</summary>
public sealed class ChoiceView(
    ConversationModeAccessor conversationModeAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer resourcesControllerContainer,
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer uiContainer,
    IReadOnlyList<ChoiceOptionButton> choiceOptionButtons,
    ChoiceTimer choiceTimer,
    GraphicGroup badgeHolder) : EventScheduler
{
    public const int MaxOptionsCount = 3;

    private const float MaxYPositionInSpeech = -2;

    private SingleOfferHudButtonController? _offerBadge;
    private int _visibleOptionsCount;
    private Func<string, IEnumerator>? _showFillText;
    private Action<int, DialogChoiceOption, bool?>? _onChoiceSelectionComplete;

    public float DelayBetweenOptions { get; init; } = 0.1f;

    public float OptionFadeOutDuration { get; init; } = 0.2f;

    private IEnumerable<ChoiceOptionButton> VisibleButtons => choiceOptionButtons.Take(_visibleOptionsCount);

    private float LastOptionDelay => (_visibleOptionsCount - 1) * DelayBetweenOptions;

    /// <summary>Steps that end when the options have appeared.</summary>
    public IEnumerator Show(
        IReadOnlyList<DialogChoiceOption> options,
        Action<int, DialogChoiceOption, bool?> onChoiceSelectionComplete,
        Func<string, IEnumerator>? showFillText,
        float? timer,
        ChoicePlacement placement)
    {
        if (options.Count > MaxOptionsCount)
        {
            Log.Error($"A choice has {options.Count} options; only the first {MaxOptionsCount} are offered.");
        }

        SceneObject.SetActive(true);
        UnsubscribeAndClear();
        Subscribe<ChoiceMadeEvent>(OnChoiceMade);
        Subscribe<CurrencyUpdatedEvent>(OnCurrencyUpdated);

        var offered = options.Take(MaxOptionsCount).Select(Offer).ToList();
        (_visibleOptionsCount, _onChoiceSelectionComplete, _showFillText) = (offered.Count, onChoiceSelectionComplete, showFillText);
        choiceTimer.SceneObject.SetActive(false);
        badgeHolder.SceneObject.SetActive(false);
        InitChoiceOptionButtons(offered, isTimed: timer is not null);
        var type = offered.Aggregate(timer is null ? ChoiceType.Default : ChoiceType.Timed, AddTypeOf);

        // A tutorial of this kind of choice comes up over the bubble alone: the options, and the countdown, wait until it is put away.
        // Putting it away starts the countdown, so that is a decision of the player's, which no reader's key takes.
        var tutorial = timer is null ? null
            : Subscribe<TutorialViewOpenedEvent>(opened => (opened.Sender as TouchableTutorialView)?.ClosingStarts = true);
        CallEventSync(new ChoiceAppearingEvent(this, type));
        if (IsShowingTutorial())
        {
            yield return Wait.While(IsShowingTutorial);
        }

        Unsubscribe(tutorial);

        SetTouchEnabled(false);
        yield return AnimateShow(placement.BubbleBottomOuterCorner.Y);

        if (timer is { } seconds)
        {
            // The countdown never spends: without a free option it only goes away.
            var firstFree = offered.FindIndex(data => data.IsFree);
            choiceTimer.InitTimer(seconds, firstFree < 0 ? choiceTimer.HideTimer : choiceOptionButtons[firstFree].SimulateClick);
            choiceTimer.ShowTimer(placement.TimerWorldPosition, placement.TimerPivot, placement.TimerOffsetWorldX);
        }

        PlaceBadge(placement);

        // Keys that were reading the page go to the options now.
        Layers.Open(new Layer(SceneObject) { IsPartOfPage = true });
        SetOfferHudButtonVisible(offered.Exists(data => !data.IsFree));
        CallEvent(new ChoiceShownEvent(this, type));
    }

    /// <summary>Takes the choice away without a pick.</summary>
    public void Dismiss() => SceneObject.SetActive(false);

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var button in choiceOptionButtons)
        {
            button.Picked += RefuseFurtherPicks;
        }
    }

    protected override void OnStart() => _offerBadge = gameSystemsContainer.Get<OfferController>()
        ?.AddSingleOfferHudButton(SceneObject, badgeHolder.SceneObject, Anchor.BottomLeft, OfferPlacement.Badge);

    protected override void OnDisable()
    {
        base.OnDisable();
        Layers.Close(SceneObject);
        SetTouchEnabled(true);
    }

    private static ChoiceType AddTypeOf(ChoiceType types, ChoiceOptionData data) => types
        | (data.Option.Emoji is null ? ChoiceType.Default : ChoiceType.Stat)
        | (data.WasPreviouslyChosen ? ChoiceType.AlreadyChosen : ChoiceType.Default)
        | data.Option.MeterData?.MeterType switch
        {
            MeterType.Relationship => ChoiceType.Relationship,
            MeterType.Personality => ChoiceType.Personality,
            _ => ChoiceType.Default,
        };

    private ChoiceOptionData Offer(DialogChoiceOption option, int index) => new(
        option,
        isAutoClicked => OnClick(index, option, isAutoClicked),
        profilesDataAccessor.EffectiveCostCategory(option.UId, option.CostCategoryId),
        resourcesControllerContainer.Require<ResourceController>(),
        narrativeStateAccessor.NarrativeState);

    private void InitChoiceOptionButtons(List<ChoiceOptionData> offered, bool isTimed)
    {
        foreach (var (index, button) in choiceOptionButtons.Index())
        {
            button.SceneObject.SetActive(index < offered.Count);
            if (index < offered.Count)
            {
                button.Init(offered[index], canSimulateClick: isTimed);
            }
        }
    }

    private IEnumerator AnimateShow(float bubbleBottom)
    {
        var cap = conversationModeAccessor.ConversationMode == ConversationMode.Speech ? MaxYPositionInSpeech : float.MaxValue;
        SceneObject.Position = SceneObject.Position with { Y = MathF.Min(cap, bubbleBottom) };

        var clipLength = 0f;
        foreach (var (index, button) in VisibleButtons.Index())
        {
            clipLength = button.Show(index * DelayBetweenOptions);
        }

        yield return Wait.Seconds(clipLength + LastOptionDelay);
        SetTouchEnabled(true);
    }

    /// <summary>Next to the bubble, but never past the side of the screen, where the badge would be cut off.</summary>
    private void PlaceBadge(ChoicePlacement placement)
    {
        var holder = badgeHolder.SceneObject;
        holder.Pivot = placement.OfferHudButtonPivot;
        holder.Position = placement.BubbleBottomOuterCorner;
        holder.AnchoredPosition += new Vector2(0, placement.OfferHudButtonOffsetWorldY);

        var area = Canvas.ScreenRect(holder);
        holder.AnchoredPosition += new Vector2(MathF.Max(0, -area.Left) - MathF.Max(0, area.Right - Screen.Width), 0);
    }

    private void SetOfferHudButtonVisible(bool visible)
    {
        Tweens.Complete(badgeHolder);
        if (visible)
        {
            badgeHolder.Alpha = 0;
            badgeHolder.SceneObject.SetActive(true);
        }
        else
        {
            _offerBadge?.Enabled = false;
        }

        badgeHolder.TweenAlpha(visible ? 1 : 0, OptionFadeOutDuration).OnComplete(() =>
        {
            badgeHolder.SceneObject.SetActive(visible);
            _offerBadge?.Enabled = visible;
        });
    }

    private void RefuseFurtherPicks()
    {
        foreach (var button in VisibleButtons)
        {
            button.StopListening();
        }
    }

    private void OnChoiceMade(ChoiceMadeEvent made)
    {
        UnsubscribeAndClear();
        choiceTimer.HideTimer();
    }

    private void OnCurrencyUpdated(CurrencyUpdatedEvent updated)
    {
        foreach (var button in VisibleButtons)
        {
            button.UpdateCostColorAndSoundEffect();
        }
    }

    private void OnClick(int index, DialogChoiceOption option, bool? isAutoClicked)
    {
        StartRoutine(AnimateHide(index, option, isAutoClicked));
        if (option.MeterData is { } meter)
        {
            CallEvent(new ShowMeterPointsAttributionEvent(this, meter.MeterType, meter.MeterId, meter.MeterPoints, option.UId));
        }
    }

    private IEnumerator AnimateHide(int index, DialogChoiceOption option, bool? isAutoClicked)
    {
        SetTouchEnabled(false);
        choiceTimer.HideTimer();
        SetOfferHudButtonVisible(false);
        HideOptionButtons(picked: index);

        var fadedOut = Wait.Seconds(OptionFadeOutDuration + LastOptionDelay);
        var pickedLast = StartRoutine(LeaveLast(choiceOptionButtons[index]));
        if (!string.IsNullOrEmpty(option.FillText) && _showFillText is not null)
        {
            yield return _showFillText(option.FillText);
        }

        yield return fadedOut;
        yield return pickedLast;

        var onComplete = _onChoiceSelectionComplete;
        (_onChoiceSelectionComplete, _showFillText) = (null, null);
        Dismiss();
        onComplete?.Invoke(index, option, isAutoClicked);
    }

    /// <summary>
    /// The others go first, one after another from the top, and the picked one last, so that what stays longest on screen is what the
    /// player chose. The whole takes as long as it would in the order of the buttons.
    /// </summary>
    private void HideOptionButtons(int picked)
    {
        var order = VisibleButtons.Index().Where(entry => entry.Index != picked).Select(entry => entry.Item)
            .Append(choiceOptionButtons[picked]);
        foreach (var (turn, button) in order.Index())
        {
            button.Hide(OptionFadeOutDuration, turn * DelayBetweenOptions);
        }
    }

    /// <summary>
    /// Under load a single frame may outlast the whole fade, and take every option away at once: the picked one then stays for a frame
    /// after the others have gone, so that the player always sees which answer was taken. This resumes after the frame's tweens, and
    /// sees what the frame shows.
    /// </summary>
    private IEnumerator LeaveLast(ChoiceOptionButton picked)
    {
        var others = VisibleButtons.Where(button => button != picked).ToList();
        while (others.Any(other => other.IsShown))
        {
            yield return null;
        }

        if (others.Count > 0 && !picked.IsShown)
        {
            yield return picked.LingerAFrame();
        }

        while (picked.IsShown)
        {
            yield return null;
        }
    }

    private bool IsShowingTutorial() => uiContainer.Get<UIController>() is { IsShowingTutorial: true };

    private void SetTouchEnabled(bool isEnabled) => EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled));
}
