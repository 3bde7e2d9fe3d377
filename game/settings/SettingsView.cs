/*
 * Joins the settings controls to the stored settings, the sound, the sign-in, the web links and
 * the deletion of the account. SettingsTemplate hooks the public handlers to the widgets, and
 * these act on the player's input; OnStart goes the other way and fills the widgets in Parts from
 * what is stored. The notification toggle has two sources, the player's choice and the system's
 * permission, and follows the second by a subscription that lasts until OnDestroy. Loading the
 * avatar and signing in can both end after the view has gone, so their continuations ask IsGone
 * before they touch a widget.
 */
using Vestrel.Folivar.Notifications;
using Vestrel.Folivar.Privacy;
using Vestrel.Folivar.Saving;
using Vestrel.Folivar.SocialLogin;
using Vestrel.Folivar.Sound;
using Vestrel.Folivar.Support;
using Vestrel.Notifications;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Settings;

/// <summary>The main menu's settings tab. Every control acts at once; only deleting the account asks first.</summary>
public sealed class SettingsView(
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer gameSystemsContainer,
    PlayerStateAccessor playerStateAccessor,
    AudioSettingsController audioSettingsController,
    ZoltUserAccessor zoltUserAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    DidomiController didomiController,
    SettingsView.Parts parts) : VyrnBehaviour
{
    public const string AccountDeletedAddress = "AccountDeletedView";

    /// <summary>
    /// Far larger than the portrait of 206 that SettingsTemplate clips it to, so only a part of the
    /// picture shows.
    /// </summary>
    private const float AvatarImageSize = 650;

    /// <summary>
    /// Owned by this view and disposed in OnDestroy; stays null when no picture was found or the
    /// view went before it was loaded.
    /// </summary>
    private Texture? _avatarTexture;
    private GameNotificationSettings? _gameNotificationSettings;

    /// <summary>
    /// False until OnStart has fetched the settings object.
    /// </summary>
    private bool SystemPermitsNotifications => _gameNotificationSettings?.SystemNotificationsEnabled() ?? false;

    private UIController UI => uiContainer.Require<UIController>();

    private PlayerSettings Settings => playerStateAccessor.PlayerState.PlayerSettings;

    private GameSocialLoginController SocialLogin => gameSystemsContainer.Require<GameSocialLoginController>();

    private GameParameters? Links => profilesDataAccessor.ParametersContainer.GetParameters<GameParameters>();

    public void HandleMusicSliderChange(float volume) => audioSettingsController.SetAudioVolume(PlayerSettingsType.Music, volume);

    public void HandleSfxSliderChange(float volume) => audioSettingsController.SetAudioVolume(PlayerSettingsType.SFX, volume);

    public void HandleVibrationToggled(bool isOn)
    {
        Settings.SetBoolSettings(PlayerSettingsType.Vibration, isOn);
        EventQueue.CallEvent(new ShowToastEvent(this, $"Vibration toggled {isOn}"));
    }

    /// <summary>
    /// The choice is stored only while the system permits notifications. Otherwise it is left as it
    /// was and the player is pointed to the system's settings, so an earlier choice outlasts the
    /// time without permission.
    /// </summary>
    public void HandleNotificationsToggled(bool isOn)
    {
        if (SystemPermitsNotifications)
        {
            Settings.SetBoolSettings(PlayerSettingsType.Notifications, isOn);
            return;
        }

        UI.ShowOneButtonGenericPopup(
            "Enable Notifications", "To enable notifications turn them on in system settings menu.", "OK",
            onConfirm: null, GenericPopupExitAction.Cancel, exitOnTap: true);
    }

    public void LanguageClicked() =>
        UI.ShowMenu<LanguageSelectionView>(nameof(LanguageSelectionView), MenuDisplayOptions.CreateOverlay(typeof(LanguageSelectionView)));

    public void SupportClicked() => EventQueue.CallEvent(new ShowHelpshiftFAQs(this));

    public void TermsOfServicesClicked() => Browser.Open(Links?.TermsOfServiceUrl);

    public void PrivacyPolicyClicked() => Browser.Open(Links?.PrivacyPolicyUrl);

    public void SignInClicked()
    {
        // Set before the menu opens, so no sign-in from it can end unheard. The button goes once
        // the provider has answered; when the sign-in ends, ShowSignInButton asks IsLoggedIn again
        // and brings it back if the server linked nothing.
        SocialLogin.OnLoginSuccess = HideSignInButton;
        SocialLogin.OnLoginEnded = ShowSignInButton;
        UI.ShowMenu<SignInView>(nameof(SignInView), MenuDisplayOptions.CreateOverlay(allowDuplicates: true));
    }

    // Yes destroys, so keys begin on No, and only a press aimed at Yes deletes.
    public void DeleteAccountClicked() => UI.ShowTwoButtonGenericPopup(
            "Delete Account", "Are you sure you want to delete your account? This action is irreversible.", "Yes", DeleteAccount, "No",
            onCancel: null, GenericPopupExitAction.Cancel, exitOnTap: true, secondButtonAddress: "btn_red")
        .WithDecides();

    protected override void OnStart()
    {
        // Has to come before SetInitialValues, which reads the system's permission through this
        // field and would show the toggle as off without it.
        _gameNotificationSettings = gameSystemsContainer.Require<NotificationController>().SceneObject.Require<GameNotificationSettings>();
        _gameNotificationSettings.SubscribeToSystemNotificationsEnabledChange(SetNotificationsEnabled);
        SetInitialValues();
        UpdateAvatarImage().Forget();
    }

    protected override void OnDestroy()
    {
        // The settings object belongs to the game systems and not to this view, so a subscription
        // left behind would go on calling a view that is gone.
        _gameNotificationSettings?.UnSubscribeToSystemNotificationsEnabledChange(SetNotificationsEnabled);
        _avatarTexture?.Dispose();
    }

    private void SetInitialValues()
    {
        // A game that plays offline has no ID, and shows no empty one.
        var username = zoltUserAccessor.ZoltUser?.ZoltUsername;
        parts.VyrnId.Text = "ID : " + username;
        parts.VyrnId.SceneObject.SetActive(!string.IsNullOrEmpty(username));
        parts.MusicSlider.SetSilently(audioSettingsController.GetAudioVolume(PlayerSettingsType.Music));
        parts.SfxSlider.SetSilently(audioSettingsController.GetAudioVolume(PlayerSettingsType.SFX));
        parts.VibrationToggle.InitToggle(Settings.GetBoolSettings(PlayerSettingsType.Vibration));
        SetNotificationsEnabled(SystemPermitsNotifications);
        ShowSignInButton();
    }

    /// <summary>
    /// Shows on only when both sources agree. With a stored choice of on and no permission the
    /// toggle is off and locked; once permission returns, the subscription calls this again and it
    /// shows on without a tap.
    /// </summary>
    private void SetNotificationsEnabled(bool systemNotificationsEnabled)
    {
        var isOn = systemNotificationsEnabled && Settings.GetBoolSettings(PlayerSettingsType.Notifications);
        parts.NotificationToggle.InitToggle(isOn, isInteractionEnabled: systemNotificationsEnabled);
    }

    private async Task UpdateAvatarImage()
    {
        // Picture and placeholder both stay hidden until the load has ended, so the placeholder
        // does not flash up before a picture that exists.
        parts.AvatarImage.SceneObject.SetActive(false);
        parts.NoAvatar.SetActive(false);
        var texture = await TextureSavingHandler.LoadTexture(PlayerConstants.PlayerLookTexture);
        if (IsGone)
        {
            // OnDestroy has run by now and will not dispose this texture, so it must be done here.
            texture?.Dispose();
        }
        else if (texture is null)
        {
            parts.NoAvatar.SetActive(true);
        }
        else
        {
            _avatarTexture = texture;
            parts.AvatarImage.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height));
            parts.AvatarImage.Size(AvatarImageSize).SceneObject.SetActive(true);
        }
    }

    // The sign-in outlives this view, and may end after the player has left the tab.
    private void HideSignInButton()
    {
        if (!IsGone)
        {
            parts.SignInButton.SetActive(false);
        }
    }

    /// <summary>Shown while no account is linked, so that a sign-in that failed can be tried again.</summary>
    private void ShowSignInButton()
    {
        if (!IsGone)
        {
            parts.SignInButton.SetActive(!SocialLogin.IsLoggedIn);
        }
    }

    /// <summary>
    /// Reached only by Yes on the question that DeleteAccountClicked asks. The exclusive menu comes
    /// last and offers nothing but closing the game, so play does not go on over the save that was
    /// just reset.
    /// </summary>
    private void DeleteAccount()
    {
        didomiController.ResetConsent();
        gameSystemsContainer.Require<SaveController>().DeleteAccount();
        SaveGameHelper.ResetSave();
        UI.ShowMenu<MenuView>(AccountDeletedAddress, MenuDisplayOptions.CreateExclusive(allowDuplicates: true));
    }

    /// <summary>
    /// Filled by position in SettingsTemplate. The two sliders share a type, as do the two toggles,
    /// so swapping them there or here would compile and cross the settings.
    /// </summary>
    public sealed record Parts(
        Label VyrnId,
        Image AvatarImage,
        SceneObject NoAvatar,
        Slider MusicSlider,
        Slider SfxSlider,
        AnimatedToggle VibrationToggle,
        AnimatedToggle NotificationToggle,
        SceneObject SignInButton);
}
