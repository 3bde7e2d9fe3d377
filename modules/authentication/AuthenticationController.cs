namespace Vestrel.Authentication;

/// <summary>Finds out who is playing as soon as it wakes, and publishes that in the accessor.</summary>
public sealed class AuthenticationController(IAuthenticatorProvider provider, UserIdentificationDataAccessor accessor) : VyrnBehaviour
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<AuthenticationController>(ColorPalette.Gray);

    private IAuthenticator? _authenticator;

    /// <summary>Leaves the accessor with the identity that it was given.</summary>
    public bool UsePredefinedUserIdData { get; init; }

    public UserIdentificationData? UserIdentificationData => accessor.UserIdentificationData;

    public bool IsAuthenticated => _authenticator?.IsAuthenticated ?? UserIdentificationData is not null;

    protected override void OnWake()
    {
        SetupAuthenticator();
        if (_authenticator is not null)
        {
            Authenticate(_authenticator).Forget();
        }
    }

    private void SetupAuthenticator()
    {
        Logger.LogInfo("Setup authenticator");
        _authenticator = UsePredefinedUserIdData ? null : provider.Authenticator;
    }

    private async Task Authenticate(IAuthenticator authenticator) => accessor.UserIdentificationData = await authenticator.Authenticate();
}
