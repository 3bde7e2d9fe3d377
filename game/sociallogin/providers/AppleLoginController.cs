/*
 * Signs the player in with Apple and holds the user id both in memory and in the preferences,
 * where the next start finds it. A stored id counts as signed in at once, and the service is then
 * asked whether its credential still stands. Sign-in, quick login and that check answer through
 * callbacks, and OnUpdate passes the updates on to the service.
 */
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

/// <summary>Stays signed out on the platforms where its maker's accounts do not exist.</summary>
public sealed class AppleLoginController(IMakerSignIn appleAuthManager) : VyrnBehaviour, ISocialLoginProvider
{
    public const string AppleUserIdKey = "AppleUserId";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<AppleLoginController>(ColorPalette.SkyBlue);

    public string? UserId { get; private set; }

    public string ProviderName => "Apple";

    public bool IsLoggedIn => !string.IsNullOrEmpty(UserId);

    public void Login(Action<bool> callback)
    {
        // Both cases are answered without asking the service: true for a player who is signed in,
        // false where the platform has no support.
        if (IsLoggedIn || !appleAuthManager.IsSupported)
        {
            callback(IsLoggedIn);
        }
        else
        {
            SignInWithApple(callback);
        }
    }

    public void AttemptQuickLogin() => appleAuthManager.QuickLogin(
        credential =>
        {
            Logger.LogInfo("apple quick login: {0}", credential);
            Remember(credential.User);
            Logger.LogInfo("Quick Login succeeded with user ID: {0}", UserId);
        },
        error =>
        {
            // Clears the id in memory only; the stored one stays, and the next start reads it
            // again.
            UserId = null;
            Logger.LogWarning("Quick Login Failed {0} {1}", error.Code, error.Text);
        });

    protected override void OnStart()
    {
        Enabled = appleAuthManager.IsSupported;
        if (!Enabled)
        {
            // Without support the stored id is not read, so UserId stays null.
            return;
        }

        appleAuthManager.CredentialsRevoked += OnCredentialsRevoked;
        if (Preferences.Has(AppleUserIdKey))
        {
            // UserId is set before the check is sent, so a revoked answer that comes at once
            // clears it and is not overwritten.
            CheckCredential(UserId = Preferences.GetString(AppleUserIdKey));
            Logger.LogInfo("Apple user id: {0}", UserId);
        }
    }

    protected override void OnUpdate() => appleAuthManager.Update();

    private void SignInWithApple(Action<bool> callback) => appleAuthManager.SignIn(
        credential =>
        {
            Logger.LogInfo("apple sign in success credential: {0}", credential);
            Remember(credential.User);
            Logger.LogInfo("Apple user id: {0}", UserId);
            callback(true);
        },
        error =>
        {
            UserId = null;
            callback(false);
            Logger.LogWarning("Sign in with Apple failed {0} {1}", error.Code, error.Text);
        });

    /// <summary>
    /// Only a Revoked or NotFound answer forgets the user; a query that fails is logged and the id
    /// is kept.
    /// </summary>
    private void CheckCredential(string userId) => appleAuthManager.GetCredentialState(
        userId,
        state =>
        {
            if (state is CredentialState.Revoked or CredentialState.NotFound)
            {
                ForgetUser();
            }
        },
        error => Logger.LogWarning("Error while trying to get credential state {0} {1}", error.Code, error.Text));

    private void OnCredentialsRevoked(string text)
    {
        Logger.LogInfo("Received revoked callback {0}", text);
        ForgetUser();
    }

    /// <summary>
    /// The inner assignment hands its value on, so memory and preference get the same id.
    /// </summary>
    private void Remember(string userId) => Preferences.SetString(AppleUserIdKey, UserId = userId);

    private void ForgetUser()
    {
        UserId = null;
        Preferences.Delete(AppleUserIdKey);
    }
}
