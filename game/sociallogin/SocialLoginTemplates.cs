/*
 * Builds the sign-in objects in code and registers a factory for each in the catalogue, under the
 * name of its type. The controller factory puts the three providers, the social data controller
 * and the game's login controller together, and gives the last a template of the reload panel.
 * That panel is therefore not registered by name but reached through the login controller.
 */
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

internal static class SocialLoginTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(GameSocialLoginController), () => BuildController(shared));
        Catalogue.AddTemplate(nameof(SignInView), () => BuildSignInView(shared));
    }

    private static GameSocialLoginController BuildController(SharedAssets shared)
    {
        // The Google provider is made first, since the other providers and controllers are added
        // through it.
        var google = new GoogleSocialLoginController(new LocalGamesSignIn()).On(nameof(GameSocialLoginController));
        var apple = google.Add(new AppleLoginController(new LocalMakerSignIn()));
        var facebook = google.Add(new FacebookSocialLoginController(new LocalNetworkSignIn()));
        var connection = shared.ZoltConfiguration.ZoltGameConfiguration.ZoltConnectionConfiguration;
        var socialData = google.Add(new SocialDataController([google, apple, facebook], new GameSocialDataFactory())
        {
            // Offline there is no answer to wait for.
            RequestTimeoutInSeconds = shared.Config.IsOnline ? (float)connection.RequestTimeoutInSeconds : 0.5f,
        });
        return google.Add(new GameSocialLoginController(
            shared.GameSystems, shared.UI, shared.ZoltUser, socialData, apple, google, Template.Of(BuildReloadPanel), shared.Config.IsOnline));
    }

    /// <summary>
    /// The buttons are made before the frame's menu because they are used twice: the view takes
    /// them to wire their clicks, and the frame lays them out below the message.
    /// </summary>
    private static SignInView BuildSignInView(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(SignInView), "Keep your stories safe", emblem: "icon_key");
        var google = Kit.Button("GoogleButton", "Sign in with Google");
        var apple = Kit.Button("AppleButton", "Sign in with Apple", ButtonLook.Quiet);
        return frame.Menu(
            new SignInView(shared.GameSystems, apple, google),
            Kit.Message("Sign in, and your choices, outfits and gems will be waiting for you on any device."),
            google,
            apple);
    }

    /// <summary>
    /// Leaves the player one answer, closing the game: the popup is built without a close button,
    /// over a backdrop on the blockers' layer.
    /// </summary>
    internal static Canvas BuildReloadPanel()
    {
        var quit = Kit.Button("QuitButton", "Close the game");
        quit.Clicked.Add(Runtime.RequestQuit);
        var popup = Kit.Popup("ReloadGame", "Welcome back", emblem: "icon_logo", closeButton: false).With(
            Kit.Message("Your progress has been found. Open the game again to pick up where you left off."),
            Kit.ButtonRow(quit));
        return Kit.Layer("ReloadGamePanel", SortingOrders.Blockers).With(Kit.Backdrop(), popup);
    }
}
