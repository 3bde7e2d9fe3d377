using Vestrel.Folivar.SocialLogin;
using Vestrel.Folivar.Tests.Online;
using Vestrel.Folivar.UIComponents;
using Vestrel.LocalServer;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests.SocialLogin;

public sealed class SignInTests : OnlineGameTest
{
    public SignInTests()
    {
        Launch();
        AwaitScene();
    }

    [Fact]
    public void A_second_device_restores_the_first_ones_progress_however_long_its_last_popup_stays_and_however_it_closes()
    {
        var firstGems = PlayOnAnotherDeviceFirst();
        Player.Tap("Restore");
        Player.Tap("Yes");
        Player.Wait("Sign in successful.");
        Run(40);
        Player.Press(Key.Escape);
        Player.Wait("Welcome back");

        Restart();
        Assert.Equal(firstGems, Gems);
        Restart(kill: true);
        Assert.Equal(firstGems, Gems);
    }

    [Fact]
    public void Keeping_the_current_game_moves_the_account_to_it()
    {
        PlayOnAnotherDeviceFirst();
        Player.Tap("Current Game");
        Player.Tap("Yes");
        Player.Tap("OK");
        Player.Gone("Sign in successful.");

        Assert.True(Service<SaveController>().SavingEnabled);
        Assert.Equal(Shared.ZoltUser.ZoltUser!.ZoltUsername, Server.Store.UserLinkedTo("googleId-local-reader"));
        Assert.Equal("Google", Assert.Single(Events.OfType<UserSocialLogInEvent>()).ProviderName);
    }

    [Theory]
    [InlineData(Requests.GetSocialData)]
    [InlineData(Requests.SendSocialData)]
    public void An_unanswered_request_fails_the_sign_in_and_it_can_be_tried_again(int type)
    {
        Server.Replace(type, _ => new Reply(Responses.Pong));
        SignIn();
        Player.Wait("Sign in failed");
        Player.Wait("server could not be reached");
        Assert.False(Service<GameSocialLoginController>().IsLoggedIn);
        Player.Tap("OK");
        Player.Gone("Sign in failed");

        Server.Behave();
        Service<GameSocialLoginController>().LoginWithGoogle();
        Player.Wait("Sign in successful.");
    }

    [Fact]
    public void A_restore_that_is_accepted_after_its_time_out_still_gives_up_the_local_game()
    {
        PlayOnAnotherDeviceFirst();
        Server.Replace(Requests.SendSocialData, _ => new Reply(Responses.Pong));
        Player.Tap("Restore");
        Player.Tap("Yes");
        Player.Wait("Sign in failed");
        Player.Tap("OK");
        Player.Gone("Sign in failed");

        Server.Push(new Reply(Responses.Plain, Remote.Received(Requests.SendSocialData)[^1].Id));
        Player.Wait("Sign in successful.");
        Assert.False(Service<SaveController>().SavingEnabled);
    }

    [Fact]
    public void Cancelling_the_account_sheet_signs_nobody_in()
    {
        SignIn(answer: "Cancel");
        Player.Wait("Sign in failed");
        Player.Wait("No account was chosen.");

        Assert.False(Service<GameSocialLoginController>().IsLoggedIn);
        Assert.Empty(Remote.Received(Requests.GetSocialData));
    }

    [Fact]
    public void A_failed_sign_in_closes_by_its_backdrop_as_other_messages_do_and_leaves_the_sign_in_beneath_it()
    {
        SignIn(answer: "Cancel");
        Player.Wait("Sign in failed");
        Player.Tap(Target.At(0.5f, 0.06f));
        Player.Gone("Sign in failed");
        Run(1);

        Player.Wait("Keep your stories safe");
        Player.Tap("Sign in with Google");
        Player.Tap("Continue as");
        Player.Wait("Sign in successful.");
    }

    [Fact]
    public void Settings_hides_its_sign_in_button_once_the_account_is_linked_and_keeps_it_hidden()
    {
        OpenSettings();
        Player.Tap("@SignInButton");
        Player.Tap("Sign in with Google");
        Player.Tap("Continue as");
        Player.Wait("Sign in successful.");
        Player.Gone("@SignInButton");

        Restart();
        AwaitScene();
        OpenSettings();
        Player.Wait("@MusicSlider");
        Player.Gone("@SignInButton");
    }

    [Theory]
    [InlineData(false, true)] // an earlier build kept the provider's id alone, and counted that as signed in
    [InlineData(true, false)] // this build had the provider's answer, and the server never linked the account
    public void A_provider_id_kept_without_a_link_counts_only_when_an_earlier_build_kept_it(bool keptByThisBuild, bool counts)
    {
        if (keptByThisBuild)
        {
            Server.Replace(Requests.GetSocialData, _ => new Reply(Responses.Pong));
            SignIn();
            Player.Tap("OK");
        }
        else
        {
            Preferences.SetString(GoogleSocialLoginController.GoogleUserIdKey, "googleId-local-reader");
        }

        Restart();
        AwaitScene();
        Assert.Equal(counts, Service<GameSocialLoginController>().IsLoggedIn);
        OpenSettings();
        Player.Wait("@MusicSlider");
        Assert.Equal(!counts, ((Target)"@SignInButton").Find().Any());
    }

    private void OpenSettings()
    {
        Scenes.Open("Settings", () =>
        {
            var ui = new InterfaceRoot(Shared);
            ui.Content.With(Catalogue.Get<SceneObject>("SettingsView"));
            return [ui.Root];
        });
        RunUntil(() => Shared.UI.Get<UIController>() is { InitializationDone: true });
    }

    private int PlayOnAnotherDeviceFirst()
    {
        var gems = EarnGems(77);
        SignIn();
        Player.Wait("Sign in successful.");
        RestartWithout(".");
        AwaitScene();
        Assert.NotEqual(gems, Gems);
        SignIn();
        Player.Wait("Existing game");
        return gems;
    }

    private void SignIn(string answer = "Continue as")
    {
        Scenes.Open("Settings", () => [new InterfaceRoot(Shared).Root]);
        RunUntil(() => Shared.UI.Get<UIController>() is { InitializationDone: true });
        Shared.UI.Require<UIController>().ShowMenu<SignInView>(nameof(SignInView), MenuDisplayOptions.CreateOverlay());
        Player.Tap("Sign in with Google");
        Player.Tap(answer);
    }
}
