/*
 * Holds what a wearable puts into a look: item numbers, colours and opacities, beside an optional
 * cost category and one integer id that packs skeleton and number together. Subclasses publish the
 * protected item and colour views under property names of their own. Decode and Encode use the
 * same keys, so a change to one needs its counterpart in the other.
 */
namespace Vestrel.Folivar.Character;

/// <summary>What closet items and premade looks share: an id that carries the skeleton, things to put on, and a price.</summary>
public abstract class WearableProfile(
    int profileId,
    Dictionary<string, int>? items,
    Dictionary<string, int>? colors,
    Dictionary<string, double>? opacities,
    string? costCategoryId) : Profile(profileId)
{
    public const int SkeletonTypeOffset = 10000;

    private const string CostCategoryKey = "costCategory";

    private Dictionary<string, int> _items = items ?? [];
    private Dictionary<string, int> _colors = colors ?? [];
    private Dictionary<string, double> _opacities = opacities ?? [];

    /// <summary>
    /// Integer division undoes GetProfileId: number 37 on a skeleton of value 1 gives 10037, and
    /// 10037 / 10000 is 1 again.
    /// </summary>
    public SkeletonType SkeletonType => (SkeletonType)(ProfileId / SkeletonTypeOffset);

    public IReadOnlyDictionary<string, double> Opacities => _opacities;

    /// <summary>A key of the closet's cost categories; without one it is free.</summary>
    public string? CostCategoryId { get; set; } = costCategoryId;

    protected IReadOnlyDictionary<string, int> ItemIds => _items;

    protected IReadOnlyDictionary<string, int> ColorIds => _colors;

    /// <summary>
    /// The number has to stay within 0 to 9999, or it spills into the skeleton part of the id.
    /// </summary>
    public static int GetProfileId(SkeletonType skeletonType, int number) => number + (int)skeletonType * SkeletonTypeOffset;

    public override bool Decode(IDecoder coder)
    {
        // Colours and opacities may be absent: their results are ignored, which is what lets
        // Encode leave out empty ones.
        coder.Get(CharacterLook.ColorsKey, ref _colors);
        coder.Get(CharacterLook.OpacitiesKey, ref _opacities);
        CostCategoryId = coder.Read<string>(CostCategoryKey);
        // The single & runs both sides, so the items are read even when the base fails.
        return base.Decode(coder) & coder.Get(CharacterLook.ItemsKey, ref _items);
    }

    public override void Encode(IEncoder coder)
    {
        base.Encode(coder);
        coder.Add(CharacterLook.ItemsKey, _items);
        if (_colors.Count > 0)
        {
            coder.Add(CharacterLook.ColorsKey, _colors);
        }

        if (_opacities.Count > 0)
        {
            _opacities.RoundDictionaryValues(CharacterLook.OpacityDigits);
            coder.Add(CharacterLook.OpacitiesKey, _opacities);
        }

        coder.Add(CostCategoryKey, CostCategoryId);
    }
}
