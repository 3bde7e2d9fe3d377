/*
 * Ties the names in a TaskObjective to event classes and their properties, which it finds through
 * the type caches. CheckTaskObjectiveValid reports a name that does not resolve, while
 * CheckEventFilter and ExtractUpdateAmount read an actual event to tell whether it counts and by
 * how much. Neither of these two compares the event's class with TrackingEvent; that is left to
 * their caller.
 */
namespace Vestrel.Core;

public static class TaskObjectiveHelper
{
    private const int DefaultUpdateAmount = 1;

    private static readonly GameLogger Logger = GameLogger.CreateLogger(nameof(TaskObjectiveHelper), ColorPalette.Olive);

    public static Type? GetTrackingEvent(TaskObjective objective) =>
        EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.Name == objective.TrackingEvent);

    /// <summary>Logs the first name that the objective uses and the game does not have.</summary>
    public static bool CheckTaskObjectiveValid(TaskObjective objective)
    {
        var problem = FindProblem(objective);
        if (problem is not null)
        {
            Logger.LogError(problem);
        }

        return problem is null;
    }

    /// <summary>
    /// Compares exact text, case included: a bool property that is true reads as "True".
    /// </summary>
    public static bool CheckEventFilter(EventData eventData, TaskObjective objective) =>
        !objective.IsFiltered || TextOf(eventData, objective.EventFilterKey) == objective.EventFilterValue;

    /// <summary>
    /// A property holding 3 counts three, and zero or a negative number is returned as it is. Text
    /// that is no whole number, such as "2.5", falls back to one.
    /// </summary>
    public static int ExtractUpdateAmount(EventData eventData, TaskObjective objective) =>
        objective.AmountKey.Length > 0 && int.TryParse(TextOf(eventData, objective.AmountKey), CultureInfo.InvariantCulture, out var amount)
            ? amount
            : DefaultUpdateAmount;

    private static string? FindProblem(TaskObjective objective)
    {
        // The class must be resolved first, because Lacks looks the properties up on it.
        if (GetTrackingEvent(objective) is not { } eventType)
        {
            return $"Tracking Event {objective.TrackingEvent} not found!";
        }

        if (objective.AmountKey.Length > 0 && Lacks(objective.AmountKey))
        {
            return $"Amount property {objective.AmountKey} not found on {objective.TrackingEvent}";
        }

        return objective.IsFiltered && Lacks(objective.EventFilterKey)
            ? $"Filter property {objective.EventFilterKey} not found on {objective.TrackingEvent}"
            : null;

        bool Lacks(string property) => TypePropertyInfoCache.GetPropertyInfo(eventType, property) is null;
    }

    /// <summary>
    /// A missing property or a null value gives an empty text, which neither parses as an amount
    /// nor equals the value of an active filter.
    /// </summary>
    private static string? TextOf(EventData eventData, string property) =>
        Convert.ToString(
            TypePropertyInfoCache.GetPropertyInfo(eventData.GetType(), property)?.GetValue(eventData),
            CultureInfo.InvariantCulture);
}
