/*
 * Prepares what tests of drawn figures share. The constructor first runs the engine until the look
 * configuration is loaded, then reads profiles and closet parameters from the game content, and
 * last builds the item provider, which needs both. Dressed and Offering then turn a look or closet
 * collections into a ready figure or closet state.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;

namespace Vestrel.Folivar.Tests;

/// <summary>An engine on the game's own content, with the look configuration and the game data loaded.</summary>
public abstract class CastTest : EngineTest
{
    protected CastTest()
        : base(GameContentFolder)
    {
        var loader = Spawn(new CharacterLookConfigLoader(Looks));
        // Loading goes on while the engine runs, and Items below takes LookConfig by value, so the
        // wait has to come first.
        RunUntil(() => loader.IsLoaded);

        var settings = new ProfilesSettings("Folivar/Assets/Resources/Profiles", "Profiles");
        Profiles = new ProfilesContainer(new ProfilesLoader(settings).LoadAll());
        ClosetData = new ParametersContainer(new ParametersLoader(settings).Load()).GetParameters<ClosetParameters>()!;
        Items = new ClosetProfilesProvider(Profiles, Looks.LookConfig, ClosetItemCategories.CreateMapping().Mapping);
    }

    protected CharacterLookConfigAccessor Looks { get; } = new();

    protected ProfilesContainer Profiles { get; }

    protected ClosetParameters ClosetData { get; }

    protected ClosetProfilesProvider Items { get; }

    /// <summary>
    /// The clone lets a test change the look without altering the shared profile.
    /// </summary>
    protected CharacterLook NpcLook(int id) => Profiles.GetProfile<NpcLookProfile>(id)!.Look.Clone();

    /// <summary>
    /// Returns only after the first Show has completed, so the figure already has its picture.
    /// </summary>
    protected Figure Dressed(CharacterLook look)
    {
        var figure = FigureTemplate.Build(Looks.LookConfig, look.Skeleton);
        Await(Spawn(figure.View).Show(look, Looks.ColorMapping));
        return figure;
    }

    /// <summary>The state of a closet that opens on the default look and offers the named collections.</summary>
    protected ClosetState Offering(params string[] collections)
    {
        var (items, colors) = (new CustomizationOptions<string>(), new CustomizationOptions<string>());
        foreach (var name in collections)
        {
            // Options of several collections add up in one set; items are those for the female
            // skeleton only.
            foreach (var (subcategory, ids) in ClosetData.ClosetCollections.GetItems(name, SkeletonType.Female)!)
            {
                items.AddOptions(subcategory, ids);
            }

            foreach (var (palette, ids) in ClosetData.ClosetCollections.GetColors(name)!)
            {
                colors.AddOptions(palette, ids);
            }
        }

        var state = new ClosetState();
        state.Init(ClosetData.DefaultLook.Clone(), new() { [SkeletonType.Female] = items }, colors, [], chooseAvatar: false, backgroundId: 1);
        return state;
    }
}
