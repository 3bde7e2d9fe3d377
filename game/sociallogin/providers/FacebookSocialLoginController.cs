/*
 * Follows the network's login and remembers its user id in memory and in the preferences. Starting
 * makes sure that the network is initialized, then takes the user of a token already held, or else
 * drops the stored id and asks for the login status. That answer and the one to an explicit Login
 * both go through AuthCallback.
 */
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

/// <summary>No screen offers it, but a player who is logged in to the network is looked up by that account too.</summary>
public sealed class FacebookSocialLoginController(INetworkSignIn network) : VyrnBehaviour, ISocialLoginProvider
{
    public const string FbUserIdKey = "FbUserId";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<FacebookSocialLoginController>(ColorPalette.SkyBlue);

    public string? UserId { get; private set; }

    public string ProviderName => "Facebook";

    public bool IsLoggedIn => UserId is not null;

    public void Login(Action<bool> callback)
    {
        if (IsLoggedIn)
        {
            callback(true);
        }
        else
        {
            network.LogIn(["public_profile", "email"], result => AuthCallback(result, callback));
        }
    }

    public void Logout()
    {
        UserId = null;
        Preferences.Delete(FbUserIdKey);
    }

    protected override void OnStart()
    {
        if (network.IsInitialized)
        {
            OnInitialized();
        }
        else
        {
            network.Initialize(OnInitialized);
        }
    }

    private void OnInitialized()
    {
        // This is also the callback of Initialize, so readiness is tested again before the token
        // is read.
        if (!network.IsInitialized)
        {
            Logger.LogError("Failed to Initialize the Facebook SDK");
        }
        else if (network.TokenUserId is { } userId && (Preferences.Has(FbUserIdKey) || network.IsLoggedIn))
        {
            // A token alone is not enough: an id must have been stored before, or the network must
            // say it is logged in. The token's user then replaces the stored id.
            Remember(userId);
        }
        else
        {
            Preferences.Delete(FbUserIdKey);
            AttemptQuickLogin();
        }
    }

    private void AttemptQuickLogin()
    {
        if (!IsLoggedIn)
        {
            // Nobody waits for this answer, so only a success does more than write to the log.
            network.RetrieveLoginStatus(result => AuthCallback(result, completion: null));
        }
    }

    private void AuthCallback(NetworkLoginResult result, Action<bool>? completion)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Logger.LogInfo("FB Login Error: {0}", result.Error);
        }
        else if (result.Cancelled)
        {
            Logger.LogInfo("FB Login Cancelled");
        }
        else if (network is { IsLoggedIn: true, TokenUserId: { } userId })
        {
            Logger.LogInfo("Success: {0}", userId);
            Remember(userId);
        }

        // Reports the network's own login state after every outcome, errors and cancellations
        // included.
        completion?.Invoke(network.IsLoggedIn);
    }

    private void Remember(string userId) => Preferences.SetString(FbUserIdKey, UserId = userId);
}
