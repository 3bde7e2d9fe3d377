/*
 * Supplies the popup texts that NotifyMe in GameFirebaseMessagingController chooses from. There is
 * one set for a coming episode and one for a coming story. Each set holds a popup for
 * notifications that are on, blocked by the system or off in the game, and the controller shows
 * one of the three.
 */
namespace Vestrel.Folivar.Notifications;

public sealed record NotifyPopupData(string Title, string Text, string ConfirmButtonText);

/// <summary>What "Notify me" answers, by which of the notification switches are on.</summary>
public sealed record NextEpisodeNotifyData(
    NotifyPopupData EnabledNotificationsPopupData,
    NotifyPopupData DisabledSystemNotificationsPopupData,
    NotifyPopupData DisabledGameNotificationsPopupData);

public static class NextEpisodeNotifyDataExtensions
{
    public static NextEpisodeNotifyData GetNextEpisodeNotifyData() => WithTexts(
        "You’ll receive a notification when this episode becomes available.",
        "Tap Enable Notifications to get alerts for new episodes, or update your preferences later in the Game Settings.");

    public static NextEpisodeNotifyData GetComingSoonStoryNotifyData() => WithTexts(
        "You’ll receive a notification when this story becomes available.",
        "Tap Enable Notifications to get alerted when the story becomes available, or update your preferences later in the Game Settings.");

    /// <summary>
    /// The popup for the system switch reads the same in both sets, so only the bodies of the other
    /// two are passed in.
    /// </summary>
    private static NextEpisodeNotifyData WithTexts(string whenEnabled, string whenDisabledInGame) => new(
        new NotifyPopupData("Updates On", whenEnabled, "OK"),
        new NotifyPopupData("Enable Notifications", "Go to the system settings menu to turn the notifications on.", "OK"),
        new NotifyPopupData("Stay Updated", whenDisabledInGame, "Enable"));
}
