namespace Vestrel.Services;

public enum CredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}

/// <summary>Who signed in. It holds no token, so it may be logged.</summary>
public sealed record MakerCredential(string User);

public sealed record SignInError(string Code, string Text);

/// <summary>The phone maker's own accounts. Every callback comes inside <see cref="Update"/>.</summary>
public interface IMakerSignIn
{
    event Action<string>? CredentialsRevoked;

    bool IsSupported { get; }

    void Update();

    void GetCredentialState(string userId, Action<CredentialState> onState, Action<SignInError> onError);

    /// <summary>Asks for the player's full name and e-mail too.</summary>
    void SignIn(Action<MakerCredential> onSuccess, Action<SignInError> onError);

    /// <summary>Succeeds only for a player who has signed in before.</summary>
    void QuickLogin(Action<MakerCredential> onSuccess, Action<SignInError> onError);
}
