/*
 * Puts the accessors for game data and for the closet and player states behind short properties,
 * which read through to their accessor on each use and store nothing here. On top of these it
 * works out prices, a look that may be edited, the worn items and the full set of colour options.
 * FindWornOptions goes through a profiles provider, while the other three start from Parameters.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>The game data and the states that every closet works from.</summary>
public sealed record ClosetSources(
    ProfilesDataAccessor ProfilesData,
    CharacterLookConfigAccessor LookConfigAccessor,
    ProfileTypeMappingAccessor ItemProfileTypeMapping,
    ClosetStateAccessor ClosetStateAccessor,
    PlayerStateAccessor PlayerStateAccessor)
{
    public ProfilesContainer Profiles => ProfilesData.ProfilesContainer;

    /// <summary>
    /// Missing parameters throw here, so CostOf, CopyOrDefault and GetAllColorOptions need no null
    /// check of their own.
    /// </summary>
    public ClosetParameters Parameters => ProfilesData.ParametersContainer.GetParameters<ClosetParameters>()
        ?? throw new InvalidDataException("The game data has no closet parameters.");

    public CharacterLookConfig LookConfig => LookConfigAccessor.LookConfig;

    public CharacterColorMapping ColorMapping => LookConfigAccessor.ColorMapping;

    public ClosetState State => ClosetStateAccessor.ClosetState;

    public PlayerState Player => PlayerStateAccessor.PlayerState;

    public ClosetProfilesProvider CreateProfilesProvider() => new(Profiles, LookConfig, ItemProfileTypeMapping.Mapping);

    /// <summary>None for what is free.</summary>
    public CostCategory? CostOf(WearableProfile profile) => Parameters.GetClosetCostCategory(profile.CostCategoryId);

    /// <summary>A copy to edit: of a saved look or, where there is none, of the default one.</summary>
    public CharacterLook CopyOrDefault(CharacterLook? saved) => (saved is { Items.Count: > 0 } ? saved : Parameters.DefaultLook).Clone();

    /// <summary>What a look wears of the offered items, by subcategory.</summary>
    public Dictionary<string, int> FindWornOptions(CharacterLook look, CustomizationOptions<string> options)
    {
        var provider = CreateProfilesProvider();
        var worn = new Dictionary<string, int>();
        foreach (var subcategory in options.Types)
        {
            // A look keeps its lip colour among its colours, not its items, so that one is read by
            // colour type. The rest are matched against the offered ids, where a subcategory
            // without options counts as an empty list.
            var id = subcategory == CharacterLookConstants.LipColorSubcategory
                ? look.GetColor(CharacterLookConstants.LipColorType)
                : provider.GetMatchingItemProfile(subcategory, look.Skeleton, options.GetOptions(subcategory) ?? [], look.Items)?.ProfileId;
            // A subcategory in which nothing offered is worn gets no key at all, so look it up
            // with that in mind.
            if (id is not null)
            {
                worn[subcategory] = id.Value;
            }
        }

        return worn;
    }

    public CustomizationOptions<string> GetAllColorOptions()
    {
        var options = new CustomizationOptions<string>();
        foreach (var collection in Parameters.ClosetCollections.GetAllColorCollections())
        {
            options.AddOptions(collection);
        }

        return options;
    }
}
