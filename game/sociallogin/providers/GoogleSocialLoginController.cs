/*
 * Signs the player in through the games service and keeps the user id in the preferences alone,
 * with no copy in memory. Starting activates the service but asks for no sign-in; Login does that
 * when no id is stored, and otherwise answers true at once.
 */
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

public sealed class GoogleSocialLoginController(IGamesSignIn gamesService) : VyrnBehaviour, ISocialLoginProvider
{
    public const string GoogleUserIdKey = "GoogleUserId";

    private const string SignInFailed = "Google Play Games Sign In failed. Status: {0}";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<GoogleSocialLoginController>(ColorPalette.SkyBlue);

    // Read through, so that a reset of the save, which deletes the preference, signs the player out at once.
    public string? UserId => Preferences.Has(GoogleUserIdKey) ? Preferences.GetString(GoogleUserIdKey) : null;

    public string ProviderName => "Google";

    public bool IsLoggedIn => !string.IsNullOrEmpty(UserId);

    public void Login(Action<bool> callback)
    {
        if (IsLoggedIn)
        {
            callback(true);
        }
        else
        {
            SignInWithGoogle(callback);
        }
    }

    protected override void OnStart()
    {
        if (IsLoggedIn)
        {
            Logger.LogInfo("Google user id: {0}", UserId);
        }

        gamesService.Activate();
    }

    private void SignInWithGoogle(Action<bool> callback) => gamesService.SignIn(status =>
    {
        switch (status)
        {
            case SignInStatus.Success:
                // The id must be stored before the callback below runs, because IsLoggedIn reads
                // this preference and not the status.
                Preferences.SetString(GoogleUserIdKey, gamesService.UserId ?? "");
                Logger.LogInfo("Google Play Games Sign In success. UserId: {0}", UserId);
                break;
            // A cancelled sign-in is logged as information and any other failure as an error; both
            // leave the preference as it was.
            case SignInStatus.Canceled:
                Logger.LogInfo(SignInFailed, status);
                break;
            default:
                Logger.LogError(SignInFailed, status);
                break;
        }

        callback(IsLoggedIn);
    });
}
