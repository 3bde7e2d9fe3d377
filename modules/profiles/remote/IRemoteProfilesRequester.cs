namespace Vestrel.Profiles;

/// <summary>The changed categories' whole JSON texts and their new hashes, both by category key.</summary>
public delegate void ProfilesReceived(IReadOnlyDictionary<string, string> profiles, IReadOnlyDictionary<string, string> hashes);

public interface IRemoteProfilesRequester
{
    /// <summary>Asks which categories differ from the given hashes. The answer may come late, or never.</summary>
    void RequestProfiles(IReadOnlyDictionary<string, string> hashes, ProfilesReceived onReceived);
}
