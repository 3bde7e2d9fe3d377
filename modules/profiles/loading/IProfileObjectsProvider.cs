/*
 * Supplies the loaders, updater and settings that ProfilesController fetches once in its
 * constructor, and the containers it asks for at each load.
 */
namespace Vestrel.Profiles;

/// <summary>Makes what <see cref="ProfilesController"/> works with.</summary>
public interface IProfileObjectsProvider
{
    ProfilesLoader CreateProfilesLoader();

    ParametersLoader CreateParametersLoader();

    RemoteProfilesUpdater CreateRemoteUpdater();

    ProfilesContainer CreateProfilesContainer(Dictionary<Type, Dictionary<int, Profile>> profiles);

    ParametersContainer CreateParametersContainer(Dictionary<Type, Parameters?> parameters);

    ProfilesSettings GetProfilesSettings();
}
