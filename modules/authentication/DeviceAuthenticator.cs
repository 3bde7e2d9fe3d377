/*
 * Builds an identity without asking the player anything: the device id serves as both user id and
 * device id, beside an install id kept in the preferences and a session id kept in memory.
 * Authenticate gathers the first two, then completes the record on a worker and stores it, which
 * turns IsAuthenticated true.
 */
namespace Vestrel.Authentication;

/// <summary>Takes the device for the user.</summary>
public sealed class DeviceAuthenticator(DeviceUniqueIdentifier deviceUniqueIdentifier) : IAuthenticator
{
    private const string InstallIdKey = "Authenticator.InstallId";

    private static readonly Lock SessionIdLock = new();
    /// <summary>
    /// Static, so that all authenticators in a run share one session id; a static reset clears it.
    /// </summary>
    private static string? _sessionId;

    private readonly GameLogger _authLogger = GameLogger.CreateLogger<DeviceAuthenticator>(ColorPalette.Gray);

    static DeviceAuthenticator() => StaticState.OnReset(() => _sessionId = null);

    public bool IsAuthenticated => UserIdentificationData is not null;

    public UserIdentificationData? UserIdentificationData { get; private set; }

    public async Task<UserIdentificationData> Authenticate()
    {
        // Both are read before the work moves to a worker; only the session id is made there.
        var (installId, username) = (GetInstallId(), GetUsername());
        return await Workers.Run(() => UserIdentificationData = new UserIdentificationData(username, GetSessionId(), installId, username));
    }

    private string GetInstallId()
    {
        var installId = Preferences.GetString(InstallIdKey);
        if (installId.Length == 0)
        {
            Preferences.SetString(InstallIdKey, installId = Chance.NewGuid().ToString());
        }

        _authLogger.LogVerboseInfo("InstallId = {0}", installId);
        return installId;
    }

    private string GetUsername()
    {
        var userId = deviceUniqueIdentifier.DeviceId;
        _authLogger.LogVerboseInfo("UserId = {0}", userId);
        return userId;
    }

    private string GetSessionId()
    {
        // Authenticate calls this on workers, so the lock keeps two of them from making different
        // ids.
        lock (SessionIdLock)
        {
            _sessionId ??= Chance.NewGuid().ToString();
            _authLogger.LogVerboseInfo("SessionId = {0}", _sessionId);
            return _sessionId;
        }
    }
}
