using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.Offers;

/// <summary>Starts, ends and repeats offers. Its timers are never cancelled: a check that comes twice changes nothing.</summary>
public sealed class OfferHandler(
    ISubscribableDataProvider dataProvider,
    IReadOnlyList<OfferData> offers,
    IEventScheduler eventScheduler,
    IOfferStateHandler stateHandler,
    IOfferPriorityHandler priorityHandler) : IOfferHandler
{
    private const string MissingOffer = "Offer data is null.";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<OfferHandler>(ColorPalette.LightGray);

    public void Initialize()
    {
        CheckOffersActivation();
        foreach (var subscription in dataProvider.GetDataChangeSubscriptions(CheckOffersActivation))
        {
            eventScheduler.Subscribe(subscription);
        }

        foreach (var offer in offers)
        {
            var (start, end) = TimesOf(offer);
            ScheduleCheckIfAhead(offer, start > GameTime.Current ? start : end);
        }
    }

    public bool IsOfferActive([NotNullWhen(true)] OfferData? offerData) => IsWanted(offerData) && CheckOfferTimestamp(offerData);

    public void OnOfferShown(int offerId)
    {
        stateHandler.SetOfferShown(offerId);
        if (GetOfferData(offerId) is { } offer && stateHandler.SetTimestamps(offerId, GameTime.Current, offer.Duration))
        {
            ScheduleCheck(offer, TimesOf(offer).End ?? 0);
        }
    }

    public void SetOfferExpiration(int offerId, double expirationTimestamp)
    {
        if (GetOfferData(offerId) is { } offer && stateHandler.GetOfferState(offerId) is { } state)
        {
            state.SetExpirationTimestamp(expirationTimestamp);
            ScheduleCheck(offer, expirationTimestamp);
        }
    }

    public void OnOfferBought(int offerId)
    {
        stateHandler.SetOfferBought(offerId);
        if (GetOfferData(offerId) is { } offer)
        {
            CheckOfferActivation(offer);
        }
        else
        {
            Logger.LogWarning(MissingOffer);
        }
    }

    public IReadOnlyList<OfferData> GetActiveOffers(Predicate<OfferData>? filter = null) => priorityHandler.SortOffersByPriority(
    [
        .. stateHandler.GetAllOfferStates().Where(state => ShouldOfferBeShown(state.OfferId, filter))
            .Select(state => GetOfferData(state.OfferId)!),
    ]);

    public bool ShouldOfferBeShown(int offerId, Predicate<OfferData>? filter = null) =>
        GetOfferData(offerId) is { } offer && IsOfferActive(offer) && (filter?.Invoke(offer) ?? true);

    private OfferData? GetOfferData(int offerId) => offers.FirstOrDefault(offer => offer.Id == offerId);

    private void CheckOffersActivation()
    {
        foreach (var offer in offers)
        {
            CheckOfferActivation(offer);
        }
    }

    private void CheckOfferActivation(OfferData offer)
    {
        var state = stateHandler.GetOfferState(offer.Id);
        if (!IsOfferActive(offer))
        {
            if (state is not null)
            {
                EndRun(offer, state);
            }
        }
        else if (state is not { IsActive: true })
        {
            stateHandler.AddOfferState(new OfferState(offer, CalculateSegment(offer)));
            eventScheduler.CallEvent(new OfferStartedEvent(this, offer.Id));
            ScheduleCheckIfAhead(offer, TimesOf(offer).End);
        }
    }

    private void EndRun(OfferData offer, OfferState state)
    {
        var wasActive = state.IsActive;
        state.IsActive = false;
        if (offer.RepeatableData is { } repeats && state.NumberRepeated < (repeats.RepeatNumber ?? int.MaxValue) && IsWanted(offer))
        {
            ScheduleRepeatableOffer(offer, state, repeats.Cooldown, wasActive);
            return;
        }

        if (!CheckOfferTimestamp(offer))
        {
            stateHandler.RemoveOfferState(offer.Id);
        }

        if (wasActive)
        {
            eventScheduler.CallEvent(new OfferEndedEvent(this, offer.Id));
            if (offer.ReEvaluateOnEnd)
            {
                CheckOfferActivation(offer);
            }
        }
    }

    /// <summary>Moves the run's window on by whole periods, to the one that is open now or else to the next.</summary>
    private void ScheduleRepeatableOffer(OfferData offer, OfferState state, double cooldown, bool wasActive)
    {
        var (now, times) = (GameTime.Current, TimesOf(offer));
        var start = times.Start ?? now;
        var duration = offer.Duration ?? (times.End ?? now) - start;
        var period = cooldown + duration;
        var next = period > 0 ? start + (period * Math.Truncate((now - start) / period)) : now;
        if (period > 0 && now >= next + duration)
        {
            next += period;
            if (wasActive)
            {
                eventScheduler.CallEvent(new OfferEndedEvent(this, offer.Id));
            }
        }

        state.SetTimestamps(next, Math.Max(duration, 0));
        ScheduleCheck(offer, next);
    }

    private bool IsWanted([NotNullWhen(true)] OfferData? offer) => CanOfferBeBought(offer) && AreOfferRequirementsMet(offer);

    private bool CanOfferBeBought([NotNullWhen(true)] OfferData? offer)
    {
        if (offer is null)
        {
            Logger.LogWarning(MissingOffer);
            return false;
        }

        return !(offer.OneTimePurchase && stateHandler.IsOfferBought(offer.Id));
    }

    private bool AreOfferRequirementsMet([NotNullWhen(true)] OfferData? offer)
    {
        if (offer?.Requirements is not { } requirements)
        {
            Logger.LogWarning(offer is null ? MissingOffer : $"Requirements of offer with id {offer.Id} are null.");
            return false;
        }

        return RequirementChecker.AreRequirementsMet(requirements, dataProvider);
    }

    // An end that equals the start stands for no end.
    private bool CheckOfferTimestamp(OfferData offer)
    {
        if (TimesOf(offer) is not ({ } start, var fixedEnd))
        {
            return true;
        }

        var end = fixedEnd ?? start + (offer.Duration ?? 0);
        return GameTime.Current >= start && (GameTime.Current < end || end == start);
    }

    private Segment<int>? CalculateSegment(OfferData offer)
    {
        if (offer.Segments is null)
        {
            Logger.LogWarning($"Segments of offer with id {offer.Id} are null.");
            return null;
        }

        var segment = offer.Segments.Find(candidate => RequirementChecker.AreRequirementsMet(candidate.Requirements, dataProvider));
        if (segment is null)
        {
            Logger.LogError($"No suitable segment found for offer with id {offer.Id}");
        }

        return segment;
    }

    private (double? Start, double? End) TimesOf(OfferData offer)
    {
        var state = stateHandler.GetOfferState(offer.Id);
        return (state?.ActivationTimestamp ?? offer.StartTime, state?.ExpirationTimestamp ?? offer.EndTime);
    }

    private void ScheduleCheckIfAhead(OfferData offer, double? time)
    {
        if (time > GameTime.Current)
        {
            ScheduleCheck(offer, time.Value);
        }
    }

    private void ScheduleCheck(OfferData offer, double time) => eventScheduler.ScheduleAt(() => CheckOfferActivation(offer), time);
}
