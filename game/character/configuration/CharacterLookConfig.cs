/*
 * Holds the decoded tree of categories and the skeletons, and answers searches in it. Decode must
 * come before any search, because some results are built on first use and then kept, so a later
 * Decode would not refresh them.
 */
namespace Vestrel.Folivar.Character;

/// <summary>What looks are made of: categories, their subcategories, item types and slots; and the slots of each skeleton.</summary>
public sealed class CharacterLookConfig : IDecodable
{
    private List<LookCategory> _categories = [];
    private List<CharacterSkeleton> _skeletons = [];
    private Dictionary<string, LookCategory>? _subcategoryToCategoryMapping;

    public IReadOnlyList<LookCategory> Categories => _categories;

    public IReadOnlyList<CharacterSkeleton> Skeletons => _skeletons;

    /// <summary>Those of every category, in order.</summary>
    public IEnumerable<LookSubcategory> Subcategories => _categories.SelectMany(category => category.Subcategories);

    public IReadOnlyList<string> OpacityOptions =>
        field ??= [.. Subcategories.Where(subcategory => subcategory.HasOpacity).Select(subcategory => subcategory.OpacityType!)];

    /// <summary>
    /// Item type names from the outfit and accessories categories only, in configuration order;
    /// worked out once.
    /// </summary>
    public IReadOnlyList<string> ClothesItemTypes => field ??=
    [
        .. from category in _categories
           where category.Name is CharacterLookConstants.OutfitCategory or CharacterLookConstants.AccesoriesCategory
           from subcategory in category.Subcategories
           from itemType in subcategory.ItemTypes
           select itemType.Name,
    ];

    /// <summary>
    /// The first call builds the index, and ToDictionary throws if two subcategories share a name.
    /// An unknown name gives null.
    /// </summary>
    public LookCategory? FirstOrDefaultLookCategoryForSubcategory(string subcategoryName)
    {
        _subcategoryToCategoryMapping ??= _categories
            .SelectMany(category => category.Subcategories.Select(subcategory => (subcategory.Name, category)))
            .ToDictionary();
        return _subcategoryToCategoryMapping.GetValueOrDefault(subcategoryName);
    }

    public LookSubcategory? FindSubcategory(string name) => Subcategories.FirstOrDefault(subcategory => subcategory.Name == name);

    /// <summary>
    /// The single &amp; reads the skeletons even when the categories fail, so one bad part does not
    /// leave the other unread.
    /// </summary>
    public bool Decode(IDecoder coder) => coder.Get("categories", ref _categories) & coder.Get("skeletons", ref _skeletons);
}
