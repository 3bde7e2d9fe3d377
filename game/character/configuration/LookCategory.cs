/*
 * Decodes a category's name and its ordered subcategories; both are read even if one fails, and
 * success needs both.
 */
namespace Vestrel.Folivar.Character;

/// <summary>One tab of the closet's upper row.</summary>
public sealed class LookCategory : IDecodable
{
    private string _name = "";
    private List<LookSubcategory> _subcategories = [];

    public string Name => _name;

    public IReadOnlyList<LookSubcategory> Subcategories => _subcategories;

    public bool Decode(IDecoder coder) => coder.Get("name", ref _name) & coder.Get("subcategories", ref _subcategories);
}
