/*
 * Lists the ids a subcategory can show and changes the editor's look to wear one of them. Lip
 * colours come from the catalog's colours, profile subcategories from the item profiles, and the
 * rest from the catalog's item numbers. Except for the background, dressing starts from the
 * default look minus the disabled items, so nothing from the previous item should carry over.
 */
using static Vestrel.Folivar.Character.CharacterLookConstants;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Knows which items a subcategory has thumbnails for, and dresses the editor's look to model one.</summary>
internal sealed class ThumbnailModel(VisualEditorData editorData, ThumbnailSettings thumbnailSettings)
{
    private static readonly string[] ProfileSubcategories = [BackgroundSubcategory, .. ItemProfileDataProvider.AvailableSubcategories];
    private static readonly SkeletonType[] SupportedSkeletonTypes = [SkeletonType.Female];

    /// <summary>
    /// Taken once at construction; ReloadData refreshes only the profiles.
    /// </summary>
    private readonly CharacterLook _look = editorData.EditorState.Look;
    private readonly ItemProfileDataProvider _profiles = new(editorData);

    public void ReloadData() => _profiles.ReloadData();

    /// <summary>
    /// Lip colours keep the catalog's order, while the other ids are sorted. A catalog without lip
    /// colours yields an empty list.
    /// </summary>
    public IEnumerable<int> IdsOf(string subcategory) => subcategory switch
    {
        LipColorSubcategory => editorData.AssetCatalog.GetColors(LipColorType)?.Select(color => color.Id) ?? [],
        _ when ProfileSubcategories.Contains(subcategory) =>
            SupportedSkeletonTypes.SelectMany(skeleton => _profiles.GetAvailableItemProfileIdsAsIntegers(subcategory, skeleton)).Order(),
        _ => SupportedSkeletonTypes.SelectMany(skeleton => DrawnIdsOf(subcategory, skeleton)).Order(),
    };

    public void Dress(string subcategory, int id)
    {
        switch (subcategory)
        {
            case BackgroundSubcategory:
                LoadBackground();
                break;
            case LipColorSubcategory:
                LoadLipColor(id);
                break;
            default:
                LoadItemProfile(subcategory, _profiles.GetItemProfile(subcategory, id));
                break;
        }
    }

    /// <summary>
    /// Only the subcategory's first item type is consulted, and its item numbers are converted to
    /// profile ids, the form that Dress expects.
    /// </summary>
    private IEnumerable<int> DrawnIdsOf(string subcategory, SkeletonType skeleton) =>
        ItemIds(skeleton, editorData.LookConfig.FindSubcategory(subcategory)?.ItemTypeNames.FirstOrDefault() ?? "")
            .Select(number => WearableProfile.GetProfileId(skeleton, number));

    private IEnumerable<int> ItemIds(SkeletonType skeleton, string itemType) =>
        editorData.AssetCatalog.GetItemIds(skeleton.ToAbbreviation(), itemType)?.AsEnumerable() ?? [];

    /// <summary>
    /// The background is pictured with no items worn, so the id plays no part.
    /// </summary>
    private void LoadBackground() => _look.SetItems(new Dictionary<string, int>());

    private void LoadLipColor(int id)
    {
        WearDefaultLookFor(LipColorSubcategory);
        _look.SetColor(LipColorType, id);
    }

    private void LoadItemProfile(string subcategory, ClosetItemProfile item)
    {
        WearDefaultLookFor(subcategory);
        if (ProfileSubcategories.Contains(subcategory))
        {
            // Colours of the types this subcategory affects are cleared before the item is
            // applied, so the default look's values do not linger.
            _look.RemoveColors(_profiles.GetAffectedColorTypes(subcategory));
        }

        foreach (var itemType in thumbnailSettings.For(subcategory).AdditionalItems)
        {
            // An additional item type with no items for this skeleton is skipped.
            if (ItemIds(item.SkeletonType, itemType).ToList() is [var first, ..])
            {
                _look.SetItem(itemType, first);
            }
        }

        // Applied last, so that the item wins over the default look and the additional items.
        item.ApplyTo(_look);
    }

    /// <summary>
    /// The whole look is replaced before items are removed; in the other order the default look
    /// would bring them back.
    /// </summary>
    private void WearDefaultLookFor(string subcategory)
    {
        _look.SetLook(editorData.GetDefaultLook());
        _look.RemoveItems(thumbnailSettings.For(subcategory).DisabledItems);
    }
}
