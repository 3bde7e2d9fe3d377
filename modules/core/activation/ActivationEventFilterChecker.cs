/*
 * Decides whether a game event satisfies an activation entry held as data. IsActivatedBy picks the
 * entry by the event's class name and hands over to ActivationEvent.Matches, which comes back to
 * DoesEventDataMatchFilter for its filters until one fails. That method reads the named property
 * by reflection and compares it with the filter's text, as an enum or as a converted value.
 */
namespace Vestrel.Core;

public static class ActivationEventFilterChecker
{
    /// <summary>Of several entries with the event's name, only the first is tested.</summary>
    public static bool IsActivatedBy(this IEnumerable<ActivationEvent> activationEvents, EventData eventData) =>
        activationEvents.FirstOrDefault(entry => entry.Name == eventData.GetType().Name)?.Matches(eventData) ?? false;

    public static bool DoesEventDataMatchFilter(EventData? eventData, ActivationEventFilter? filter)
    {
        if (eventData is null || filter is null)
        {
            // A missing filter restricts nothing, so an event that is there passes; a missing
            // event fails with or without a filter.
            return eventData is not null;
        }

        if (TypePropertyInfoCache.GetPropertyInfo(eventData.GetType(), filter.Key) is not { } property)
        {
            Log.Error($"An activation filter names \"{filter.Key}\", which {eventData.GetType().Name} does not have.");
            return false;
        }

        // Convert.ChangeType cannot convert text to a nullable type, so int? is treated as int
        // here.
        var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        var value = property.GetValue(eventData);
        return type.IsEnum ? DoesEnumMatchFilter(type, value, filter.Value) : DoesValueMatchFilter(type, value, filter.Value);
    }

    /// <summary>A set of flags matches when it has every flag of the filter.</summary>
    public static bool DoesEnumMatchFilter(Type enumType, object? propertyValue, string filterValue) =>
        propertyValue is Enum value
        && Enum.TryParse(enumType, filterValue, out var wanted)
        && (enumType.IsDefined(typeof(FlagsAttribute), inherit: false) ? value.HasFlag((Enum)wanted) : value.Equals(wanted));

    private static bool DoesValueMatchFilter(Type type, object? propertyValue, string filterValue)
    {
        try
        {
            // Equals needs both sides to be of one type, hence the conversion: for an int property
            // "5" becomes 5 and can match, while "5.0" raises a FormatException and counts as no
            // match.
            return Equals(propertyValue, Convert.ChangeType(filterValue, type, CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
