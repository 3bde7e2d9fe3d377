/*
 * Runs one visual choice from its fade-in to the event that carries the picked index. Init starts
 * Appear, which fills the grid and holds touch back until the cards are ready. OnOptionSelected
 * marks a card and brings up the confirm button; OnConfirmOptionClicked checks the price, queues
 * the pick and starts Disappear. _cells and _options share one order, so the same index serves
 * both and is the one reported at the end.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A question over picture cards. A tap only selects a card; nothing is paid until the player confirms.</summary>
public sealed class VisualChoiceView(
    ProfilesDataAccessor profilesDataAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    VyrnBehaviourContainer resourceControllerContainer,
    VyrnBehaviourContainer storyContainer,
    GraphicGroup canvasGroup,
    Label choiceText,
    VisualChoiceGrid grid,
    VyrnButton confirmButton,
    UIAnimator buttonAnimator) : EventScheduler
{
    private const float FadeDuration = 0.2f;
    private const float ShowConfirmationButtonDuration = 0.5f;
    private const float ShakeRotateInterval = 2.5f;

    private readonly List<VisualChoiceOptionCell> _cells = [];
    private IReadOnlyList<VisualChoiceOption> _options = [];
    /// <summary>
    /// The types last asked for, kept so that HideCurrencies names the same ones. Empty until a
    /// card that still has to be paid for is selected.
    /// </summary>
    private CurrencyType[] _shownCurrencyTypes = [];
    private string _choiceId = "";
    private int? _selectedIndex;

    public required Clip ShakeClip { get; init; }

    public void Init(string title, IReadOnlyList<VisualChoiceOption> options, VisualChoiceType choiceType, string choiceId)
    {
        (choiceText.Text, _options, _choiceId) = (title, options, choiceId);
        confirmButton.Clicked.Add(OnConfirmOptionClicked);
        StartRoutine(Appear(choiceType));
    }

    /// <summary>Goes at once, letting go of touch and of the currency counter.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void OnWake()
    {
        base.OnWake();
        canvasGroup.Alpha = 0;
        confirmButton.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Close deactivates the object and so leads here, which gives touch back even when the view is
    /// closed in the middle of a fade.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Layers.Close(SceneObject);
        HideCurrencies();
        SetTouchEnabled(true);
    }

    private IEnumerator Appear(VisualChoiceType choiceType)
    {
        SetTouchEnabled(false);
        // The spread calls AddCell for all options at once, in order, so the pictures load side by
        // side. A picture that fails also ends its task and cannot keep the question hidden.
        yield return Task.WhenAll([.. _options.Select((option, index) => AddCell(option, index, choiceType))]);
        grid.SetUpScrolling();

        // Only once it stands in full view: a press that began while it faded in was meant for what was there before.
        yield return canvasGroup.TweenAlpha(1, FadeDuration);
        SetTouchEnabled(true);

        // Keys begin on its cards, not on the reading screen's bar above it.
        Layers.Open(new Layer(SceneObject) { IsPartOfPage = true });
    }

    private Task AddCell(VisualChoiceOption option, int index, VisualChoiceType choiceType)
    {
        var cell = grid.AddCell();
        _cells.Add(cell);
        return cell.Init(option, () => OnOptionSelected(index), CostOf(option), WasChosen(option), choiceType);
    }

    /// <summary>
    /// The uid goes along because a price can be overridden for a single option. Null means that it
    /// has no price.
    /// </summary>
    private CostCategory? CostOf(VisualChoiceOption option) =>
        profilesDataAccessor.EffectiveCostCategory(option.UId, option.CostCategoryId);

    private bool WasChosen(VisualChoiceOption option) => narrativeStateAccessor.NarrativeState.WasChoiceSelected(option.UId);

    /// <summary>
    /// What confirming would cost now. The cards get CostOf instead, so that an option chosen
    /// before can show "Free" rather than no price at all.
    /// </summary>
    private CostCategory? PriceOf(VisualChoiceOption option) => WasChosen(option) ? null : CostOf(option);

    private void OnOptionSelected(int index)
    {
        _selectedIndex = index;
        foreach (var (position, cell) in _cells.Index())
        {
            cell.SetSelected(position == index);
        }

        // Hiding comes first, while _shownCurrencyTypes still holds the previous card's types.
        // Going from a priced card to a free one then leaves no counter behind.
        HideCurrencies();
        if (PriceOf(_options[index]) is { } price)
        {
            _shownCurrencyTypes = [price.CurrencyType];
            CallEvent(new ShowCurrencyEvent(this, InstanceId, _shownCurrencyTypes));
        }

        // Only the first selection starts the routine. Its shaking loop has no end of its own, so
        // a second start would shake the button twice over.
        if (!confirmButton.SceneObject.IsActive)
        {
            StartRoutine(ShowConfirmButton());
        }
    }

    private IEnumerator ShowConfirmButton()
    {
        confirmButton.SceneObject.SetActive(true);
        yield return TweenAnimationsCreator.ShowWithScaleUp(confirmButton, ShowConfirmationButtonDuration);
        while (true)
        {
            yield return Wait.Seconds(ShakeRotateInterval);
            buttonAnimator.PlayAnimation(ShakeClip);
        }
    }

    private void OnConfirmOptionClicked()
    {
        if (_selectedIndex is not { } index)
        {
            return;
        }

        var option = _options[index];
        var resources = resourceControllerContainer.Require<ResourceController>();
        // A price out of reach leaves the handler and the selection in place, so the player can
        // confirm again or take another card.
        if (PriceOf(option) is { } price && !resources.CanSpendCurrency(price.CurrencyType, price.Amount))
        {
            price.ReportUnaffordable(this);
            return;
        }

        // Cleared before the pick is queued, so that a second tap during the fade cannot pay or
        // report again.
        confirmButton.Clicked.Clear();
        var costCategoryId = profilesDataAccessor.EffectiveCostCategoryId(option.UId, option.CostCategoryId);
        // This records the uid, after which PriceOf returns null for the option, so the price
        // check has to stay above it.
        storyContainer.Require<ConversationChoiceEventsHelper>().QueueChoiceMadeRelatedEvents(
            this,
            new ChoiceOptionDataExtension(option, choiceText.Text, autoClicked: null, _choiceId, costCategoryId),
            spendResources: true,
            anyPaidOption: _options.Any(other => !string.IsNullOrEmpty(other.CostCategoryId)),
            anyFreePremiumOption: false);
        ScheduleRoutine(Disappear(index));
    }

    private IEnumerator Disappear(int selectedIndex)
    {
        SetTouchEnabled(false);
        yield return canvasGroup.TweenAlpha(0, FadeDuration);
        // Sent once the question has faded, so the story does not go on beneath it. Close then
        // returns the touch taken above.
        CallEvent(new ChoiceSelectedEvent(this, selectedIndex));
        Close();
    }

    private void HideCurrencies() => EventQueue.CallEvent(new HideCurrencyEvent(this, InstanceId, _shownCurrencyTypes));

    private void SetTouchEnabled(bool isEnabled) => EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled));
}
