/*
 * Checks when a kept provider id counts as a login, for the maker, Google and social network
 * controllers. Preferences is the state shared by test and controller: ids are written there
 * before the controller is spawned, a few frames pass, and the login flag or the stored id is read
 * back. Local sign-in services are passed to the constructors, so no account server takes part.
 */
using Vestrel.Folivar.SocialLogin;
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests.SocialLogin;

public sealed class ProviderTests : ScreenTest
{
    /// <summary>
    /// One condition changes per row: local-reader counts where the service is supported, another
    /// id does not, and without support even local-reader does not. For the two rows that begin as
    /// false, revoking must leave them so.
    /// </summary>
    [Theory]
    [InlineData(true, "local-reader", true)]
    [InlineData(true, "stranger", false)]
    [InlineData(false, "local-reader", false)]
    public void A_stored_maker_account_counts_where_such_accounts_exist_and_until_it_is_revoked(bool isSupported, string stored, bool counts)
    {
        Preferences.SetString(AppleLoginController.AppleUserIdKey, stored);
        var accounts = new LocalMakerSignIn { IsSupported = isSupported };
        var apple = Spawn(new AppleLoginController(accounts));
        Step(2);
        Assert.Equal(counts, apple.IsLoggedIn);

        accounts.Revoke();
        Step();
        Assert.False(apple.IsLoggedIn);
    }

    [Theory]
    [InlineData(GoogleSocialLoginController.GoogleUserIdKey, null, true)] // an earlier build counted the provider's answer as the link
    [InlineData(AppleLoginController.AppleUserIdKey, null, true)]
    [InlineData(AppleLoginController.AppleUserIdKey, "", false)] // this build had the answer, and the server never linked the account
    [InlineData(AppleLoginController.AppleUserIdKey, "local-reader", true)]
    public void An_account_of_either_provider_counts_once_linked_or_when_an_earlier_build_kept_it(string key, string? linked, bool counts)
    {
        Preferences.SetString(key, key == AppleLoginController.AppleUserIdKey ? SignInDialog.AccountId : "googleId-local-reader");
        // Null leaves the link key unwritten, which is not the same as writing an empty string:
        // the unwritten key lets the provider's id count, the empty one does not.
        if (linked is not null)
        {
            Preferences.SetString(GameSocialLoginController.LinkedUserIdKey, linked);
        }

        var google = new GoogleSocialLoginController(new LocalGamesSignIn()).On("Accounts");
        var apple = google.Add(new AppleLoginController(new LocalMakerSignIn { IsSupported = true }));
        var socialData = google.Add(new SocialDataController([google, apple], new GameSocialDataFactory()) { RequestTimeoutInSeconds = 1 });
        var controller = google.Add(new GameSocialLoginController(
            new(), new(), new(), socialData, apple, google, Template.Of(SocialLoginTemplates.BuildReloadPanel), isOnline: false));
        // Spawned last, after the other controllers have been added beside it, so that they start
        // together.
        Spawn(google);
        Step(2);

        Assert.Equal(counts, controller.IsLoggedIn);
    }

    [Fact]
    public void The_social_network_forgets_an_id_without_a_token_and_stores_that_of_a_new_login()
    {
        Preferences.SetString(FacebookSocialLoginController.FbUserIdKey, "stale");
        var facebook = Spawn(new FacebookSocialLoginController(new LocalNetworkSignIn()));
        Step();
        Assert.False(Preferences.Has(FacebookSocialLoginController.FbUserIdKey));

        // Nullable, so that a callback that never came (null) differs from a refused login
        // (false).
        bool? outcome = null;
        facebook.Login(signedIn => outcome = signedIn);
        Player.Tap("Continue as");

        Assert.Equal((true, "local-reader"), (outcome, Preferences.GetString(FacebookSocialLoginController.FbUserIdKey)));
    }
}
