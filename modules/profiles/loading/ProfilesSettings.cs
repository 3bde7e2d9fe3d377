namespace Vestrel.Profiles;

/// <summary>Where game data is read from.</summary>
/// <param name="bundledProfilesDirectory">The built-in copies, under the content folder.</param>
/// <param name="remoteProfilesDirectory">The downloads, under the data folder unless <paramref name="useAbsoluteRemotePath"/>.</param>
public sealed class ProfilesSettings(
    string bundledProfilesDirectory,
    string remoteProfilesDirectory,
    bool useRemoteProfiles = false,
    bool useRemoteParameters = false,
    bool useAbsoluteRemotePath = false)
{
    public string BundledProfilesDirectory => Path.Combine(Runtime.ContentFolder, bundledProfilesDirectory);

    public string RemoteProfilesDirectory =>
        useAbsoluteRemotePath ? remoteProfilesDirectory : Path.Combine(Runtime.DataFolder, remoteProfilesDirectory);

    /// <summary>Ask the server for changes at start, and prefer downloaded categories.</summary>
    public bool UseRemoteProfiles => useRemoteProfiles;

    public bool UseRemoteParameters => useRemoteParameters;

    public bool UseAbsoluteRemotePath => useAbsoluteRemotePath;

    public int RemoteUpdateTimeoutInSeconds { get; init; } = 5;

    internal static string FileFor(string key, string folder) => Path.Combine(folder, key + ".json");
}

public sealed record ProfilesSettingsAccessor(ProfilesSettings Settings);
