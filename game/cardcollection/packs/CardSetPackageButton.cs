/*
 * Shows how many packs of one group are waiting and acts on a tap. Initialize wires the buttons
 * and the shop once, and UpdateView stores the group and draws its state. Refresh repeats
 * UpdateView with the stored group when a pack arrives or the shop closes, so a group must have
 * been given before either happens, and before a tap.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Opens one of a group's packs or, when there is none, the shop.</summary>
public sealed class CardSetPackageButton(
    VyrnBehaviourContainer gameSystemContainer,
    VyrnBehaviourContainer uiContainer,
    Button tapButton,
    LocalizedText tapInfoText,
    AddressedImage packImage,
    SceneObject buyPacksPrompt,
    PlateButton buyPacksButton) : EventScheduler
{
    private const string AvailablePacksText = "TAP TO OPEN<br><Size=150%>x[packsCount]</Size>";
    private const string AnalyticsShopPlacement = "CardCollection";

    private CardPackShop _shop = null!;
    private CardGroupState _cardGroupState = null!;
    private bool _isSeasonal;
    /// <summary>
    /// Kept so that a refresh with the same picture does not load it and fade it in again.
    /// </summary>
    private string? _lastPackImageAddress;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // A second run would add the click handlers twice, and one tap would then act twice.
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        _shop = new CardPackShop(uiContainer, this, AnalyticsShopPlacement, onClosed: Refresh);
        tapButton.Clicked.Add(OnPackageButtonClick);
        buyPacksButton.Clicked.Add(OnPackageButtonClick);
        Subscribe<CardPackReceived>(_ => Refresh());
    }

    public void UpdateView(CardGroupState cardGroupState, bool isSeasonal)
    {
        (_cardGroupState, _isSeasonal) = (cardGroupState, isSeasonal);
        var count = cardGroupState.UnopenedCardPacksCount;
        var canBeHad = gameSystemContainer.Require<CardCollectionController>().Handler.IsCardPackResourceUnlocked(isSeasonal);
        tapInfoText.SceneObject.SetActive(count > 0);
        packImage.SceneObject.SetActive(count > 0);
        buyPacksPrompt.SetActive(count == 0);
        // Packs already owned can be opened even while the group's packs are locked; with a count
        // of 0 the buttons work only if such packs can be had.
        tapButton.Interactable = buyPacksButton.Interactable = count > 0 || canBeHad;
        tapInfoText.SetText(AvailablePacksText, new Dictionary<string, object> { ["packsCount"] = count });

        if (count > 0 && CardCollectionAssetFactory.SmallPack(isSeasonal) is var address && address != _lastPackImageAddress)
        {
            packImage.SetupAddressedImage(_lastPackImageAddress = address, fade: true);
        }
    }

    public void OnPackageButtonClick()
    {
        // The count is read from the group at the moment of the tap, not from what was last drawn.
        if (_cardGroupState.UnopenedCardPacksCount == 0)
        {
            _shop.Open();
            return;
        }

        var ui = uiContainer.Require<UIController>();
        ui.ShowMenu<OpenPackView>(nameof(OpenPackView), MenuDisplayOptions.CreateOverlay(typeof(OpenPackView))).OnCreated += view =>
        {
            // The group must be set first, because Show draws the pack at once.
            view.Init(_isSeasonal);
            view.Show();
        };
    }

    private void Refresh() => UpdateView(_cardGroupState, _isSeasonal);
}
