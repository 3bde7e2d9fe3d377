/*
 * Signs a player in and reports by callback; the local version needs Activate before SignIn, then
 * asks through the shared dialog.
 */
namespace Vestrel.Services;

public enum SignInStatus
{
    Success,
    Canceled,
    InternalError,
}

/// <summary>The sign-in of the phone's games service.</summary>
public interface IGamesSignIn
{
    string? UserId { get; }

    void Activate();

    void SignIn(Action<SignInStatus> onEnded);
}

public sealed class LocalGamesSignIn : IGamesSignIn
{
    private bool _isActive;

    public string? UserId { get; private set; }

    public void Activate() => _isActive = true;

    public void SignIn(Action<SignInStatus> onEnded)
    {
        // Here the callback runs before SignIn returns, and UserId keeps its value.
        if (!_isActive)
        {
            onEnded(SignInStatus.InternalError);
            return;
        }

        SignInDialog.Ask(accepted =>
        {
            // Set before the callback so that it can be read there; declining clears an earlier
            // id.
            UserId = accepted ? SignInDialog.AccountId : null;
            onEnded(accepted ? SignInStatus.Success : SignInStatus.Canceled);
        });
    }
}
