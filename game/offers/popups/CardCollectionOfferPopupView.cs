/*
 * Offers the last missing card of an album and records how the player answered. Init finds the
 * card and its set, and only then runs the base setup that leads to SetAppearance. Buying notes
 * the card in the saved state before the purchase starts. Exit puts a question in between unless
 * _exitInProgress is set, which Dismiss, OnBought and EndOffer do. When the popup has finished,
 * RecordAnswer marks the card as offered and reports the answer.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.InApp;
using Vestrel.Services;

namespace Vestrel.Folivar.Offers;

/// <summary>The card on sale, with a star for each step of its rarity and a glow for the two highest.</summary>
public sealed record OfferedCardParts(
    AddressedImage Image, LocalizedText Name, IReadOnlyList<SceneObject> Stars, SceneObject Rarity2Glow, SceneObject Rarity3Glow);

/// <summary>Sells the last card that a set is missing. Each card is offered only once, so leaving asks first.</summary>
public sealed class CardCollectionOfferPopupView(
    IStore store,
    VyrnBehaviourContainer gameSystemsContainer,
    CardCollectionStateAccessor cardCollectionStateAccessor,
    SceneObject loadingIndicator,
    OfferedCardParts cardParts,
    LocalizedText titleText,
    LocalizedText priceText,
    SceneObject discountObject,
    LocalizedText discountText) : BaseOfferPopupView(store, loadingIndicator)
{
    private const string CardImagePattern = "album_card_small_[id]";

    /// <summary>
    /// Null until Init has found both card and set. Exit, the buy button and CardGroupState all
    /// depend on it.
    /// </summary>
    private (CardProfile Card, CardSetProfile Set)? _needed;
    private bool _exitInProgress;
    private bool _bought;

    public override string ViewName => "MissingCard";

    /// <summary>
    /// Picks the seasonal or the permanent group by the set, and falls to the permanent one while
    /// _needed is null.
    /// </summary>
    private CardGroupState CardGroupState => cardCollectionStateAccessor.CardCollectionState.Group(_needed is { Set.IsSeasonal: true });

    public override void Init(Offer offer)
    {
        var (album, type) = (gameSystemsContainer.Require<CardCollectionController>().Handler, offer.Profile.OfferType);
        if (album.GetLastMissingCard(type == OfferType.CardCollectionSeasonal) is not { } card)
        {
            // Without a card or set the base Init is skipped: Offer stays null, no events are
            // followed and Exit leaves without a question.
            Log.Warning($"CardCollectionOfferPopupView: No last missing card found for offer type: {type}");
        }
        else if (album.GetCardSetForCard(card.ProfileId) is not { } set)
        {
            Log.Warning($"CardCollectionOfferPopupView: No last missing card set found for offer type: {type}");
        }
        else
        {
            // Must be set before base.Init, which may go on to SetAppearance, where the card is
            // taken for granted.
            _needed = (card, set);
            // Finish clears its subscribers after the call, so the answer is recorded once,
            // however the popup was left.
            Finished += () => RecordAnswer(card);
            base.Init(offer);
        }
    }

    public void OnButtonClicked()
    {
        if (_needed is var (card, set))
        {
            // Noted and handed to the save before the purchase begins, so that the card can still
            // be known when the order completes.
            CardGroupState.PendingPurchasedCard =
                CardCollectionHandler.GetCardAsResourceItem(card.ProfileId, set.ProfileId, isStar: false, card.Rarity);

            // The store's order does not say which card it was for.
            gameSystemsContainer.Require<SaveController>().SaveStates().Forget();
            BuyFirstPackage();
        }
    }

    public override void Dismiss()
    {
        _exitInProgress = true;
        Exit();
    }

    public override void Exit()
    {
        // Skips the question when the way out is already settled, or when there is no card to
        // lose.
        if (_exitInProgress || _needed is null)
        {
            base.Exit();
            return;
        }

        var options = MenuDisplayOptions.CreateOverlay(typeof(GenericPopupViewWithXButton));
        UIController!.ShowMenu<GenericPopupViewWithXButton>(PopupAddresses.WithXButton, options).OnCreated +=
            question => question.Init("Are you sure?", "This offer will be gone forever.", "Confirm", EndOffer, exitOnTap: true);
    }

    protected override void SetAppearance()
    {
        var (card, package) = (_needed!.Value.Card, Offer.Packages[0]);
        titleText.Show(Offer.Profile.Title, Offer.Look.TitleFontColor);
        cardParts.Image.SetSpriteIfAddressValid(CardImagePattern.Replace("[id]", $"{card.ProfileId}", StringComparison.Ordinal));
        cardParts.Name.SetText(card.Name);
        foreach (var (index, star) in cardParts.Stars.Index())
        {
            // Indexes start at 0, so a rarity of 2 lights stars 0 and 1 and turns off the rest.
            star.SetActive(index < card.Rarity);
        }

        cardParts.Rarity2Glow.SetActive(card.Rarity == 2);
        cardParts.Rarity3Glow.SetActive(card.Rarity == 3);
        Store.ShowPrice(package, priceText);
        discountObject.SetActive(package.ShouldShowDiscountText);
        discountText.SetText(InAppCellViewWithTag.DiscountFormat, [package.DiscountText]);
    }

    /// <summary>
    /// Runs before the base class calls Exit for the same purchase, so the buyer is not asked and
    /// the answer becomes "Buy".
    /// </summary>
    protected override void OnBought() => _exitInProgress = _bought = true;

    private void EndOffer()
    {
        _exitInProgress = true;
        // Sets the offer's expiration to the present moment instead of calling Exit. The popup
        // itself closes when an OfferEndedEvent for this offer reaches the base class, which calls
        // Dismiss.
        gameSystemsContainer.Require<OfferController>().OfferHandler.SetOfferExpiration(Offer.Id, GameTime.Current);
    }

    private void RecordAnswer(CardProfile card)
    {
        CardGroupState.CardsOfferedAsPurchase.Add(card.ProfileId);
        EventQueue.CallEvent(new ViewAnsweredEvent(this, ViewName, _bought ? "Buy" : "Cancel"));
    }
}
