/*
 * Builds the loaders, updater and containers from one of two settings, chosen by whether this is a
 * production build.
 */
namespace Vestrel.Profiles;

public sealed class ProfileObjectsProvider(
    ProfilesSettingsAccessor debugSettings,
    ProfilesSettingsAccessor productionSettings,
    IRemoteProfilesRequester requester) : IProfileObjectsProvider
{
    public ProfilesLoader CreateProfilesLoader() => new(GetProfilesSettings());

    public ParametersLoader CreateParametersLoader() => new(GetProfilesSettings());

    public RemoteProfilesUpdater CreateRemoteUpdater() => new(GetProfilesSettings().RemoteProfilesDirectory, requester);

    public ProfilesContainer CreateProfilesContainer(Dictionary<Type, Dictionary<int, Profile>> profiles) => new(profiles);

    public ParametersContainer CreateParametersContainer(Dictionary<Type, Parameters?> parameters) => new(parameters);

    /// <summary>
    /// Hands out the accessor's own object, not a copy, which lets ProfilesController compare it by
    /// reference with the read-ahead's settings.
    /// </summary>
    public ProfilesSettings GetProfilesSettings() => (BuildInfo.IsProduction() ? productionSettings : debugSettings).Settings;
}
