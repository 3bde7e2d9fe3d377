namespace Vestrel.ZOLT;

/// <summary>One kind of account that the player can sign in with.</summary>
public interface ISocialLoginProvider
{
    string? UserId { get; }

    string ProviderName { get; }

    bool IsLoggedIn { get; }

    /// <summary>Answers true at once when there already is a user id.</summary>
    void Login(Action<bool> callback);
}
