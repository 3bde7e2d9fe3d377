namespace Vestrel.Core;

public static class RandomObjectPicker
{
    /// <summary>An item drawn by weight; the default value when the draw falls on none.</summary>
    public static T? PickRandomObject<T>(PickRates<T> pickRates)
    {
        var draw = Chance.Range(0f, pickRates.PickRateSum);
        foreach (var pair in pickRates.PickRateList)
        {
            if (draw < pair.PickRate)
            {
                return pair.Item;
            }

            draw -= pair.PickRate;
        }

        return default;
    }

    public static T? PickRandomClass<T>(PickRates<T> pickRates)
        where T : class => PickRandomObject(pickRates);

    public static T PickRandomValue<T>(PickRates<T> pickRates)
        where T : struct => PickRandomObject(pickRates);

    /// <summary>Always has a value: zero when the draw falls on no item.</summary>
    public static T? PickOptionalRandomValue<T>(PickRates<T> pickRates)
        where T : struct => PickRandomValue(pickRates);
}
