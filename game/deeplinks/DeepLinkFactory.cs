/*
 * Turns stored link text or a notification into a DeepLink object for the controller to queue.
 * Both routes end in the CreateDeepLink overload that takes a DeepLinkType, which passes the one
 * shared handler to the new link.
 */
using System.Diagnostics.CodeAnalysis;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.Notifications;

namespace Vestrel.Folivar.DeepLinks;

public interface IDeepLinkFactory
{
    bool TryParseDeepLink(string? text, [NotNullWhen(true)] out DeepLink? link);

    /// <summary>Nothing for a notification that only opens the game.</summary>
    DeepLink? CreateDeepLink(NotificationType notificationType, params int[] data);
}

public sealed class DeepLinkFactory(DeepLinkProcessingController handler) : IDeepLinkFactory
{
    /// <summary>
    /// False, with a null link, when the text gives no JSON object or its type number is unknown.
    /// </summary>
    public bool TryParseDeepLink(string? text, [NotNullWhen(true)] out DeepLink? link)
    {
        link = null;
        if (JsonNodeExtensions.ParseObject(text) is { } json)
        {
            var type = DeepLinkBase.From(json).Type;
            // The key depends on the type: {"Type":2,"MainMenuTab":3} is OpenTab, so 3 is read and
            // cast to the tab. ShowLoginRewards has no target, and the number passed for it is
            // ignored.
            var target = type == DeepLinkType.OpenTab ? nameof(OpenTabDeepLink.MainMenuTab) : nameof(ShowStoryInfoDeepLink.StoryId);
            link = CreateDeepLink(type, json[target].AsInt);
        }

        return link is not null;
    }

    /// <summary>
    /// LeaveMidEpisode needs the story id as data[0]. A new notification type must be listed here,
    /// or it throws.
    /// </summary>
    public DeepLink? CreateDeepLink(NotificationType notificationType, params int[] data) => notificationType switch
    {
        NotificationType.Morning or NotificationType.Evening or NotificationType.InactiveUser or NotificationType.RefreshedKeys => null,
        NotificationType.LoginRewards => CreateDeepLink(DeepLinkType.ShowLoginRewards),
        NotificationType.LeaveMidEpisode => CreateDeepLink(DeepLinkType.ShowStoryInfo, data),
        _ => throw new ArgumentOutOfRangeException(nameof(notificationType), notificationType, null),
    };

    public DeepLink? CreateDeepLink(DeepLinkType type, params int[] data) => type switch
    {
        DeepLinkType.ShowLoginRewards => new ShowLoginRewardsDeepLink(handler),
        DeepLinkType.ShowStoryInfo => new ShowStoryInfoDeepLink(data[0], handler),
        DeepLinkType.OpenTab => new OpenTabDeepLink((MainMenuTabViewType)data[0], handler),
        _ => null,
    };
}
