/*
 * Finds item types in the look configuration by the name of a category, a subcategory or the type
 * itself, and clears their entries from a look. The public methods differ in that search and share
 * Remove; a name that is not found leaves the look unchanged.
 */
namespace Vestrel.Folivar.Character;

public sealed class CharacterLookItemRemover(CharacterLookConfigAccessor characterLookConfigAccessor) : ICharacterLookItemRemover
{
    /// <summary>
    /// Asked of the accessor at each use and not kept here.
    /// </summary>
    private CharacterLookConfig Config => characterLookConfigAccessor.LookConfig;

    public IReadOnlyList<string> RemoveCharacterLookCategoryFromLook(CharacterLook look, string categoryName)
    {
        var subcategories = Config.Categories.FirstOrDefault(category => category.Name == categoryName)?.Subcategories ?? [];
        Remove(look, subcategories.SelectMany(subcategory => subcategory.ItemTypes));
        return [.. subcategories.Select(subcategory => subcategory.Name)];
    }

    public void RemoveCharacterLookSubcategoryFromLook(CharacterLook look, string subcategoryName) =>
        Remove(look, Config.FindSubcategory(subcategoryName)?.ItemTypes ?? []);

    /// <summary>
    /// Takes the first match in each subcategory, so a type listed in two has the slots of both
    /// cleared.
    /// </summary>
    public void RemoveItemTypeFromLook(CharacterLook look, string itemTypeName) =>
        Remove(look, Config.Subcategories.SelectMany(subcategory => subcategory.ItemTypes.Where(type => type.Name == itemTypeName).Take(1)));

    private static void Remove(CharacterLook look, IEnumerable<LookItemType> itemTypes)
    {
        foreach (var itemType in itemTypes)
        {
            // Marks the look as dirty even if the type was not worn.
            look.RemoveItem(itemType.Name);
            look.RemoveColors(itemType.Slots.Select(slot => slot.ColorType));
            look.RemoveOpacities(itemType.Slots.Select(slot => slot.OpacityType));
        }
    }
}
