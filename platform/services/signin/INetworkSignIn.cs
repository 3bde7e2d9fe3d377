namespace Vestrel.Services;

public sealed record NetworkLoginResult(string? Error = null, bool Cancelled = false);

/// <summary>A social network's login.</summary>
public interface INetworkSignIn
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The user of the current access token; nothing without one.</summary>
    string? TokenUserId { get; }

    void Initialize(Action onInitialized);

    void LogIn(IReadOnlyList<string> readPermissions, Action<NetworkLoginResult> onResult);

    /// <summary>Takes up an earlier login without asking the player.</summary>
    void RetrieveLoginStatus(Action<NetworkLoginResult> onResult);
}

/// <summary>Its login lasts for one run.</summary>
public sealed class LocalNetworkSignIn : INetworkSignIn
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => TokenUserId is not null;

    public string? TokenUserId { get; private set; }

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<NetworkLoginResult> onResult) => SignInDialog.Ask(accepted =>
    {
        TokenUserId = accepted ? SignInDialog.AccountId : null;
        onResult(new NetworkLoginResult(Cancelled: !accepted));
    });

    public void RetrieveLoginStatus(Action<NetworkLoginResult> onResult) => onResult(new NetworkLoginResult());
}
