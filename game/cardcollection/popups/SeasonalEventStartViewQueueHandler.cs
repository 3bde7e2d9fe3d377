/*
 * Shows the start of a season while an event is active and its intro is still unseen.
 * OnViewCreated fetches the latest event again, fills the popup and sets EventIntroShown, which
 * keeps CanShowView from offering it twice.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.CardCollection;

public sealed class SeasonalEventStartViewQueueHandler(CardCollectionHandler cards)
    : IViewQueueItemHandler<CardCollectionSeasonalEventPopup>
{
    public bool CanShowView() => cards.IsFeatureUnlocked() && cards.IsAnySeasonalEventActive()
        && cards.SeasonalEventHandler.TryGetLatestEventData(out var state, out _) && !state.EventIntroShown;

    public void OnViewCreated(CardCollectionSeasonalEventPopup view)
    {
        if (cards.SeasonalEventHandler.TryGetLatestEventData(out var state, out var season) && season is not null)
        {
            view.Init(season, cards);
            view.InitForEventStart();
            state.EventIntroShown = true;
        }
    }
}
