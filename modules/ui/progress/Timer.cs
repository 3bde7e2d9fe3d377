/*
 * Counts down to a timestamp in a routine that rewrites the label until the time is up, then
 * writes the expired text. Each pass works out the remaining time from the game clock, so a timer
 * that was disabled picks up at the right value and its end does not shift. The counting flag
 * outlives the routine: disabling stops only the routine, and enabling starts a new one while the
 * flag is set.
 */
namespace Vestrel.UI;

/// <summary>Writes the time left until a moment of the game clock. It pauses while disabled.</summary>
public class Timer(Label? timerText) : VyrnBehaviour
{
    private double _timestamp;
    private Routine? _updateRoutine;
    private bool _isCounting;

    public Label? TimerText { get; } = timerText;

    public string ExpiredText { get; init; } = "Expired!";

    public float UpdateIntervalInSeconds { get; init; } = 0.25f;

    public int MaxTimeUnitsShownAtOnce { get; init; } = 3;

    public char TimeUnitSeparator { get; init; } = ' ';

    public bool ShowUnitAbbreviations { get; init; } = true;

    public int MinDigitsPerUnit { get; init; } = 1;

    public void StartCountdownUntil(double timestamp)
    {
        // Ends an earlier countdown, so that two routines do not write to one label.
        StopCountdown();
        (_timestamp, _isCounting) = (timestamp, true);
        // On an inactive timer this does nothing yet; OnEnable starts the routine later.
        Resume();
    }

    public void StopCountdown()
    {
        _isCounting = false;
        StopAndResetRoutine(ref _updateRoutine);
    }

    /// <summary>From the largest unit that is not zero; empty when no time is left.</summary>
    public virtual string GetFormattedRemainingTime(double remainingTime)
    {
        var span = WholeSeconds(remainingTime);
        (int Value, string Abbreviation)[] units = [(span.Days, "d"), (span.Hours, "h"), (span.Minutes, "m"), (span.Seconds, "s")];
        // Only leading zeros are skipped: 3605 seconds give "1h 0m 5s". Three units of 90062
        // seconds give "1d 1h 1m", and the 2 seconds are cut off.
        return string.Join(TimeUnitSeparator, units
            .SkipWhile(unit => unit.Value == 0)
            .Take(MaxTimeUnitsShownAtOnce)
            .Select(unit => $"{unit.Value}".PadLeft(MinDigitsPerUnit, '0') + (ShowUnitAbbreviations ? Translate(unit.Abbreviation) : "")));
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds still count as 1; a moment already past gives zero.
    /// </summary>
    protected static TimeSpan WholeSeconds(double remainingTime) => TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(remainingTime)));

    /// <summary>What is shown for a unit's letter or the expired text.</summary>
    protected virtual string Translate(string text) => text;

    protected override void OnEnable() => Resume();

    protected override void OnDisable() => StopAndResetRoutine(ref _updateRoutine);

    private void Resume()
    {
        if (_isCounting && IsActiveAndEnabled)
        {
            _updateRoutine = StartRoutine(CountDown());
        }
    }

    private IEnumerator CountDown()
    {
        double remaining;
        do
        {
            remaining = _timestamp - GameTime.Current;
            TimerText?.Text = GetFormattedRemainingTime(remaining);
            yield return null;
            // The frame just waited for is taken off, which keeps the passes about one interval
            // apart.
            yield return Wait.Seconds(UpdateIntervalInSeconds - FrameTime.Delta);
        }
        while (remaining > 0);

        TimerText?.Text = Translate(ExpiredText);
        // Clears the flag too, or the next enable would start the finished countdown again.
        StopCountdown();
    }
}
