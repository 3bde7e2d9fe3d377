/*
 * Sells a bundle for a resource the player holds, without going through the store. Init keeps the
 * price and the contents and draws the cell. A click checks the balance and opens one of two
 * popups: one to confirm, which leads to Buy, and one that leads to the gem packages. Buy takes
 * the price first, then grants the items and raises the events that follow from them. The cell
 * group takes no input while a popup is open.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.UserProgressLevels;
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>A bundle of card packs, sold for gems.</summary>
public sealed class InAppCellViewWithResource(
    IStore store,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer uiContainer,
    InAppCellParts parts,
    SceneObject discountTag,
    LocalizedText discountLabel,
    AddressedImage priceIcon,
    GraphicGroup canvasGroup) : InAppCellViewWithTag(store, parts, discountTag, discountLabel)
{
    private const string ConfirmPurchaseTitle = "Confirm purchase";
    private const string ConfirmPurchaseText = "Are you sure you want to buy this card pack for {0} gems?";
    private const string OutOfCurrencyTitle = "Out of currency!";
    private const string OutOfCurrencyText = "You don't have enough gems to buy this card pack. Check out our Gem packages to top up!";
    private const string ConfirmButtonText = "Confirm";
    private const string GetGemsButtonText = "Get Gems";
    private const string CancelButtonText = "Cancel";
    private const string AnalyticsPlacement = "Store";
    private const string AnalyticsType = "Shop";

    private ResourceItem _price = new();
    private IReadOnlyList<ResourceItem> _purchaseItems = [];
    /// <summary>
    /// Goes into the data of the spending event, whereas the constant AnalyticsPlacement goes into
    /// the events for received card packs and experience.
    /// </summary>
    private string _analyticsPlacement = "";

    private ResourceController ResourceController => resourcesContainer.Require<ResourceController>();

    public void Init(
        bool showBadge,
        string? oldAmountText,
        string amountText,
        string iconName,
        string discountText,
        ResourceItem price,
        IReadOnlyList<ResourceItem> purchaseItems,
        string analyticsPlacement)
    {
        (_price, _purchaseItems, _analyticsPlacement) = (price, purchaseItems, analyticsPlacement);
        // The price amount takes the place of the store's price text. No package is passed, so the
        // base class has none to sell, and the click is handled wholly by the override below.
        Init(showBadge, oldAmountText, amountText, iconName, $"{price.Amount}", discountText);
        priceIcon.SetSpriteIfAddressValid(ResourcesAssetFactory.GetItemImageAddress(price));
    }

    public override void OnButtonClicked()
    {
        if (!_price.TryGetCurrency(out var currency))
        {
            Log.Error("InAppCellViewWithResource: Unsupported resource type for purchase.");
        }
        else if (ResourceController.CanSpendCurrency(currency, _price.Amount))
        {
            // The amount fills the {0} of the text, so a price of 300 asks about "300 gems".
            Ask(ConfirmPurchaseTitle, ConfirmPurchaseText, ConfirmButtonText, Buy, _price.Amount);
        }
        else
        {
            Ask(OutOfCurrencyTitle, OutOfCurrencyText, GetGemsButtonText, ShowGemPackages);
            EventQueue.CallEvent(new NotEnoughCurrencyEvent(this, currency, _price.Amount, AnalyticsType));
        }
    }

    private void Ask(string title, string text, string confirmLabel, Action onConfirm, params object?[] textParameters)
    {
        // Blocks further clicks on the cells until either button's action calls TakeInputAgain.
        canvasGroup.Interactable = false;
        // The confirm delegate is a chain that runs in order: input is restored first, then
        // onConfirm runs, so an early return in Buy cannot leave the cells blocked.
        uiContainer.Require<UIController>().ShowTwoButtonGenericPopup(
            title, text, confirmLabel, TakeInputAgain + onConfirm, CancelButtonText, TakeInputAgain,
            GenericPopupExitAction.Cancel, exitOnTap: true, textParameters: textParameters).WithDecides(confirm: true, cancel: false);
    }

    private void TakeInputAgain() => canvasGroup.Interactable = true;

    /// <summary>
    /// InAppView subscribes to this event and scrolls to the gems section, if one was made.
    /// </summary>
    private void ShowGemPackages() => EventQueue.CallEvent(new SwitchInAppCurrencySectionEvent(this, CurrencyType.Gems));

    private void Buy()
    {
        // The balance was checked before the popup opened and may have changed since. If the
        // spending fails, nothing is granted and no event is raised.
        if (!ResourceController.ResourceTransactionHandler.SpendItem(_price))
        {
            return;
        }

        ResourceController.ResourceTransactionHandler.ConsumeItems(_purchaseItems);
        // ConsumeItems has been given the whole list; this loop only raises events, for card packs
        // and experience points. Items of other types pass without one.
        foreach (var item in _purchaseItems)
        {
            if (item.Type == ResourceTypes.CardPack)
            {
                EventQueue.CallEvent(new CardPackReceived(this, item, AnalyticsPlacement));
            }
            else if (item.Type == ResourceTypes.ExperiencePoints)
            {
                EventQueue.CallEvent(new ExperienceReceivedEvent(this, item.Amount, AnalyticsPlacement));
            }
        }

        var data = AnalyticsAdditionalDataProvider.CurrencySpentForMultipleRewardBundleData(_purchaseItems, _analyticsPlacement);
        // For can return null, and then no spending is reported.
        if (CurrencySpentEvent.For(this, _price, AnalyticsType, data) is { } spent)
        {
            EventQueue.CallEvent(spent);
        }
    }
}
