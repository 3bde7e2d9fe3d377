/*
 * Runs the premade closet as a row of pages, one for each look and a last one for customizing.
 * ShowCloset sets up the first page, and an arrow starts TurnPage, which locks the buttons, moves
 * the figure and swaps the action button halfway. That button opens the whole closet, asks to save
 * a free or owned look, or offers to sell the look. Saving and buying both end in
 * SaveNoteAndStory, and the closet is hidden once the completion animation calls back.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Offers a story's ready-made looks one at a time. The entry after the last one leads to the whole closet.</summary>
public sealed class PremadeLooksController(
    ClosetSources sources,
    StoryLookSaver lookSaver,
    ReadingState readingState,
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer uiContainer,
    PremadeLooksController.Parts parts) : EventScheduler
{
    private List<PremadeLookProfile> _premadeLooks = [];
    /// <summary>
    /// Runs from 0 up to and including CustomizeIndex.
    /// </summary>
    private int _outfitShowingIndex;
    private int _characterId;
    private CharacterLookDomain _characterLookDomain;
    private Action? _onCustomizeClicked;
    private Action? _hideClosetCallback;
    private Action? _onSaveClicked;

    public float MoveDuration { get; init; } = 0.5f;

    /// <summary>
    /// With three looks, pages 0 to 2 show them and page 3 is this one.
    /// </summary>
    private int CustomizeIndex => _premadeLooks.Count;

    /// <summary>
    /// Null on the customize page, which is how the other methods recognise it.
    /// </summary>
    private PremadeLookProfile? ShownLook => _premadeLooks.ElementAtOrDefault(_outfitShowingIndex);

    /// <summary>
    /// Half of both widths: for 1000 and 200 this is -600, so from centre to centre the hint lies
    /// just beyond the left edge.
    /// </summary>
    private float HintOffScreenX => -(SceneObject.Width + parts.HintHolder.Width) / 2;

    public void ShowCloset(
        int characterId,
        CharacterLookDomain domain,
        IEnumerable<PremadeLookProfile> premadeLooks,
        Action? onCustomizeClicked,
        Action? hideClosetCallback,
        Action? onSaveClicked)
    {
        (_characterId, _characterLookDomain, _premadeLooks, _outfitShowingIndex) = (characterId, domain, [.. premadeLooks], 0);
        (_onCustomizeClicked, _hideClosetCallback, _onSaveClicked) = (onCustomizeClicked, hideClosetCallback, onSaveClicked);

        parts.Dots.AddDots(CustomizeIndex + 1, MoveDuration);
        // Init comes before SetOutfit, which needs the list of looks and the character view.
        parts.Character.Init(_premadeLooks, readingState, MoveDuration);
        parts.Character.SetOutfit(0).Forget();
        parts.HintHolder.At(HintOffScreenX, parts.HintHolder.AnchoredPosition.Y);
        CheckButtonsInteractivity();
        SwapButton();
    }

    public void LeftArrowClicked() => TurnTo(_outfitShowingIndex - 1);

    public void RightArrowClicked() => TurnTo(_outfitShowingIndex + 1);

    public void OnButtonClicked()
    {
        if (ShownLook is not { } look)
        {
            _onCustomizeClicked?.Invoke();
            return;
        }

        var ui = uiContainer.Require<UIController>();
        var cost = sources.CostOf(look);
        // No purchase is made on this path. A free look passes 0 as its price, an owned one its
        // listed amount.
        if (cost is null || IsOwned(look))
        {
            ui.AskToSaveLook(() => SaveNoteAndStory(look, cost?.Amount ?? 0));
            return;
        }

        // The callback also runs when the player can't pay, and OnPremadeLookPurchased then only
        // reports the attempt.
        ui.ShowGenericPopupWithPrice(
            "Buy Look",
            "Are you sure you want to buy this look?",
            "Get",
            canPay => OnPremadeLookPurchased(look, cost, canPay),
            CurrencyType.Gems,
            cost.Amount,
            buttonHolder => ClosetPurchases.AwardExperience(uiContainer, cost.Amount, buttonHolder));
    }

    private bool IsOwned(PremadeLookProfile look) => sources.Player.PlayerInventory.HasPremadeLook(look.ProfileId);

    private void TurnTo(int newIndex)
    {
        if (newIndex >= 0 && newIndex <= CustomizeIndex)
        {
            StartRoutine(TurnPage(_outfitShowingIndex, newIndex));
        }
    }

    private IEnumerator TurnPage(int oldIndex, int newIndex)
    {
        // Set before anything moves, because SwapButton reads the shown look halfway through the
        // turn and has to find the new one.
        _outfitShowingIndex = newIndex;
        // Comes before EnableButtons, which reads Interactable to decide which arrows to switch
        // off. With the buttons off, no second turn can start during this one.
        CheckButtonsInteractivity();
        EnableButtons(false);
        parts.Dots.ArrowClicked(oldIndex, newIndex);
        if (newIndex == CustomizeIndex)
        {
            // The delay lasts as long as the figure's slide out, so the hint comes in together
            // with the silhouette. On the way back it leaves at once, along with the silhouette.
            MoveHint(0).After(MoveDuration).Eased(Ease.OutQuad);
        }
        else if (oldIndex == CustomizeIndex)
        {
            MoveHint(HintOffScreenX).Eased(Ease.InQuad);
        }

        yield return parts.Character.AnimateMove(newIndex < oldIndex, newIndex, AnimateButtons, shouldStayOut: newIndex == CustomizeIndex);
        EnableButtons(true);
    }

    private Tween MoveHint(float x)
    {
        // An earlier slide, perhaps still waiting out its delay, would otherwise compete for the
        // same X.
        parts.HintHolder.KillTweens();
        return parts.HintHolder.TweenAnchoredX(x, MoveDuration);
    }

    private void CheckButtonsInteractivity() =>
        (parts.LeftArrow.Interactable, parts.RightArrow.Interactable) = (_outfitShowingIndex > 0, _outfitShowingIndex < CustomizeIndex);

    // An arrow that leads nowhere stays switched on, or it would lose its disabled look.
    private void EnableButtons(bool enabled)
    {
        parts.LeftArrow.Enabled = enabled || !parts.LeftArrow.Interactable;
        parts.RightArrow.Enabled = enabled || !parts.RightArrow.Interactable;
        parts.ActionButton.Button.Enabled = enabled;
    }

    /// <summary>
    /// Called between the two slides. The swap runs as a routine of its own, so the figure doesn't
    /// wait for it.
    /// </summary>
    private void AnimateButtons() => StartRoutine(parts.ActionButton.AnimateSwap(SwapButton));

    private void SwapButton()
    {
        // The customize page counts as having no cost, so it gets a button without a price and
        // hides the currencies.
        var (cost, owned) = ShownLook is { } look ? (sources.CostOf(look), IsOwned(look)) : (null, false);
        parts.ActionButton.SetAppearance(ShownLook is null ? "Customize" : cost is null ? "Confirm" : "Get", cost, owned);
        if (cost is null || owned)
        {
            HideCurrencies();
        }
        else
        {
            CallEvent(new ShowCurrencyEvent(this, InstanceId, cost.CurrencyType));
        }
    }

    private void HideCurrencies() => CallEvent(new HideCurrencyEvent(this, InstanceId, CurrencyType.Gems, CurrencyType.Keys));

    private void OnPremadeLookPurchased(PremadeLookProfile look, CostCategory cost, bool success)
    {
        if (success)
        {
            SaveNoteAndStory(look, cost.Amount);
        }

        // Reported whether or not the purchase went through; saving and the purchase event are for
        // success alone.
        var data = ClosetPurchases.GetEventDataFactory(gameSystemsContainer).CreateCurrencyEventAdditionalData(look);
        ClosetPurchases.Report(this, success, cost, data);
        if (success)
        {
            CallEvent(new PremadeLookPurchasedEvent(this));
        }
    }

    private void SaveNoteAndStory(PremadeLookProfile premade, int price)
    {
        // This is the look that the figure wears now. It matches the premade one passed in because
        // the action button is off while a page turns.
        var look = parts.Character.CharacterLook;
        lookSaver.SaveLook(this, _characterId, _characterLookDomain, look, premade.ItemsProfileIds, price);
        // From here on IsOwned is true for this look, so it is offered for saving and not for
        // sale. Free looks are recorded too.
        sources.Player.PlayerInventory.AddPremadeLook(premade.ProfileId);
        _onSaveClicked?.Invoke();
        parts.Completion.PlayAnimation(OnCompleted, StoryLookSaver.CompletionText);

        HideCurrencies();
        lookSaver.Announce(this, _characterId, look, CharacterCustomizationType.PCCloset, newName: null, anyPremiumItems: price > 0);
    }

    private void OnCompleted()
    {
        _hideClosetCallback?.Invoke();
        CallEvent(new PlayerLookSavedEvent(this));
    }

    /// <param name="HintHolder">Slides in with the last entry.</param>
    public sealed record Parts(
        PremadeLooksDotController Dots,
        PremadeLooksCharacterController Character,
        PremadeLooksActionButton ActionButton,
        Button LeftArrow,
        Button RightArrow,
        SceneObject HintHolder,
        ClosetLookCompletionAnimator Completion);
}
