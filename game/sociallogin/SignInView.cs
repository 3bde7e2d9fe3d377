/*
 * Shows the sign-in menu. Starting it wires each button to the login controller taken from the
 * systems container, and a successful login closes the view through Exit.
 */
namespace Vestrel.Folivar.SocialLogin;

public sealed class SignInView(VyrnBehaviourContainer gameSystemsContainer, VyrnButton appleButton, VyrnButton googleButton) : MenuView
{
    private GameSocialLoginController? _gameSocialLoginController;

    public override string ViewName => "SocialLogIn";

    protected override void OnStart()
    {
        base.OnStart();
        _gameSocialLoginController = gameSystemsContainer.Require<GameSocialLoginController>();
        _gameSocialLoginController.OnLoginSuccess += Exit;
        appleButton.Clicked.Add(_gameSocialLoginController.LoginWithApple);
        googleButton.Clicked.Add(_gameSocialLoginController.LoginWithGoogle);
        appleButton.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The controller is still null when the view is destroyed before it has started.
        _gameSocialLoginController?.OnLoginSuccess -= Exit;
        base.OnDestroy();
    }
}
