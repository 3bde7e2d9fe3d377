/*
 * Plays the account sign-in as a player sees it, from the sign-in view over the account sheet to
 * the server's answer. SignIn starts it and returns without waiting for the outcome.
 * PlayOnAnotherDeviceFirst uses it twice, with the local data removed in between, and stops at the
 * choice between the account's game and the current one. The tests then choose, and look at the
 * gems after restarts, at the saving switch or at the server's link. Server.Replace makes a
 * request fail until Server.Behave restores the usual answers.
 */
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.SocialLogin;
using Vestrel.Folivar.Tests.Online;
using Vestrel.Folivar.UIComponents;
using Vestrel.LocalServer;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests.SocialLogin;

public sealed class SignInTests : OnlineGameTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one begins with a launched game that has
    /// reached its scene.
    /// </summary>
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
        // The popup stays open for forty seconds and is then closed by Escape instead of its
        // button; the restored game must load all the same.
        Run(40);
        Player.Press(Key.Escape);
        Player.Wait("Welcome back");

        Restart();
        Assert.Equal(firstGems, Gems);
        // The first restart closes the game in order, the second kills it. After a kill there is
        // no closing save to lean on, so the gems must come from what was stored before.
        Restart(kill: true);
        Assert.Equal(firstGems, Gems);
    }

    [Theory]
    // Bought here and recorded: the account's game is paid it at the next start.
    [InlineData(false, "Restore keeps what was bought on this device: 110 gems", 110)]
    // Counted by an older build's save, which recorded nothing of what was bought: it goes, as the player was told.
    [InlineData(true, "WARNING: Restore gives up what was bought on this device and is not in the saved game: 1 purchase, $49.99", 0)]
    public void Restoring_the_accounts_game_says_what_it_keeps_and_gives_up_of_what_was_bought_here(bool byAnOlderBuild, string said, int paid)
    {
        // The purchase is made between the fresh start and the second sign-in, so it belongs to
        // this device's game and not to the account's.
        var firstGems = PlayOnAnotherDeviceFirst(playHere: () =>
        {
            if (byAnOlderBuild)
            {
                // The two counters are raised directly, without a purchase event. That leaves a
                // total of 1 purchase and $49.99 for the warning to quote, but no record from
                // which the gems could be paid later.
                Shared.PurchaseState.PurchaseState.IncreasePurchasesTotal();
                Shared.PurchaseState.PurchaseState.AddGrossMoneySpent(49.99m);
            }
            else
            {
                var before = Gems;
                EventQueue.CallEvent(new PurchaseInitiatedEvent(this, 102, "Shop"));
                Player.Tap("Buy");
                // The sign-in must not begin before the 110 gems have arrived, or the purchase
                // might not yet be counted when the choice is shown.
                RunUntil(() => Gems == before + 110);
            }
        });

        Player.Wait(said);
        Player.Tap("Restore");
        Player.Wait("Are you sure you want to restore");
        // The same sentence has to appear twice, on the choice and again on the confirmation, so
        // the player reads it before the last yes.
        Player.Wait(said);
        Player.Tap("Yes");
        Player.Tap("OK");
        Player.Wait("Welcome back");

        Restart();
        Run(5);
        Assert.Equal(firstGems + paid, Gems);
        // The second restart shows that the purchase is paid once: the total stays at the first
        // game's gems plus 110 and does not become plus 220.
        Restart(kill: true);
        Assert.Equal(firstGems + paid, Gems);
    }

    [Fact]
    public void Keeping_the_current_game_moves_the_account_to_it()
    {
        PlayOnAnotherDeviceFirst();
        Player.Tap("Current Game");
        Player.Tap("Yes");
        Player.Tap("OK");
        Player.Gone("Sign in successful.");

        // Saving stays on here, whereas a restore turns it off, because the game on this device is
        // the one that goes on.
        Assert.True(Service<SaveController>().SavingEnabled);
        // The Google id was linked to the first device's user; after the choice the server must
        // name the user of this device.
        Assert.Equal(Shared.ZoltUser.ZoltUser!.ZoltUsername, Server.Store.UserLinkedTo("googleId-local-reader"));
        Assert.Equal("Google", Assert.Single(Events.OfType<UserSocialLogInEvent>()).ProviderName);
    }

    [Theory]
    [InlineData(Requests.GetSocialData)]
    [InlineData(Requests.SendSocialData)]
    public void An_unanswered_request_fails_the_sign_in_and_it_can_be_tried_again(int type)
    {
        // A Pong does not answer the request, so the sign-in runs out of time. The rows do this to
        // the fetching and to the sending of the social data, and either must leave the player
        // signed out.
        Server.Replace(type, _ => new Reply(Responses.Pong));
        SignIn();
        Player.Wait("Sign in failed");
        Player.Wait("server could not be reached");
        Assert.False(Service<GameSocialLoginController>().IsLoggedIn);
        Player.Tap("OK");
        Player.Gone("Sign in failed");

        Server.Behave();
        // The retry goes straight to the controller, and success follows without another tap on
        // the account sheet.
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

        // The late answer carries the id of the request that timed out, which is how it is matched
        // to it. The last one received is taken, since earlier sign-ins can have sent requests of
        // the same type.
        Server.Push(new Reply(Responses.Plain, Remote.Received(Requests.SendSocialData)[^1].Id));
        Player.Wait("Sign in successful.");
        // Saving being off is the sign that the local game was given up, even though the player
        // had already been told of a failure.
        Assert.False(Service<SaveController>().SavingEnabled);
    }

    [Fact]
    public void Cancelling_the_account_sheet_signs_nobody_in()
    {
        SignIn(answer: "Cancel");
        Player.Wait("Sign in failed");
        Player.Wait("No account was chosen.");

        Assert.False(Service<GameSocialLoginController>().IsLoggedIn);
        // Cancelling ends the attempt at the provider, before the server is asked anything.
        Assert.Empty(Remote.Received(Requests.GetSocialData));
    }

    [Fact]
    public void A_failed_sign_in_closes_by_its_backdrop_as_other_messages_do_and_leaves_the_sign_in_beneath_it()
    {
        SignIn(answer: "Cancel");
        Player.Wait("Sign in failed");
        Player.Tap(Target.At(0.5f, 0.06f));
        Player.Gone("Sign in failed");
        // A sign-in view that closed along with the message would be gone after this second, and
        // the wait below would fail.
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
        // Waiting for the slider proves that the settings are on screen; without it the button
        // would also be missing from a view not yet built.
        Player.Wait("@MusicSlider");
        Player.Gone("@SignInButton");
    }

    [Theory]
    [InlineData(false, true)] // an earlier build kept the provider's id alone, and counted that as signed in
    [InlineData(true, false)] // this build had the provider's answer, and the server never linked the account
    public void A_provider_id_kept_without_a_link_counts_only_when_an_earlier_build_kept_it(bool keptByThisBuild, bool counts)
    {
        // Both branches leave a Google id without a link. In the first the provider answers and
        // the server does not, so this build knows the link failed; in the second the id is simply
        // written, with nothing said about a link.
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
        // The button must be there exactly when the account does not count, so its presence is
        // compared with the flag; waiting for it to go would suit one row alone.
        Assert.Equal(!counts, ((Target)"@SignInButton").Find().Any());
    }

    /// <summary>
    /// Builds the whole settings view from the catalogue, unlike SignIn, which opens a bare
    /// interface and shows the sign-in view on it. Both wait for the UI controller to finish
    /// initialising before they go on.
    /// </summary>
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

    /// <param name="playHere">What the player does on this device before signing in to the other one's account.</param>
    private int PlayOnAnotherDeviceFirst(Action? playHere = null)
    {
        var gems = EarnGems(77);
        SignIn();
        Player.Wait("Sign in successful.");
        RestartWithout(".");
        AwaitScene();
        // Guards the setup: were the new game to hold the same gems as the first, the tests could
        // not tell a restored game from a local one.
        Assert.NotEqual(gems, Gems);
        playHere?.Invoke();
        SignIn();
        Player.Wait("Existing game");
        return gems;
    }

    /// <summary>
    /// The answer is the text tapped on the account sheet, so "Cancel" turns the same path into a
    /// refusal.
    /// </summary>
    private void SignIn(string answer = "Continue as")
    {
        Scenes.Open("Settings", () => [new InterfaceRoot(Shared).Root]);
        RunUntil(() => Shared.UI.Get<UIController>() is { InitializationDone: true });
        Shared.UI.Require<UIController>().ShowMenu<SignInView>(nameof(SignInView), MenuDisplayOptions.CreateOverlay());
        Player.Tap("Sign in with Google");
        Player.Tap(answer);
    }
}
