/*
 * Drives the real main menu through two queues: deep links, which DeepLinkController follows by
 * priority, and extra popups, which MainMenuViewSynchronizer shows in turn. Links are parsed from
 * text and handed over with a priority, and the tests then step frames and read the tabs entered
 * and the view left open. Popup items share one CountingHandler, so its Shown count tells how many
 * of them got as far as a created view. DismissPopups, from the base class, clears the way between
 * steps.
 */
using Vestrel.Folivar.DeepLinks;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.Tutorials;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class LinksAndPopupsTests : MainMenuTest
{
    private static DeepLinkController Links => Service<DeepLinkController>();

    [Fact]
    public void Links_are_read_leniently_and_written_in_one_form()
    {
        (string Text, string? Written)[] cases =
        [
            ("{}", """{"Type":0}"""),
            ("""{"Type":1}""", """{"Type":1,"StoryId":0}"""),
            ("""{"StoryId":17,"Type":1,"Other":2}""", """{"Type":1,"StoryId":17}"""),
            ("""{"Type":2,"MainMenuTab":4}""", """{"Type":2,"MainMenuTab":4}"""),
            ("""{"Type":3}""", null),
            ("", null),
            ("[1]", null),
            ("{\"Type\":", null),
        ];

        // A null in the second column means that parsing must refuse the text. An accepted link is
        // written back with Type first, unknown members dropped and a missing StoryId filled in,
        // so {"Type":1} comes back with StoryId 0.
        Assert.All(cases, each =>
            Assert.Equal(each.Written, Links.DeepLinkFactory.TryParseDeepLink(each.Text, out var link) ? link.ToJson().ToString() : null));
    }

    [Fact]
    public void Queued_links_are_followed_by_priority_even_past_one_to_an_unknown_story()
    {
        // The priorities 9, 1, 5 neither rise nor fall, so following the links in the order of
        // queueing would not pass for following them by priority.
        Queue("""{"Type":1,"StoryId":2}""", priority: 9);
        Queue("""{"Type":1,"StoryId":404}""", priority: 1);
        Queue("""{"Type":2,"MainMenuTab":2}""", priority: 5);
        RunUntil(() => !Links.IsLinking);
        // Stops with the story's popup still open, because the checks below look for its title and
        // its view.
        DismissPopups(until: popup => popup is StoryInfoView);

        Player.Wait("Tale2");
        Assert.Equal(
            [MainMenuTabViewType.Home, MainMenuTabViewType.Profile, MainMenuTabViewType.Profile],
            Events.OfType<MainMenuTabEnteredEvent>().Select(entered => entered.Tab));
        Assert.NotNull(Scenes.Find<StoryInfoView>());
    }

    [Fact]
    public void Popups_added_meanwhile_follow_once_each_and_a_broken_one_holds_nobody_up()
    {
        // Makes story 5 coming soon as well. Story 6 is already marked as seen, so story 5 is what
        // brings up the ComingSoonView awaited below.
        Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(5)!.LocalizedConversationsCount = 0;
        OpenScene(SceneLoader.MainMenuScene);
        DismissPopups(until: popup => popup is ComingSoonView);
        var handler = new CountingHandler();
        Catalogue.AddTemplate("Late", () => new MenuView().On("Late"));

        // Of the five items only "Late" has a template registered here, and it is queued twice,
        // yet the shared handler must count one view in all.
        IViewQueueItem[] items =
        [
            new ViewQueueItem<MenuView>("Missing", handler),
            new TutorialQueueItem<MenuView>(new TutorialState(), tutorialProfile: null, handler),
            new TutorialQueueItem<MenuView>(new TutorialState(), new UnopenedTutorial(), handler),
            new ViewQueueItem<MenuView>("Late", handler),
            new ViewQueueItem<MenuView>("Late", handler),
        ];
        Array.ForEach(items, item => Service<MainMenuViewSynchronizer>().EnqueueAdditionalViewItem(item));

        // The ComingSoonView is still open, so thirty frames must pass without a queued item being
        // shown.
        Step(30);
        Assert.Equal(0, handler.Shown);
        DismissPopups();
        Assert.Equal(1, handler.Shown);
        Assert.Contains(Events, raised => raised is RewindEvent);
        Assert.False(Reading.ComingSoonViewHandler.CanShowView());
    }

    private static void Queue(string text, int priority)
    {
        Assert.True(Links.DeepLinkFactory.TryParseDeepLink(text, out var link));
        Links.QueueDeepLink(link, priority);
    }

    private sealed record UnopenedTutorial(int ProfileId = 90, bool IsRepeatable = false, string Address = "") : ITutorialProfile
    {
        public IReadOnlyList<ActivationEvent> ActivationEvents { get; } = [Decoded<ActivationEvent>("{name:RewindEvent}")];

        public IReadOnlyList<Requirement> Requirements => [];
    }

    private sealed class CountingHandler : IViewQueueItemHandler<MenuView>
    {
        public int Shown { get; private set; }

        public bool CanShowView() => true;

        public void OnViewCreated(MenuView view) => Shown++;
    }
}
