/*
 * Tells subscribers how much experience was granted and under which placement.
 */
namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Raised by whoever granted the points.</summary>
public sealed class ExperienceReceivedEvent(object? sender, int experienceGained, string placement) : EventData(sender)
{
    /// <summary>
    /// A debug set that lowers the total puts the new total here: 500 to 200 gives 200.
    /// </summary>
    public int ExperienceGained { get; } = experienceGained;

    public string Placement { get; } = placement;
}
