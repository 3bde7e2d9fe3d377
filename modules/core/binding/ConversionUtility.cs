namespace Vestrel.Core;

public static class ConversionUtility
{
    /// <summary>The same items in a list of another type, or null when that list cannot be made or refuses one of them.</summary>
    public static IList? ConvertList(IList? sourceList, Type targetType)
    {
        if (sourceList is null || sourceList.GetType() == targetType)
        {
            return sourceList;
        }

        var converted = (IList?)InstanceFactory.CreateInstance(targetType);
        try
        {
            foreach (var item in sourceList)
            {
                converted?.Add(item);
            }

            return converted;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
