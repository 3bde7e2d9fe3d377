/*
 * Answers what the closet's grids may show and what is selected, by combining the shared closet
 * state with the look configuration and the profile and colour providers. It keeps no copy of its
 * own, so answers follow the state at the time of each call. Categories and subcategories come in
 * the configuration's order, cut down to what the current item options offer.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetDataFilter(
    ClosetState closetState,
    CharacterLookConfig lookConfig,
    IClosetProfilesProvider profilesProvider,
    IClosetColorsProvider colorsProvider) : IClosetDataFilter
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<ClosetDataFilter>(ColorPalette.Forrest);

    public LookCategory? CurrentCategory => closetState.CurrentCategory;

    public LookSubcategory? CurrentSubcategory => closetState.CurrentSubcategory;

    public SkeletonType CurrentSkeletonType => closetState.Look.Skeleton;

    public IReadOnlyList<LookCategory> GetCategories()
    {
        var offered = OfferedSubcategories();
        // One offered subcategory is enough to keep a category; one with none would open an empty
        // tab.
        return [.. lookConfig.Categories.Where(category => category.Subcategories.Any(subcategory => offered.Contains(subcategory.Name)))];
    }

    public IReadOnlyList<LookSubcategory> GetSubcategories()
    {
        var offered = OfferedSubcategories();
        return
        [
            .. lookConfig.Categories
                .Where(category => category.Name == CurrentCategory?.Name)
                .SelectMany(category => category.Subcategories)
                .Where(subcategory => offered.Contains(subcategory.Name)),
        ];
    }

    public IReadOnlyList<ClosetItemProfile> GetItemProfiles()
    {
        if (CurrentSubcategory?.Name is not { } name)
        {
            return [];
        }

        // Bodies are gathered from every skeleton's options, other items from the current
        // skeleton's alone. If two skeletons offer bodies 1 and 2, both are listed whichever is
        // worn.
        var ids = closetState.ItemOptions
            .Where(options => name == CharacterLookConstants.BodySubcategory || options.Key == CurrentSkeletonType)
            .SelectMany(options => options.Value.GetOptions(name) ?? []);
        return profilesProvider.GetItemProfiles(name, ids);
    }

    /// <summary>
    /// Lip colour is stored on the look as a colour, so its applied id is read there; other
    /// subcategories use the selected profile ids, and null means nothing is selected.
    /// </summary>
    public int? GetAppliedItemId() => CurrentSubcategory?.Name switch
    {
        null => null,
        CharacterLookConstants.LipColorSubcategory => closetState.Look.GetColor(CharacterLookConstants.LipColorType),
        var name => closetState.SelectedItemProfileIds.TryGetValue(name, out var id) ? id : null,
    };

    /// <summary>
    /// A palette without options passes an empty list on to the provider, while a subcategory
    /// without colour does not reach it.
    /// </summary>
    public IEnumerable<ClosetColor> GetColors() => CurrentSubcategory is { HasColor: true, ColorSourceType: var palette }
        ? colorsProvider.GetColors(palette, closetState.ColorOptions?.GetOptions(palette) ?? [])
        : [];

    /// <summary>
    /// When the look has no colour of this type the result is null, without asking the provider.
    /// </summary>
    public ClosetColor? GetAppliedColor() => closetState.Look.GetColor(CurrentSubcategory?.ColorType) is { } id
        ? colorsProvider.GetColor(CurrentSubcategory?.ColorSourceType, id)
        : null;

    public double? GetAppliedOpacity() => closetState.Look.GetOpacity(CurrentSubcategory?.OpacityType);

    public bool IsItemMandatory() => closetState.IsCurrentSubcategoryMandatory();

    private HashSet<string> OfferedSubcategories()
    {
        if (closetState.CurrentItemOptions is { } options)
        {
            return [.. options.Types];
        }

        // Missing options are logged and treated as an empty offer, so the tabs come out empty
        // instead of the call failing.
        Logger.LogWarning("No available options for the current skeleton.");
        return [];
    }
}
