/*
 * Builds shop sections under a given parent and returns their scene objects, or null where none
 * applies. Currency sections take their title, colour and package ids from the shop parameters.
 * The card pack section depends on the state of the player's album instead. Either way the
 * template is instantiated first and then filled.
 */
using Vestrel.Folivar.CardCollection;

namespace Vestrel.Folivar.InApp;

/// <summary>Makes the shop's sections from game data. A section with nothing to sell is not made.</summary>
public sealed class InAppSectionFactory(
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer gameSystemsContainer,
    Template<InAppSection> gemsSectionTemplate,
    Template<InAppSection> keysSectionTemplate,
    Template<CardCollectionInAppSection> cardPackSectionTemplate)
{
    private const string PermanentPack = "permanent";

    private ProfilesContainer Profiles => profilesDataAccessor.ProfilesContainer;

    /// <summary>
    /// Null means that the parameters have no entry for the currency, or that it is neither gems
    /// nor keys. The number of packages found plays no part.
    /// </summary>
    public SceneObject? CreateCurrencySection(CurrencyType currency, SceneObject parent) =>
        (currency, profilesDataAccessor.ShopParameters().InAppSectionsData.GetValueOrDefault(currency)) switch
        {
            (CurrencyType.Gems, { } data) => Create<GemsPackageProfile>(gemsSectionTemplate, data, parent),
            (CurrencyType.Keys, { } data) => Create<KeysPackageProfile>(keysSectionTemplate, data, parent),
            _ => null,
        };

    public SceneObject? CreateCardPackSection(SceneObject parent)
    {
        var album = gameSystemsContainer.Require<CardCollectionController>().Handler;
        // A bundle needs at least one reward, and the first decides: "permanent" is sold at any
        // time, another value only while a seasonal event is active. The cells rely on this, as
        // they read the first reward without checking.
        var bundles = Profiles.GetAllProfiles<CardPackBundleProfile>()
            .FindAll(bundle => bundle.Rewards is [var first, ..] && (first.Value == PermanentPack || album.IsAnySeasonalEventActive()));
        // Checked before the template is instantiated, so that no empty section is left under the
        // parent.
        if (!album.IsFeatureUnlocked() || bundles.Count == 0)
        {
            return null;
        }

        var section = cardPackSectionTemplate.Instantiate(parent);
        section.Init(bundles);
        return section.SceneObject;
    }

    private SceneObject Create<TPackage>(Template<InAppSection> template, InAppSectionParameters data, SceneObject parent)
        where TPackage : BasicPackageProfile
    {
        var section = template.Instantiate(parent);
        section.Init(data, Profiles.GetProfiles<TPackage>(data.PackageIds));
        return section.SceneObject;
    }
}
