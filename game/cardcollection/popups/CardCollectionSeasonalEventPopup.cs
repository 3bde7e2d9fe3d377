/*
 * One popup serves both ends of a season. Init must come first, since it stores the event and the
 * handler that the two forms read; then either InitForEventStart or InitForEventEnd fills the
 * popup. The start form holds a starter pack that Finish grants, while the end form opens the
 * player's leftover packs and shows the result. Init hides the currencies and Finish shows them
 * again.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.CardCollection;

/// <summary>Opens a season with a pack, or closes it with the player's result.</summary>
public sealed class CardCollectionSeasonalEventPopup(
    VyrnBehaviourContainer resourcesContainer,
    CardCollectionStateAccessor cardCollectionStateAccessor,
    AddressedImage bannerImage,
    LocalizedImage eventTitle,
    Timer timer,
    SceneObject startTextsContainer,
    SceneObject endTextsContainer,
    LocalizedText description,
    CountedProgress progress,
    Button claimButton) : MenuView
{
    private const string UncollectedRewardsDescription = "You have some uncollected rewards. Claim them now!";
    private const string SucceededDescription = "Congratulations, you’ve completed the set. Enjoy your rewards!";
    private const string FailedDescription = "You were so close! Better luck next time.";

    private SeasonalCardCollectionEventProfile _eventProfile = null!;
    private CardCollectionHandler _cardCollectionHandler = null!;
    /// <summary>
    /// Set only by the start form; it stays null at the end of a season, and Finish then grants
    /// nothing.
    /// </summary>
    private StarterPack? _pack;

    private ResourceController Resources => resourcesContainer.Require<ResourceController>();

    public void Init(SeasonalCardCollectionEventProfile eventProfile, CardCollectionHandler cardCollectionHandler)
    {
        (_eventProfile, _cardCollectionHandler) = (eventProfile, cardCollectionHandler);
        // An event without card sets keeps the images as they are.
        if (eventProfile.CardSetIds is [var setId, ..])
        {
            eventTitle.SetSprite(CardCollectionAssetFactory.EventTitle(setId));
            bannerImage.SetSpriteByAddress(CardCollectionAssetFactory.EventPopupBanner(setId));
        }

        claimButton.Clicked.Add(OnButtonClicked);
        CallEvent(new HideAllCurrenciesEvent(this, InstanceId));
    }

    public void InitForEventStart()
    {
        ShowForm(isStart: true);
        timer.StartCountdownUntil(_eventProfile.EndTimestamp);
        progress.Hide();
        description.SetText(_eventProfile.StartEventDescription);
        // Creating the starter pack already records the reward as pending, before the player taps
        // anything.
        _pack = new StarterPack(GetEventStartCardPackResourceItem(), Resources.PendingRewardHandler);
    }

    public void InitForEventEnd()
    {
        ShowForm(isStart: false);
        // Progress is read before and after the leftover packs are opened, because only the
        // difference tells whether they completed the set.
        _cardCollectionHandler.GetSeasonalSetCompletionProgress(_eventProfile, out var total, out var before);
        _cardCollectionHandler.OpenAllUnopenedSeasonalCardPacks(Resources.ResourceTransactionHandler, Resources.PendingRewardHandler);
        _cardCollectionHandler.GetSeasonalSetCompletionProgress(_eventProfile, out _, out var collected);

        var isCompletedByLeftovers = before < total && collected >= total;
        // With a total of 9, going from 7 to 9 shows the button and the text about uncollected
        // rewards. Starting at 9 shows the congratulations without a button, and ending at 8 shows
        // the failure text.
        claimButton.SceneObject.SetActive(isCompletedByLeftovers);
        var outcome = collected >= total ? SucceededDescription : FailedDescription;
        description.SetText(isCompletedByLeftovers ? UncollectedRewardsDescription : outcome);
        progress.Show(collected, total, instant: false);
    }

    public ResourceItem GetEventStartCardPackResourceItem() =>
        CardCollectionHandler.CreateCardPackResourceItem(_cardCollectionHandler.Parameters.EventStartCardPackId, isSeasonal: true);

    public void OnButtonClicked()
    {
        claimButton.Interactable = false;
        // Set ahead of the tab request, so the flag is in place for whatever handles that event.
        cardCollectionStateAccessor.CardCollectionState.ShouldShowSeasonalTab = true;
        CallEvent(new MainMenuViewTabRequested(this, MainMenuTabViewType.MemoryAlbum));
        Exit();
    }

    public override void Finish()
    {
        // Granting here rather than in the button's handler covers every way of closing that ends
        // in Finish.
        _pack?.TryClaimReward(this);
        CallEvent(new ShowAllCurrenciesEvent(this));
        base.Finish();
    }

    private void ShowForm(bool isStart)
    {
        startTextsContainer.SetActive(isStart);
        endTextsContainer.SetActive(!isStart);
    }
}
