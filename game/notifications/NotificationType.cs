namespace Vestrel.Folivar.Notifications;

public enum NotificationType
{
    Morning,
    Evening,
    InactiveUser,
    LoginRewards,
    LeaveMidEpisode,
    RefreshedKeys,
}
