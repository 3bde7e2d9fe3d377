using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.CardCollection;

/// <summary>Shows the end of a season, which is what lets the next one start.</summary>
public sealed class SeasonalEventEndViewQueueHandler(CardCollectionHandler cards) : IViewQueueItemHandler<CardCollectionSeasonalEventPopup>
{
    public bool CanShowView()
    {
        if (!cards.SeasonalEventHandler.TryGetLatestEventData(out var state, out var season))
        {
            return false;
        }

        // An event that game data no longer has cannot be shown, and must not hold up the next.
        if (season is null)
        {
            state.ReadyForEventEnd = true;
            return false;
        }

        return cards.IsFeatureUnlocked() && !cards.IsAnySeasonalEventActive() && !state.ReadyForEventEnd;
    }

    public void OnViewCreated(CardCollectionSeasonalEventPopup view)
    {
        if (cards.SeasonalEventHandler.TryGetLatestEventData(out var state, out var season) && season is not null)
        {
            view.Init(season, cards);
            view.InitForEventEnd();
            state.ReadyForEventEnd = true;
        }
    }
}
