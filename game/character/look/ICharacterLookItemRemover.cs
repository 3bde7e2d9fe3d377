namespace Vestrel.Folivar.Character;

/// <summary>Takes items off a look, together with the colours and opacities of their slots.</summary>
public interface ICharacterLookItemRemover
{
    /// <summary>Answers the names of the category's subcategories, whether anything of them was worn or not.</summary>
    IReadOnlyList<string> RemoveCharacterLookCategoryFromLook(CharacterLook look, string categoryName);

    void RemoveCharacterLookSubcategoryFromLook(CharacterLook look, string subcategoryName);

    void RemoveItemTypeFromLook(CharacterLook look, string itemTypeName);
}
