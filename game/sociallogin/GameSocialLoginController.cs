using Vestrel.Folivar.Saving;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

/// <summary>Signs in and links the account to this game or, if it has another already, lets the player choose between the two.</summary>
public sealed class GameSocialLoginController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer uiControllerContainer,
    ZoltUserAccessor zoltUserAccessor,
    SocialDataController socialDataController,
    ISocialLoginProvider appleLogin,
    ISocialLoginProvider googleLogin,
    Template<Canvas> reloadGamePanel,
    bool isOnline) : RegistrableVyrnBehaviour(gameSystems)
{
    /// <summary>
    /// The account's user id once the server has linked it to this game; a sign-in that stops short of that is no sign-in. Empty from the
    /// provider's answer until the link, so that an account without this key was signed in by a build that knew no link.
    /// </summary>
    public const string LinkedUserIdKey = "SocialLoginLinkedUserId";

    private const string LogInAnswer = "LogIn";
    private const string NoAccountReason = "No account was chosen.";
    private const string OfflineReason = "Signing in needs the game's server, and this game is playing offline.";
    private const string NoServerReason = "The game's server could not be reached. Check your connection and try again.";

    private SocialPopupHandler? _popupHandler;
    private ISocialLoginProvider _activeLoginProvider = googleLogin;
    private bool _isSignInInProgress;

    /// <summary>Called as soon as the provider has signed in, before the server has answered.</summary>
    public Action? OnLoginSuccess { get; set; }

    /// <summary>Called when a sign-in has ended, with the account linked or not; a link that the server accepts late ends it again.</summary>
    public Action? OnLoginEnded { get; set; }

    /// <summary>An account of either provider that the server has linked to this game.</summary>
    public bool IsLoggedIn => Preferences.GetString(LinkedUserIdKey) is { Length: > 0 } linked
        && Linkable.Any(provider => provider.IsLoggedIn && provider.UserId == linked);

    private ISocialLoginProvider Google { get; } = googleLogin;

    private ISocialLoginProvider[] Linkable { get; } = [googleLogin, appleLogin];

    private string? CurrentUsername => zoltUserAccessor.ZoltUser?.ZoltUsername;

    private SocialPopupHandler PopUpHandler => _popupHandler ??= new(uiControllerContainer);

    public void LoginWithApple() => LoginWith(appleLogin);

    /// <summary>Keeps signed in a player whom an earlier build counted signed in on the provider's answer alone, with either account.</summary>
    internal static void CarryOverEarlierSignIn()
    {
        if (Preferences.Has(LinkedUserIdKey))
        {
            return;
        }

        var kept = new[] { GoogleSocialLoginController.GoogleUserIdKey, AppleLoginController.AppleUserIdKey }
            .Select(key => Preferences.GetString(key)).FirstOrDefault(id => id is { Length: > 0 });
        if (kept is not null)
        {
            Preferences.SetString(LinkedUserIdKey, kept);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        CarryOverEarlierSignIn();
    }

    public void LoginWithGoogle() => LoginWith(Google);

    /// <summary>The game offers no sign-in with the social network.</summary>
    public void LoginWithFb()
    {
    }

    private void LoginWith(ISocialLoginProvider provider)
    {
        if (!_isSignInInProgress)
        {
            (_activeLoginProvider, _isSignInInProgress) = (provider, true);
            provider.Login(OnProviderAnswered);
        }
    }

    private void OnProviderAnswered(bool isSignedIn)
    {
        if (!isSignedIn)
        {
            ShowSignInFailedPopup(NoAccountReason);
            return;
        }

        if (!Preferences.Has(LinkedUserIdKey))
        {
            Preferences.SetString(LinkedUserIdKey, "");
        }

        socialDataController.GetSocialData(OnZoltSocialDataReceived, ShowServerFailure);
        OnLoginSuccess?.Invoke();
    }

    private void OnZoltSocialDataReceived(List<ISocialData> linkedUsers)
    {
        _isSignInInProgress = false;
        if (linkedUsers is not [.., var linked])
        {
            SetSocialData(CurrentUsername);
        }
        else if (linked.Username == CurrentUsername)
        {
            ShowSuccessPopup(onClosed: null, allowDuplicates: false);
        }
        else
        {
            // The account's game is not known here: what this device bought is said as a copy that holds none of it would take it.
            var purchases = SaveCopyTexts.Purchases(
                Container!.Require<SaveController>().EncodeStates(), serverCopy: "{}", SaveCopyTexts.PlayerCulture());
            PopUpHandler.ShowOldProgressFoundPopup(
                onRestore: () => PopUpHandler.ShowConfirmLoadRemoteProgressPopup(() => SetSocialData(linked.Username), purchases: purchases),
                onKeepCurrent: () => PopUpHandler.ShowConfirmCurrentLocalProgressPopup(() => SetSocialData(CurrentUsername)),
                purchases);
        }
    }

    private void SetSocialData(string? username)
    {
        var isRestoring = username != CurrentUsername;
        socialDataController.SendSocialData(username, _ => OnAccountLinked(isRestoring), ShowServerFailure);
    }

    private void OnAccountLinked(bool isRestoring)
    {
        if (isRestoring)
        {
            AbandonLocalSave();
        }

        ShowSuccessPopup(isRestoring ? ReloadGame : null, allowDuplicates: true);
    }

    // Not left until the popup closes: the device belongs to the restored user already, and one more backup would overwrite their game.
    private void AbandonLocalSave()
    {
        Container!.Require<SaveController>().SavingEnabled = false;
        Preferences.SetInt(SaveLoader.ForceRemoteLoadKey, 1);
    }

    private void ReloadGame() => reloadGamePanel.Instantiate(SceneObject);

    private void ShowServerFailure() => ShowSignInFailedPopup(isOnline ? NoServerReason : OfflineReason);

    private void ShowSignInFailedPopup(string reason)
    {
        _isSignInInProgress = false;
        PopUpHandler.ShowSignInFailedPopup(reason);
        OnLoginEnded?.Invoke();
    }

    private void ShowSuccessPopup(Action? onClosed, bool allowDuplicates)
    {
        _isSignInInProgress = false;
        Preferences.SetString(LinkedUserIdKey, _activeLoginProvider.UserId ?? "");

        OnLoginEnded?.Invoke();

        PopUpHandler.ShowSuccessPopup(onClosed, allowDuplicates);
        EventQueue.CallEvent(new UserSocialLogInEvent(this, _activeLoginProvider.ProviderName, _activeLoginProvider.UserId, LogInAnswer));
    }
}
