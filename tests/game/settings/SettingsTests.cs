/*
 * Drives the settings view as a player would, tapping its controls and reading the effect outside
 * the view: the sound player's volume, the opened address and the stored player settings. Each
 * test restarts the game and opens the view anew to see what lasted.
 */
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.Tests;

public sealed class SettingsTests : InterfaceSceneTest
{
    /// <summary>
    /// Looked up on each read, since the view is put up anew after a restart.
    /// </summary>
    private static Slider Music => Scenes.FindAll<Slider>().Single(slider => slider.SceneObject.Name == "MusicSlider");

    private static float HeardVolume => SoundPlayerCache.GetMainSoundPlayer()!.GetVolume(SoundConstants.MusicVolume);

    [Fact]
    public void The_controls_act_at_once_and_outlast_a_restart()
    {
        OpenSettings();
        Player.Tap("@MusicSlider");
        Player.Tap("@NotificationsToggle");
        Player.Tap("Terms of Service");
        Assert.Equal(0.5, HeardVolume, precision: 2);
        Assert.Equal("/terms", ((RecordingShell)Shell.Current).OpenedUrls.Single().AbsolutePath);

        Restart();
        OpenSettings();

        Assert.Equal(0.5, HeardVolume, precision: 2);
        // Volume and slider are checked apart: one could come back without the other.
        Assert.Equal(0.5, Music.Value, precision: 2);
        Assert.False(Shared.PlayerState.PlayerState.PlayerSettings.GetBoolSettings(PlayerSettingsType.Notifications));
    }

    [Fact]
    public void A_sign_in_that_the_game_cannot_finish_offline_says_why_and_leaves_the_button_to_try_again()
    {
        OpenSettings();
        Player.Tap("@SignInButton");
        Player.Tap("Sign in with Google");
        Player.Tap("Continue as Local Reader");
        Player.Wait("this game is playing offline");
        Player.Tap("OK");
        // The second try goes straight from the choice of Google to the message, with no account
        // to pick again.
        Player.Tap("@SignInButton");
        Player.Tap("Sign in with Google");
        Player.Wait("this game is playing offline");

        Restart();
        OpenSettings();
        Player.Wait("@SignInButton");
    }

    private void OpenSettings() => Open(ui => ui.Content.With(Catalogue.Get<SceneObject>("SettingsView")));
}
