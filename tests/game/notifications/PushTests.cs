/*
 * Checks the way from a push message or a tapped notification to a reported click and a followed
 * deep link, and the way from "Notify me" to a subscribed topic. Taps enter through
 * NotificationListener and messages through LocalPushService, and both are judged by the
 * NotificationClickedEvent raised and by whether DeepLinkController is linking. Subscriptions go
 * through IEpisodeNotifier, whose popup differs with the notification setting and the system
 * permission. They are judged by the topics that the push service holds. Story 6 and its episode
 * 601 come from the base class's catalogue.
 */
using Vestrel.Folivar.Core;
using Vestrel.Folivar.DeepLinks;
using Vestrel.Folivar.Notifications;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Story;
using Vestrel.Services;
using Vestrel.UI;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class PushTests : MainMenuTest
{
    private const string Link = """{"Type":2,"MainMenuTab":1}""";

    /// <summary>
    /// Reads Shared at each use, so after a Restart the checks look at the service that is in place
    /// then.
    /// </summary>
    private LocalPushService Push => (LocalPushService)Shared.PushService;

    private LocalSupportDesk Support => (LocalSupportDesk)Shared.SupportDesk;

    private static bool IsLinking => Service<DeepLinkController>().IsLinking;

    /// <summary>
    /// The first tap has its values at the top level, with the ID as text. In the second, "x" is no
    /// number, so fcmNotificationId gives 4, and the link lies inside data. The third wraps
    /// everything in a Payload string: the inner "News" wins over "Outer", the missing ID is
    /// reported as 0, and the unreadable link is not followed.
    /// </summary>
    [Theory]
    [InlineData("""{"NotificationId":"17","Origin":"Local","Type":"Morning"}""", 17, true, "Morning", false)]
    [InlineData("""{"NotificationId":"x","fcmNotificationId":4,"data":{"DeepLink":"{\"Type\":0}"}}""", 4, false, null, true)]
    [InlineData("""{"Payload":"{\"data\":{\"Type\":\"News\",\"DeepLink\":\"nonsense\"},\"Type\":\"Outer\"}"}""", 0, false, "News", false)]
    public void A_tap_is_reported_and_its_link_followed_wherever_the_values_lie(string tap, int id, bool isLocal, string? type, bool links)
    {
        // Text that is not JSON must be passed over without an event, or Single below would find
        // two.
        Service<NotificationListener>().RouteNotification("not json");
        Service<NotificationListener>().RouteNotification(tap);
        Assert.Equal(links, IsLinking);
        Step(2);

        var clicked = Events.OfType<NotificationClickedEvent>().Single();
        Assert.Equal((id, isLocal, type), (clicked.NotificationId, clicked.IsLocalOrigin, clicked.Type));
    }

    [Fact]
    public void A_push_message_leads_to_its_link_once_and_support_gets_its_own()
    {
        // The ID "x" is not a number, so the click is reported under the stable hash of the
        // message's own ID, "abc".
        var message = new PushMessage(new Dictionary<string, string> { ["DeepLink"] = Link, ["NotificationId"] = "x" }, "abc");
        Push.Deliver(message);
        RunUntil(() => IsLinking);
        RunUntil(() => !IsLinking);
        // The same message a second time is reported again, but its link must not be followed
        // again.
        Push.Deliver(message);
        // The origin marker makes this one a support message. It is passed to the support desk and
        // still reported as a click, with ID 0 because it carries none.
        Push.Deliver(new PushMessage(new Dictionary<string, string> { ["origin"] = Support.OriginMarker, ["Type"] = "Reply" }));
        Step(3);

        Assert.False(IsLinking);
        Assert.Equal(
            [("abc".StableHash(), null), ("abc".StableHash(), null), (0, "Reply")],
            Events.OfType<NotificationClickedEvent>().Select(clicked => (clicked.NotificationId, clicked.Type)));
        Assert.Single(Support.Pushes);
    }

    [Fact]
    public void Notify_me_subscribes_once_and_the_topic_follows_the_setting_and_outlasts_the_run()
    {
        string[] topic = [$"NotifyMe_601_{Locales.Selected.Code}"];
        OpenHome();
        AskToBeNotified("Updates On", "OK");
        // Asking again shows the same popup but must not add a second topic.
        AskToBeNotified("Updates On", "OK");
        Assert.Equal(topic, Push.Topics);
        var firstToken = Support.PushToken;

        // Switching the setting off drops the topic, and "Enable" below brings it back under a new
        // token, which the support desk must receive too.
        Shared.PlayerState.PlayerState.PlayerSettings.SetBoolSettings(PlayerSettingsType.Notifications, false);
        Step(2);
        Assert.Empty(Push.Topics);

        AskToBeNotified("Stay Updated", "Enable");
        Assert.Equal(topic, Push.Topics);
        Assert.Equal((true, Push.Token), (firstToken is not null && firstToken != Push.Token, Support.PushToken));

        Restart();
        Assert.Equal(topic, Push.Topics);
    }

    [Fact]
    public void A_reader_who_presses_only_Space_at_stay_updated_leaves_notifications_off()
    {
        OpenHome();
        var settings = Shared.PlayerState.PlayerState.PlayerSettings;
        settings.SetBoolSettings(PlayerSettingsType.Notifications, false);
        Step(2);
        Service<IEpisodeNotifier>().NotifyMe(storyId: 6, episodeId: 601, "StoryView", isComingSoon: true);
        Player.Wait("Stay Updated");
        for (var key = 0; key < 4; key++)
        {
            Player.Press(Key.Space);
            Run(0.4);
        }

        // Space presses nothing where no ring shows: the popup still asks.
        Player.Wait("Stay Updated");
        Assert.Equal((false, 0), (settings.GetBoolSettings(PlayerSettingsType.Notifications), Push.Topics.Count));
    }

    [Fact]
    public void Without_the_permission_of_the_system_notify_me_only_explains_and_is_still_reported()
    {
        OpenHome();
        // The permission changes while the game is paused, and the request after resuming must
        // already go by the new value.
        Runtime.SetPaused(true);
        ((LocalNotificationService)Shared.NotificationService).Permission = NotificationPermission.Denied;
        Runtime.SetPaused(false);
        AskToBeNotified("system settings", "OK");

        Assert.Empty(Push.Topics);
        Assert.Single(Events.OfType<NotifyMeEvent>());
    }

    [Fact]
    public void A_system_that_asks_for_permission_is_heard_without_a_restart()
    {
        ((LocalNotificationService)Shared.NotificationService).Permission = NotificationPermission.Pending;
        // The restart lets the game start with the permission still pending. After "Allow", five
        // frames must be enough for the setting to turn true.
        Restart();
        Assert.False(Service<GameNotificationSettings>().SystemNotificationsEnabled());
        Player.Tap("Allow");
        Step(5);

        Assert.True(Service<GameNotificationSettings>().SystemNotificationsEnabled());
        Assert.Single(Events.OfType<UI.ViewShownEvent>(), shown => shown.Type == "NotificationsSystemPopUp");
    }

    [Fact]
    public void The_first_look_says_updates_are_on_once_they_are_and_the_story_page_keeps_asking()
    {
        OpenHome();
        var story = Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(6)!;
        // The view is created later, so its story is given to it in the OnCreated callback.
        Service<UIController>().ShowMenu<ComingSoonView>(ComingSoonView.Address, MenuDisplayOptions.CreateOverlay())
            .OnCreated += view => view.Init(story);
        Player.Tap("Notify me");
        Player.Tap("OK");
        Player.Gone("Notify me");
        Assert.Equal("Updates On", ButtonText<ComingSoonView>("NotifyButton"));
        Service<ComingSoonView>().Exit();

        // The popup's button has changed to "Updates On" by now, while the story page, opened
        // afresh for the same story, must still offer "Notify me".
        Assert.Equal("Notify me", StoryInfoButtonText(story));
    }

    private static string ButtonText<T>(string button)
        where T : Component =>
        Service<T>().SceneObject.SelfAndDescendants(includeInactive: false).First(piece => piece.Name == button).GetInChildren<Label>()!.Text;

    /// <summary>
    /// Closes the page again and waits until it is gone, so the caller is left without it on
    /// screen.
    /// </summary>
    private string StoryInfoButtonText(StoryProfile story)
    {
        MainMenu.StoryInfoView.Show(Shared.UI, story.ProfileId, "Carousel", "");
        Player.Wait("@StoryInfoView/ReadButton");
        var text = ButtonText<MainMenu.StoryInfoView>("ReadButton");
        Service<MainMenu.StoryInfoView>().Exit();
        Player.Gone("@StoryInfoView");
        return text;
    }

    /// <summary>
    /// The answer is text expected in the popup, which must appear before the button is tapped and
    /// be gone afterwards. The extra half second lets the request finish before a caller looks at
    /// the topics.
    /// </summary>
    private void AskToBeNotified(string answer, string button)
    {
        Service<IEpisodeNotifier>().NotifyMe(storyId: 6, episodeId: 601, "StoryView", isComingSoon: true);
        Player.Wait(answer);
        Player.Tap(button);
        Player.Gone(answer);
        Run(0.5);
    }
}
