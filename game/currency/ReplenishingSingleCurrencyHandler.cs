using Vestrel.Folivar.Ads;

namespace Vestrel.Folivar.Currency;

/// <summary>A currency that refills while it is below its cap, whether or not the game is running.</summary>
public sealed class ReplenishingSingleCurrencyHandler(
    ReplenishCurrency replenishCurrency,
    CurrencyType type,
    SingleCurrencyState state,
    IEventScheduler eventScheduler) : SingleCurrencyHandler(type, state)
{
    private Routine? _replenishRoutine;

    private double Period => replenishCurrency.ReplenishTimeSeconds;

    public override void Start()
    {
        HandleOfflineReplenish();
        eventScheduler.Subscribe<AdRewardCooldownAppliedEvent>(OnAdRewardCooldownApplied);
        eventScheduler.Subscribe<RefreshReplenishingCurrencyEvent>(OnRefresh);
    }

    public override void IncreaseAmount(int amountToAdd)
    {
        base.IncreaseAmount(amountToAdd);
        EvaluateAndScheduleReplenish();
    }

    public override bool TryDecreaseAmount(int amountToDeduct)
    {
        var spent = base.TryDecreaseAmount(amountToDeduct);
        if (spent)
        {
            EvaluateAndScheduleReplenish();
        }

        return spent;
    }

    public override void SetAmount(int amount)
    {
        base.SetAmount(amount);
        EvaluateAndScheduleReplenish();
    }

    private void OnAdRewardCooldownApplied(AdRewardCooldownAppliedEvent cooldown)
    {
        if (cooldown.CurrencyType == Type)
        {
            HandleOfflineReplenish();
        }
    }

    private void OnRefresh(RefreshReplenishingCurrencyEvent refresh)
    {
        if (refresh.IsPaused)
        {
            Unschedule();
        }
        else
        {
            HandleOfflineReplenish();
        }
    }

    /// <summary>Grants the whole periods since the start time, and keeps the part of a period that is left over.</summary>
    private void HandleOfflineReplenish()
    {
        // A refill that is waiting was timed from the old start.
        Unschedule();
        if (State.ReplenishStartTimestamp is { } start)
        {
            var now = GameTime.Current;
            var elapsed = Math.Max(now - start, 0);
            IncreaseAmountUpToReplenishCap((long)(int)(elapsed / Period) * replenishCurrency.ReplenishAmount);
            State.ReplenishStartTimestamp = now - (elapsed % Period);
        }

        EvaluateAndScheduleReplenish();
    }

    private void EvaluateAndScheduleReplenish()
    {
        if (State.Amount >= replenishCurrency.Cap)
        {
            ResetSchedule();
        }
        else if (_replenishRoutine is null)
        {
            ScheduleReplenish();
        }
    }

    private void ScheduleReplenish()
    {
        var start = State.ReplenishStartTimestamp ??= GameTime.Current;
        var routine = eventScheduler.ScheduleAt(Replenish, start + Period);

        // A refill that was already due has run inside the call, and has scheduled its successor by itself.
        if (!routine.IsDone)
        {
            _replenishRoutine = routine;
        }
    }

    // Counted from the start time and not as one step: a computer that slept has missed many periods, and sends no pause.
    private void Replenish() => HandleOfflineReplenish();

    private void IncreaseAmountUpToReplenishCap(long amountToAdd) =>
        Store(Math.Max(State.Amount, Math.Min(State.Amount + amountToAdd, replenishCurrency.Cap)));

    private void ResetSchedule()
    {
        Unschedule();
        State.ReplenishStartTimestamp = null;
    }

    private void Unschedule()
    {
        eventScheduler.UnscheduleRoutine(_replenishRoutine);
        _replenishRoutine = null;
    }
}
