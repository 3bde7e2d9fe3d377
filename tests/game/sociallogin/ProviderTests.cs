using Vestrel.Folivar.SocialLogin;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests.SocialLogin;

public sealed class ProviderTests : ScreenTest
{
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

    [Fact]
    public void The_social_network_forgets_an_id_without_a_token_and_stores_that_of_a_new_login()
    {
        Preferences.SetString(FacebookSocialLoginController.FbUserIdKey, "stale");
        var facebook = Spawn(new FacebookSocialLoginController(new LocalNetworkSignIn()));
        Step();
        Assert.False(Preferences.Has(FacebookSocialLoginController.FbUserIdKey));

        bool? outcome = null;
        facebook.Login(signedIn => outcome = signedIn);
        Player.Tap("Continue as");

        Assert.Equal((true, "local-reader"), (outcome, Preferences.GetString(FacebookSocialLoginController.FbUserIdKey)));
    }
}
