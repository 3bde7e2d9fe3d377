using static Vestrel.Folivar.Character.CharacterLookConstants;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>The closet's item profiles, as the editor's controls and panels ask for them.</summary>
internal sealed class ItemProfileDataProvider(VisualEditorData editorData)
{
    private readonly ClosetProfilesProvider _profilesProvider =
        new(editorData.ProfilesContainer, editorData.LookConfig, editorData.ItemProfileTypeMapping);

    public static IReadOnlyList<string> AvailableSubcategories { get; } =
    [
        OutfitSubcategory, HairSubcategory, EarringsSubcategory, NecklaceSubcategory,
        BraceletSubcategory, RingsSubcategory, OpticalGlassesSubcategory, SunglassesSubcategory,
    ];

    public void ReloadData() => _profilesProvider.UpdateData(editorData.ProfilesContainer, editorData.LookConfig);

    public List<ClosetItemProfile> GetAllItemProfiles(string subcategory) => _profilesProvider.GetAllItemProfiles(subcategory);

    /// <summary>An id without a record gives a made-up profile of one item.</summary>
    public ClosetItemProfile GetItemProfile(string subcategory, int profileId) => _profilesProvider.GetItemProfile(subcategory, profileId);

    public List<string> GetAvailableProfileIds(string subcategory, SkeletonType skeleton) =>
        IdChoices.Texts(GetAvailableItemProfileIdsAsIntegers(subcategory, skeleton));

    public List<int> GetAvailableItemProfileIdsAsIntegers(string subcategory, SkeletonType skeleton) =>
        ProfileNumbers.IdsOf(GetAllItemProfiles(subcategory), skeleton);

    /// <summary>None for hair, which is replaced and never taken off.</summary>
    public IReadOnlyList<string> GetAffectedItemTypes(string subcategory) =>
        subcategory == HairSubcategory ? [] : TypesOf(subcategory).Items;

    /// <summary>None for hair, which keeps its colour from style to style.</summary>
    public IReadOnlyList<string> GetAffectedColorTypes(string subcategory) =>
        subcategory == HairSubcategory ? [] : TypesOf(subcategory).Colors;

    public IReadOnlyList<string> GetAffectedOpacityTypes(string subcategory) => TypesOf(subcategory).Opacities;

    private AffectedTypes TypesOf(string subcategory) =>
        AffectedTypes.Of(editorData.LookConfig.FindSubcategory(subcategory) is { } found ? [found] : []);
}
