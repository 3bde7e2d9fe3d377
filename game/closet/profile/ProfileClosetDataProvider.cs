/*
 * Gathers what the profile's closet opens with: the player's saved look and background, the items
 * and colours on offer, and which of those items the look already wears. SetupClosetState asks the
 * other methods for these in turn and hands the results to the shared ClosetState, from which the
 * closet then works.
 */
namespace Vestrel.Folivar.Closet;

public interface ICharacterLookProvider
{
    /// <summary>A copy, for the closet to edit.</summary>
    CharacterLook GetLook();

    int GetBackgroundId();
}

public interface ICustomizationOptionsProvider
{
    CustomizationOptions<string> GetItemOptions(SkeletonType skeleton);

    CustomizationOptions<string> GetColorOptions();

    Dictionary<string, int> GetSelectedItemOptions(
        CharacterLook look, int backgroundId, IReadOnlyDictionary<SkeletonType, CustomizationOptions<string>> itemOptions);
}

/// <summary>What the profile's closet starts from and offers: the avatar collection, behind all that the player owns.</summary>
public sealed class ProfileClosetDataProvider(ClosetSources sources) : ICharacterLookProvider, ICustomizationOptionsProvider
{
    private const string Background = CharacterLookConstants.BackgroundSubcategory;

    /// <summary>Must come before the closet's scene is opened.</summary>
    public void SetupClosetState()
    {
        var (look, backgroundId) = (GetLook(), GetBackgroundId());
        // Options are built for this one skeleton. A look of another skeleton finds none in
        // GetSelectedItemOptions and starts with just its background selected.
        var itemOptions =
            new Dictionary<SkeletonType, CustomizationOptions<string>> { [SkeletonType.Female] = GetItemOptions(SkeletonType.Female) };
        var selected = GetSelectedItemOptions(look, backgroundId, itemOptions);
        sources.State.Init(look, itemOptions, GetColorOptions(), selected, chooseAvatar: false, backgroundId);
    }

    /// <summary>
    /// The closet edits its look in place, so without a copy each try-on would change the saved
    /// look before the player saves.
    /// </summary>
    public CharacterLook GetLook() => sources.CopyOrDefault(sources.Player.AvatarLook);

    /// <summary>
    /// A saved id of 0 counts as no background chosen yet and gives way to the default one.
    /// </summary>
    public int GetBackgroundId() => sources.Player.BackgroundId != 0 ? sources.Player.BackgroundId : sources.Parameters.DefaultBackgroundId;

    public CustomizationOptions<string> GetItemOptions(SkeletonType skeleton)
    {
        var options = new CustomizationOptions<string>();
        options.AddOptions(sources.Parameters.ClosetCollections.GetItems(ClosetInstruction.AvatarCollection, skeleton));
        foreach (var (subcategory, ids) in sources.Player.PlayerInventory.GetItems(skeleton))
        {
            options.AddNewOptionsToBeginning(subcategory, ids);
        }

        options.AddOptions(Background, sources.Parameters.BackgroundIds ?? []);
        return options;
    }

    public CustomizationOptions<string> GetColorOptions() => sources.GetAllColorOptions();

    public Dictionary<string, int> GetSelectedItemOptions(
        CharacterLook look, int backgroundId, IReadOnlyDictionary<SkeletonType, CustomizationOptions<string>> itemOptions)
    {
        // The background is put into a copy, so that it can be matched against the options like
        // any worn item while the caller's look stays as it was.
        var withBackground = look.Clone();
        withBackground.SetItem(Background, backgroundId);
        var selected = itemOptions.TryGetValue(look.Skeleton, out var options) ? sources.FindWornOptions(withBackground, options) : [];
        // Adds the background when the matching above did not find it, so the selection has one in
        // any case.
        selected.TryAdd(Background, backgroundId);
        return selected;
    }
}
