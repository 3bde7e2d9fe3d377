/*
 * Adds a countdown to a currency counter, running from the refill start time in the state and the
 * period in the profile. SetTimer is the single way in: enabling, resuming, a new appearance and a
 * changed start time all call it, and it replaces the running routine. Only a changed start time
 * animates the box.
 */
namespace Vestrel.Folivar.Currency;

/// <summary>A counter that also counts down to its currency's next refill.</summary>
public sealed class ReplenishCurrencyView(Label currencyAmountLabel, Image currencyIcon, Label timerLabel, AnimatedObject timerContainer)
    : SingleCurrencyView(currencyAmountLabel, currencyIcon)
{
    private const float TimerStepSeconds = 0.5f;

    private Routine? _updateTextRoutine;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetTimer(animate: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAndResetRoutine(ref _updateTextRoutine);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            SetTimer(animate: false);
        }
    }

    protected override void SetAppearance()
    {
        base.SetAppearance();
        SetTimer(animate: false);
    }

    protected override void UpdateDataBinding(SingleCurrencyState state)
    {
        base.UpdateDataBinding(state);
        Bindings.Bind(state, currency => currency.ReplenishStartTimestamp, OnReplenishChanged, updateImmediately: false);
    }

    private void OnReplenishChanged() => SetTimer(animate: true);

    private void SetTimer(bool animate)
    {
        // An inactive counter starts no routine; OnEnable calls this again when it is shown.
        if (State is null || !SceneObject.IsActiveInHierarchy)
        {
            return;
        }

        // Without this, the old routine would go on writing its own end time to the same label.
        StopAndResetRoutine(ref _updateTextRoutine);
        // The sum is null if the start time, the profile or the refill rule is missing, and the
        // box then hides. A start of 1000 with a period of 600 ends at 1600.
        if (State.ReplenishStartTimestamp + CurrencyProfile?.ReplenishCurrency?.ReplenishTimeSeconds is { } end)
        {
            _updateTextRoutine = StartRoutine(CountDownTo(end));
            timerContainer.Show(animate);
        }
        else
        {
            timerContainer.Hide(animate);
        }
    }

    private IEnumerator CountDownTo(double end)
    {
        // The time left is taken from the clock at each step, so late steps add no drift. With the
        // end at 1600 and the clock at 1475, 125 seconds are left and the label reads 00:02:05.
        while (end - GameTime.Current is > 0 and var seconds)
        {
            var left = TimeSpan.FromSeconds(seconds);
            timerLabel.Text = $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
            yield return Wait.Seconds(TimerStepSeconds);
        }
    }
}
