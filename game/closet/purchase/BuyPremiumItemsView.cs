/*
 * Shows the priced items still to be paid for in a row of cells, and takes the whole sum in gems
 * with one click. Init must come first: it pairs each item with its cost, adds up the total and
 * lays out the row. BuyClicked then either reports that the gems fall short and leaves the view
 * open, or spends them, runs the save action it was given and closes the view. The arrows move the
 * row by one cell at a time.
 */
using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.Closet;

/// <summary>Lists the priced items of a look with their total, and buys them all at once.</summary>
public sealed class BuyPremiumItemsView(
    VyrnBehaviourContainer resourcesControllerContainer,
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer uiContainer,
    BuyPremiumItemsView.Parts parts) : MenuView
{
    public const string Address = "BuyPremiumItemsView";
    public const int MinItemsWithoutArrows = 3;

    private const float EdgeTolerance = 0.5f;

    private readonly List<(string Subcategory, ClosetItemProfile Profile, CostCategory Cost)> _items = [];
    private Action? _saveDataAction;
    private int _totalPrice;
    private float _xOffset;
    private float _leftEdge;

    public float MoveDuration { get; init; } = 0.3f;

    private ResourceController Resources => resourcesControllerContainer.Require<ResourceController>();

    private SceneObject Row => parts.ItemGrid.SceneObject;

    private bool CanPay => Resources.CanSpendCurrency(CurrencyType.Gems, _totalPrice);

    /// <param name="items">By subcategory.</param>
    public void Init(IReadOnlyDictionary<string, ClosetItemProfile> items, ClosetParameters closetParameters, Action? saveDataAction)
    {
        foreach (var (subcategory, profile) in items)
        {
            // A cost category that is not found is replaced by a new CostCategory, so the item
            // still gets a cell and a place in the sum.
            _items.Add((subcategory, profile, closetParameters.GetClosetCostCategory(profile.CostCategoryId) ?? new CostCategory()));
        }

        _saveDataAction = saveDataAction;
        _totalPrice = _items.Sum(item => item.Cost.Amount);
        parts.PriceText.SetTextValue(_totalPrice.ToString(CultureInfo.InvariantCulture));
        SetGrid();
        UpdateBuyButtonSfx();
        // The click sound depends on whether the player can pay, which changes when gems are added
        // while the view is open.
        Subscribe<CurrencyUpdatedEvent>(_ => UpdateBuyButtonSfx());
    }

    public void BuyClicked()
    {
        if (!CanPay)
        {
            OnPremiumItemsPurchased(success: false);
            AnalyticsEventQueueHelper.QueueNotEnoughCurrencyEvent(
                NotEnoughCurrencyEventType.QuickPurchaseView, this, CurrencyType.Gems, _totalPrice, type: "");
            return;
        }

        // Disabled before anything is spent, so that a second click while the view closes does not
        // buy the items again.
        parts.BuyButton.Interactable = false;
        OnPremiumItemsPurchased(success: true);
        Resources.SpendCurrency(CurrencyType.Gems, _totalPrice);
        // Runs after the spending, because the save that it starts in the profile's closet is also
        // what keeps the new gem balance.
        _saveDataAction?.Invoke();
        ClosetPurchases.AwardExperience(uiContainer, _totalPrice, parts.PremiumItemsHolder);
        Exit();
    }

    public void MoveLeftClicked() => MoveGrid(Row.AnchoredPosition.X + _xOffset);

    public void MoveRightClicked() => MoveGrid(Row.AnchoredPosition.X - _xOffset);

    private void SetGrid()
    {
        foreach (var (subcategory, profile, cost) in _items)
        {
            var cell = parts.CellTemplate.Instantiate(Row);
            cell.UpdateValues(new ClosetItemCellData(
                profile.ProfileId, profile.SkeletonType, subcategory, cost,
                OwnedByPlayer: false, ShouldShowPremiumTag: false, ShouldShowNewTag: false));
            // The distance from one cell to the next, and so the length of one arrow step.
            _xOffset = parts.ItemGrid.Gap + cell.SceneObject.Width;
        }

        var pages = _items.Count > MinItemsWithoutArrows;
        parts.LeftArrowButton.SceneObject.SetActive(pages);
        parts.RightArrowButton.SceneObject.SetActive(pages);
        if (pages)
        {
            // The row is centred at 0, so its ends lie equally far to both sides. With five cells
            // 100 apart this gives 100 * (5 - 3) / 2 = 100: the row starts at 100 with the first
            // three cells in view and ends at -100 with the last three.
            _leftEdge = _xOffset * (_items.Count - MinItemsWithoutArrows) / 2;
            Row.At(_leftEdge, Row.AnchoredPosition.Y);
        }
    }

    private void MoveGrid(float finalXPosition)
    {
        // A step past either end is ignored. The tolerance lets the last step through when
        // repeated adding of floats has left the position slightly off the edge.
        if (MathF.Abs(finalXPosition) <= _leftEdge + EdgeTolerance)
        {
            // The next target is worked out from the row's current position, so a click during the
            // move would leave the row between two cells.
            DisableButtons();
            Row.TweenAnchoredX(finalXPosition, MoveDuration).Eased(Ease.InOutQuad).OnComplete(EnableButtons);
        }
    }

    private void DisableButtons() => parts.LeftArrowButton.Enabled = parts.RightArrowButton.Enabled = false;

    private void EnableButtons() => parts.LeftArrowButton.Enabled = parts.RightArrowButton.Enabled = true;

    private void UpdateBuyButtonSfx() =>
        parts.BuyButton.ClickSoundEventName = CanPay ? SfxEventsConstants.PremiumChoice : SfxEventsConstants.ButtonClick;

    /// <summary>
    /// Sends one report per item with its own cost, while BuyClicked deals with the total.
    /// </summary>
    private void OnPremiumItemsPurchased(bool success)
    {
        var factory = ClosetPurchases.GetEventDataFactory(gameSystemsContainer);
        foreach (var (subcategory, profile, cost) in _items)
        {
            ClosetPurchases.Report(this, success, cost, factory.CreateCurrencyEventAdditionalData(subcategory, profile));
        }
    }

    /// <param name="PremiumItemsHolder">Where the experience reward starts its flight.</param>
    /// <param name="ItemGrid">As wide as its cells, and centred in a window that shows three of them.</param>
    public sealed record Parts(
        SceneObject PremiumItemsHolder,
        RowLayout ItemGrid,
        Template<ClosetItemCellView> CellTemplate,
        LocalizedText PriceText,
        Button LeftArrowButton,
        Button RightArrowButton,
        VyrnButton BuyButton);
}
