/*
 * Replaces the base timer's list of units with a single format, applied to the remaining time in
 * whole seconds, rounded up.
 */
namespace Vestrel.UI;

public sealed class TimerWithFormat(Label? timerText) : Timer(timerText)
{
    /// <summary>A custom <see cref="TimeSpan"/> format.</summary>
    public string FormatString { get; init; } = @"dd\:hh";

    public override string GetFormattedRemainingTime(double remainingTime) =>
        WholeSeconds(remainingTime).ToString(FormatString, CultureInfo.InvariantCulture);
}
