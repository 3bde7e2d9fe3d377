namespace Vestrel.Services;

/// <summary>Customer support: its help pages, and the replies that it pushes to the player.</summary>
public interface ISupportDesk
{
    /// <summary>What a push message of the desk's own has under "origin".</summary>
    string OriginMarker { get; }

    void Install(string platformId, string domain, IReadOnlyDictionary<string, object> configuration);

    void Login(IReadOnlyDictionary<string, string> user);

    void Logout();

    void ShowFaqs(IReadOnlyDictionary<string, object> configuration);

    void RegisterPushToken(string token);

    void HandlePush(IReadOnlyDictionary<string, object> message);
}
