/*
 * Builds a layer's item and colour addresses by filling format strings with ids from a look, and
 * picks out its opacity. The formats are fixed at construction, and subclasses may override each
 * lookup.
 */
namespace Vestrel.Characters;

/// <summary>How one layer's addresses are made from a look.</summary>
/// <param name="ItemNameArguments">The item types whose ids fill the item format's placeholders.</param>
public sealed record ItemNameFormats(
    string ItemNameFormat,
    IReadOnlyList<string> ItemNameArguments,
    string? ColorNameFormat = null,
    string? ColorNameArgument = null,
    string? OpacityNameArgument = null);

public class ItemNameFormatter(ItemNameFormats formats) : VyrnBehaviour, ICharacterItemNameFormatter
{
    /// <summary>
    /// Placeholders follow the order of the arguments: "top_{0}_{1}" with types a and b, where a is
    /// 3 and b is 12, gives "top_3_12". One missing type gives null.
    /// </summary>
    public virtual string? GetItemNameForLook(IReadOnlyDictionary<string, int> items) => formats.ItemNameArguments.All(items.ContainsKey)
        ? string.Format(CultureInfo.InvariantCulture, formats.ItemNameFormat, [.. formats.ItemNameArguments.Select(key => items[key])])
        : null;

    public virtual string? GetColorNameForLook(IReadOnlyDictionary<string, int> colors) =>
        formats is { ColorNameFormat: { } format, ColorNameArgument: { } type } && colors.TryGetValue(type, out var id)
            ? string.Format(CultureInfo.InvariantCulture, format, id)
            : null;

    /// <summary>
    /// No configured type, or a type absent from the map, counts as 1.
    /// </summary>
    public virtual double GetOpacityForLook(IReadOnlyDictionary<string, double> opacity) =>
        formats.OpacityNameArgument is { } type ? opacity.GetValueOrDefault(type, 1) : 1;
}
