namespace Vestrel.Profiles;

/// <summary>Stands in for the server: after a moment it answers that nothing has changed.</summary>
public sealed class DummyProfilesRequester : VyrnBehaviour, IRemoteProfilesRequester
{
    private ProfilesReceived? _onReceived;

    public float Delay { get; init; } = 0.5f;

    public void RequestProfiles(IReadOnlyDictionary<string, string> hashes, ProfilesReceived onReceived)
    {
        _onReceived = onReceived;
        StartRoutine(TriggerIn(OnProfilesReceived, Delay));
    }

    private void OnProfilesReceived() => _onReceived?.Invoke(new Dictionary<string, string>(), new Dictionary<string, string>());
}
