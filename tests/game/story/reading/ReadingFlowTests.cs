using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class ReadingFlowTests : ReadingTest
{
    private const string Harbour = "type:scene,location:1,point:2,particles:particles_rain";

    private const string PaidChoice = """
        type:choice,choiceId:row,character:101,text:"Aren't you even a little curious?",options:[
        {uid:stay,text:"Pretend you saw nothing.",next:4},
        {uid:row,text:"Row out with her tonight.",next:4,costCategory:large,meterType:0,meterId:101,meterPoints:2}]
        """;

    [Theory]
    [InlineData(Harbour, true)]
    [InlineData("type:scene,location:404", false)]
    [InlineData("type:narration,text:\"No place yet\"", false)]
    [InlineData("type:scene,location:[", false)]
    public void The_stage_is_uncovered_once_its_first_place_is_drawn_or_the_episode_stands_elsewhere(string first, bool placeShown)
    {
        LaunchWith(Episode(first, Narrates("And then")));
        var shownWhenUncovered = new List<bool>();
        EventQueue.Subscribe<SceneLoadedEvent>(loaded =>
        {
            if (loaded.SceneName == SceneLoader.ConversationScene)
            {
                shownWhenUncovered.Add(Service<EnvironmentCoordinator>().IsPlaceShown);
            }
        });

        Assert.True(Reading.ReadStory(StoryId, "Test"));
        RunUntil(() => shownWhenUncovered.Count > 0);

        Assert.Equal([placeShown], shownWhenUncovered);
        if (first.Contains("404"))
        {
            ExpectError("Failed to load place asset.");
        }

        if (first.EndsWith('['))
        {
            ExpectError("could not load instructions");
            ExpectError("The episode file instructions101 cannot be played.");
        }
    }

    [Fact]
    public void Notes_add_up_once_and_outlast_a_restart_and_the_episode()
    {
        LaunchWith(
            Episode("type:note,key:playerName,text:Ann", Adds("n", 5, toStory: true), Adds("n", 3, toStory: true), Narrates("Hi [playerName]! [n] [x]")),
            Episode(Narrates("Still [n] [playerName], [playerGender], [replay]")));
        Open();
        Player.Wait("Hi Ann! 8 [x]");

        RelaunchAndResume();
        Player.Wait("Hi Ann! 8 [x]");

        Player.ReadUntil("Collect");
        Player.Tap("Collect");
        Player.Tap("Start");
        Player.Wait("Still 8 [playerName], female, no");
    }

    [Fact]
    public void Leaving_the_loading_screen_costs_no_second_key()
    {
        LaunchWith(Episode(Narrates("Once upon a tide")));
        var keys = Keys;
        Reading.ReadStory(StoryId, "Test");
        Player.Wait("Episode 1");
        Player.Tap("@ExitButton");
        AwaitScene(SceneLoader.MainMenuScene);

        Open();

        Player.Wait("Once upon a tide");
        Assert.Equal(keys - 1, Keys);
    }

    [Fact]
    public void A_launch_returns_to_the_open_episode_but_never_pays_for_one_that_was_reset_since()
    {
        LaunchWith(Episode(Narrates("Once upon a tide")));
        Open();
        var launch = new ConversationSceneSynchronizer(Shared.Narrative.NarrativeState, Reading);
        GoHome();
        var keys = Keys;

        Shared.Narrative.NarrativeState.SetReadingStoryAndConversation(StoryId, 101);
        Assert.True(launch.CheckRequirementsAndOpenScene());
        AwaitEpisode();
        GoHome();

        Shared.Narrative.NarrativeState.SetReadingStoryAndConversation(StoryId, 101);
        Reading.ResetStory(StoryId, "Test");
        Assert.False(launch.CheckRequirementsAndOpenScene());
        Assert.Equal(keys, Keys);
    }

    [Fact]
    public void A_launch_into_a_story_that_the_game_data_has_dropped_goes_home_and_forgets_it()
    {
        LaunchWith(Episode(Narrates("Once upon a tide")));
        Open();
        GoHome();
        Service<LoginRewards.LoginRewardsController>().LoginRewardsHandler.GetCurrentRewardsAndSetCollected(out _, out _);
        var dropped = new StoryState(77);
        dropped.AddConversationState(7701, new ConversationState(7701));
        Shared.Narrative.NarrativeState.StartStory(77, dropped);
        Shared.Narrative.NarrativeState.SetReadingStoryAndConversation(77, 7701);

        Relaunch();

        AwaitScene(SceneLoader.MainMenuScene);
        Shared.Narrative.NarrativeState.GetReadingStoryAndConversation(out var storyId, out var conversationId);
        Assert.Equal((null, null), (storyId, conversationId));
    }

    [Fact]
    public void A_launch_into_an_episode_that_the_game_data_has_dropped_stays_home_and_forgets_it()
    {
        LaunchWith(Episode(Narrates("Once upon a tide")));
        Open();
        var launch = new ConversationSceneSynchronizer(Shared.Narrative.NarrativeState, Reading);
        GoHome();
        var keys = Keys;
        var shipped = Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>();
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of([.. shipped.Where(profile => profile is not ConversationProfile { ProfileId: 101 })]);
        Shared.Narrative.NarrativeState.SetReadingStoryAndConversation(StoryId, 101);

        Assert.False(launch.CheckRequirementsAndOpenScene());

        Shared.Narrative.NarrativeState.GetReadingStoryAndConversation(out var storyId, out var conversationId);
        Assert.Equal((null, null), (storyId, conversationId));
        Assert.Equal(keys, Keys);
        Assert.Equal(new NextConversationData(101, 0, StoryProgressState.ComingSoon), Reading.GetNextConversationData(StoryId));
    }

    [Fact]
    public void An_option_stays_paid_for_when_the_window_is_closed_while_it_fades()
    {
        LaunchWith(Episode(Harbour, Enters(), PaidChoice, Says("Off we go.")));
        var gems = Gems;
        Open();
        Player.Wait("Row out");
        Player.Tap("Row out");
        RunUntil(() => Gems < gems);
        var left = Gems;

        RelaunchAndResume();
        Player.Wait("Row out");
        Player.Tap("Row out");
        Player.Wait("Off we go.");
        Assert.Equal(left, Gems);
    }

    [Fact]
    public void A_paid_option_costs_once_and_moves_its_meter_to_the_new_total()
    {
        LaunchWith(Episode(Harbour, Enters(), PaidChoice, Says("Off we go."), "type:show_meter,meterType:0,meterId:101,meterPoints:3", Says("Well?")));
        var gems = Gems;
        Open();
        Player.Wait("Row out");
        Player.Tap("Row out");
        Player.Wait("@RelationshipMeter/Avatar");
        Player.ReadUntil("Well?");
        Assert.Equal([2, 5], Events.OfType<MeterChangedEvent>().Select(change => change.MeterPoints));
        Assert.Equal(gems - 25, Gems);

        GoHome();
        Reading.ResetStory(StoryId, "Test");
        Open();
        Player.Tap("Row out");
        Player.Wait("Off we go.");
        Assert.Equal(gems - 25, Gems);
    }

    [Fact]
    public void A_meter_still_on_its_way_gives_way_to_the_next_one()
    {
        LaunchWith(Episode(
            Harbour, Enters(), "type:show_meter,meterType:0,meterId:101,meterPoints:1", "type:show_meter,meterType:0,meterId:102,meterPoints:1",
            Says("Well?")));
        Open();
        Player.Wait("@RelationshipMeter/Avatar");
        Run(0.5);

        Assert.Single(Sight.Objects(shown => shown.Name.StartsWith("RelationshipMeter")));
        Player.Wait("Jonah");
        Assert.Equal([1, 1], Events.OfType<MeterChangedEvent>().Select(change => change.MeterPoints));
    }

    // The screen's y grows upwards: below the card is beneath its bottom edge.
    [Fact]
    public void A_meter_that_pops_up_while_a_hint_card_shows_stands_below_the_card()
    {
        LaunchWith(Episode(
            Harbour, Enters(), "type:show_hint_bubble,style:0,text:\"She forgets nothing. What you tell her now comes back over the net.\"",
            "type:show_meter,meterType:0,meterId:101,meterPoints:1", Says("Well?")));
        Open();
        Player.Wait("@RelationshipMeter/Avatar");
        Run(0.8);

        var (hint, meter) = (Area("@HintBubble"), Area("@RelationshipMeter"));
        Assert.True(meter.Top <= hint.Bottom, $"the meter {meter} reaches into the hint card {hint}");

        static Rect Area(Target target) => Canvas.ScreenRect(target.Find().First().Subject!);
    }

    // The comic bubbles that rise to the top of the screen, where the meters stand, and a speech bubble, which lies lower.
    [Theory]
    [InlineData(SpeechBubbleStyle.Dream)]
    [InlineData(SpeechBubbleStyle.Shout)]
    [InlineData(SpeechBubbleStyle.Thoughts)]
    [InlineData(SpeechBubbleStyle.Speaking)]
    public void A_meter_that_pops_up_over_a_line_leaves_its_words_readable(SpeechBubbleStyle style)
    {
        LaunchWith(Episode(
            Harbour, Enters(), "type:show_meter,meterType:0,meterId:101,meterPoints:1",
            $"type:dialogue_line,character:{Maren},style:{(int)style},text:\"This is not tennis.\""));
        Open();
        Player.Wait("@RelationshipMeter/Avatar");
        Player.Wait("This is not tennis.");
        Run(1);

        var words = ((Target)"This is not tennis.").Find().First().Subject!.Get<Label>()!;
        var bounds = words.TextBounds;
        var shown = Rect.Between(Canvas.LocalToScreen(words.SceneObject, bounds.Min), Canvas.LocalToScreen(words.SceneObject, bounds.Max));
        var meter = Canvas.ScreenRect(Sight.Objects(seen => seen.Name.StartsWith("RelationshipMeter")).Single());
        Assert.False(meter.Overlaps(shown), $"the meter {meter} covers the words {shown}");
        Assert.True(meter.Bottom >= 0, $"the meter {meter} went off the screen");
    }

    [Fact]
    public void A_hold_is_a_tap_on_a_first_reading_and_a_skip_on_the_next()
    {
        LaunchWith(Episode(
            Harbour, "type:start_zoom_background,point:4", Enters(), Says("First."), Says("Second."), Adds("n", 4),
            "type:exit,character:101", "type:end_zoom_background", Enters(Jonah), "type:start_filter,filter:1", "type:stop_skipping",
            Says("Count [n].", Jonah)));
        Open();
        Player.Wait("First.");
        Run(1);
        Player.Touch(Screen.Bounds.Center, seconds: 2);
        Player.Wait("Second.");
        Assert.Empty(Events.OfType<SkipProgressStartedEvent>());
        Player.ReadUntil("Collect");
        GoHome();

        Reading.ResetStory(StoryId, "Test");
        Open();
        Player.Wait("First.");

        // A resume shows the zoom that it retraced, and leaves no focus point recorded for the skip that undoes it.
        RelaunchAndResume();
        Player.Wait("First.");
        Assert.True(Service<EnvironmentCoordinator>().CurrentPlaceIsZoomedIn);
        HostInput.PressPointer(Screen.Bounds.Center);
        Run(1.6);
        Assert.NotEmpty(Sight.Objects(shown => shown.Name == "SkipRing"));
        Assert.Empty(Events.OfType<ProgressSkippedEvent>());
        Run(0.3);
        HostInput.ReleasePointer(Screen.Bounds.Center);

        Player.Wait("Count 4.");
        var cast = Service<ConversationCharactersController>();
        Assert.Equal((false, true), (cast.IsOnScene(Maren), cast.IsOnScene(Jonah)));
        Assert.NotNull(Service<EnvironmentCoordinator>().CurrentParticleData);
        Assert.False(Service<EnvironmentCoordinator>().CurrentPlaceIsZoomedIn);
        Assert.NotNull(Scenes.Find<ConversationFilterController>());
    }

    [Fact]
    public void A_skip_that_comes_while_the_scene_is_rebuilt_runs_once_it_stands()
    {
        LaunchWith(Episode(
            Harbour, Enters(), Says("First."), "type:start_zoom_background,point:4", Narrates("Second."), Says("Third."), "type:stop_skipping",
            Says("Fourth.")));
        Open();
        Player.Wait("First.");

        Flow.FastForwardTo([InstructionTypes.Narration]);
        Assert.True(Flow.IsSceneCatchingUp);
        Service<SkipProgressController>().SkipProgress();

        Player.Wait("Fourth.");
        Assert.Equal(5, Assert.Single(Events.OfType<ProgressSkippedEvent>()).InstructionId);
    }

    [Fact]
    public void A_hold_stops_at_the_question_of_keeping_the_look()
    {
        LaunchWith(debug: true, Episode(Harbour, Enters(), Says("First."), "type:choose_to_skip_closet", Says("Kept: [skipCloset].")));
        Open();
        Player.Wait("First.");
        Run(1);

        Player.Touch(Screen.Bounds.Center, seconds: 2);

        Player.Wait("CURRENT");
        Player.Gone("Kept:");
        Assert.Single(Events.OfType<ProgressSkippedEvent>());
    }

    [Fact]
    public void The_hud_fades_when_left_alone_and_its_switches_work_once_it_is_back()
    {
        LaunchWith(Episode(Narrates("One."), Narrates("Two.")));
        Open();
        Player.Gone("@HomeButton");
        Player.Tap("@Page");

        Player.Tap("@SettingsButton");
        Player.Tap("@VibrationButton");

        Player.Wait("Vibration toggled False");
        Player.Gone("@MusicButton");
        Assert.False(Shared.PlayerState.PlayerState.PlayerSettings.GetBoolSettings(PlayerData.PlayerSettingsType.Vibration));
    }

    [Theory]
    [InlineData("{}", "could not load instructions")]
    [InlineData("[{id:1,type:narration},{id:1,type:narration}]", "same key")]
    public void A_broken_file_is_named_and_leaves_a_way_home(string file, string cause)
    {
        LaunchWith(file);
        Reading.ReadStory(StoryId, "Test");
        Player.Wait("Episode unavailable");
        Player.Tap("Home");
        AwaitScene(SceneLoader.MainMenuScene);

        ExpectError("instructions101");
        ExpectError(cause);
        Assert.Equal(StoryProgressState.ContinueConversation, Reading.GetNextConversationData(StoryId).StoryProgressState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Stopping_at_every_wait_reads_the_same_as_reading_straight_through(int seed)
    {
        LaunchWith(GeneratedEpisode(new Random(seed)));
        var straight = ReadThrough(new Random(seed), resumeAtEveryWait: false);
        Reading.ResetStory(StoryId, "Test");

        Assert.Equal(straight, ReadThrough(new Random(seed), resumeAtEveryWait: true));
    }

    // Branches only lead forward, so every episode ends.
    private static string GeneratedEpisode(Random chance)
    {
        const int Last = 20;
        int Later(int id) => Math.Min(id + chance.Next(1, 4), Last);
        string Option(int id, string name) => $"{{uid:{name}{id},text:{name},next:{Later(id)},meterType:1,meterId:0,meterPoints:{chance.Next(-2, 4)}}}";
        string Entry(int id) => chance.Next(7) switch
        {
            0 => Adds("a", chance.Next(1, 5)),
            1 => Adds("b", chance.Next(1, 5), toStory: true),
            2 => $"type:if,conditions:[{{lval:\"[a]\",op:\">\",rval:\"{chance.Next(5)}\",next:{Later(id)}}}]",
            3 => $"type:show_meter,meterType:1,meterId:0,meterPoints:{chance.Next(1, 3)}",
            4 => $"type:choice,choiceId:c{id},character:{Maren},text:\"Pick {id}: [a] [b]\",options:[{Option(id, "Port")},{Option(id, "Starboard")}]",
            _ => Narrates($"Line {id}: [a] [b]"),
        };

        return Episode([Enters(), Adds("a", 1), .. Enumerable.Range(3, Last - 3).Select(Entry), Narrates("End: [a] [b]")]);
    }

    private List<string> ReadThrough(Random picks, bool resumeAtEveryWait)
    {
        List<string> seen = [];
        Open();
        while (true)
        {
            Run(3);
            if (resumeAtEveryWait)
            {
                RelaunchAndResume();
                Run(3);
            }

            var line = Sight.Texts().Single(text => text.Contains(": "));
            seen.Add($"{line}, meter {State.GetMeterPoints(MeterType.Personality, 0)}");
            if (line.Contains("End"))
            {
                GoHome();
                return seen;
            }

            Player.Tap(!line.Contains("Pick") ? "@Page" : picks.Next(2) == 0 ? "Port" : "Starboard");
        }
    }
}
