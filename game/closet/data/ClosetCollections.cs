using IdsByType = System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<int>>;

namespace Vestrel.Folivar.Closet;

/// <summary>The named sets of items and of colours that a closet can offer.</summary>
public sealed class ClosetCollections : IDecodable
{
    private Dictionary<string, Dictionary<string, IdsByType>> _itemCollections = [];
    private Dictionary<string, IdsByType> _colorCollections = [];

    /// <summary>Profile ids by subcategory.</summary>
    public IdsByType? GetItems(string collectionName, SkeletonType skeleton) =>
        _itemCollections.GetValueOrDefault(collectionName)?.GetValueOrDefault(skeleton.ToAbbreviation());

    /// <summary>Colour ids by colour type.</summary>
    public IdsByType? GetColors(string collectionName) => _colorCollections.GetValueOrDefault(collectionName);

    public IEnumerable<IdsByType> GetAllColorCollections() => _colorCollections.Values;

    public bool Decode(IDecoder coder) => coder.Get("items", ref _itemCollections) & coder.Get("colors", ref _colorCollections);
}
