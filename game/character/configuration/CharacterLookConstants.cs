/*
 * Gives code fixed names to match against the subcategories, item types, categories and colour
 * types of the decoded configuration. The values have to agree with the data exactly, so a change
 * here needs the same change there. Some texts occur in several groups, such as "Hair" for a
 * subcategory, an item type and a colour, so choose a constant by its group and not by its value.
 */
namespace Vestrel.Folivar.Character;

/// <summary>The names of the look configuration that code relies on.</summary>
public static class CharacterLookConstants
{
    public const string BodySubcategory = "Body";
    public const string HairSubcategory = "Hair";
    public const string OutfitSubcategory = "Outfit";
    public const string EarringsSubcategory = "Earrings";
    public const string NecklaceSubcategory = "Necklace";
    public const string BraceletSubcategory = "Bracelet";
    public const string RingsSubcategory = "Rings";
    public const string LipColorSubcategory = "LipColor";
    public const string OpticalGlassesSubcategory = "OpticalGlasses";
    public const string SunglassesSubcategory = "Sunglasses";
    public const string BackgroundSubcategory = "Background";

    public const string SkeletonItemType = "Skeleton";
    public const string BodyItemType = "Body";
    public const string HeadItemType = "Head";
    public const string HairItemType = "Hair";
    public const string HairAccessoryItemType = "HairAccessory";
    public const string MakeupItemType = "Makeup";
    public const string ExpressionItemType = "Expression";
    public const string UnderwearItemType = "Underwear";

    /// <summary>
    /// CharacterLookConfig.ClothesItemTypes compares category names with this value and the next; a
    /// category named otherwise adds nothing to the clothes.
    /// </summary>
    public const string OutfitCategory = "Outfit";
    public const string AccesoriesCategory = "Accessories";
    public const string BackgroundCategory = "Background";

    /// <summary>
    /// The colour is "Lips" while its subcategory is "LipColor", so one cannot stand in for the
    /// other.
    /// </summary>
    public const string LipColorType = "Lips";
    public const string SkinColorType = "Skin";
    public const string IrisColorType = "Iris";
    public const string EyebrowsColorType = "Eyebrows";
    public const string HairColorType = "Hair";
    public const string FacialHairColorType = "FacialHair";

    /// <summary>The colours that a person is born with.</summary>
    public static IReadOnlyList<string> GeneticsColorTypes { get; } =
        [SkinColorType, IrisColorType, EyebrowsColorType, HairColorType, FacialHairColorType];
}
