/*
 * Gives the filter code its shared property name and default fade duration, and finds the material
 * for a filter type.
 */
namespace Vestrel.Folivar.Story;

public static class ConversationFilterConstants
{
    public const string FilterAlphaProperty = FilterMaterial.Strength;
    public const float DefaultFadeDuration = 1;
}

public sealed class ConversationFilterSettings(params IReadOnlyList<(FilterType Type, Material Material)> filterTypeToMaterial)
{
    /// <summary>
    /// A type that is not listed yields the default pair, whose Material is null. If a type is
    /// listed twice, the first entry wins.
    /// </summary>
    public Material? GetFilterMaterial(FilterType filterType) =>
        filterTypeToMaterial.FirstOrDefault(pair => pair.Type == filterType).Material;
}
