using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Is told, on the main thread, of every push token and push message.</summary>
public interface IFirebaseMessagingHandler
{
    void OnTokenReceived(object? sender, string token);

    void OnMessageReceived(object? sender, PushMessage message);
}
