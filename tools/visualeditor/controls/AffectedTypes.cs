/*
 * Flattens subcategories into the item, colour and opacity keys under which a look stores their
 * parts. Of goes from subcategories to item types and on to their slots, and the resulting lists
 * serve to pick entries out of a look's maps or to strip them from a look.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The keys of a look that belong to some subcategories.</summary>
internal sealed record AffectedTypes(IReadOnlyList<string> Items, IReadOnlyList<string> Colors, IReadOnlyList<string> Opacities)
{
    public static AffectedTypes Of(IEnumerable<LookSubcategory> subcategories)
    {
        var itemTypes = subcategories.SelectMany(subcategory => subcategory.ItemTypes).ToList();
        var slots = itemTypes.SelectMany(itemType => itemType.Slots).ToList();
        return new AffectedTypes(
            Names(itemTypes.Select(itemType => itemType.Name)),
            Names(slots.Select(slot => slot.ColorType)),
            Names(slots.Select(slot => slot.OpacityType)));
    }

    /// <summary>The outfit and all accessories.</summary>
    public static AffectedTypes OfClothes(CharacterLookConfig config) => Of(config.Subcategories.Where(subcategory =>
        subcategory.Name != CharacterLookConstants.HairSubcategory
        && ItemProfileDataProvider.AvailableSubcategories.Contains(subcategory.Name)));

    /// <summary>The entries of one of a look's maps that have these keys.</summary>
    public static Dictionary<string, T> Pick<T>(IReadOnlyDictionary<string, T> map, IEnumerable<string> types) =>
        types.Where(map.ContainsKey).ToDictionary(type => type, type => map[type]);

    /// <summary>
    /// Changes the given look in place, taking colours and opacities along with the items they
    /// belong to.
    /// </summary>
    public void RemoveFrom(CharacterLook look)
    {
        look.RemoveItems(Items);
        look.RemoveColors(Colors);
        look.RemoveOpacities(Opacities);
    }

    /// <summary>
    /// Slots may lack a colour or opacity key and may share one, so "Hair", null, "", "Hair"
    /// becomes just "Hair". Pick needs this, because ToDictionary throws on a repeated key.
    /// </summary>
    private static List<string> Names(IEnumerable<string?> names) => [.. names.OfType<string>().Where(name => name.Length > 0).Distinct()];
}
