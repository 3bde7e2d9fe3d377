/*
 * Adds a kind to the base notification profile, Morning when none is given, and refuses a profile
 * without texts.
 */
using Vestrel.Notifications;

namespace Vestrel.Folivar.Notifications;

[Profile]
public sealed class GameNotificationProfile : NotificationProfile
{
    public NotificationType Type { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        Type = coder.Read("type", NotificationType.Morning);
        return base.Decode(coder) && TitlesAndBodies.Count > 0;
    }
}
