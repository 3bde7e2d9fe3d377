/*
 * Queues each result and runs it only inside Update, so no answer arrives until the owner calls
 * that. SignIn asks through the shared dialog, remembers the answer and then ends as QuickLogin
 * does.
 */
namespace Vestrel.Services;

public sealed class LocalMakerSignIn : IMakerSignIn
{
    private readonly Queue<Action> _callbacks = new();
    private bool _hasSignedIn;

    public event Action<string>? CredentialsRevoked;

    public bool IsSupported { get; init; } = OperatingSystem.IsIOS();

    public void Update()
    {
        // A callback that queues another has it run in this same call.
        while (_callbacks.TryDequeue(out var callback))
        {
            callback();
        }
    }

    public void GetCredentialState(string userId, Action<CredentialState> onState, Action<SignInError> onError) =>
        _callbacks.Enqueue(() => onState(userId == SignInDialog.AccountId ? CredentialState.Authorized : CredentialState.NotFound));

    public void SignIn(Action<MakerCredential> onSuccess, Action<SignInError> onError) => SignInDialog.Ask(accepted =>
    {
        _hasSignedIn = accepted;
        QuickLogin(onSuccess, onError);
    });

    /// <summary>
    /// The outcome is chosen when it is queued, not when it runs: a Revoke before the next Update
    /// does not turn a success into an error.
    /// </summary>
    public void QuickLogin(Action<MakerCredential> onSuccess, Action<SignInError> onError) => _callbacks.Enqueue(_hasSignedIn
        ? () => onSuccess(new MakerCredential(SignInDialog.AccountId))
        : () => onError(new SignInError("Canceled", "Nobody is signed in.")));

    /// <summary>As when the player withdraws the game's access in the phone's settings.</summary>
    public void Revoke()
    {
        _hasSignedIn = false;
        _callbacks.Enqueue(() => CredentialsRevoked?.Invoke(SignInDialog.AccountId));
    }
}
