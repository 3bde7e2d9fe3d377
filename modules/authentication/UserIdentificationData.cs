namespace Vestrel.Authentication;

/// <param name="SessionId">New for every run of the process.</param>
/// <param name="InstallId">The same until the preferences are cleared.</param>
public sealed record UserIdentificationData(string UserId, string SessionId, string InstallId, string DeviceId);

public sealed class UserIdentificationDataAccessor
{
    public event Action? UserIdentificationDataSet;

    /// <summary>Null until authentication has ended.</summary>
    public UserIdentificationData? UserIdentificationData
    {
        get;
        set
        {
            field = value;
            UserIdentificationDataSet?.Invoke();
        }
    }
}
