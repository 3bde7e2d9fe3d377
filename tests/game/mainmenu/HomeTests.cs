/*
 * Checks Home and what surrounds it: the shelves, the carousel, the tabs, the currency bar, a
 * story's page and the opening questionnaire. Some tests ask the catalogue and the reading rules
 * directly; others open the scene and press, drag or turn the wheel through Player and HostInput.
 * Progress, reading order and profiles are shared state, which a test arranges before it opens the
 * screen that shows them. Frames pass only through calls such as Step and Run, so the place of
 * each one between a press and its release is part of the test. The outcome is read from the
 * raised events, the labels and the positions on screen.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.Questionnaire;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.Folivar.UIComponents;
using Vestrel.Localization;

namespace Vestrel.Folivar.Tests;

public sealed class HomeTests : MainMenuTest
{
    private StoryCatalogue Library => new(Shared.Profiles, Shared.Narrative);

    /// <summary>
    /// Worked out anew at each reading, from the progress of that moment. Tests that start an
    /// episode keep the list in a local first, so that what they press cannot change what they
    /// expect.
    /// </summary>
    private List<int> Featured => Library.CarouselStories(Reading.GetNextConversationData);

    [Fact]
    public void Shelves_put_what_is_coming_and_the_starting_genre_first_and_leave_out_unknown_stories()
    {
        Assert.Equal(["Soon: 6", "Picks: 3 2 1 4 5", "Mystery: 2 3"], Shelves());

        Narrative.StartingStoryGenre = StoryGenre.Mystery;
        Narrative.UpdateReadingOrder(4);
        // The game data has no story 88. It stays in the reading order, latest first, yet appears
        // on no shelf, while 4 moves into "Mine" and still keeps its place in "Picks".
        Narrative.UpdateReadingOrder(88);

        Assert.Equal(["Soon: 6", "Mystery: 2 3", "Mine: 4", "Picks: 3 2 1 4 5"], Shelves());
        Assert.Equal([88, 4], Narrative.ReadingOrder);
    }

    [Fact]
    public void The_hud_and_the_pages_keep_clear_of_a_notch_and_a_home_bar()
    {
        // The safe area starts 100 above the bottom and ends at 100 + Height - 250, which is 150
        // below the top. The bars may reach 52 past it on either side, so the lower one is
        // expected at 48.
        Screen.SafeArea = new Rect(0, 100, Screen.Width, Screen.Height - 250);
        OpenHome();

        Assert.Equal(Screen.Height - 150 + 52, Area("TopHud").Top, 0.5f);
        Assert.Equal(100 - 52, Area("BottomHud").Bottom, 0.5f);
        Assert.Equal(Area("TopHud").Top, Area("TabViews").Top, 0.5f);
        Assert.Equal(Area("BottomHud").Bottom, Area("HomePage").Bottom, 0.5f);

        static Rect Area(string name) =>
            Canvas.ScreenRect(Scenes.Find<UI.UIController>()!.SceneObject.SelfAndDescendants().First(part => part.Name == name));
    }

    [Fact]
    public void Carousel_prefers_open_books_then_new_stories_then_a_finished_one()
    {
        Assert.Equal([3, 2, 1], Featured);

        Progress(1, episodesRead: 1);
        Progress(2, episodesRead: 2, StoryEndingType.Real);
        Progress(3, episodesRead: 1, StoryEndingType.Checkpoint);
        // The last one updated comes first, so the order is 1, 2, 88, 3, 4, 5. Story 2 is finished
        // and 88 unknown, which leaves 1, 3 and 4, and three places are filled before 5. The
        // checkpoint ending of 3 does not count as finished.
        Array.ForEach([5, 4, 3, 88, 2, 1], Narrative.UpdateReadingOrder);
        Assert.Equal([1, 3, 4], Featured);

        // Only 88 and the finished 2 remain in the order, so the stories without any progress fill
        // the places.
        Array.ForEach([1, 3, 4, 5], Narrative.RemoveFromReadingOrder);
        Assert.Equal([4, 5, 6], Featured);

        // A progress record with no episodes read is enough to make a story no longer new. With
        // nothing open and nothing new, the finished 2 is offered.
        Array.ForEach([4, 5, 6], id => Progress(id, episodesRead: 0));
        Assert.Equal([2], Featured);

        // Even with nothing but the unknown 88 in the reading order, the carousel has a story to
        // show.
        Narrative.RemoveFromReadingOrder(2);
        Assert.Equal([1], Featured);
    }

    [Fact]
    public void The_carousel_offers_an_episode_that_is_not_out_as_coming_and_leads_to_the_story()
    {
        // One episode is available and one is read, so the next exists in the story but cannot be
        // read yet.
        Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(3)!.LocalizedConversationsCount = 1;
        Progress(3, episodesRead: 1);
        Narrative.UpdateReadingOrder(3);
        OpenHome();

        var button = (PlateButton)((Target)"@Carousel/ReadButton").Find().First().Subject!.Require<Button>();
        Assert.Equal(StoryProgressState.ComingSoon, Reading.GetNextConversationData(3).StoryProgressState);
        Assert.Equal("Coming Soon", button.Label.Text);
        Player.Tap("@Carousel/ReadButton");
        Player.Wait("@StoryInfoView");
        Assert.Empty(Events.OfType<EpisodeStartedEvent>());
    }

    [Fact]
    public void Restarting_an_episode_without_the_keys_changes_nothing()
    {
        var state = Progress(1, episodesRead: 1);
        state.AddPreviouslyReadConversation(101);
        OpenHome();

        StoryInfoView.Show(Shared.UI, 1, "Test", "Test");
        Player.Tap("@ExpandButton");
        Player.Tap("@Episode1");
        // The restart button carries its price as its label, and the Yes after it confirms the
        // payment.
        Player.Tap("999");
        Player.Tap("Yes");
        Step(5);

        Assert.Equal(1, state.ConversationIndex);
        Assert.DoesNotContain(Events, raised => raised is StoryResetEvent or EpisodeStartedEvent);
        // Shows that the presses did reach the payment; without this, a press that missed would
        // pass the two checks above as well.
        Assert.Contains(Events, raised => raised is NotEnoughCurrencyEvent);
    }

    [Fact]
    public void A_press_on_the_carousel_as_it_turns_reads_nothing_and_the_next_reads_the_story_that_it_turned_to()
    {
        var featured = Featured;
        OpenHome();
        Player.Wait("@Carousel/ReadButton");
        var read = ((Target)"@Carousel/ReadButton").Find().First();
        // The button shrinks as the carousel turns, so a scale below 1 marks a turn under way.
        while (read.Subject!.LocalScale.X >= 1)
        {
            Step();
        }

        // The press begins during the turn and is released a second later at the same point, by
        // then over the next story's button. It must count for neither story.
        HostInput.PressPointer(read.Point);
        Run(1);
        HostInput.ReleasePointer(read.Point);
        Run(1);
        Assert.Empty(Events.OfType<EpisodeStartedEvent>());

        Player.Tap("@Carousel/ReadButton");
        Run(1);
        Assert.Equal(featured[1], Events.OfType<EpisodeStartedEvent>().Single().StoryId);
    }

    // A quick click, both of its ends in one frame, in the frame after the turn began: nothing has moved yet, but the card offers
    // another story than the one it shows.
    [Theory]
    [InlineData("@Carousel/ReadButton")]
    [InlineData("@Carousel/Card/Picture")]
    public void A_click_in_the_first_frame_of_a_turn_reaches_nothing_and_the_next_one_the_story_turned_to(string where)
    {
        var featured = Featured;
        OpenHome();
        Player.Wait("@Carousel/ReadButton");
        var point = ((Target)where).Find().First().Point;
        var card = Scenes.Find<StoryCarousel>()!.SceneObject;
        // Outside a turn one summary is active; the second appears in the frame in which the turn
        // begins.
        while (card.SelfAndDescendants().Count(part => part.Name == "Summary" && part.IsActive) < 2)
        {
            Step();
        }

        // No Step stands between the two calls, so both ends of the click fall into one frame.
        HostInput.PressPointer(point);
        HostInput.ReleasePointer(point);
        Run(1);
        Assert.Null(Scenes.Find<StoryInfoView>());
        Assert.Empty(Events.OfType<EpisodeStartedEvent>());

        Player.Tap(where);
        // The picture opens the story's page, where the episode still has to be started; the
        // carousel's own button starts it at once.
        if (where != "@Carousel/ReadButton")
        {
            Player.Tap("@StoryInfoView/ReadButton");
        }

        Run(1);
        Assert.Equal(featured[1], Events.OfType<EpisodeStartedEvent>().Single().StoryId);
    }

    // The screen's x grows to the right, its y upwards; a drag to the left brings in the next story.
    [Fact]
    public void The_carousel_card_follows_a_drag_and_a_quick_fling_turns_it()
    {
        var featured = Featured;
        OpenHome();
        Player.Wait("@Carousel/ReadButton");
        var card = Canvas.ScreenRect(((Target)"@Carousel/Card").Find().First().Subject!);
        // Starts well to the right, 70% across the card, to leave room for a drag of 300 to the
        // left, and 30% down from its top, which is subtracted because y grows upwards.
        var from = new Vector2(card.Left + (card.Width * 0.7f), card.Top - (card.Height * 0.3f));
        var summary = Shown();
        var home = Canvas.ScreenRect(summary).Left;

        // Slowly, with rests: the words move with the finger all along, and the story beside comes in after them.
        HostInput.PressPointer(from);
        Step();
        Drag(from, from - new Vector2(160, 0), seconds: 1);
        Run(0.5);
        Assert.Equal(home - 160, Canvas.ScreenRect(summary).Left, 1f);
        // The finger still holds the card 160 to the left, so both the story that leaves and the
        // one that comes in are active.
        Assert.Equal(2, Summaries().Count());
        KeepScreenshot("carousel-mid-drag");
        Drag(from - new Vector2(160, 0), from - new Vector2(10, 0), seconds: 1);
        Assert.Equal(home - 10, Canvas.ScreenRect(summary).Left, 1f);

        // Let go as good as where it began, short of the least swipe that turns it, the card goes back to its story.
        HostInput.ReleasePointer(from - new Vector2(10, 0));
        Run(1);
        Assert.Equal(home, Canvas.ScreenRect(Shown()).Left, 1f);
        Assert.Equal(featured[0], StoryShown());

        // A quick fling of 300 pixels in 0.3 seconds turns it, to the next story.
        HostInput.PressPointer(from);
        Step();
        Drag(from, from - new Vector2(300, 0), seconds: 0.3f);
        HostInput.ReleasePointer(from - new Vector2(300, 0));
        Run(1);
        Assert.Equal(featured[1], StoryShown());
        Assert.Equal(home, Canvas.ScreenRect(Shown()).Left, 1f);

        // And one to the right goes back.
        HostInput.PressPointer(from - new Vector2(300, 0));
        Step();
        Drag(from - new Vector2(300, 0), from, seconds: 0.3f);
        HostInput.ReleasePointer(from);
        Run(1);
        Assert.Equal(featured[0], StoryShown());

        // A drag cut short as the carousel goes out of sight leaves it whole, on one story.
        HostInput.PressPointer(from);
        Step();
        Drag(from, from - new Vector2(120, 0), seconds: 0.2f);
        var carousel = Scenes.Find<StoryCarousel>()!.SceneObject;
        // The pointer is still down while the carousel is hidden and shown again, and is released
        // only afterwards. Shown then demands exactly one active summary, and the check after it
        // that this one is back in its resting place.
        carousel.SetActive(false);
        Step();
        carousel.SetActive(true);
        HostInput.ReleasePointer(from - new Vector2(120, 0));
        Run(1);
        Assert.Equal(home, Canvas.ScreenRect(Shown()).Left, 1f);

        // Moves the pointer once a frame at 60 frames a second: 0.3 seconds make 18 steps, of
        // about 17 pixels each over 300. Counting from 1 makes the last step land exactly on the
        // end.
        void Drag(Vector2 start, Vector2 end, float seconds)
        {
            var frames = (int)(seconds * 60);
            for (var frame = 1; frame <= frames; frame++)
            {
                HostInput.MovePointer(Vector2.Lerp(start, end, (float)frame / frames));
                Step();
            }
        }

        static IEnumerable<SceneObject> Summaries() =>
            Scenes.Find<StoryCarousel>()!.SceneObject.SelfAndDescendants().Where(part => part.Name == "Summary" && part.IsActive);

        // Fails when two summaries are active, so calling it also asserts that no turn is under
        // way.
        static SceneObject Shown() => Summaries().Single();

        // Tells the story by its title, "Tale" and its number, among the labels of the summary;
        // none or two matches fail.
        int StoryShown() => featured.Single(story => Shown().SelfAndDescendants()
            .Any(part => part.Get<Label>() is { } label && label.Text == $"Tale{story}"));
    }

    [Fact]
    public void A_carousel_that_comes_out_from_under_a_popup_waits_a_whole_delay_before_it_turns()
    {
        var featured = Featured;
        OpenHome();
        Player.Wait("@Carousel/ReadButton");
        var delay = Scenes.Find<StoryCarousel>()!.Settings.SwitchStoryDelay;
        GenericPopupView? popup = null;
        // The view is handed over through OnCreated, so the variable is filled only once the popup
        // has been built, which the Run below leaves time for.
        Service<UI.UIController>().ShowGenericPopup("Over Home", "A popup", "OK", null, "", null, UI.GenericPopupExitAction.NoAction, false)
            .OnCreated += shown => popup = shown;

        // Its turn fell due under the popup, half a delay before the popup goes.
        Run(delay * 1.7);
        popup!.Exit();
        // Stops half a second short of a whole delay after the popup went. The first story is
        // still there only if the wait began afresh.
        Run(delay - 0.5);
        Player.Tap("@Carousel/ReadButton");
        Run(1);
        Assert.Equal(featured[0], Events.OfType<EpisodeStartedEvent>().Single().StoryId);
    }

    [Fact]
    public void A_carousel_put_away_as_it_turns_comes_back_on_the_story_it_turned_to()
    {
        var featured = Featured;
        OpenHome();
        Player.Wait("@Carousel/ReadButton");
        var read = ((Target)"@Carousel/ReadButton").Find().First().Subject!;
        while (read.LocalScale.X >= 1)
        {
            Step();
        }

        var carousel = Scenes.Find<StoryCarousel>()!.SceneObject;
        // Hidden in the first frames of the turn, before its motion could end. The story turned to
        // must already count as the current one, or the button would read the first story again.
        carousel.SetActive(false);
        Step();
        carousel.SetActive(true);

        Player.Tap("@Carousel/ReadButton");
        Run(1);
        Assert.Equal(featured[1], Events.OfType<EpisodeStartedEvent>().Single().StoryId);
    }

    [Fact]
    public void A_sideways_wheel_moves_the_shelf_under_the_pointer_and_a_plain_one_the_page()
    {
        OpenHome();
        // This plain turn of the wheel moves the page by one step and leaves the pointer over the
        // shelf for the sideways turn below.
        Player.Wheel("@StoryCell3", -1);
        var shelf = EventSystem.HitAt(Input.PointerPosition)!.GetInParents<ScrollView>()!;
        // The search begins at the shelf's parent, so that it finds the scroll view around the
        // shelf and not the shelf itself.
        var page = shelf.SceneObject.Parent!.GetInParents<ScrollView>()!;
        var before = shelf.Content.AnchoredPosition.X;

        HostInput.TurnWheel(new Vector2(1, 0));
        Run(1);

        // The shelf has moved by one step of its own, and the page stands exactly one step down,
        // from the plain turn alone.
        Assert.Equal((before - shelf.WheelStep, page.WheelStep), (shelf.Content.AnchoredPosition.X, page.Content.AnchoredPosition.Y));
    }

    [Fact]
    public void A_sideways_drag_moves_the_shelf_under_it_and_leaves_the_page_where_it_was()
    {
        OpenHome();
        Player.Wait("@StoryCell3");
        var cell = ((Target)"@StoryCell3").Find().First();
        var shelf = cell.Subject!.GetInParents<ScrollView>()!;
        var page = shelf.SceneObject.Parent!.GetInParents<ScrollView>()!;
        var (shelfBefore, pageBefore) = (shelf.Content.AnchoredPosition.X, page.Content.AnchoredPosition.Y);
        // Target.At counts its fraction from the top, while the screen's y grows upwards: a cell a
        // quarter of the way up is at 0.75.
        var y = 1 - (cell.Point.Y / Screen.Height);

        Player.Drag(Target.At(0.8f, y), Target.At(0.2f, y));
        Run(1);

        Assert.True(shelf.Content.AnchoredPosition.X < shelfBefore - 100, $"the shelf stayed at {shelf.Content.AnchoredPosition.X}");
        Assert.Equal(pageBefore, page.Content.AnchoredPosition.Y, precision: 1);
    }

    [Fact]
    public void Full_screen_tab_hides_the_currencies_and_is_remembered_unless_another_is_queued()
    {
        OpenHome();
        var bar = Service<CurrencyView>().SceneObject.Require<GraphicGroup>();
        Player.Tap("@ProfileTab");
        RunUntil(() => bar.Alpha == 0);

        OpenHome();
        // The events of earlier openings are in the list too, so only the last one tells which tab
        // this opening entered.
        Assert.Equal(MainMenuTabViewType.Profile, Events.OfType<MainMenuTabEnteredEvent>().Last().Tab);

        Service<PlayerData.UIStateController>().EnqueueMainMenuTabView(MainMenuTabViewType.Home);
        OpenHome();
        Assert.Equal(MainMenuTabViewType.Home, Events.OfType<MainMenuTabEnteredEvent>().Last().Tab);
    }

    [Theory]
    [InlineData(600, 1)]
    [InlineData(1000, 3)]
    [InlineData(1400, 4)]
    public void A_story_shows_as_many_genre_badges_as_its_header_holds(float rowWidth, int badges)
    {
        var story = Decoded<StoryProfile>("""
            {id:9,title:Tale,creators:C,storyGenres:[Mystery,Romance,Drama,Action,Fantasy],conversationIds:[],isFinished:true,
             publishedConversationsCount:0,plannedNumberOfEpisodes:0,defaultPlayerName:Ann}
            """);
        // The padding takes 20 from the width, and each badge needs 300 and a gap of 20 between
        // two. Of 1000, 980 remain: three badges take 940, a fourth would need 1260. The story has
        // five genres, so the row's width is what limits the count in each case.
        var row = new SceneObject("Genres").Size(rowWidth, 48).Row(gap: 20, padding: Insets.Symmetric(10, 0));
        var (title, badge) = (new LocalizedText(Localization.LocalizationTables.UI), Template.Of(() => StoryPieces.Badge("Genre", 300)));
        var header = new StoryInfoHeaderView(Shared.StoryVisuals, title, new SceneObject("Credits"), WidgetTemplates.Tooltip(), row, badge);

        header.Init(story);

        Assert.Equal(badges, row.Children.Count);
    }

    [Theory]
    [InlineData(CurrencyAnimationType.SlideInFromTop, 1)]
    [InlineData(CurrencyAnimationType.Fade, 1)]
    [InlineData((CurrencyAnimationType)7, 0)]
    public void A_hidden_bar_shows_one_counter_by_the_animation_asked_for(CurrencyAnimationType animation, float gemsAlpha)
    {
        OpenHome();
        var bar = Service<CurrencyView>();
        Player.Tap("@ProfileTab");
        // The counter must be seen at zero first, or the value checked below could be left over
        // from before the event.
        RunUntil(() => bar.GetSingleCurrencyView(CurrencyType.Gems).CanvasGroup.Alpha == 0);

        EventQueue.CallEvent(new ShowCurrencyEvent(this, 1, animation, CurrencyType.Gems));
        Run(0.5);

        // The enum's values come in ascending order with gems first, so the zeros stand for the
        // other two counters. The cast value 7 matches neither named animation: the bar itself
        // appears, but no counter on it.
        var alphas = Enum.GetValues<CurrencyType>().Select(currency => bar.GetSingleCurrencyView(currency).CanvasGroup.Alpha);
        Assert.Equal(1, bar.SceneObject.Require<GraphicGroup>().Alpha);
        Assert.Equal([gemsAlpha, 0, 0], alphas);
    }

    [Fact]
    public void Progress_in_a_story_that_the_game_data_has_dropped_is_passed_over_by_every_page()
    {
        // Story 77 gets a trace in each store filled below: an ending, a read episode, one half
        // read, the reading order and the completed stories. A page that looks up its profile from
        // any of them meets the gap.
        var dropped = Progress(77, episodesRead: 2, StoryEndingType.Real);
        dropped.AddEnding(1);
        dropped.AddPreviouslyReadConversation(7701);
        dropped.AddConversationState(7703, new ConversationState(7703));
        Narrative.UpdateReadingOrder(77);
        Narrative.AddCompletedStory(77);
        // Reads on until the album is unlocked, so that its tab opens the page and not only the
        // bubble that explains the lock.
        while (!Service<CardCollection.CardCollectionController>().Handler.IsFeatureUnlocked())
        {
            Shared.PlayerState.PlayerState.IncreaseTotalEpisodesRead();
        }

        OpenHome();
        foreach (var tab in (string[])["@ProfileTab", "@MemoryAlbumTab", "@GiftsTab", "@HomeTab"])
        {
            Player.Tap(tab);
            DismissPopups();
        }

        Assert.Equal(new NextConversationData(0, 0, StoryProgressState.ComingSoon), Reading.GetNextConversationData(77));
        Assert.False(Reading.IsStoryCompleted(77));
        Assert.Null(new ReadingRules(Shared.Profiles, Shared.Narrative).GetStoryEndReward(77, firstReading: true, isBonusScene: false));
        Assert.DoesNotContain(77, Featured);
    }

    [Fact]
    public void The_locked_album_tab_explains_itself_within_the_screen()
    {
        OpenHome();
        Player.Tap("@MemoryAlbumTab");
        Player.Wait("Keep reading to unlock");
        Run(1);

        var bubble = Canvas.ScreenRect(((Target)"Keep reading to unlock").Find().First().Subject!.Parent!);
        Assert.InRange(bubble.Left, 0, bubble.Right);
        Assert.InRange(bubble.Right, bubble.Left, Screen.Width);
    }

    [Fact]
    public void Questionnaire_can_be_answered_again_when_a_story_cannot_be_read()
    {
        // Story 2 is the one that the answer "At a ball" leads to; without episodes it can only be
        // announced as coming.
        Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(2)!.LocalizedConversationsCount = 0;
        OpenScene(SceneLoader.IntroQuestionnaireScene);
        Player.Tap("Secrets and danger");
        Player.Tap("At a ball");
        Player.Wait("More conversations coming soon");

        Player.Tap("At a lighthouse");
        RunUntil(() => Shared.Reading.IsReading);
        Step();

        Assert.Equal(1, Shared.Reading.ReadingStoryId);
        // The second question appears twice, with answer 1 and then 0: the refused answer was
        // raised as an event too, and the first question was not asked again.
        Assert.Equal([(1, 0), (2, 1), (2, 0)], Events.OfType<IntroQuestionnaireAnswered>().Select(each => (each.QuestionId, each.AnswerIndex)));
    }

    private IEnumerable<string> Shelves() =>
        Library.Shelves.Select(shelf => $"{shelf.Title}: {string.Join(' ', Library.StoriesOn(shelf).Select(story => story.ProfileId))}");
}
